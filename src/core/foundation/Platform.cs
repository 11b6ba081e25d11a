/// <summary>Where the packaged resources and the player's data are.</summary>
public static class Platform
{
    /// <summary>The bytes of a resource; a missing one is an error when strict, and none otherwise.</summary>
    public static byte[]? ReadResourceBytes(string rel_path, bool strict = true)
    {
        byte[]? bytes = Resources.ReadBytes(rel_path);
        Error.Verify(bytes != null || !strict, "No such resource file {0}", rel_path);
        return bytes;
    }

    public static string GetPersistentPath(string rel_path) => Path.Combine(Host.DataDirectory, rel_path);
}
