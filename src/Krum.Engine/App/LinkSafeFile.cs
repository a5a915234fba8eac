using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Krum.Engine;

/// <summary>
/// Opens the files of the game's data folder without following symbolic links, so a link planted in the
/// folder can never make the game write (or lock, or append to) a file somewhere else. On Linux the
/// refusal is done by the kernel (O_NOFOLLOW); elsewhere the path is checked just before it is opened.
/// A link is refused with an <see cref="IOException"/> that says so.
/// </summary>
public static class LinkSafeFile
{
    // Linux open(2) flags; identical on x86-64 and arm64 except O_NOFOLLOW and O_DIRECTORY.
    private const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2;
    private const int Create = 0x40, Exclusive = 0x80, Append = 0x400, CloseOnExec = 0x80000;
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int NonBlocking = 0x800, EmptyPath = 0x1000;
    private const uint StatxType = 1;
    private const int TypeMask = 0xF000, RegularType = 0x8000;
    private const int ErrLoop = 40, ErrWouldBlock = 11, ErrNoSpace = 28, ErrNoEntry = 2;
    private const int CurrentFolder = -100, SymlinkNoFollow = 0x100;
    // Type, mode, owner, modification time, inode and size.
    private const uint StatxIdentity = 0x1 | 0x2 | 0x8 | 0x40 | 0x100 | 0x200;
    private const int StatxSize = 256;

    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
    private static int DirectoryFlag => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

    private static bool UseKernel => OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>An existing file for reading.</summary>
    public static FileStream OpenRead(string path) =>
        UseKernel ? Open(path, ReadOnly, FileAccess.Read) : Checked(path, () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read));

    /// <summary>A file that must not exist yet, created for writing (a unique temporary file).</summary>
    public static FileStream CreateNew(string path) =>
        // O_CREAT | O_EXCL never follows a link on any system: a link at the path fails the create.
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>A file to append to, created if missing (the log).</summary>
    public static FileStream OpenAppend(string path) =>
        UseKernel ? Open(path, WriteOnly | Create | Append, FileAccess.Write)
        : Checked(path, () => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));

    /// <summary>
    /// A file held open for reading and writing with an exclusive lock, created if missing. Throws
    /// <see cref="FileLockedException"/> when another process holds the lock.
    /// </summary>
    public static FileStream OpenLocked(string path)
    {
        if (!UseKernel)
        {
            try { return Checked(path, () => new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)); }
            catch (IOException e) when (e is not FileLockedException && e.HResult is 32 or 33 or unchecked((int)0x80070020) or unchecked((int)0x80070021))
            { throw new FileLockedException(path); }
        }
        var stream = Open(path, ReadWrite | Create, FileAccess.ReadWrite);
        if (flock(stream.SafeFileHandle, LockExclusive | LockNonBlocking) == 0) return stream;
        var error = Marshal.GetLastPInvokeError();
        stream.Dispose();
        if (error == ErrWouldBlock) throw new FileLockedException(path);
        throw new IOException($"{path} cannot be locked ({Marshal.GetPInvokeErrorMessage(error)})");
    }

    /// <summary>
    /// The whole of a small file the player names (a settings file): links are followed, but it must be a
    /// regular file of at most <paramref name="maxBytes"/>, so a device, a pipe or a huge file is refused
    /// without blocking or filling the memory.
    /// </summary>
    public static byte[] ReadSmallRegularFile(string path, int maxBytes)
    {
        FileStream stream;
        if (UseKernel)
        {
            var handle = open(path, ReadOnly | NonBlocking | CloseOnExec, 0);
            if (handle.IsInvalid)
            {
                var error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                throw error switch
                {
                    2 => new FileNotFoundException($"{path} does not exist", path),
                    13 or 1 => new UnauthorizedAccessException($"Access to {path} is denied"),
                    _ => new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})"),
                };
            }
            if (!IsRegularFile(handle))
            {
                handle.Dispose();
                throw new IOException($"{path} is not a regular file");
            }
            stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        else
        {
            if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        using (stream)
        {
            var buffer = new byte[maxBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
            return buffer[..length];
        }
    }

    /// <summary>
    /// What the name <paramref name="path"/> is (the name itself, never what a link points to), and which file
    /// it is. False where the system does not tell (then nothing is known about the path).
    /// </summary>
    public static bool TryIdentify(string path, out FileIdentity identity)
    {
        identity = default;
        if (!UseKernel) return false;
        Span<byte> info = stackalloc byte[StatxSize];
        if (statx(CurrentFolder, path, SymlinkNoFollow, StatxIdentity, ref MemoryMarshal.GetReference(info)) == 0)
        {
            identity = FileIdentity.From(info);
            return true;
        }
        if (Marshal.GetLastPInvokeError() != ErrNoEntry) return false;
        identity = FileIdentity.Missing;
        return true;
    }

    /// <summary>Which file an open stream reads or writes. False where the system does not tell.</summary>
    public static bool TryIdentify(FileStream stream, out FileIdentity identity)
    {
        identity = default;
        if (!UseKernel) return false;
        Span<byte> info = stackalloc byte[StatxSize];
        if (statx(stream.SafeFileHandle, "", EmptyPath, StatxIdentity, ref MemoryMarshal.GetReference(info)) != 0) return false;
        identity = FileIdentity.From(info);
        return true;
    }

    /// <summary>
    /// Gives the file at <paramref name="existing"/> a second name <paramref name="link"/> in the same folder
    /// (a hard link: one file, no copy). A link at <paramref name="existing"/> is linked itself, never followed.
    /// False where the system or the disk cannot; the caller then copies.
    /// </summary>
    public static bool TryHardLink(string existing, string link) => UseKernel && Link(existing, link) == 0;

    /// <summary>
    /// Moves <paramref name="source"/> over <paramref name="target"/> in one rename, replacing a file there
    /// (a link at either name is moved or replaced itself, never followed). Same errors as <see cref="File.Move(string, string, bool)"/>.
    /// </summary>
    public static void Replace(string source, string target)
    {
        // One system call, without the checks before it that the general move makes.
        if (UseKernel && rename(source, target) == 0) return;
        File.Move(source, target, overwrite: true);
    }

    /// <summary>Writes the folder's entries (new names, renames) to the disk, where the system allows it.</summary>
    public static void SyncFolder(string folder)
    {
        if (!UseKernel) return;
        using var handle = open(folder, ReadOnly | DirectoryFlag | CloseOnExec, 0);
        if (handle.IsInvalid) return;
        // fsync of a folder handle is what makes a rename survive a power cut; errors here change nothing on disk.
        fsync(handle);
    }

    private static FileStream Open(string path, int flags, FileAccess access)
    {
        // Non-blocking, so a pipe planted at the path cannot hang the game; ignored for regular files.
        var handle = open(path, flags | NoFollow | CloseOnExec | NonBlocking, Convert.ToInt32("644", 8));
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw error switch
            {
                ErrLoop => new IOException($"{path} is a link; the game does not follow links in its data folder"),
                2 => new FileNotFoundException($"{path} does not exist", path),
                13 or 1 => new UnauthorizedAccessException($"Access to {path} is denied"),
                21 => new IOException($"{path} is a folder, not a file"),
                ErrNoSpace => new IOException($"No space left for {path}"),
                _ => new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})"),
            };
        }
        if (!IsRegularFile(handle))
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file");
        }
        return new FileStream(handle, access, bufferSize: 0);
    }

    private static bool IsRegularFile(SafeFileHandle handle)
    {
        var info = new byte[256];
        return statx(handle, "", EmptyPath, StatxType, info) == 0 && (BitConverter.ToUInt16(info, 28) & TypeMask) == RegularType;
    }

    private static FileStream Checked(string path, Func<FileStream> open)
    {
        if (new FileInfo(path).LinkTarget != null)
            throw new IOException($"{path} is a link; the game does not follow links in its data folder");
        return open();
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern SafeFileHandle open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(SafeFileHandle dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);

    [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
    private static extern int statx(SafeFileHandle fd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string source, [MarshalAs(UnmanagedType.LPUTF8Str)] string target);

    [DllImport("libc", SetLastError = true, EntryPoint = "link")]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle fd);
}

/// <summary>Another process holds the exclusive lock on the file.</summary>
public sealed class FileLockedException(string path) : IOException($"{path} is locked by another process");
