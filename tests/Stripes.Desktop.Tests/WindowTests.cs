/*
 * Launches the game through StripesProcess and judges it from outside, by its exit code, its
 * printed text and the screenshot it saves. The menu and match tests load that picture with
 * raylib, turn it into packed integers in ReadPixels and count matching pixels in fixed
 * rectangles, so they depend on the screen layout. The start-up tests first plant a damaged or
 * special file in the data folder, or take the display out of the environment, and then check how
 * the game reports it.
 */
using Raylib_cs;
using Stripes.Testing;

namespace Stripes.Desktop.Tests;

/// <summary>The real window in a virtual display: the menu renders, with sharp Cyrillic text from DejaVu Sans.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so no case sees the settings, saves or
    /// pictures of another.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("stripes-desktop-").FullName;

    [Fact]
    public void TheMenuRendersItsRussianTextWithDejaVuSans()
    {
        var screenshot = Path.Combine(dataDirectory, "menu.png");

        var (exitCode, output) = StripesProcess.Run("--screenshot", screenshot, "--frames", "20", "--data-dir", dataDirectory, "--lang", "ru");

        Assert.True(exitCode == 0, output);
        Assert.Contains("DejaVuSans.ttf", output, StringComparison.Ordinal);
        var image = Raylib.LoadImage(screenshot);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            var pixels = ReadPixels(image);
            // Counts different colours, not lit pixels: a blank canvas has one, while smoothed
            // text and artwork bring hundreds.
            Assert.True(pixels.Distinct().Count() > 200, "the screenshot is nearly blank");

            // The tagline's first line sits at (84, 196); its letters are near-white on the dark menu.
            var letters = CountBright(pixels, image.Width, 84, 196, 420, 26);
            // Same columns as the text line but rows 252 to 275, below its rows 196 to 221. It
            // guards against a bright background passing for letters.
            var emptyStrip = CountBright(pixels, image.Width, 84, 252, 420, 24);
            Assert.True(letters > 400, $"only {letters} bright pixels where the Russian line should be");
            // Integer division: with 401 bright letter pixels the strip may hold at most 39.
            Assert.True(emptyStrip < letters / 10, "the area under the text line is not background");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void TheMatchScreenRendersTheRinkAndItsPreMatchCard()
    {
        var screenshot = Path.Combine(dataDirectory, "match.png");

        var (exitCode, output) = StripesProcess.Run("--scene", "MatchDay", "--screenshot", screenshot, "--frames", "20", "--data-dir", dataDirectory, "--seed", "5");

        Assert.True(exitCode == 0, output);
        var image = Raylib.LoadImage(screenshot);
        try
        {
            var pixels = ReadPixels(image);
            Assert.True(pixels.Distinct().Count() > 500, "the match screen is nearly blank");

            // Left of the pre-match card the ice shows through the dimmed backdrop: light, bluish-grey pixels.
            var ice = CountInRange(pixels, image.Width, new Rect(130, 130, 110, 440), p => (p >> 24) > 90 && ((p >> 8) & 0xFF) > 90);
            // At least half the area must pass: more than 24,200 of its 48,400 pixels, which
            // leaves room for markings and other things drawn on the ice.
            Assert.True(ice > 110 * 440 / 2, $"only {ice} ice pixels on the left of the rink");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void ABrokenSettingsFileIsKeptAsideAndTheGameStillOpens()
    {
        File.WriteAllText(Path.Combine(dataDirectory, "settings.json"), "{ this is not json");
        var screenshot = Path.Combine(dataDirectory, "shot.png");

        var (exitCode, output) = StripesProcess.Run("--screenshot", screenshot, "--frames", "3", "--data-dir", dataDirectory);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(screenshot));
        // The broken file has to survive under the new name, so that a player's settings are not
        // lost when the game opens without them.
        Assert.True(File.Exists(Path.Combine(dataDirectory, "settings.json.bad")));
        Assert.Contains("unreadable", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("truncated font", "is refused: its 'head' table")]
    [InlineData("font pipe", "is refused: ")]
    [InlineData("settings pipe", "Settings file")]
    [InlineData("settings with broken text", "unreadable")]
    [InlineData("save pipe", "Saved game is refused")]
    [InlineData("save linked to /dev/zero", "Saved game is refused")]
    public void ABrokenOrSpecialFileAtTheStartIsLoggedAndTheGameStillOpens(string damage, string logged)
    {
        var settings = Path.Combine(dataDirectory, "settings.json");
        var font = Path.Combine(dataDirectory, "cut.ttf");
        // The labels must match the InlineData texts exactly: a new label without a case of its
        // own falls into the default branch and tests the /dev/zero link instead.
        switch (damage)
        {
            case "truncated font":
                // A font's table directory stands at its start, so it survives the cut and still
                // points to tables that may now lie past the end of the file.
                File.WriteAllBytes(font, File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")[..100_000]);
                File.WriteAllText(settings, $"{{\"FontPath\": \"{font}\"}}");
                break;
            case "font pipe":
                SpecialFiles.MakeFifo(font);
                File.WriteAllText(settings, $"{{\"FontPath\": \"{font}\"}}");
                break;
            case "settings pipe":
                SpecialFiles.MakeFifo(settings);
                break;
            case "settings with broken text":
                // 0xE9 opens a three-byte UTF-8 sequence, but a quotation mark follows it, so the
                // bytes are invalid as text although the JSON around them is well formed.
                File.WriteAllBytes(settings, [.. "{\"Logs\": \"caf"u8, 0xE9, .. "\"}"u8]);
                break;
            case "save pipe":
                SpecialFiles.MakeFifo(Path.Combine(dataDirectory, "vmk_save_2_0"));
                break;
            default:
                SpecialFiles.LinkToDevZero(Path.Combine(dataDirectory, "vmk_save_2_0"));
                break;
        }

        var screenshot = Path.Combine(dataDirectory, "shot.png");

        // A start that blocked on a pipe or read the device without end would run into the
        // one-minute limit in StripesProcess and fail there.
        var (exitCode, output) = StripesProcess.Run("--screenshot", screenshot, "--frames", "3", "--data-dir", dataDirectory);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(screenshot), output);
        Assert.Contains(logged, output, StringComparison.Ordinal);
        // The damaged font is called cut.ttf, so this name in the output shows that the game
        // turned to DejaVu Sans instead.
        Assert.Contains("/DejaVuSans.ttf", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(true, "nothing answers at DISPLAY=")]
    public void WithoutADisplayTheGameSaysSoOnOneLineAndExitsWithAnError(bool deadDisplay, string reason)
    {
        // RunWith keeps the streams apart, so the single-line check below covers standard error
        // alone and ignores ordinary output.
        var (exitCode, _, errors) = StripesProcess.RunWith(
            environment =>
            {
                // Both variables are inherited from the test process and must go, or the game
                // would find the display the other tests use.
                environment.Remove("DISPLAY");
                environment.Remove("WAYLAND_DISPLAY");
                if (deadDisplay)
                {
                    // A display number nobody serves, as a DISPLAY left over from an old session would be.
                    var number = Enumerable.Range(500, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
                    // The first number from 500 to 599 without a socket file is taken; if X500
                    // exists, the value is ":501".
                    environment["DISPLAY"] = $":{number}";
                }
            },
            "--screenshot", Path.Combine(dataDirectory, "x.png"), "--frames", "1", "--data-dir", dataDirectory);

        Assert.NotEqual(0, exitCode);
        // Assert.Single also fails on a second line, such as a stack trace or a message from the
        // window library.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No display found", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run -a", line, StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownSceneIsReportedWithTheKnownOnes()
    {
        var (exitCode, output) = StripesProcess.Run("--scene", "Nowhere", "--screenshot", Path.Combine(dataDirectory, "x.png"), "--frames", "1", "--data-dir", dataDirectory);

        Assert.Equal(2, exitCode);
        Assert.Contains("Unknown scene 'Nowhere'", output, StringComparison.Ordinal);
        Assert.Contains("MainMenu", output, StringComparison.Ordinal);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var (exitCode, output) = StripesProcess.Run("--help");

        Assert.Equal(0, exitCode);
        Assert.All(["--data-dir", "--seed", "--scene", "--screenshot", "--frames"], option => Assert.Contains(option, output, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    private readonly record struct Rect(int X, int Y, int Width, int Height);

    /// <summary>
    /// Copies the colours into a managed array so that the native buffer can be released here.
    /// Pixels lie row by row, so column x of row y is at y * width + x.
    /// </summary>
    private static unsafe uint[] ReadPixels(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var result = new uint[image.Width * image.Height];
            for (var i = 0; i < result.Length; i++)
            {
                var c = colors[i];
                // Red ends up in the top byte and alpha in the lowest, so the counting tests get
                // red with >> 24, green with >> 16 and blue with >> 8.
                result[i] = ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
            }

            return result;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }

    /// <summary>
    /// The area must lie inside the image: a column past the right edge would silently count pixels
    /// of the next row, and a row past the bottom would throw. Right and bottom edges are
    /// exclusive, so X 130 with width 110 covers columns 130 to 239.
    /// </summary>
    private static int CountInRange(uint[] pixels, int width, Rect area, Func<uint, bool> test)
    {
        var count = 0;
        for (var row = area.Y; row < area.Y + area.Height; row++)
        {
            for (var column = area.X; column < area.X + area.Width; column++)
            {
                if (test(pixels[(row * width) + column]))
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static int CountBright(uint[] pixels, int width, int x, int y, int w, int h)
    {
        var count = 0;
        for (var row = y; row < y + h; row++)
        {
            for (var column = x; column < x + w; column++)
            {
                var p = pixels[(row * width) + column];
                // All three channels must exceed 200, which admits near-white only: 0xF0F0F0FF
                // counts with 240 in each, while a pure red 0xFF0000FF does not.
                if ((p >> 24) > 200 && ((p >> 16) & 0xFF) > 200 && ((p >> 8) & 0xFF) > 200)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
