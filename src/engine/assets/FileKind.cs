using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Tells a regular file from a pipe, a device or a socket, which the file API does not.</summary>
static class FileKind
{
    const int TypeBits = 0xF000, Regular = 0x8000;

    /// <summary>Whether the path, links followed, is a regular file.</summary>
    public static bool IsRegular(string path)
    {
        var found = new FileInfo(path);
        if (!found.Exists || (found.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0)
            return false;
        if (OperatingSystem.IsWindows())
            return true;
        var status = new Status();
        return Stat(path, ref status) == 0 && (status.Mode & TypeBits) == Regular;
    }

    /// <summary>The start of the run time's own status record, which has the same layout on every platform.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    struct Status
    {
        public int Flags;
        public int Mode;
    }

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code; this runs once for each file read.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref Status status);
#pragma warning restore SYSLIB1054
}
