namespace Krum.Engine;

/// <summary>
/// One file as the system knows it: its kind, the disk and inode that make it this file, and what changes
/// whenever it is written, moved over or handed to someone else (size, modification time, mode, owner).
/// </summary>
public readonly record struct FileIdentity(FileKind Kind, ulong Device, ulong Inode, ulong Size, long ModifiedSeconds, uint ModifiedNanoseconds, uint Mode, uint Owner)
{
    public static FileIdentity Missing => new(FileKind.Missing, 0, 0, 0, 0, 0, 0, 0);

    internal static FileIdentity From(ReadOnlySpan<byte> statx)
    {
        var mode = (uint)BitConverter.ToUInt16(statx[28..]);
        var kind = (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0xA000 => FileKind.Link,
            0x4000 => FileKind.Folder,
            _ => FileKind.Other,
        };
        var device = ((ulong)BitConverter.ToUInt32(statx[136..]) << 32) | BitConverter.ToUInt32(statx[140..]);
        return new FileIdentity(kind, device, BitConverter.ToUInt64(statx[32..]), BitConverter.ToUInt64(statx[40..]),
            BitConverter.ToInt64(statx[112..]), BitConverter.ToUInt32(statx[120..]), mode, BitConverter.ToUInt32(statx[20..]));
    }
}

public enum FileKind { Missing, Regular, Link, Folder, Other }
