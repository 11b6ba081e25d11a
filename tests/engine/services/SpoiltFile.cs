using System.Diagnostics;

namespace Engine.Tests;

/// <summary>What a player's bad luck, or an attacker, may leave at a name in the data directory.</summary>
public static class SpoiltFile
{
    /// <summary>Puts the kind of spoilt file named at the path, which must be free.</summary>
    public static void Make(string file, string what, int size = 2 << 20)
    {
        switch (what)
        {
            case "white space":
                File.WriteAllText(file, " \n");
                break;
            case "empty":
                File.WriteAllText(file, "");
                break;
            case "too large":
                WriteText(file, size);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                break;
            case "a named pipe":
                MakePipe(file);
                break;
            case "a device":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(file, Directory.CreateDirectory(file + "-elsewhere").FullName);
                break;
            case "a link to itself":
                File.CreateSymbolicLink(file, file);
                break;
            case "a link to a named pipe":
                MakePipe(File.CreateSymbolicLink(file, file + "-elsewhere").LinkTarget!);
                break;
            default:
                throw new ArgumentException($"No spoilt file is called {what}.", nameof(what));
        }
    }

    /// <summary>A well-formed text of preferences that holds one long value.</summary>
    static void WriteText(string file, int size)
    {
        using var large = File.Create(file);
        large.Write("{ \"big\": \""u8);
        var chunk = Enumerable.Repeat((byte)'x', 1 << 16).ToArray();
        for (var left = size; left > 0; left -= chunk.Length)
            large.Write(chunk, 0, Math.Min(left, chunk.Length));
        large.Write("\" }"u8);
    }

    /// <summary>A named pipe, whose plain open waits for its other end.</summary>
    static void MakePipe(string path)
    {
        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }
}
