using System.Text;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>The analytics client. It appends events to a file in the data directory; nothing is sent.</summary>
public static class Analytics
{
    static string? build;

    public static string File => Path.Combine(Host.DataDirectory, "analytics.jsonl");

    /// <summary>Events before this call are dropped.</summary>
    public static void Start(string build) => Analytics.build = build;

    public static void Send(string kind, JsonObject fields)
    {
        if (build is null)
            return;
        fields.Insert(0, "event", kind);
        fields["build"] = build;
        fields["time"] = DateTime.UtcNow;
        if (!Files.Try(() => Append(fields.ToJsonString()), out var why))
            GameConsole.Warn($"Could not write {File}: {why}");
    }

    static void Append(string line)
    {
        using var stream = Files.OpenForWriting(File, FileMode.Append);
        stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
    }
}
