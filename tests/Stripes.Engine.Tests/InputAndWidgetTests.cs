/*
 * Drives widgets the way a player would, with clicks, drags, wheel turns, keys and typed text sent
 * through a HeadlessHost, and checks the state that results. Most tests place a widget at fixed
 * pixel coordinates, often with the helpers at the end of the class, so expected values follow
 * from its position and size. A few tests use InputState directly, without a host. The last ones
 * let the canvas record the texts and colours it draws, and check which rows appear and whether
 * coloured text can be read.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Engine.Tests;

public class InputAndWidgetTests
{
    /// <summary>
    /// The test framework makes a new instance per test, so no widget, focus or clipboard text
    /// carries over to the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void AClickPressesTheButtonOnceAndADisabledOrHiddenButtonIgnoresIt()
    {
        var (button, clicks) = AddButton(new Vector2(100, 100));

        host.Click(button);
        Assert.Equal(1, clicks());

        button.Interactable = false;
        host.Click(button);
        // Enabled again before it is hidden, so that the last click is stopped by visibility
        // alone.
        button.Interactable = true;
        button.Visible = false;
        host.Click(button);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AFailingClickIsLoggedAndTheGameGoesOn()
    {
        var sink = new MemoryLogSink();
        // A host of its own is needed: its log goes to memory, and exceptions are logged instead
        // of thrown into the test.
        var running = new HeadlessHost(new Log(sink), rethrowExceptions: false);
        var failing = running.SceneLayer.AddChild(new Button("Fail"));
        failing.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(200, 48));
        failing.Clicked += () => throw new InvalidOperationException("boom");
        var working = running.SceneLayer.AddChild(new Button("Work"));
        working.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 300), new Vector2(200, 48));
        var clicks = 0;
        working.Clicked += () => clicks++;

        running.Click(failing);
        running.Click(working);

        // Exactly one error: the failing handler is logged once, and the click on the second
        // button adds none.
        var error = Assert.Single(sink.Errors);
        Assert.StartsWith("Input handling failed: System.InvalidOperationException: boom", error, StringComparison.Ordinal);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(new Key[0], new Key[0], Key.P, false)]
    [InlineData(new[] { Key.P }, new Key[0], Key.P, true)]
    [InlineData(new[] { Key.O, Key.P }, new Key[0], Key.P, true)]
    [InlineData(new[] { Key.O }, new Key[0], Key.P, false)]
    [InlineData(new[] { Key.P }, new[] { Key.P }, Key.P, false)]
    [InlineData(new[] { Key.P }, new[] { Key.Escape }, Key.P, true)]
    [InlineData(new Key[0], new[] { Key.P }, Key.P, false)]
    public void AKeyWasPressedWhenItWentDownThisFrameAndNobodyConsumedIt(Key[] pressed, Key[] consumed, Key asked, bool expected)
    {
        var input = new InputState();
        // Space is added before BeginFrame, so it belongs to the frame before and must be
        // forgotten in every row below.
        input.AddKey(new KeyPress(Key.Space, KeyModifiers.None));
        input.BeginFrame();
        foreach (var key in pressed)
        {
            input.AddKey(new KeyPress(key, KeyModifiers.None));
        }

        foreach (var key in consumed)
        {
            input.Consume(key);
        }

        // A press counts only if it came in this frame and was not consumed. Consuming another
        // key, as with Escape, leaves P readable, and consuming a key that was not pressed does no
        // harm.
        Assert.Equal(expected, input.WasPressed(asked));
        Assert.False(input.WasPressed(Key.Space));
    }

    [Fact]
    public void APressThatEndsOutsideTheButtonIsNoClick()
    {
        var (button, clicks) = AddButton(new Vector2(100, 100));
        // No frame has run yet, so the layout must be computed before WorldRect can be used.
        host.UpdateLayout();

        // The button spans 100 to 300 across and 100 to 148 down, so the release at (900, 600) is
        // well outside.
        host.Drag(button.WorldRect.Center, new Vector2(900, 600));

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void AModalBackdropKeepsClicksFromWhatLiesBeneath()
    {
        var (button, clicks) = AddButton(new Vector2(100, 100));
        // Added after the button and filling the screen, so it lies on top of it.
        var backdrop = host.SceneLayer.AddChild(new Panel("Backdrop") { IsModal = true });
        backdrop.FillParent();

        host.Click(button);

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void TabMovesFocusInsideTheTopModalAndEnterPressesTheFocusedButton()
    {
        // This button lies outside the dialog. If Tab could reach it, the sequence below would be
        // broken.
        AddButton(new Vector2(100, 100));
        var dialog = host.SceneLayer.AddChild(new Panel("Dialog") { IsModal = true });
        dialog.FillParent();
        var ok = dialog.AddChild(new Button("OK", "Ok"));
        ok.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(300, 300), new Vector2(200, 48));
        var cancel = dialog.AddChild(new Button("Cancel", "Cancel"));
        cancel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(520, 300), new Vector2(200, 48));
        var pressed = new List<string>();
        ok.Clicked += () => pressed.Add("ok");
        cancel.Clicked += () => pressed.Add("cancel");
        host.Step();

        host.PressKey(Key.Tab);
        Assert.Same(ok, host.Focus.Focused);
        host.PressKey(Key.Tab);
        Assert.Same(cancel, host.Focus.Focused);
        // Focus wraps from the last button of the dialog to its first. Shift+Tab then wraps the
        // other way, from OK to Cancel, which is why Enter presses Cancel.
        host.PressKey(Key.Tab);
        Assert.Same(ok, host.Focus.Focused);
        host.PressKey(Key.Tab, KeyModifiers.Shift);
        host.PressKey(Key.Enter);

        Assert.Equal(["cancel"], pressed);
    }

    [Fact]
    public void SceneShortcutsFireUnlessAModalIsOpenAndAreGoneWithTheScene()
    {
        var fired = 0;
        host.Scenes.Register("Match", scene => scene.Shortcuts.Add(Key.P, () => fired++));
        host.Scenes.Register("Other", _ => { });
        host.Scenes.Load("Match");

        host.PressKey(Key.P);
        var modal = host.Scenes.Current!.Root.AddChild(new Panel { IsModal = true });
        host.PressKey(Key.P);
        modal.Visible = false;
        host.PressKey(Key.P);
        host.Scenes.Load("Other");
        host.PressKey(Key.P);

        // The first press and the one after the modal was hidden count. The press under the open
        // modal and the one after the scene change do not.
        Assert.Equal(2, fired);
    }

    [Fact]
    public void TypingGoesToTheFocusedInputWithinItsLimitAndWithoutControlCharacters()
    {
        var input = AddInput(maxLength: 10);
        host.Click(input);

        host.TypeText("Ivan\tPetrov\u0007!");

        // The tab is taken as a space, and the limit of ten is reached at the "o", so the rest is
        // dropped. The caret stands after the last character kept.
        Assert.Equal("Ivan Petro", input.Text);
        Assert.Equal(10, input.CaretIndex);
    }

    [Fact]
    public void SelectAllThenTypingReplacesTheText()
    {
        var input = AddInput(maxLength: 20);
        input.Text = "Old name";
        host.Click(input);

        // The new text is shorter than the old one, so any character left of the old name would
        // show.
        host.PressKey(Key.A, KeyModifiers.Control);
        host.TypeText("Новое");

        Assert.Equal("Новое", input.Text);
    }

    /// <summary>
    /// Each row gives the starting text, the keys, the text typed afterwards and the result. In the
    /// row ending with Delete, Ctrl+Left goes to index 5, before "Karlsson", two Shift+Right select
    /// "Ka", and Delete leaves "Anna rlsson". Ctrl+Backspace also skips spaces after the word,
    /// while Ctrl+Delete keeps the space that follows it. Left and Right without Shift drop a
    /// selection and put the caret at its start or end.
    /// </summary>
    [Theory]
    [InlineData("Anna Karlsson", new[] { "Home" }, "X", "XAnna Karlsson")]
    [InlineData("Anna Karlsson", new[] { "Home", "End" }, "X", "Anna KarlssonX")]
    [InlineData("Anna Karlsson", new[] { "Ctrl+Backspace" }, "", "Anna ")]
    [InlineData("Anna Karlsson  ", new[] { "Ctrl+Backspace" }, "", "Anna ")]
    [InlineData("Anna Karlsson", new[] { "Home", "Ctrl+Delete" }, "", " Karlsson")]
    [InlineData("Anna Karlsson", new[] { "Shift+Left", "Shift+Left" }, "ik", "Anna Karlssik")]
    [InlineData("Anna Karlsson", new[] { "Shift+Home" }, "Eva", "Eva")]
    [InlineData("Anna Karlsson", new[] { "Home", "Shift+End", "Backspace" }, "", "")]
    [InlineData("Anna Karlsson", new[] { "Ctrl+Left", "Shift+Right", "Shift+Right" }, "", "Anna Karlsson")]
    [InlineData("Anna Karlsson", new[] { "Ctrl+Left", "Shift+Right", "Shift+Right", "Delete" }, "", "Anna rlsson")]
    [InlineData("Anna Karlsson", new[] { "Shift+Home", "Left" }, "X", "XAnna Karlsson")]
    [InlineData("Anna Karlsson", new[] { "Shift+Home", "Right" }, "X", "Anna KarlssonX")]
    [InlineData("Anna Karlsson", new[] { "Ctrl+A" }, "Lena", "Lena")]
    public void KeysEditAndSelectAsInAnyTextField(string start, string[] keys, string typed, string expected)
    {
        var input = AddInput(maxLength: 30);
        input.Text = start;
        host.Click(input);
        // The click leaves the caret wherever it hit the text, so End gives all rows the same
        // starting point.
        host.PressKey(Key.End);

        foreach (var key in keys)
        {
            var parts = key.Split('+');
            // The rows write "Ctrl" for short, while the enum member is Control. Only the first
            // part is read as a modifier, so a row can name one modifier at most.
            var modifiers = parts.Length == 1 ? KeyModifiers.None : Enum.Parse<KeyModifiers>(parts[0] == "Ctrl" ? "Control" : parts[0]);
            host.PressKey(Enum.Parse<Key>(parts[^1]), modifiers);
        }

        // An empty string changes nothing, so such rows show the effect of the keys alone.
        host.TypeText(typed);

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void DraggingOverTheTextSelectsItAndCutTakesTheSelection()
    {
        var input = AddInput(maxLength: 30);
        input.Text = "Anna Karlsson";
        host.UpdateLayout();
        // Taken as the x where the text begins: adding the measured width of "Anna" gives the
        // boundary after its fourth letter.
        var left = input.WorldRect.X + 12;
        var width = host.TextMeasurer.Measure("Anna Karlsson", input.FontSize, FontStyle.Regular).X;

        // The drag begins 4 px before the text, which must count as index 0, and ends right after
        // "Anna".
        host.Drag(new Vector2(left - 4, input.WorldRect.Center.Y), new Vector2(left + host.TextMeasurer.Measure("Anna", input.FontSize, FontStyle.Regular).X, input.WorldRect.Center.Y));

        Assert.Equal(0, input.SelectionStart);
        Assert.Equal("Anna", input.SelectedText);
        host.PressKey(Key.X, KeyModifiers.Control);
        Assert.Equal(" Karlsson", input.Text);
        Assert.Equal("Anna", host.Clipboard.GetText());

        // Beyond the right end of the text, which the cut has made shorter, so the click clears
        // the selection and puts the caret at the end.
        host.ClickAt(new Vector2(left + width + 40, input.WorldRect.Center.Y));
        Assert.Equal(0, input.SelectionLength);
        Assert.Equal(input.Text.Length, input.CaretIndex);
    }

    [Fact]
    public void AFieldThatSelectsOnFocusKeepsTheSelectionOfTheClickThatFocusedIt()
    {
        var input = AddInput(maxLength: 30);
        input.SelectAllOnFocus = true;
        input.Text = "Referee 1";

        host.Click(input);
        // The click both focuses the field and sets a caret; setting the caret must not undo the
        // selection that focusing made. The second click finds the field focused already and only
        // places the caret.
        Assert.True(input.IsAllSelected);
        host.Click(input);
        Assert.False(input.IsAllSelected);

        // Focus is dropped first, so that MoveFocus enters the field anew without a pointer.
        // Typing then replaces the whole text, which proves it was selected.
        host.Focus.Focus(null);
        host.Focus.MoveFocus(host.SceneLayer, backwards: false);
        host.TypeText("Anna");
        Assert.Equal("Anna", input.Text);
    }

    [Fact]
    public void PasteInsertsAtTheCaretAndIsCutToTheLimit()
    {
        var input = AddInput(maxLength: 12);
        input.Text = "Anna ";
        host.Click(input);
        host.Clipboard.SetText("Karlsson-Lindqvist\nsecond line");

        host.PressKey(Key.V, KeyModifiers.Control);

        // "Anna " takes 5 of the 12 places, so the first 7 characters of the pasted text fit and
        // the rest is dropped.
        Assert.Equal("Anna Karlsso", input.Text);
    }

    [Fact]
    public void BackspaceRemovesAWholeCharacterNeverHalfOfIt()
    {
        var input = AddInput(maxLength: 20);
        // The emoji takes two UTF-16 chars, so the length is 5 and must fall to 3. Removing one
        // char would leave half a surrogate pair in the text.
        input.Text = "Go 🏒";
        host.Click(input);

        host.PressKey(Key.Backspace);

        Assert.Equal("Go ", input.Text);
    }

    [Fact]
    public void LettersTypedIntoAnInputDoNotFireSceneShortcuts()
    {
        var fired = 0;
        host.Scenes.Register("Form", scene => scene.Shortcuts.Add(Key.P, () => fired++));
        host.Scenes.Load("Form");
        var input = host.Scenes.Current!.Root.AddChild(new TextInput());
        input.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(300, 44));
        // Gives the field the focus; without it the P would reach the scene's shortcut.
        host.Click(input);

        host.PressKey(Key.P);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void TheWheelScrollsAListWithinItsContent()
    {
        // With no spacing, ten rows of 50 make 500 px of content in a view of 200, so the offset
        // can range from 0 to 300.
        var list = host.SceneLayer.AddChild(new ScrollList { Spacing = 0 });
        list.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(300, 200));
        for (var i = 0; i < 10; i++)
        {
            list.AddItem(new Panel($"Row{i}") { Size = new Vector2(0, 50), BlocksPointer = false });
        }

        host.Step();
        // A negative turn scrolls towards the end, 48 px for one notch. The larger turns below
        // overshoot on purpose and must stop at 300 and at 0.
        host.Scroll(list, -1);
        Assert.Equal(48, list.ScrollOffset);
        host.Scroll(list, -100);
        Assert.Equal(300, list.ScrollOffset);
        host.Scroll(list, 100);
        Assert.Equal(0, list.ScrollOffset);
        // Back at offset 0, the second row lies one row height, 50 px, below the top of the list
        // at 100.
        Assert.Equal(new Vector2(100, 150), list.Items[1].WorldRect.Position);
    }

    /// <summary>
    /// Four rows of 50 fill the 200 px exactly and need no bar; the fifth overflows.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void AListShowsItsScrollBarOnlyWhileItsContentOverflows(int rows, bool shown)
    {
        var list = host.SceneLayer.AddChild(new ScrollList { Spacing = 0 });
        list.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(300, 200));
        for (var i = 0; i < rows; i++)
        {
            list.AddItem(new Panel($"Row{i}") { Size = new Vector2(0, 50), BlocksPointer = false });
        }

        host.Step();

        Assert.Equal(shown, list.ScrollBarNode.Visible);
        // The bar must not be counted among the list's items.
        Assert.Equal(rows, list.Items.Count);
    }

    [Fact]
    public void ASwitchFlipsOnClickAndAnInteractableSliderFollowsTheDrag()
    {
        var toggle = host.SceneLayer.AddChild(new Switch());
        toggle.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), toggle.Size);
        var slider = host.SceneLayer.AddChild(new Slider { Interactable = true, MaxValue = 100 });
        slider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 300), new Vector2(200, 20));
        var changes = new List<bool>();
        toggle.Changed += changes.Add;

        host.Click(toggle);
        host.Drag(new Vector2(110, 310), new Vector2(250, 310));

        Assert.Equal([true], changes);
        // The slider spans x from 100 to 300, so releasing at 250 gives (250 - 100) / 200 * 100 =
        // 75.
        Assert.Equal(75, slider.Value, 3);
    }

    /// <summary>
    /// The first number is the place along the track as a fraction. At 0.04 the raw value is 4,
    /// which is nearer to 0, and at 0.06 it is 6, nearer to 10.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.04f, 0f)]
    [InlineData(0.06f, 10f)]
    [InlineData(0.51f, 50f)]
    [InlineData(0.97f, 100f)]
    public void AClickOnASteppedSliderLandsOnTheNearestStop(float at, float expected)
    {
        // No row expects 30, so a click that did nothing would fail in all of them.
        var slider = AddSteppedSlider(value: 30);

        host.ClickAt(new Vector2(100 + (200 * at), 310));

        Assert.Equal(expected, slider.Value, 3);
    }

    [Fact]
    public void ADragOnASteppedSliderPassesOnlyThroughItsStops()
    {
        var slider = AddSteppedSlider(value: 0);
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        host.Drag(new Vector2(100, 310), new Vector2(233, 310), frames: 7);

        Assert.All(seen, value => Assert.Equal(0, value % 10, 3));
        // The drag ends at (233 - 100) / 200 = 66.5 percent, whose nearest stop is 70.
        Assert.Equal(70, slider.Value, 3);
    }

    [Fact]
    public void AFocusedSliderStepsWithTheArrowsFromStopToStopAndStaysWithinItsRange()
    {
        // 55 lies between two stops, so Right has to go to the next stop, 60, and not add a full
        // step to reach 65.
        var slider = AddSteppedSlider(value: 55);
        host.Focus.Focus(slider);

        host.PressKey(Key.Right);
        Assert.Equal(60, slider.Value, 3);
        host.PressKey(Key.Left);
        host.PressKey(Key.Left);
        Assert.Equal(40, slider.Value, 3);
        // Four presses are enough to get from 40 to 0; the other two must leave it there.
        for (var i = 0; i < 6; i++)
        {
            host.PressKey(Key.Left);
        }

        Assert.Equal(0, slider.Value, 3);
        // From 95 the first Right reaches the end of the range and the second must not pass it.
        slider.Value = 95;
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal(100, slider.Value, 3);

        // Shift+Right is not a slider's key, and a bar that only shows a value takes no keys at all.
        host.PressKey(Key.Left, KeyModifiers.Shift);
        Assert.Equal(100, slider.Value, 3);
        slider.Interactable = false;
        host.PressKey(Key.Left);
        Assert.Equal(100, slider.Value, 3);
    }

    [Fact]
    public void AKeyOfTheWholeGameFiresBeforeTheFocusedControlSeesIt()
    {
        var toggle = host.SceneLayer.AddChild(new Switch());
        toggle.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), toggle.Size);
        var fired = 0;
        // The focused switch flips on Enter, so the shortcut must take the Alt chord before the
        // switch can react to it.
        host.GlobalShortcuts.Add(Key.Enter, () => fired++, modifiers: KeyModifiers.Alt);
        host.Focus.Focus(toggle);

        host.PressKey(Key.Enter, KeyModifiers.Alt);
        Assert.Equal(1, fired);
        Assert.False(toggle.IsOn);

        // Without Alt the shortcut does not match, and the key goes on to the switch.
        host.PressKey(Key.Enter);
        Assert.Equal(1, fired);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void AKeyWithModifiersIsReadOnlyAsTheChordItIs()
    {
        var input = new InputState();
        input.AddKey(new KeyPress(Key.Enter, KeyModifiers.Alt));

        Assert.True(input.WasPressed(new KeyPress(Key.Enter, KeyModifiers.Alt)));
        // Modifiers must match exactly: one missing or one too many is a different chord.
        Assert.False(input.WasPressed(new KeyPress(Key.Enter)));
        Assert.False(input.WasPressed(new KeyPress(Key.Enter, KeyModifiers.Alt | KeyModifiers.Shift)));
        // Consume takes only the key, so it also uses up a press that came with modifiers.
        input.Consume(Key.Enter);
        Assert.False(input.WasPressed(new KeyPress(Key.Enter, KeyModifiers.Alt)));
    }

    [Fact]
    public void AHeadlessHostRemembersTheWindowsModeItWasAskedFor()
    {
        Assert.False(host.Fullscreen);

        host.Fullscreen = true;

        // The host passes the mode on to its backend, so it is the backend that is asked.
        Assert.True(host.Backend.Fullscreen);
        host.Fullscreen = false;
        Assert.False(host.Backend.Fullscreen);
    }

    [Fact]
    public void AListDrawsOnlyTheRowsInsideItAndLeavesNoClipOpen()
    {
        var list = host.SceneLayer.AddChild(new ScrollList());
        list.FillParent();
        for (var i = 0; i < 300; i++)
        {
            list.AddItem(new Label($"Row {i}") { Size = new Vector2(0, 32) });
        }

        // Recording must be on before the frame whose texts are examined.
        host.Backend.Canvas.RecordTexts = true;
        host.Step(100);

        Assert.Contains("Row 0", host.Backend.Canvas.DrawnTexts);
        Assert.Contains("Row 17", host.Backend.Canvas.DrawnTexts);
        Assert.DoesNotContain("Row 299", host.Backend.Canvas.DrawnTexts);
        // Far more than the list can scroll, so it stops at the bottom. "Row 0" is then missing
        // although it was drawn earlier, which shows that the record does not pile up over frames.
        host.Scroll(list, -1000);
        Assert.Contains("Row 299", host.Backend.Canvas.DrawnTexts);
        Assert.DoesNotContain("Row 0", host.Backend.Canvas.DrawnTexts);
    }

    [Theory]
    [InlineData("red")]
    [InlineData("green")]
    [InlineData("blue")]
    [InlineData("maroon")]
    [InlineData("#B22222")]
    [InlineData("#000000")]
    public void ATaggedColourReadsOnEitherCard(string tag)
    {
        var label = host.SceneLayer.AddChild(new Label($"<color={tag}>-635</color>"));
        label.FillParent();
        host.Backend.Canvas.RecordTexts = true;

        host.Step();

        // The label is one tagged run, so exactly one colour is expected; Single throws if there
        // are more or none.
        var drawn = host.Backend.Canvas.DrawnTextColors.Single();
        // Rows can lie on either card colour, so the same drawn colour must reach the contrast
        // limit against both.
        Assert.True(Color.ContrastRatio(drawn, Theme.Card) >= Theme.TextContrast, $"{drawn.ToHex()} on the card: {Color.ContrastRatio(drawn, Theme.Card):F2}");
        Assert.True(Color.ContrastRatio(drawn, Theme.CardAlternate) >= Theme.TextContrast, $"{drawn.ToHex()} on the other card: {Color.ContrastRatio(drawn, Theme.CardAlternate):F2}");
    }

    [Fact]
    public void ADarkTagColourIsDrawnBrighterUnlessTheLabelKeepsItExact()
    {
        var label = host.SceneLayer.AddChild(new Label("<color=#0000FF>Navy</color> <color=#FFA500>Gold</color>") { Color = Color.Hex("#101010") });
        label.FillParent();
        // A minimum of 0 turns brightening off for this label, so it serves as the counterpart to
        // the first one.
        var exact = host.SceneLayer.AddChild(new Label("<color=#0000FF>Paper</color>") { MinimumTagLuminance = 0 });
        exact.FillParent();
        host.Backend.Canvas.RecordTexts = true;

        host.Step();

        // Pairs text and colour by position, so both lists must grow together. Trim removes a
        // space drawn along with a word, and the words must differ or ToDictionary throws.
        var drawn = host.Backend.Canvas.DrawnTexts.Zip(host.Backend.Canvas.DrawnTextColors).ToDictionary(p => p.First.Trim(), p => p.Second);
        // The narrow upper bound fails a colour that is brightened more than the minimum demands.
        Assert.InRange(drawn["Navy"].Luminance(), Theme.MinimumTagLuminance, Theme.MinimumTagLuminance + 0.01f);
        // Full blue with equal red and green means the colour was moved towards white, so its hue
        // is kept.
        Assert.True(drawn["Navy"].B == 255 && drawn["Navy"].R == drawn["Navy"].G, $"the navy became {drawn["Navy"].ToHex()}");
        Assert.Equal(Color.Hex("#FFA500"), drawn["Gold"]);
        Assert.Equal(Color.Hex("#0000FF"), drawn["Paper"]);
    }

    [Fact]
    public void OnPaperATagColourIsDarkenedOnlyAsFarAsItMustToRead()
    {
        var paper = Color.Hex("#F2EBDD");
        // With Paper set, the colour is judged by its contrast with that background, and so may
        // have to become darker instead of brighter.
        var label = host.SceneLayer.AddChild(new Label("<color=#FFA500>Orange</color> <color=#1F5AA6>Blue</color>") { Paper = paper });
        label.FillParent();
        host.Backend.Canvas.RecordTexts = true;

        host.Step();

        var drawn = host.Backend.Canvas.DrawnTexts.Zip(host.Backend.Canvas.DrawnTextColors).ToDictionary(p => p.First.Trim(), p => p.Second);
        var orange = drawn["Orange"];
        Assert.InRange(Color.ContrastRatio(orange, paper), Theme.TextContrast, Theme.TextContrast + 0.3f);
        // 0xA5 is the green of the tag's own colour. Less green, no blue and more red than green
        // describe the same hue, only darker.
        Assert.True(orange.B == 0 && orange.R > orange.G && orange.G < 0xA5, $"the orange became {orange.ToHex()}, not a darker orange");
        // This blue already reads on the paper, so it must come out unchanged.
        Assert.Equal(Color.Hex("#1F5AA6"), drawn["Blue"]);
    }

    private (Button Button, Func<int> Clicks) AddButton(Vector2 position)
    {
        var button = host.SceneLayer.AddChild(new Button("Press"));
        button.Place(Anchors.TopLeft, Anchors.TopLeft, position, new Vector2(200, 48));
        var clicks = 0;
        button.Clicked += () => clicks++;
        // Returns a function because the count changes after this method ends; a plain number
        // would stay at 0.
        return (button, () => clicks);
    }

    private Slider AddSteppedSlider(float value)
    {
        var slider = host.SceneLayer.AddChild(new Slider { Interactable = true, MaxValue = 100, Step = 10, TrackHeight = 8, Value = value });
        // Spans x from 100 to 300 with its middle at y 310, which is where the tests click. Over a
        // range of 100, one pixel is worth half a unit.
        slider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 300), new Vector2(200, 20));
        return slider;
    }

    private TextInput AddInput(int maxLength)
    {
        var input = host.SceneLayer.AddChild(new TextInput { MaxLength = maxLength });
        // Places the field but does not focus it; a test has to click it or move the focus before
        // typing.
        input.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 400), new Vector2(300, 44));
        return input;
    }
}
