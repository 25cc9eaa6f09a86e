/*
 * Tests the shared widgets on a headless host: pager, flat button, delta bar, message dialog and
 * closable overlay. Each test builds its widget under the host's scene layer, drives it with
 * clicks, key presses or time steps, and then reads the widget's state. The constructor registers
 * the text tables first, so they are there before any widget is built. BuildPager and AddOverlay
 * do the longer set-ups, and the two nested classes supply fixed answers for abstract or
 * overridable members.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Nodes;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests;

public class CommonWidgetTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The host comes from a field initializer, which runs before this constructor, so its Services
    /// and log can be used here. Settings live in memory only.
    /// </summary>
    public CommonWidgetTests() => host.Services.Add(LocalizationManager.FromShippedTables(new MemorySettingsStore(), host.Log));

    /// <summary>
    /// A button is shown only if there is a page on its side. Zero pages or one page show none;
    /// with three pages, one click leads to the middle page with both, and two clicks to the last
    /// with only the previous button.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    public void APagerShowsOnlyTheCurrentPageAndTheButtonsThatStayInRange(int pages, int clicksOnNext, bool previousShown, bool nextShown)
    {
        var pager = BuildPager(pages);
        for (var i = 0; i < clicksOnNext; i++)
        {
            host.Click(pager.NextPageButton!);
        }

        Assert.Equal(clicksOnNext, pager.CurrentPage);
        Assert.Equal(previousShown, pager.PrevPageButton!.Visible);
        Assert.Equal(nextShown, pager.NextPageButton!.Visible);
        // CurrentPage is 0 even without pages, so the empty pager needs its own expectation: no
        // visible index at all.
        Assert.Equal(pages == 0 ? [] : [clicksOnNext], pager.Pages.Select((p, i) => (p, i)).Where(x => x.p.Visible).Select(x => x.i));
    }

    [Fact]
    public void APagerGoesBackAndResets()
    {
        var pager = BuildPager(3);
        // The clicks lead from page 0 to 1, 2 and back to 1, so the reset starts from a page other
        // than the first.
        host.Click(pager.NextPageButton!);
        host.Click(pager.NextPageButton!);
        host.Click(pager.PrevPageButton!);
        Assert.Equal(1, pager.CurrentPage);

        pager.ResetPages();

        Assert.Equal(0, pager.CurrentPage);
        Assert.True(pager.Pages[0].Visible);
        Assert.False(pager.PrevPageButton!.Visible);
    }

    /// <summary>
    /// The mark needs both conditions: the button is interactable and not yet viewed. A disabled
    /// button stays unmarked even if nobody has viewed it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    public void AFlatButtonIsEnabledWhenInteractableAndMarkedUntilViewed(bool interactable, bool viewed, bool enabled, bool marked)
    {
        var tile = host.SceneLayer.AddChild(new FlatTile("Mail", null));
        var flat = tile.AddComponent(new ScriptedFlatButton(interactable, viewed) { Notification = tile.Badge });

        // One step lets the component update the button and the badge before they are read.
        host.Step();

        Assert.Equal(enabled, flat.Button.Interactable);
        Assert.Equal(marked, tile.Badge.Visible);
    }

    /// <summary>
    /// The initial bar shows the smaller of the old and new value, the gain bar the new value and
    /// the loss bar the old one. 80 + 30 is cut at the maximum, so the gain bar shows 100; 20 - 30
    /// is cut at 0, so the initial bar is 0 and the loss bar 20.
    /// </summary>
    [Theory]
    [InlineData(80, 30, 100, 80, 100, 0)]
    [InlineData(80, 10, 100, 80, 90, 0)]
    [InlineData(20, -30, 100, 0, 0, 20)]
    [InlineData(50, -20, 100, 30, 0, 50)]
    public void TheDeltaBarShowsTheValueBeforeAndTheGainOrLoss(int init, int delta, int max, float initial, float gain, float loss)
    {
        var bar = DeltaSlider.Create(host.SceneLayer, new Vector2(300, 16));

        bar.SetValue(init, delta, max);

        Assert.Equal(initial, bar.InitSlider.Value);
        Assert.Equal(gain, bar.PositiveDeltaSlider.Value);
        Assert.Equal(loss, bar.NegativeDeltaSlider.Value);
        Assert.All([bar.InitSlider, bar.PositiveDeltaSlider, bar.NegativeDeltaSlider], s => Assert.Equal(max, s.MaxValue));
    }

    [Fact]
    public void ADeltaOfZeroMovesOnlyTheInitialBar()
    {
        var bar = DeltaSlider.Create(host.SceneLayer, new Vector2(300, 16));
        bar.SetValue(80, 30, 100);

        bar.SetValue(40, 0, 200);

        Assert.Equal(40, bar.InitSlider.Value);
        // The 100 is left from the first call (80 + 30, cut at 100). A delta of zero does not
        // touch the value, yet the new maximum of 200 still reaches this bar.
        Assert.Equal(100, bar.PositiveDeltaSlider.Value);
        Assert.Equal(200, bar.PositiveDeltaSlider.MaxValue);
    }

    [Fact]
    public void ADialogShowsHidesOnCancelAndRunsItsWorkOnlyOnOk()
    {
        var dialog = MessageDialog.Create(host.SceneLayer, "Dialog", "QUIT_CONFIRM_TITLE", "QUIT_CONFIRM_TEXT", "MENU_QUIT", "BUTTON_CANCEL");
        var confirmed = 0;
        dialog.Confirmed += () => confirmed++;
        Assert.False(dialog.IsOpen);

        dialog.Show();
        host.Click(dialog.CancelButton);
        Assert.False(dialog.IsOpen);

        dialog.Show();
        host.Step(3);
        host.PressKey(Key.Escape);
        Assert.False(dialog.IsOpen);

        dialog.Show();
        host.PressKey(Key.Enter);
        Assert.False(dialog.IsOpen);
        // The dialog was opened three times, but neither Cancel nor Escape raised Confirmed; only
        // Enter did.
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void AnOverlayFadesInAndEscClosesOnlyTheTopmostOne()
    {
        var lower = AddOverlay("Lower");
        var upper = AddOverlay("Upper");
        lower.Show();
        upper.Show();
        // Show makes the overlay active at once but leaves it transparent; the opacity rises only
        // as time passes.
        Assert.Equal(0, upper.Overlay.Opacity);

        host.StepSeconds(OverlayCanvas.FadeSeconds);
        Assert.Equal(1, upper.Overlay.Opacity);

        // One key press must close one overlay. If it reached both, the lower one would already be
        // inactive at the check below.
        host.PressKey(Key.Escape);
        Assert.False(upper.IsActive());
        Assert.True(lower.IsActive());
        host.PressKey(Key.Escape);
        Assert.False(lower.IsActive());
    }

    private ClosableOverlay AddOverlay(string name)
    {
        var frame = host.SceneLayer.AddChild(new OverlayFrame(name, name, new Vector2(400, 300)) { Visible = false });
        return frame.AddComponent(new ClosableOverlay { Overlay = frame });
    }

    /// <summary>
    /// The buttons get a real size in opposite corners, so a simulated click hits just the one it
    /// is meant for. Pages and buttons are set before AddComponent, so the pager is complete when
    /// it joins its node.
    /// </summary>
    private PageController BuildPager(int pages)
    {
        var root = host.SceneLayer.AddChild(new Node("Pager"));
        root.FillParent();
        var pager = new PageController
        {
            PrevPageButton = root.AddChild(new Button("Prev")),
            NextPageButton = root.AddChild(new Button("Next")),
        };
        pager.PrevPageButton.Place(Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, new Vector2(100, 40));
        pager.NextPageButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(100, 40));
        for (var i = 0; i < pages; i++)
        {
            pager.Pages.Add(root.AddChild(new Node($"Page{i}")));
        }

        root.AddComponent(pager);
        return pager;
    }

    private sealed class ScriptedFlatButton(bool interactable, bool viewed) : FlatButton
    {
        public override bool IsInteractable() => interactable;

        public override bool IsViewed() => viewed;
    }

    /// <summary>
    /// Escape closes an overlay of this type only because the property is overridden to return
    /// true.
    /// </summary>
    private sealed class ClosableOverlay : OverlayCanvas
    {
        protected override bool ClosesOnEscape => true;
    }
}
