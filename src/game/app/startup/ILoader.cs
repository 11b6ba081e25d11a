using System.Collections;

/// <summary>A step of start-up that takes frames.</summary>
public interface ILoading
{
    IEnumerator Load();
}

/// <summary>Runs start-up steps and shows how far they have come.</summary>
public interface ILoader
{
    IEnumerator Load(ILoading? target, float progress);

    void Close();
}

/// <summary>Stands in when there is no loading scene. It runs no target.</summary>
public sealed class NullLoader : ILoader
{
    public IEnumerator Load(ILoading? target, float progress)
    {
        yield return null;
    }

    public void Close() { }
}
