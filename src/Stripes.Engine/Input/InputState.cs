using System.Numerics;

namespace Stripes.Engine.Input;

/// <summary>
/// What the player did since the last frame, in canvas coordinates. Backends fill it at the start of a
/// frame; the headless host fills it from injected input.
/// </summary>
public sealed class InputState
{
    private readonly List<KeyPress> keys = [];
    private readonly HashSet<Key> consumed = [];

    public Vector2 PointerPosition { get; set; } = new(-1, -1);

    /// <summary>False while the pointer is outside the canvas (off the window or on the letterbox).</summary>
    public bool PointerInside { get; set; }

    public bool PointerDown { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement in lines; positive scrolls up.</summary>
    public float Wheel { get; set; }

    public IReadOnlyList<KeyPress> Keys => keys;

    /// <summary>Text typed this frame, already composed into characters.</summary>
    public string TypedText { get; set; } = string.Empty;

    /// <summary>Where the backend wrote a screenshot since the last frame, so the game can say so.</summary>
    public string? ScreenshotSaved { get; set; }

    public void AddKey(KeyPress press) => keys.Add(press);

    /// <summary>True when the key went down this frame and nobody consumed it yet.</summary>
    public bool WasPressed(Key key)
    {
        // This frame's keys first, in a loop rather than a predicate: every screen asks for its keys each
        // frame, and most frames have none, so the set of consumed keys is seldom looked up.
        foreach (var press in keys)
        {
            if (press.Key == key)
            {
                return !consumed.Contains(key);
            }
        }

        return false;
    }

    /// <summary>True when the key went down this frame with exactly these modifiers held, and nobody consumed it yet.</summary>
    public bool WasPressed(KeyPress chord)
    {
        foreach (var press in keys)
        {
            if (press == chord)
            {
                return !consumed.Contains(chord.Key);
            }
        }

        return false;
    }

    /// <summary>Marks a key as handled so later readers in the same frame ignore it.</summary>
    public void Consume(Key key) => consumed.Add(key);

    public bool IsConsumed(Key key) => consumed.Contains(key);

    /// <summary>Clears the per-frame parts; the pointer position and held button stay.</summary>
    public void BeginFrame()
    {
        keys.Clear();
        consumed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        TypedText = string.Empty;
        ScreenshotSaved = null;
    }
}
