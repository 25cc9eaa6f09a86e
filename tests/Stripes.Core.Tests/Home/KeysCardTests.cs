/*
 * Checks the card that lists the game's keys from two sides: how it behaves as a modal over scenes
 * and a running match, and whether its content matches the GameKeys list. Most tests start from
 * Open, which gives a headless game in a named scene; the match test uses MatchDayRig, and the
 * control test places bare widgets on a host of its own. Keys are sent through the host, so they
 * take the same route past the modal and the focus as a player's. The card is a service of the
 * host, not a node looked up in the scene.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.Tests.Referee;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

/// <summary>The list of keys: F1 anywhere, Esc to close, every key the game answers on it, and a match that waits while it is read.</summary>
public sealed class KeysCardTests
{
    public static TheoryData<string> Scenes => new(SceneNames.MainMenu, SceneNames.Settings, SceneNames.Credits, SceneNames.MatchDay);

    /// <summary>Each key that a control of the engine answers itself, rather than a screen of the game reading it from the list.</summary>
    public static TheoryData<string, int> ControlKeys()
    {
        // A row holds the text key and the position of one key, and the test looks the shortcut up
        // again from these. A shortcut with two keys gives two rows, with index 0 and 1, so a
        // failure points at a single key.
        var data = new TheoryData<string, int>();
        foreach (var shortcut in GameKeys.All.Where(s => s.Place == ShortcutPlace.Fields || s == GameKeys.NextButton || s == GameKeys.PressButton))
        {
            for (var i = 0; i < shortcut.Keys.Count; i++)
            {
                data.Add(shortcut.TextKey, i);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void F1OpensTheCardOverAnySceneAndEscClosesOnlyTheCard(string scene)
    {
        var host = Open(scene);
        var card = host.Services.Get<KeysCard>();
        // Remembered rather than taken to be null, so the check after Esc holds whatever modal the
        // scene itself has on top.
        var topBefore = host.TopModal;

        host.PressKey(Key.F1);
        host.Step(2);

        Assert.True(card.IsActive());
        Assert.Same(card.Frame, host.TopModal);
        host.PressKey(Key.Escape);
        host.Step(2);

        // The Esc was the card's: no quit question, no pause, no leaving the screen.
        Assert.False(card.IsActive());
        Assert.Equal(scene, host.Scenes.Current!.Name);
        Assert.Same(topBefore, host.TopModal);
    }

    [Fact]
    public void TheKeysButtonOfTheSettingsOpensTheCardAndF1ClosesItAgainGivingTheFocusBack()
    {
        var host = Open(SceneNames.Settings);
        var card = host.Services.Get<KeysCard>();
        var keys = host.Scenes.Current!.Root.Find<Button>("KeysButton")!;

        host.Click(keys);
        Assert.True(card.IsActive());
        // Opening moves the focus to the Close button. That is why Enter closes the card further
        // down, and why closing has to hand the focus back to the button that opened it.
        Assert.Same(card.CloseButton, host.Focus.Focused);

        host.PressKey(Key.F1);
        Assert.False(card.IsActive());
        Assert.Same(keys, host.Focus.Focused);

        // Enter on the card's Close button closes it, and presses nothing under it.
        host.PressKey(Key.F1);
        host.PressKey(Key.Enter);
        Assert.False(card.IsActive());
        // Still in the settings: the Enter that closed the card did not also act on the screen
        // below.
        Assert.Equal(SceneNames.Settings, host.Scenes.Current!.Name);
    }

    [Fact]
    public void AMatchWaitsWhileTheCardIsOpenAndNoKeyReachesItUnderTheCard()
    {
        var rig = new MatchDayRig();
        var host = rig.Host;
        var card = host.Services.Get<KeysCard>();
        host.PressKey(Key.F1);

        // Space must not start the match while the card is on top, even after 30 frames.
        host.PressKey(Key.Space);
        host.Step(30);
        Assert.False(rig.Status.GameStarted);

        // The card has to be closed before the match is started, as it would otherwise hold the
        // clock at zero.
        host.PressKey(Key.Escape);
        rig.Controller.StartGame();
        host.Step(120);
        var clock = (rig.Clock.Minutes, rig.Clock.Seconds);
        // Proves that the clock runs at all; without this, the equality check under the open card
        // would also pass for a clock that never moves.
        Assert.NotEqual((0, 0), clock);

        host.PressKey(Key.F1);
        // P and F are pressed under the card. The pause flag and the number of updates per frame
        // must both stay as they were, so the clock stands still because of the card and not
        // because one of these keys got through.
        host.PressKey(Key.P);
        host.PressKey(Key.F);
        host.Step(240);
        Assert.Equal(clock, (rig.Clock.Minutes, rig.Clock.Seconds));
        Assert.False(rig.Status.GamePaused);
        Assert.Equal(1, host.UpdatesPerFrame);

        host.Click(card.CloseButton);
        // After closing, the clock moves again without any resume step, since the match was never
        // put into its own paused state.
        host.Step(120);
        Assert.NotEqual(clock, (rig.Clock.Minutes, rig.Clock.Seconds));
    }

    [Theory]
    [InlineData(LanguageKind.English)]
    [InlineData(LanguageKind.Russian)]
    public void TheCardShowsEveryShortcutInThePlayersLanguageWithEachOfItsKeys(LanguageKind language)
    {
        var host = Open(SceneNames.MainMenu);
        var localization = host.Services.Get<LocalizationManager>();
        localization.ChangeLanguage(language);
        var card = host.Services.Get<KeysCard>();

        card.Show();
        host.Step(2);

        // Both sides are sorted because the order of dictionary keys is not part of the contract.
        // The comparison fails for a shortcut missing from the card as well as for a row that no
        // shortcut backs.
        Assert.Equal(GameKeys.All.Select(s => s.TextKey).Order(), card.Descriptions.Keys.Order());
        foreach (var shortcut in GameKeys.All)
        {
            Assert.Equal(localization.GetText(shortcut.TextKey), card.Descriptions[shortcut.TextKey].Text);
            // Caps are compared in sequence, so they must follow the order of the shortcut's keys,
            // one cap per key.
            Assert.Equal(shortcut.Keys.Select(k => KeyNames.Of(k, localization)), card.Caps[shortcut.TextKey].Select(c => c.Text));
        }

        // The space bar is named by a translated word, while "Alt+Enter" is expected to read the
        // same in both languages.
        Assert.Contains(card.Caps[GameKeys.StartOrCall.TextKey], c => c.Text == localization.GetText("KEY_SPACE"));
        Assert.Contains(card.Caps[GameKeys.Fullscreen.TextKey], c => c.Text == "Alt+Enter");
    }

    [Theory]
    [InlineData(LanguageKind.English)]
    [InlineData(LanguageKind.Russian)]
    public void TheCardFitsTheCanvasAndNoRowOverlapsAnotherOrItsFooter(LanguageKind language)
    {
        var host = Open(SceneNames.MainMenu);
        host.Services.Get<LocalizationManager>().ChangeLanguage(language);
        var card = host.Services.Get<KeysCard>();
        card.Show();
        host.Step(2);
        // World rectangles are read below, so the layout is brought up to date after the language
        // change and the opening of the card.
        host.UpdateLayout();

        var canvas = new Stripes.Engine.Graphics.Rect(0, 0, CanvasSize.Width, CanvasSize.Height);
        var rows = card.Descriptions.Values.Select(d => d.Parent!.WorldRect).ToList();
        // A rectangle that equals its own intersection with another lies wholly inside it. The
        // same test is used for the rows within the card.
        Assert.Equal(card.Frame.Card.WorldRect, canvas.Intersect(card.Frame.Card.WorldRect));
        var hint = card.Frame.Find<Label>("KeysHint")!.WorldRect;
        foreach (var row in rows)
        {
            Assert.Equal(row, card.Frame.Card.WorldRect.Intersect(row));
            Assert.True(row.Bottom <= hint.Y && row.Bottom <= card.CloseButton.WorldRect.Y, $"a row reaches {row.Bottom}, the footer starts at {hint.Y}");
            // Rows may share an edge; the 0.01 absorbs rounding in their positions.
            Assert.All(rows.Where(other => other != row), other => Assert.True(row.Intersect(other).Height <= 0.01f, $"rows at {row} and {other} overlap"));
        }

        // Every description fits its row, however many lines it takes.
        foreach (var description in card.Descriptions.Values)
        {
            // Measures the wrapped text against the height its label was given, with half a unit
            // of tolerance. A longer translation that wraps onto one more line than the row can
            // hold fails here.
            Assert.True(description.GetLayout(host.TextMeasurer).Height <= description.WorldRect.Height + 0.5f, $"'{description.Text}' is cut");
        }
    }

    /// <summary>
    /// Sends one key to the kind of control it is listed for and expects the host to report it as
    /// consumed. The slider, the button and the focus are also checked for an effect; for text
    /// field keys, consumption is the whole check.
    /// </summary>
    [Theory]
    [MemberData(nameof(ControlKeys))]
    public void EveryKeyTheCardNamesForAControlIsTakenByThatControl(string textKey, int index)
    {
        var shortcut = GameKeys.All.Single(s => s.TextKey == textKey);
        var key = shortcut.Keys[index];
        var host = new HeadlessHost();
        TestGame.Install(host);
        var layer = host.SceneLayer;
        var text = layer.AddChild(new TextInput("Field") { Text = "Referee" });
        text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 100), new Vector2(300, 44));
        // Starting in the middle of 0 to 100 leaves room both ways, so a key that lowers the value
        // and one that raises it both move it off 50.
        var slider = layer.AddChild(new Slider("Slider") { Interactable = true, MaxValue = 100, Step = 10, Value = 50 });
        slider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 200), new Vector2(200, 24));
        var button = layer.AddChild(new Button("Press", "Button"));
        button.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 300), new Vector2(200, 48));
        var pressed = 0;
        button.Clicked += () => pressed++;
        // The next-button key starts with nothing focused, so that any focus afterwards must come
        // from that key. Shortcuts not named here are the text field ones and get the field.
        Node? focused = shortcut == GameKeys.MoveSlider ? slider
            : shortcut == GameKeys.PressButton ? button
            : shortcut == GameKeys.NextButton ? null
            : text;
        host.Focus.Focus(focused);
        host.Step();

        host.PressKey(key.Key, key.Modifiers);

        Assert.True(host.Input.IsConsumed(key.Key), $"{KeyNames.Of(key, host.Services.Get<LocalizationManager>())} was left to nobody");
        if (shortcut == GameKeys.MoveSlider)
        {
            Assert.NotEqual(50, slider.Value);
        }
        else if (shortcut == GameKeys.PressButton)
        {
            Assert.Equal(1, pressed);
        }
        else if (shortcut == GameKeys.NextButton)
        {
            Assert.NotNull(host.Focus.Focused);
        }
    }

    /// <summary>
    /// Compares whole lists, so a second key added to the card's entry alone would fail as well.
    /// </summary>
    [Fact]
    public void TheScreenshotKeyOnTheCardIsTheOneTheWindowAnswers() =>
        Assert.Equal([WindowKeys.Screenshot], GameKeys.Screenshot.Keys);

    /// <summary>
    /// Drawing is switched off on the backend before the game is installed, as these tests read
    /// state and layout only. Two frames are run after loading, before a test touches the scene.
    /// </summary>
    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost();
        host.Backend.Draw = false;
        TestGame.Install(host);
        host.Scenes.Load(scene);
        host.Step(2);
        return host;
    }
}
