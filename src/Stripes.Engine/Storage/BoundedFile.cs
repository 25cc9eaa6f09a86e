using System.Runtime.InteropServices;
using System.Text;

namespace Stripes.Engine.Storage;

/// <summary>
/// Reads the files the game finds on the disk (saves, settings, fonts), which anything could have been
/// put in place of. Only a regular file, links followed, is opened, and only up to a given size: a pipe
/// would hold the start forever and a link to /dev/zero would be read until memory ran out.
/// </summary>
public static class BoundedFile
{
    private const int StatxType = 0x1;
    private const int AtCurrentDirectory = -100;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>
    /// The file's bytes. A missing file is a <see cref="FileNotFoundException"/>, a pipe, device or folder a
    /// <see cref="NotARegularFileException"/> (both are <see cref="IOException"/>s), and a file larger than
    /// <paramref name="maxBytes"/> an <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        RefuseIfNotRegular(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"{path} is larger than {maxBytes} bytes");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void RefuseIfNotRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (File.GetAttributes(path).HasFlag(FileAttributes.Device))
            {
                throw new NotARegularFileException(path, "a device");
            }

            return;
        }

        if (!OperatingSystem.IsLinux())
        {
            // No portable way to ask for the file's kind; the size check still keeps a device from flooding memory.
            return;
        }

        int mode;
        try
        {
            // A path that cannot be looked up is left to the open below, which names the problem.
            if (NativeMethods.statx(AtCurrentDirectory, Encoding.UTF8.GetBytes(path + "\0"), 0, StatxType, out var status) != 0)
            {
                return;
            }

            mode = status.Mode;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An older C library: the size check is what is left.
            return;
        }

        if ((mode & TypeMask) != RegularType)
        {
            throw new NotARegularFileException(path, (mode & TypeMask) switch
            {
                0x1000 => "a named pipe",
                0x2000 => "a character device",
                0x4000 => "a folder",
                0x6000 => "a block device",
                0xC000 => "a socket",
                _ => "a special file",
            });
        }
    }

    /// <summary>The part of Linux's statx record read here; the layout is the same on every architecture.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Statx
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    private static class NativeMethods
    {
        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int statx(int directory, byte[] path, int flags, int mask, out Statx status);
    }
}
