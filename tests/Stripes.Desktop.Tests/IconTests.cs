/*
 * Runs the "icon" command as a separate process and inspects the files it leaves in a temporary
 * directory. The PNG test samples single pixels at relative positions, the icon set test walks the
 * container chunk by chunk, and the last test checks that a refused size leaves no file behind.
 */
using Raylib_cs;

namespace Stripes.Desktop.Tests;

/// <summary>"stripes icon" draws the game's icon the right way up into a PNG, and into a macOS icon set.</summary>
public sealed class IconTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("stripes-icon-").FullName;

    [Fact]
    public unsafe void ThePngShowsTheShirtTopLeftAndTheWhistleBottomRightOnATransparentCorner()
    {
        var path = Path.Combine(directory, "icon.png");

        var (exitCode, output) = StripesProcess.Run("icon", "--out", path, "--size", "200");

        Assert.True(exitCode == 0, output);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal(200, image.Width);
            Assert.Equal(200, image.Height);
            // The colours are a separate unmanaged copy beside the image, so each has its own
            // finally block and is released even when an assertion fails.
            var colors = Raylib.LoadImageColors(image);
            try
            {
                // Pixels lie row by row. The row is cut to a whole number before it is multiplied
                // by the width, or its fraction would shift the column: (0.2, 0.3) is row 60,
                // column 40, index 12040.
                Color At(float x, float y) => colors[((int)(y * 200) * 200) + (int)(x * 200)];

                Assert.Equal(0, At(0.005f, 0.005f).A);

                // The shirt's first stripe is white, its second black; the whistle's dark centre sits low on the right.
                Assert.True(At(0.2f, 0.3f) is { R: > 200, G: > 200, B: > 200, A: 255 }, "no white stripe at the top left");
                Assert.True(At(0.3f, 0.3f) is { R: < 40, G: < 40, B: < 40, A: 255 }, "no black stripe at the top left");
                var centre = At(0.713f, 0.713f);
                Assert.True(centre is { R: 0x8F, G: 0xA3, B: 0xB8 }, $"the whistle's centre is {centre.R},{centre.G},{centre.B}");
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void TheIconSetHoldsSevenPngsUnderTheirTypeCodesWithTheLengthsTheySay()
    {
        var path = Path.Combine(directory, "Stripes.icns");

        var (exitCode, output) = StripesProcess.Run("icon", "--out", path);

        Assert.True(exitCode == 0, output);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The length in the file header counts the whole file, including the 8 header bytes.
        Assert.Equal(bytes.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4)));
        var types = new List<string>();
        // Each entry is a four-letter type, a big-endian length and the data. The length includes
        // those 8 bytes, so adding it lands on the next entry; a wrong one would make the
        // signature check miss.
        for (var at = 8; at < bytes.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at + 4));
            types.Add(System.Text.Encoding.ASCII.GetString(bytes, at, 4));
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes.AsSpan(at + 8, 4).ToArray());
            at += length;
        }

        // The order of the entries is checked too, not just their presence.
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09", "ic10"], types);
    }

    /// <summary>
    /// One value lies below the allowed range and one above it.
    /// </summary>
    [Theory]
    [InlineData("8")]
    [InlineData("2048")]
    public void ASizeOutsideSixteenTo1024IsRefused(string size)
    {
        var (exitCode, output) = StripesProcess.Run("icon", "--out", Path.Combine(directory, "icon.png"), "--size", size);

        Assert.NotEqual(0, exitCode);
        Assert.Contains("--size must be between 16 and 1024", output, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(directory, "icon.png")));
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);
}
