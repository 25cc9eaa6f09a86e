/*
 * Runs the "tour" command for as many views as FirstViews names, then checks the pictures it
 * wrote: their names, their size and that neighbours differ. Picture loads a file through raylib
 * and reduces it to its size and a hash, so whole images need not be kept for the comparison.
 */
using Raylib_cs;

namespace Stripes.Desktop.Tests;

/// <summary>The tour in the real window: the first few views of a prepared career, each written as a picture of the canvas.</summary>
public sealed class TourTests : IDisposable
{
    /// <summary>
    /// The list must stay in ordinal order, since it is compared with sorted file names; its length
    /// also sets the number of views asked for.
    /// </summary>
    private static readonly string[] FirstViews = ["01-main-menu.png", "02-new-game.png", "03-settings.png", "04-keys.png", "05-credits.png", "06-creation-name.png"];

    private readonly string output = Directory.CreateTempSubdirectory("stripes-tour-").FullName;

    [Fact]
    public void TheFirstViewsAreWrittenAsCanvasPicturesInTheirOrder()
    {
        var (exitCode, log) = StripesProcess.Run("tour", "--out", output, "--views", FirstViews.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "--lang", "ru");

        Assert.True(exitCode == 0, log);
        Assert.Contains($"Tour finished: {FirstViews.Length} pictures", log, StringComparison.Ordinal);
        // GetFiles promises no order, hence the sort; comparing whole sequences also catches a
        // surplus file.
        Assert.Equal(FirstViews, Directory.GetFiles(output).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var pictures = FirstViews.Select(name => Picture(Path.Combine(output, name))).ToList();
        Assert.All(pictures, picture => Assert.Equal((1280, 720), (picture.Width, picture.Height)));

        // Every view is a screen of its own: no picture repeats the one before it.
        for (var i = 1; i < pictures.Count; i++)
        {
            Assert.NotEqual(pictures[i - 1].Hash, pictures[i].Hash);
        }
    }

    public void Dispose() => Directory.Delete(output, recursive: true);

    private static unsafe (int Width, int Height, int Hash) Picture(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            try
            {
                // HashCode is seeded anew in each process, so these values can be compared within
                // one run but not stored as expected numbers.
                var hash = default(HashCode);
                for (var i = 0; i < image.Width * image.Height; i++)
                {
                    // Packs the colour into one integer and leaves alpha out: R 1, G 2, B 3
                    // becomes 1 + 512 + 196608 = 197121.
                    hash.Add(colors[i].R | (colors[i].G << 8) | (colors[i].B << 16));
                }

                return (image.Width, image.Height, hash.ToHashCode());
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
}
