/*
 * Edits one line of text held as a string and two indexes, caret and anchor, with the selection
 * between them. Typing, pasting and deleting build a new string and pass it to Replace, which
 * collapses the selection and raises TextChanged if the text differs; the Text setter does this
 * itself. Plain arrows, Backspace, Delete and pointer hits use the boundaries of whole text
 * elements, so a character of several UTF-16 units is not split. Drawing and hit testing share
 * TextLeft, so a click lands on the text as scrolled. A focus change has to arrive before its
 * pointer press for SelectAllOnFocus to survive the click.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Stripes.Engine.Graphics;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;

namespace Stripes.Engine.Widgets;

/// <summary>
/// A one-line text field that edits like any desktop field: typing replaces the selection, Shift with the
/// arrows, Home and End (or a mouse drag) selects, Ctrl+A selects everything, Ctrl+Backspace and Ctrl+Delete
/// remove a word, Ctrl+Left/Right jump by words, Ctrl+C/X/V copy, cut and paste, Enter submits. Control
/// characters and line breaks are dropped and the text never grows past <see cref="MaxLength"/>. The text is
/// shown plain, never as rich text, so typed tags stay visible as typed.
/// </summary>
public class TextInput : Node
{
    private string text = string.Empty;
    /// <summary>
    /// The moving end of the selection, a UTF-16 index from 0 to text.Length. It also decides how
    /// far the text is scrolled.
    /// </summary>
    private int caret;
    /// <summary>
    /// The fixed end of the selection; equal to the caret when nothing is selected. It may lie on
    /// either side of the caret.
    /// </summary>
    private int anchor;
    private int pressIndex;
    /// <summary>
    /// True from a focus change that selected everything until a key, a pointer release or a drag
    /// to another index clears it.
    /// </summary>
    private bool keepSelectionOnPress;
    /// <summary>
    /// Host time of the last focus change, press or key. Restarting the blink there shows the caret
    /// at once after each of them.
    /// </summary>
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
            // Null counts as empty, and cleaning comes before the comparison, so a value that
            // differs only in dropped characters raises no event.
            var clean = Clean(value ?? string.Empty, MaxLength);
            // Setting the same text again keeps the caret and only drops the selection; a
            // different text puts the caret at its end.
            caret = Math.Min(caret, clean.Length);
            anchor = caret;
            if (clean != text)
            {
                text = clean;
                caret = anchor = clean.Length;
                TextChanged?.Invoke(text);
            }
        }
    }

    /// <summary>
    /// Counted in UTF-16 units and applied when text is set or inserted; lowering it does not cut
    /// the text already held.
    /// </summary>
    public int MaxLength { get; set; } = 32;

    public string Placeholder { get; set; } = string.Empty;

    public float FontSize { get; set; } = Theme.BodyText;

    /// <summary>Selects the whole text whenever the field gets the focus, so typing replaces a proposed value.</summary>
    public bool SelectAllOnFocus { get; set; }

    public int CaretIndex => caret;

    public int SelectionStart => Math.Min(caret, anchor);

    public int SelectionLength => Math.Abs(caret - anchor);

    public string SelectedText => text.Substring(SelectionStart, SelectionLength);

    public bool IsAllSelected => text.Length > 0 && SelectionLength == text.Length;

    public override bool ReceivesPointer => true;

    public override bool Focusable => true;

    public void SelectAll()
    {
        // The caret goes to the end, so a long text scrolls to show its end, and Shift with Left
        // shrinks the selection from there.
        anchor = 0;
        caret = text.Length;
    }

    protected override void OnFocusChanged(bool focused)
    {
        blinkStart = Host?.Time ?? 0;
        keepSelectionOnPress = focused && SelectAllOnFocus;
        if (keepSelectionOnPress)
        {
            SelectAll();
        }
        else
        {
            // Gaining the focus puts the caret at the end; losing it leaves the caret in place and
            // drops the selection.
            anchor = caret = focused ? text.Length : caret;
        }
    }

    protected override void OnPointerDown(Vector2 position)
    {
        blinkStart = Host?.Time ?? 0;
        // Recorded even when the selection is kept, because a later drag compares with it and
        // starts its selection from it.
        pressIndex = IndexAt(position.X);

        // The click that brings the focus keeps the selection it made, until the pointer drags a new one.
        if (!keepSelectionOnPress)
        {
            anchor = caret = pressIndex;
        }
    }

    protected override void OnPointerDrag(Vector2 position)
    {
        var index = IndexAt(position.X);
        // Small pointer movements within a click stay on the same index and must not destroy the
        // selection made by the focus.
        if (keepSelectionOnPress && index == pressIndex)
        {
            return;
        }

        keepSelectionOnPress = false;
        anchor = pressIndex;
        caret = index;
    }

    protected override void OnPointerUp(Vector2 position) => keepSelectionOnPress = false;

    protected override void OnTextInput(string typed) => Insert(typed);

    protected override bool OnKey(KeyPress press)
    {
        blinkStart = Host?.Time ?? 0;
        keepSelectionOnPress = false;
        if (press.Control && press.Key == Key.A)
        {
            SelectAll();
            return true;
        }

        if (press.Control && press.Key == Key.V)
        {
            // Insert turns pasted line breaks into spaces and cuts the text to the room left.
            // Without a host nothing is pasted.
            Insert(Host?.Clipboard.GetText() ?? string.Empty);
            return true;
        }

        if (press.Control && press.Key == Key.C)
        {
            // With nothing selected the whole text is copied, whereas Ctrl+X does nothing without
            // a selection.
            Host?.Clipboard.SetText(SelectionLength > 0 ? SelectedText : text);
            return true;
        }

        if (press.Control && press.Key == Key.X)
        {
            if (SelectionLength > 0)
            {
                Host?.Clipboard.SetText(SelectedText);
                RemoveSelection();
            }

            return true;
        }

        switch (press.Key)
        {
            case Key.Backspace:
                if (SelectionLength > 0)
                {
                    RemoveSelection();
                }
                else if (caret > 0)
                {
                    // In "red card " with the caret at 9, Control gives start 4 and leaves "red ";
                    // without it only the last space goes.
                    var start = press.Control ? PreviousWord(caret) : PreviousBoundary(caret);
                    Replace(text.Remove(start, caret - start), start);
                }

                return true;
            case Key.Delete:
                if (SelectionLength > 0)
                {
                    RemoveSelection();
                }
                else if (caret < text.Length)
                {
                    // The caret stays where it is and the text after it moves up: in "red card"
                    // with the caret at 3, Control removes " card".
                    var end = press.Control ? NextWord(caret) : NextBoundary(caret);
                    Replace(text.Remove(caret, end - caret), caret);
                }

                return true;
            case Key.Left:
                // Without Shift a selection collapses to its left edge instead of moving a step,
                // even with Control. With Shift the caret moves on and the anchor stays.
                MoveCaret(SelectionLength > 0 && !press.Shift ? SelectionStart : press.Control ? PreviousWord(caret) : PreviousBoundary(caret), press.Shift);
                return true;
            case Key.Right:
                MoveCaret(SelectionLength > 0 && !press.Shift ? SelectionStart + SelectionLength : press.Control ? NextWord(caret) : NextBoundary(caret), press.Shift);
                return true;
            case Key.Home:
                MoveCaret(0, press.Shift);
                return true;
            case Key.End:
                MoveCaret(text.Length, press.Shift);
                return true;
            case Key.Enter:
                Submitted?.Invoke(text);
                return true;
            // With Control or Alt held, these keys return false and count as not handled here.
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
        // Scrolled text can reach past both sides of the inner area, so it is clipped; the
        // matching PopClip has to run on every path.
        canvas.PushClip(inner);
        if (text.Length == 0)
        {
            canvas.DrawText(Placeholder, new Vector2(inner.X, top), FontSize, FontStyle.Regular, Theme.TextSecondary.WithAlpha(opacity));
        }
        else
        {
            // Once the caret nears the right edge the text shifts left: with an inner width of 296
            // and the caret 350 in, by 350 - 296 + 4 = 58.
            var origin = new Vector2(TextLeft(canvas.Text, inner), top);
            if (SelectionLength > 0)
            {
                // Both edges are measured from the start of the text, so they share its origin and
                // scroll with it.
                var from = Width(canvas.Text, SelectionStart);
                var to = Width(canvas.Text, SelectionStart + SelectionLength);
                var highlight = (IsFocused ? Theme.Primary : Theme.Divider).WithAlpha(opacity);
                canvas.FillRect(new Rect(origin.X + from, rect.Center.Y - (lineHeight / 2), to - from, lineHeight), highlight);
            }

            canvas.DrawText(text, origin, FontSize, FontStyle.Regular, Theme.Text.WithAlpha(opacity));
            if (IsFocused && SelectionLength == 0 && Blink())
            {
                var x = origin.X + Width(canvas.Text, caret) + 1;
                canvas.DrawLine(new Vector2(x, rect.Center.Y - (lineHeight / 2)), new Vector2(x, rect.Center.Y + (lineHeight / 2)), 2, Theme.Accent.WithAlpha(opacity));
            }
        }

        // The branch for empty text draws only the placeholder, so its caret is drawn here, at the
        // left edge.
        if (text.Length == 0 && IsFocused && Blink())
        {
            canvas.DrawLine(new Vector2(inner.X + 1, rect.Center.Y - (lineHeight / 2)), new Vector2(inner.X + 1, rect.Center.Y + (lineHeight / 2)), 2, Theme.Accent.WithAlpha(opacity));
        }

        canvas.PopClip();
    }

    /// <summary>
    /// Half a second on, half a second off: 0.4 s gives 0 (shown), 0.7 s gives 1 (hidden), 1.2 s
    /// gives 2 (shown).
    /// </summary>
    private bool Blink() => ((int)(((Host?.Time ?? 0) - blinkStart) * 2) & 1) == 0;

    private float Width(ITextMeasurer measurer, int length) => measurer.Measure(text.AsSpan(0, length), FontSize, FontStyle.Regular).X;

    /// <summary>Where the text starts, scrolled left so the caret stays in view.</summary>
    private float TextLeft(ITextMeasurer measurer, Rect inner) => inner.X - MathF.Max(0, Width(measurer, caret) - inner.Width + 4);

    /// <summary>The character boundary nearest to a point on the field.</summary>
    private int IndexAt(float x)
    {
        var measurer = Host?.TextMeasurer;
        if (measurer is null)
        {
            // Without a measurer no position can be worked out, so the end of the text is taken.
            return text.Length;
        }

        // The inset of 12 has to match the one in OnDraw, or clicks would miss the characters
        // shown.
        var left = TextLeft(measurer, WorldRect.Inset(12, 0));
        var best = 0;
        var bestDistance = float.MaxValue;
        foreach (var boundary in Boundaries())
        {
            var distance = MathF.Abs(left + Width(measurer, boundary) - x);
            // The strict comparison lets the earlier boundary win when two are equally near.
            if (distance < bestDistance)
            {
                best = boundary;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = index;
        if (!extend)
        {
            anchor = index;
        }
    }

    private void RemoveSelection() => Replace(text.Remove(SelectionStart, SelectionLength), SelectionStart);

    private void Insert(string typed)
    {
        // No limit yet: the room is known only after the selection has been taken out.
        var clean = Clean(typed, int.MaxValue);
        if (clean.Length == 0)
        {
            return;
        }

        var at = SelectionStart;
        var baseText = text.Remove(at, SelectionLength);
        var room = MaxLength - baseText.Length;
        // When nothing fits, the text stays as it is and the selection collapses onto the caret.
        if (room <= 0)
        {
            anchor = caret;
            return;
        }

        // With MaxLength 32, 30 units of text and 5 of them selected, 25 remain and up to 7 can go
        // in.
        var piece = TakeWhole(clean, room);
        Replace(baseText.Insert(at, piece), at + piece.Length);
    }

    private void Replace(string newText, int newCaret)
    {
        // Caret and text are both up to date before TextChanged runs, so a handler can read or set
        // the field.
        caret = anchor = newCaret;
        if (newText != text)
        {
            text = newText;
            TextChanged?.Invoke(text);
        }
    }

    /// <summary>The start of the word before the index, skipping the spaces in between.</summary>
    private int PreviousWord(int index)
    {
        while (index > 0 && char.IsWhiteSpace(text[index - 1]))
        {
            index--;
        }

        while (index > 0 && !char.IsWhiteSpace(text[index - 1]))
        {
            index--;
        }

        return index;
    }

    /// <summary>The end of the word after the index, skipping the spaces in between.</summary>
    private int NextWord(int index)
    {
        while (index < text.Length && char.IsWhiteSpace(text[index]))
        {
            index++;
        }

        while (index < text.Length && !char.IsWhiteSpace(text[index]))
        {
            index++;
        }

        return index;
    }

    private int PreviousBoundary(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        // Ends on the last boundary before the index: with boundaries 0, 1, 3 and 4, going back
        // from 3 gives 1, not 2.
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

        // The end is a caret position too; for an empty text it is the only one, 0.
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
            // Stops at the first element that does not fit, even if a later one would: lengths 2,
            // 2, 1 with room 3 keep only the first.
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
            // These are control characters themselves, so they must be tested before IsControl
            // drops them. A "\r\n" pair becomes two spaces.
            if (c is '\t' or '\n' or '\r')
            {
                builder.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }

        // The limit is checked after cleaning, so dropped characters do not use up any length.
        var clean = builder.ToString();
        return clean.Length <= maxLength ? clean : TakeWhole(clean, maxLength);
    }
}
