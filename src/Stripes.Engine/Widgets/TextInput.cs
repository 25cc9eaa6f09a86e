using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Graphics;
using Engine.Input;
using Engine.Nodes;

namespace Engine.Widgets;

/// <summary>
/// A one-line text field. Typing inserts at the caret, Ctrl+A selects everything (typing then replaces it),
/// Ctrl+V pastes, Backspace/Delete/arrows/Home/End edit, Enter submits. Control characters and line breaks
/// are dropped and the text never grows past <see cref="MaxLength"/>. The text is shown plain, never as
/// rich text, so typed tags stay visible as typed.
/// </summary>
public class TextInput : Node
{
    private string text = string.Empty;
    private int caret;
    private bool allSelected;
    private double blinkStart;

    public TextInput(string name = nameof(TextInput))
        : base(name) => Size = new Vector2(320, 44);

    public event Action<string>? TextChanged;

    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set
        {
            var clean = Clean(value ?? string.Empty, MaxLength);
            caret = Math.Min(caret, clean.Length);
            if (clean != text)
            {
                text = clean;
                caret = clean.Length;
                TextChanged?.Invoke(text);
            }
        }
    }

    public int MaxLength { get; set; } = 32;

    public string Placeholder { get; set; } = string.Empty;

    public float FontSize { get; set; } = Theme.BodyText;

    public int CaretIndex => caret;

    public bool IsAllSelected => allSelected && text.Length > 0;

    public override bool ReceivesPointer => true;

    public override bool Focusable => true;

    public void SelectAll() => allSelected = true;

    protected override void OnFocusChanged(bool focused)
    {
        blinkStart = Host?.Time ?? 0;
        if (focused)
        {
            caret = text.Length;
        }
        else
        {
            allSelected = false;
        }
    }

    protected override void OnTextInput(string typed) => Insert(typed);

    protected override bool OnKey(KeyPress press)
    {
        blinkStart = Host?.Time ?? 0;
        if (press.Control && press.Key == Key.A)
        {
            SelectAll();
            return true;
        }

        if (press.Control && press.Key == Key.V)
        {
            Insert(Host?.Clipboard.GetText() ?? string.Empty);
            return true;
        }

        if (press.Control && press.Key == Key.C)
        {
            Host?.Clipboard.SetText(text);
            return true;
        }

        switch (press.Key)
        {
            case Key.Backspace:
                if (IsAllSelected)
                {
                    Replace(string.Empty, 0);
                }
                else if (caret > 0)
                {
                    var start = PreviousBoundary(caret);
                    Replace(text.Remove(start, caret - start), start);
                }

                return true;
            case Key.Delete:
                if (IsAllSelected)
                {
                    Replace(string.Empty, 0);
                }
                else if (caret < text.Length)
                {
                    var end = NextBoundary(caret);
                    Replace(text.Remove(caret, end - caret), caret);
                }

                return true;
            case Key.Left:
                caret = allSelected ? 0 : PreviousBoundary(caret);
                allSelected = false;
                return true;
            case Key.Right:
                caret = allSelected ? text.Length : NextBoundary(caret);
                allSelected = false;
                return true;
            case Key.Home:
                caret = 0;
                allSelected = false;
                return true;
            case Key.End:
                caret = text.Length;
                allSelected = false;
                return true;
            case Key.Enter:
                Submitted?.Invoke(text);
                return true;
            default:
                // Letters and digits arrive as typed text; keep them from firing scene shortcuts.
                return press.Key is >= Key.A and <= Key.Digit9 or Key.Space && !press.Control && !press.Alt;
        }
    }

    protected override void OnDraw(ICanvas canvas, Rect rect, float opacity)
    {
        canvas.FillRoundedRect(rect, 8, Theme.Card.WithAlpha(opacity));
        canvas.StrokeRoundedRect(rect, 8, IsFocused ? 2 : 1, (IsFocused ? Theme.Accent : Theme.Divider).WithAlpha(opacity));
        var inner = rect.Inset(12, 0);
        var lineHeight = canvas.Text.LineHeight(FontSize);
        var top = rect.Center.Y - (FontSize * 0.6f);
        canvas.PushClip(inner);
        if (text.Length == 0)
        {
            canvas.DrawText(Placeholder, new Vector2(inner.X, top), FontSize, FontStyle.Regular, Theme.TextSecondary.WithAlpha(opacity));
        }
        else
        {
            var full = canvas.Text.Measure(text, FontSize, FontStyle.Regular).X;
            var before = canvas.Text.Measure(text.AsSpan(0, caret), FontSize, FontStyle.Regular).X;

            // Scroll long text so the caret stays in view.
            var scroll = MathF.Max(0, before - inner.Width + 4);
            var origin = new Vector2(inner.X - scroll, top);
            if (IsAllSelected)
            {
                canvas.FillRect(new Rect(origin.X, rect.Center.Y - (lineHeight / 2), full, lineHeight), Theme.Primary.WithAlpha(opacity));
            }

            canvas.DrawText(text, origin, FontSize, FontStyle.Regular, Theme.Text.WithAlpha(opacity));
            if (IsFocused && !IsAllSelected && Blink())
            {
                var x = origin.X + before + 1;
                canvas.DrawLine(new Vector2(x, rect.Center.Y - (lineHeight / 2)), new Vector2(x, rect.Center.Y + (lineHeight / 2)), 2, Theme.Accent.WithAlpha(opacity));
            }
        }

        if (text.Length == 0 && IsFocused && Blink())
        {
            canvas.DrawLine(new Vector2(inner.X + 1, rect.Center.Y - (lineHeight / 2)), new Vector2(inner.X + 1, rect.Center.Y + (lineHeight / 2)), 2, Theme.Accent.WithAlpha(opacity));
        }

        canvas.PopClip();
    }

    private bool Blink() => ((int)(((Host?.Time ?? 0) - blinkStart) * 2) & 1) == 0;

    private void Insert(string typed)
    {
        var clean = Clean(typed, int.MaxValue);
        if (clean.Length == 0)
        {
            return;
        }

        var (baseText, at) = IsAllSelected ? (string.Empty, 0) : (text, caret);
        var room = MaxLength - baseText.Length;
        if (room <= 0)
        {
            allSelected = false;
            return;
        }

        var piece = TakeWhole(clean, room);
        Replace(baseText.Insert(at, piece), at + piece.Length);
    }

    private void Replace(string newText, int newCaret)
    {
        allSelected = false;
        caret = newCaret;
        if (newText != text)
        {
            text = newText;
            TextChanged?.Invoke(text);
        }
    }

    private int PreviousBoundary(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        var start = 0;
        foreach (var boundary in Boundaries())
        {
            if (boundary >= index)
            {
                break;
            }

            start = boundary;
        }

        return start;
    }

    private int NextBoundary(int index)
    {
        foreach (var boundary in Boundaries())
        {
            if (boundary > index)
            {
                return boundary;
            }
        }

        return text.Length;
    }

    private IEnumerable<int> Boundaries()
    {
        var enumerator = StringInfo.GetTextElementEnumerator(text);
        while (enumerator.MoveNext())
        {
            yield return enumerator.ElementIndex;
        }

        yield return text.Length;
    }

    /// <summary>Keeps at most <paramref name="room"/> UTF-16 units without splitting a character.</summary>
    private static string TakeWhole(string value, int room)
    {
        if (value.Length <= room)
        {
            return value;
        }

        var builder = new StringBuilder();
        var enumerator = StringInfo.GetTextElementEnumerator(value);
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            if (builder.Length + element.Length > room)
            {
                break;
            }

            builder.Append(element);
        }

        return builder.ToString();
    }

    /// <summary>Text as the field would keep it: no control characters, breaks and tabs as spaces, at most <paramref name="maxLength"/> long in whole characters.</summary>
    public static string Clean(string value, int maxLength)
    {
        var builder = new StringBuilder(value.Length);
        foreach (var c in value)
        {
            if (c is '\t' or '\n' or '\r')
            {
                builder.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }

        var clean = builder.ToString();
        return clean.Length <= maxLength ? clean : TakeWhole(clean, maxLength);
    }
}
