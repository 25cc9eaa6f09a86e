using System.Numerics;
using Raylib_cs;
using Stripes.Engine.Audio;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Logging;
using RColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Stripes.Engine.Raylib;

/// <summary>
/// The desktop window. The 1280×720 canvas is scaled uniformly into the window and letterboxed; the
/// window can be resized (not below 960×540) and made to fill the screen; F12 saves a PNG of the canvas
/// into the screenshot folder.
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    private static readonly RColor Letterbox = new(6, 10, 18, 255);
    private readonly RaylibBackendOptions options;
    private readonly Log log;
    private readonly FontSet fonts;
    private readonly RaylibCanvas canvas;
    private readonly RaylibAudioDevice? audio;
    private readonly ScreenSaverInhibitor screenSaver;
    private readonly Random shakeRandom = new();
    private readonly List<Task> savingScreenshots = [];
    // Large enough for a sharp icon on a high-density task bar; the system scales it down.
    private const int IconPixels = 256;

    private string? pendingScreenshot;
    private string? savedScreenshot;
    private double shakeUntil;
    private bool closeRequested;

    public RaylibBackend(RaylibBackendOptions options, Log log)
    {
        this.options = options;
        this.log = log;
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            throw new InvalidOperationException(noDisplay);
        }

        screenSaver = new ScreenSaverInhibitor(log);
        NativeHeap.MapLargeBlocksApart(log);
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (options.Hidden ? ConfigFlags.HiddenWindow : 0);
        Rl.SetConfigFlags(options.Antialiasing ? flags | ConfigFlags.Msaa4xHint : flags);

        Task<FontSet> fontFiles;
        Task sound;
        using (OpenDisplay())
        {
            // Finding and checking the font files and opening the sound device need no window, and the window
            // takes the longest part of the start: once a display answers, they are done side by side with it.
            fontFiles = Task.Run(() => new FontSet(log, options.FontPath, options.BoldFontPath));
            sound = Task.Run(Rl.InitAudioDevice);
            OpenWindow(options);
        }

        Rl.SetWindowMinSize(960, 540);
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(60);
        if (options.Fullscreen)
        {
            Fullscreen = true;
        }

        fonts = fontFiles.GetAwaiter().GetResult();
        canvas = new RaylibCanvas(fonts);
        sound.GetAwaiter().GetResult();
        if (Rl.IsAudioDeviceReady())
        {
            audio = new RaylibAudioDevice();
            Audio = audio;
        }
        else
        {
            log.Warning("No audio device; the game runs silent");
            Audio = new SilentAudioDevice();
        }
    }

    public ITextMeasurer TextMeasurer => fonts;

    public IAudioDevice Audio { get; }

    public IClipboard Clipboard { get; } = new RaylibClipboard();

    public bool CloseRequested => closeRequested || Rl.WindowShouldClose();

    public bool HasSystemFont => fonts.HasSystemFont;

    /// <summary>How many layers the last frame drew from bitmaps kept from an earlier frame (see <see cref="Stripes.Engine.Nodes.Node.CacheAsLayer"/>).</summary>
    public int LayersFromBitmaps => canvas.LayersFromBitmaps;

    /// <summary>How many pictures are kept as bitmaps now.</summary>
    public int KeptPictures => canvas.KeptPictures;

    /// <summary>
    /// A new screen is up: once it has drawn a frame, the pictures kept for the screens before it that it
    /// did not draw are let go instead of waiting out their five seconds.
    /// </summary>
    public void ForgetOtherScreens() => canvas.ForgetOtherScreens();

    /// <summary>The canvas written to a PNG right after the next frame is drawn.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>Waits until every requested picture is on disk (they are written on a worker thread).</summary>
    public void FinishScreenshots()
    {
        Task.WaitAll([.. savingScreenshots]);
        savingScreenshots.Clear();
    }

    public void RequestClose() => closeRequested = true;

    /// <summary>Shakes the picture for a moment; the desktop stand-in for a phone's vibration.</summary>
    public void Shake(int milliseconds) => shakeUntil = Math.Max(shakeUntil, Rl.GetTime() + (milliseconds / 1000.0));

    /// <summary>
    /// A borderless window the size of the monitor rather than a change of the display's mode: the canvas is
    /// scaled anyway, switching is instant, and other windows stay where they were. macOS gives its own
    /// fullscreen, in a space of its own, to which the title bar's green button also leads.
    /// </summary>
    public bool Fullscreen
    {
        get => OperatingSystem.IsMacOS() ? Rl.IsWindowFullscreen() : Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value == Fullscreen)
            {
                return;
            }

            if (OperatingSystem.IsMacOS())
            {
                Rl.ToggleFullscreen();
            }
            else
            {
                Rl.ToggleBorderlessWindowed();
            }
        }
    }

    public float BeginFrame(InputState input)
    {
        var (scale, offset) = Fit();
        canvas.Scale = scale;
        canvas.Offset = offset;

        var mouse = (Rl.GetMousePosition() - offset) / scale;
        input.PointerPosition = mouse;
        input.PointerInside = Rl.IsWindowFocused() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < CanvasSize.Width && mouse.Y < CanvasSize.Height;
        input.PointerDown = Rl.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = Rl.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = Rl.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = Rl.GetMouseWheelMove();

        var modifiers = Modifiers();
        var pressed = new HashSet<KeyboardKey>();
        for (var key = (KeyboardKey)Rl.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Rl.GetKeyPressed())
        {
            pressed.Add(key);
            if (!HandleWindowKey(key, modifiers) && KeyMap.Map(key) is var mapped and not Key.None)
            {
                input.AddKey(new KeyPress(mapped, modifiers));
            }
        }

        foreach (var key in KeyMap.Repeating)
        {
            if (!pressed.Contains(key) && Rl.IsKeyPressedRepeat(key))
            {
                input.AddKey(new KeyPress(KeyMap.Map(key), modifiers));
            }
        }

        var typed = new System.Text.StringBuilder();
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (codepoint is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                typed.Append(char.ConvertFromUtf32(codepoint));
            }
        }

        input.TypedText = typed.ToString();

        // Told a frame after the picture was taken, so the notice is never in the picture itself.
        input.ScreenshotSaved = savedScreenshot;
        savedScreenshot = null;
        return Rl.GetFrameTime();
    }

    public void Render(Action<ICanvas> draw)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Letterbox);
        canvas.BeginFrame();
        var offset = canvas.Offset;
        if (Rl.GetTime() < shakeUntil)
        {
            canvas.Offset = offset + new Vector2(shakeRandom.Next(-6, 7), shakeRandom.Next(-6, 7)) * canvas.Scale;
        }

        draw(canvas);
        canvas.Offset = offset;
        if (pendingScreenshot is { } path)
        {
            pendingScreenshot = null;
            SaveCanvas(path);
            savedScreenshot = path;
        }

        Rl.EndDrawing();
    }

    /// <summary>Holds the screensaver and the display's sleep off while true, where the system allows it.</summary>
    public void KeepScreenAwake(bool awake) => screenSaver.KeepScreenAwake(awake);

    /// <summary>
    /// Shows the picture as the window's icon in its title bar and the task bar. macOS ignores it: there
    /// the application bundle's icon is shown.
    /// </summary>
    public void SetIcon(Sprite sprite)
    {
        if (canvas.RenderImage(sprite, IconPixels) is { } image)
        {
            Rl.SetWindowIcon(image);
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Writes the picture as a square PNG of <paramref name="pixels"/> a side; false when it could not be drawn or written.</summary>
    public bool WriteImage(Sprite sprite, int pixels, string path)
    {
        if (canvas.RenderImage(sprite, pixels) is not { } image)
        {
            return false;
        }

        try
        {
            return Rl.ExportImage(image, path);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        // A picture still being written is finished before the window goes.
        FinishScreenshots();
        screenSaver.Dispose();
        audio?.Dispose();
        if (Rl.IsAudioDeviceReady())
        {
            Rl.CloseAudioDevice();
        }

        canvas.Dispose();
        fonts.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>
    /// raylib goes on into OpenGL when its window could not be made, and crashes there through functions of a
    /// driver it never loaded. So on Linux the window is only asked for once the display has answered, and that
    /// connection stays open until raylib has made its own.
    /// </summary>
    /// <summary>On Linux the game's own connection to the display, held while the window opens; refused at once when nothing answers.</summary>
    private static DisplayConnection? OpenDisplay() => OperatingSystem.IsLinux()
        ? DisplayConnection.Open() ?? throw new InvalidOperationException(DisplayCheck.Unreachable(Environment.GetEnvironmentVariable("DISPLAY")))
        : null;

    private static void OpenWindow(RaylibBackendOptions options)
    {
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady())
        {
            throw NoWindow();
        }
    }

    private static InvalidOperationException NoWindow() => new("Could not open a window (is a display available? try xvfb-run)");

    private bool HandleWindowKey(KeyboardKey key, KeyModifiers modifiers)
    {
        if (KeyMap.Map(key) == WindowKeys.Screenshot.Key && modifiers == WindowKeys.Screenshot.Modifiers)
        {
            RequestScreenshot(Path.Combine(options.ScreenshotDirectory, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            return true;
        }

        return false;
    }

    private static KeyModifiers Modifiers()
    {
        var modifiers = KeyModifiers.None;
        if (Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift))
        {
            modifiers |= KeyModifiers.Shift;
        }

        if (Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl))
        {
            modifiers |= KeyModifiers.Control;
        }

        if (Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt))
        {
            modifiers |= KeyModifiers.Alt;
        }

        return modifiers;
    }

    /// <summary>Where a point of the canvas is in the window, in window pixels.</summary>
    public static Vector2 CanvasToWindow(Vector2 point)
    {
        var (scale, offset) = Fit();
        return (point * scale) + offset;
    }

    private static (float Scale, Vector2 Offset) Fit()
    {
        float width = Rl.GetScreenWidth();
        float height = Rl.GetScreenHeight();
        var scale = MathF.Min(width / CanvasSize.Width, height / CanvasSize.Height);
        if (scale <= 0)
        {
            scale = 1;
        }

        var offset = new Vector2((width - (CanvasSize.Width * scale)) / 2, (height - (CanvasSize.Height * scale)) / 2);
        return (scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)));
    }

    /// <summary>
    /// Reads the canvas back now and writes the PNG on a worker thread: encoding a full-size picture takes a
    /// tenth of a second or more, which would freeze the frame and swallow a click made meanwhile.
    /// </summary>
    private void SaveCanvas(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var (scale, offset) = Fit();

        // The screen image is in render pixels, which differ from window units on high-DPI displays.
        var dpi = image.Width / (float)Math.Max(1, Rl.GetScreenWidth());
        Rl.ImageCrop(ref image, new Rectangle(offset.X * dpi, offset.Y * dpi, CanvasSize.Width * scale * dpi, CanvasSize.Height * scale * dpi));
        if (image.Width != CanvasSize.Width || image.Height != CanvasSize.Height)
        {
            Rl.ImageResize(ref image, CanvasSize.Width, CanvasSize.Height);
        }

        savingScreenshots.RemoveAll(task => task.IsCompleted);
        savingScreenshots.Add(Task.Run(() => WritePicture(image, path)));
    }

    private void WritePicture(Image image, string path)
    {
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            if (Rl.ExportImage(image, path))
            {
                log.Info("Screenshot saved: {0}", path);
            }
            else
            {
                log.Error("Failed to save screenshot: {0}", path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("Failed to save screenshot {0}: {1}", path, e.Message);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
