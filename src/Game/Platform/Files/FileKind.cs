using System.Runtime.InteropServices;

namespace Dominoes.Game.Platform.Files;

/// <summary>What a path names, following links: only a regular file is ever opened by the game's files.</summary>
internal enum FileKind
{
    /// <summary>Nothing is there (or a link points nowhere).</summary>
    Missing,

    /// <summary>A regular file: safe to open, read and append to.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Directory,

    /// <summary>A FIFO, a device or a socket: opening it may wait for ever or read without end.</summary>
    Special,

    /// <summary>The system would not tell (no permission to look); opening it says why.</summary>
    Unknown,
}

/// <summary>Tells what kind of file a path names without opening it.</summary>
internal static class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;
    private const int StatxBufferSize = 256;
    private const int StatxModeOffset = 28;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of <paramref name="path"/>, following symbolic links.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library older than statx: fall back to what .NET tells.
            }
        }

        // Elsewhere the files the game keeps are regular unless they are folders.
        return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>A few words for a kind that is not a regular file, for log lines.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Special => "a FIFO, device or socket",
        FileKind.Missing => "missing",
        _ => "a file of unknown kind",
    };

    // statx(2) has one layout on every Linux architecture (stat(2) has not): the file type is in the
    // top four bits of the 16-bit mode at offset 28.
    private static FileKind OfLinux(string path)
    {
        var name = new byte[System.Text.Encoding.UTF8.GetByteCount(path) + 1];
        System.Text.Encoding.UTF8.GetBytes(path, name);
        var buffer = new byte[StatxBufferSize];
        if (Statx(AtCurrentFolder, name, 0, StatxType, buffer) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? FileKind.Missing : FileKind.Unknown;
        }

        var type = BitConverter.ToUInt16(buffer, StatxModeOffset) & 0xF000;
        return type switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int folder, byte[] path, int flags, uint mask, byte[] buffer);
}
