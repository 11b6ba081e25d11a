using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Opening on Linux and macOS. A plain open of a named pipe waits for its other end, and so would freeze the game
/// where no signal can reach it; this one asks the system never to wait, then looks at what it opened. What is read
/// must be a regular file; what is opened to be written may also be a device, such as the one that takes everything.
/// </summary>
public static partial class Files
{
    const int TypeMask = 0xF000;
    const int Regular = 0x8000;
    const int CharacterDevice = 0x2000;
    const int BlockDevice = 0x6000;
    const int Shared = 1;
    const int Exclusive = 2;
    const int NoWaitForLock = 4;

    static readonly bool mac = OperatingSystem.IsMacOS();
    static readonly int noWait = mac ? 0x4 : 0x800;
    static readonly int closeOnExec = mac ? 0x1000000 : 0x80000;
    static readonly int create = mac ? 0x200 : 0x40;
    static readonly int exclusive = mac ? 0x800 : 0x80;
    static readonly int truncate = mac ? 0x400 : 0x200;
    static readonly int append = mac ? 0x8 : 0x400;

    static FileStream OpenWithoutWaiting(string path, FileMode mode, FileAccess access, FileShare share)
    {
        var flags = noWait | closeOnExec | access switch
        {
            FileAccess.Read => 0,
            FileAccess.Write => 1,
            _ => 2,
        };
        flags |= mode switch
        {
            FileMode.CreateNew => create | exclusive,
            FileMode.Create => create | truncate,
            FileMode.OpenOrCreate => create,
            FileMode.Truncate => truncate,
            FileMode.Append => create | append,
            _ => 0,
        };

        // Read and write for everyone, less the process's mask, as any file the runtime makes.
        var handle = new SafeFileHandle(open(path, flags, 0x1B6), ownsHandle: true);
        if (handle.IsInvalid)
            throw Refusal(path, Marshal.GetLastPInvokeError());
        var type = SystemNative_FStat(handle, out var status) == 0 ? status.Mode & TypeMask : 0;
        var device = type is CharacterDevice or BlockDevice && access.HasFlag(FileAccess.Write);
        if (type != Regular && !device)
        {
            handle.Dispose();
            throw new IOException($"it is {Kind(status.Mode)}, not a file");
        }

        // As the runtime does: a file that is not shared is locked, and one that is, is locked against that.
        if (type == Regular && flock(handle, (share == FileShare.None ? Exclusive : Shared) | NoWaitForLock) != 0
            && Marshal.GetLastPInvokeError() == (mac ? 35 : 11))
        {
            handle.Dispose();
            throw new IOException("it is in use by another process");
        }

        return new FileStream(handle, access, bufferSize: 0);
    }

    static string? KindAt(string path) =>
        SystemNative_Stat(path, out var status) == 0 && (status.Mode & TypeMask) != Regular ? Kind(status.Mode) : null;

    static string Kind(int mode) => (mode & TypeMask) switch
    {
        0x4000 => "a folder",
        0x1000 => "a named pipe",
        0x2000 or 0x6000 => "a device",
        0xC000 => "a socket",
        _ => "something other than a file",
    };

    /// <summary>The system's reason, as the runtime's own exceptions would carry it.</summary>
    static Exception Refusal(string path, int number)
    {
        if (KindAt(path) is { } kind)
            return new IOException($"it is {kind}, not a file");
        var why = Marshal.GetPInvokeErrorMessage(number);
        return number switch
        {
            2 => new FileNotFoundException(why, path),
            1 or 13 => new UnauthorizedAccessException(why),
            _ => new IOException(why, number),
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern int flock(SafeFileHandle handle, int operation);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    // The runtime's own file status, which is laid out alike on every system and processor.
    [DllImport("libSystem.Native", SetLastError = true)]
    static extern int SystemNative_FStat(SafeFileHandle handle, out FileStatus status);

    [DllImport("libSystem.Native", SetLastError = true)]
    static extern int SystemNative_Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);

    /// <summary>The leading fields of the runtime's file status, with room to spare for the rest.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    struct FileStatus
    {
        public int Flags;
        public int Mode;
    }
}
