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

    /// <summary>
    /// Runs what reads a resource's bytes. An error in it is raised again as the resource being damaged, with the
    /// resource's path and what is wrong with it, so that the one line that reports it says both.
    /// </summary>
    public static T ReadingResource<T>(string rel_path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            var what = error.Message.Length > 0 ? error.Message : error.GetType().Name;
            throw new InvalidDataException($"the resource {rel_path} is damaged: {what}", error);
        }
    }

    public static string GetPersistentPath(string rel_path) => Path.Combine(Host.DataDirectory, rel_path);
}
