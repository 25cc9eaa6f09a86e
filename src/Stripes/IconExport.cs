using System.Buffers.Binary;
using Stripes.Core.Art;
using Stripes.Engine.Graphics;
using Stripes.Engine.Logging;
using Stripes.Engine.Raylib;

namespace Stripes;

/// <summary>
/// "stripes icon --out PATH": draws the game's icon into a file for the packages, a square PNG or, for a
/// path ending in .icns, the icon set of a macOS application. It needs a display, like the window.
/// </summary>
internal static class IconExport
{
    // The sizes of a macOS icon set, each under the type code that holds it as PNG.
    private static readonly (string Type, int Pixels)[] IconSet =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static int Run(string path, int pixels, TextWriter errors)
    {
        var problems = new ProblemLogSink(errors);
        var sprites = new SpriteRegistry();
        MenuSprites.Register(sprites);
        var icon = sprites.Find(MenuSprites.AppIcon)!;
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(new RaylibBackendOptions { Width = 64, Height = 64, Hidden = true }, new Log(problems));
        }
        catch (InvalidOperationException e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }

        using (backend)
        {
            var written = path.EndsWith(".icns", StringComparison.OrdinalIgnoreCase)
                ? WriteIconSet(backend, icon, path)
                : backend.WriteImage(icon, pixels, path);
            if (!written)
            {
                errors.WriteLine($"Cannot write the icon to {path}");
                return 1;
            }
        }

        return 0;
    }

    private static bool WriteIconSet(RaylibBackend backend, Sprite icon, string path)
    {
        var pictures = new List<(string Type, byte[] Png)>();
        var temporary = Path.Combine(Path.GetTempPath(), $"stripes-icon-{Environment.ProcessId}.png");
        try
        {
            foreach (var (type, pixels) in IconSet)
            {
                if (!backend.WriteImage(icon, pixels, temporary))
                {
                    return false;
                }

                pictures.Add((type, File.ReadAllBytes(temporary)));
            }
        }
        finally
        {
            File.Delete(temporary);
        }

        // The file and each entry start with a four-letter code and their length in bytes, big-endian.
        using var file = File.Create(path);
        Span<byte> header = stackalloc byte[8];
        WriteHeader(file, header, "icns", 8 + pictures.Sum(p => 8 + p.Png.Length));
        foreach (var (type, png) in pictures)
        {
            WriteHeader(file, header, type, 8 + png.Length);
            file.Write(png);
        }

        return true;
    }

    private static void WriteHeader(Stream file, Span<byte> header, string code, int length)
    {
        for (var i = 0; i < 4; i++)
        {
            header[i] = (byte)code[i];
        }

        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
