/// <summary>A resource path holds nothing of the type that was asked for.</summary>
public sealed class NullResourcesLoadException : Exception
{
    public NullResourcesLoadException(string message)
        : base(message)
    {
    }

    public NullResourcesLoadException(string path, Exception inner)
        : base($"The file on this path does not exist in the resources {path}", inner)
    {
    }
}
