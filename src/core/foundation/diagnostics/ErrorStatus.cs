/// <summary>An error code, 0 for none, with its message.</summary>
public struct ErrorStatus
{
    public int error;
    public string? msg;

    public void Reset()
    {
        error = 0;
        msg = "";
    }

    public readonly bool IsOk() => error == 0 && string.IsNullOrEmpty(msg);
}
