using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Replay;

/// <summary>
/// Plays the recorded seconds before a stoppage back on the rink at half speed, with the players of the
/// episode marked, while the screen that asked for it steps aside: its card hides and a bar along the bottom
/// tells what is shown and stops it (Esc, R or its button). The live figures are hidden, never moved.
/// </summary>
public sealed class EpisodeReplay : Component
{
    public const float Speed = 0.5f;
    public static readonly Vector2 BarSize = new(1264, 104);
    private const float StopWidth = 220;
    private ReplayRecorder recorder = null!;
    private ReplayView view = null!;
    private Node liveFigures = null!;
    private LocalizationManager localization = null!;
    private Panel progressFill = null!;
    private OverlayFrame? shownOver;
    private Color overFill;
    private float liveOpacity;
    private Node? focusAfter;
    private Node? borrowed;
    private (Node Parent, Vector2 Anchor, Vector2 Pivot, Vector2 Position) borrowedHome;
    private int start;
    private int end;
    private int segment;

    public Panel Bar { get; private set; } = null!;

    public Label TitleLabel { get; private set; } = null!;

    public Label MarkedLabel { get; private set; } = null!;

    public Button StopButton { get; private set; } = null!;

    /// <summary>Where the asking screen's own buttons stand while it is hidden (the goal review's allow and cancel).</summary>
    public Node ActionsSlot { get; private set; } = null!;

    public ReplayView View => view;

    public bool IsPlaying { get; private set; }

    /// <summary>The moment shown, on the recorder's clock of play.</summary>
    public float PlaybackTime { get; private set; }

    public float StartTime { get; private set; }

    public float EndTime { get; private set; }

    /// <summary>There is play recorded to show.</summary>
    public bool CanPlay => recorder.Recording.Count >= 2;

    /// <summary>Builds the bar over every overlay (it must lie on top of the screen that asks for a replay).</summary>
    public static EpisodeReplay Create(Node overlays, ReplayRecorder recorder, ReplayView view, Node liveFigures)
    {
        var bar = overlays.AddChild(new Panel("ReplayBar") { Fill = Palette.PanelSolid, Radius = 14, Border = Palette.Divider, BorderThickness = 1.5f, BlocksPointer = true, IsModal = true, Visible = false });
        bar.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -8), BarSize);
        var replay = bar.AddComponent(new EpisodeReplay { recorder = recorder, view = view, liveFigures = liveFigures, Bar = bar });
        replay.StopButton = bar.AddChild(new Button(string.Empty, "StopReplayButton") { Fill = Palette.CardAlternate }).Localize("REPLAY_STOP");
        replay.StopButton.Place(Anchors.Right, Anchors.Right, new Vector2(-20, 0), new Vector2(StopWidth, 48));
        replay.StopButton.Clicked += replay.Stop;
        replay.ActionsSlot = bar.AddChild(new Node("ActionsSlot"));
        replay.TitleLabel = bar.AddChild(new Label(string.Empty, Theme.BodyText, "ReplayTitle") { Style = FontStyle.Bold, Wrap = false });
        replay.MarkedLabel = bar.AddChild(new Label(string.Empty, Theme.SmallText, "ReplayMarked") { Color = Palette.Gold, VerticalAlign = VerticalAlign.Top });
        var track = bar.AddChild(new Panel("ReplayProgress") { Fill = Palette.Divider, Radius = 3, BlocksPointer = false });
        replay.progressFill = track.AddChild(new Panel("ReplayProgressFill") { Fill = Palette.Accent, Radius = 3, BlocksPointer = false });
        replay.LayOut(BarSize.X - StopWidth - 60, compact: false);
        return replay;
    }

    /// <summary>
    /// Shows the last seconds recorded, marking the given players, with <paramref name="over"/> hidden meanwhile;
    /// <paramref name="actions"/>, when given, stands in the bar until the replay ends. Nothing recorded, nothing shown.
    /// </summary>
    public void Play(string titleKey, IReadOnlyCollection<Player> marked, OverlayFrame over, Node? actions = null, Node? focusAfterwards = null)
    {
        Stop();
        var recording = recorder.Recording;
        if (!CanPlay)
        {
            return;
        }

        end = recording.Count - 1;
        start = Math.Min(recording.StartOf(ReplayRecorder.Seconds), end - 1);
        segment = start;
        StartTime = recording.TimeAt(start);
        EndTime = recording.TimeAt(end);
        PlaybackTime = StartTime;
        IsPlaying = true;

        shownOver = over;
        overFill = over.Fill;
        over.Fill = Color.Transparent;
        over.Card.Visible = false;
        liveOpacity = liveFigures.Opacity;
        liveFigures.Opacity = 0;
        view.Open();
        view.Mark(marked);
        TitleLabel.Text = localization.GetText(titleKey);
        MarkedLabel.Text = localization.GetText("REPLAY_MARKED", string.Join(", ", marked.Select(p => "#" + p.Number.ToString(CultureInfo.InvariantCulture) + " " + localization.PersonName(p.Name))));
        MarkedLabel.Visible = marked.Count > 0;
        Borrow(actions);
        focusAfter = focusAfterwards;
        Bar.Visible = true;
        Host.Focus.Focus(StopButton);
        ShowMoment();
    }

    /// <summary>Ends the replay at once and puts everything back as it was.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Bar.Visible = false;
        view.Close();
        liveFigures.Opacity = liveOpacity;
        if (shownOver is { } over)
        {
            over.Fill = overFill;
            over.Card.Visible = true;
        }

        shownOver = null;
        GiveBack();
        if (focusAfter is { } node && node.IsVisibleInTree)
        {
            Host.Focus.Focus(node);
        }
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    protected override void Update(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        // The screen that asked closed (its call is made): the replay goes with it.
        if (shownOver is not { Visible: true })
        {
            Stop();
            return;
        }

        var input = Host.Input;
        if (GameKeys.StopReplay.WasPressed(input))
        {
            GameKeys.StopReplay.Consume(input);
            Stop();
            return;
        }

        PlaybackTime = MathF.Min(EndTime, PlaybackTime + (deltaTime * Speed));
        ShowMoment();
        if (PlaybackTime >= EndTime)
        {
            Stop();
        }
    }

    private void ShowMoment()
    {
        var recording = recorder.Recording;
        while (segment + 1 < end && recording.TimeAt(segment + 1) <= PlaybackTime)
        {
            segment++;
        }

        var from = recording.TimeAt(segment);
        var span = recording.TimeAt(segment + 1) - from;
        var t = span > 0 ? Math.Clamp((PlaybackTime - from) / span, 0f, 1f) : 1f;
        view.Show(recording.FiguresAt(segment), recording.FiguresAt(segment + 1), t);
        var share = EndTime > StartTime ? (PlaybackTime - StartTime) / (EndTime - StartTime) : 1f;
        var track = progressFill.Parent!;
        progressFill.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(track.Size.X * share, track.Size.Y));
    }

    /// <summary>Brings the asking screen's buttons into the bar, between the text and the stop button.</summary>
    private void Borrow(Node? actions)
    {
        borrowed = actions;
        var slotWidth = actions?.Size.X ?? 0;
        LayOut(BarSize.X - StopWidth - 60 - (slotWidth > 0 ? slotWidth + 20 : 0), compact: actions is not null);
        if (actions is null)
        {
            return;
        }

        borrowedHome = (actions.Parent!, actions.Anchor, actions.Pivot, actions.Position);
        ActionsSlot.Place(Anchors.Right, Anchors.Right, new Vector2(-(StopWidth + 40), 0), actions.Size);
        actions.Reparent(ActionsSlot);
        actions.Place(Anchors.Center, Anchors.Center, Vector2.Zero, actions.Size);
    }

    private void GiveBack()
    {
        if (borrowed is not { } actions)
        {
            return;
        }

        borrowed = null;
        var (parent, anchor, pivot, position) = borrowedHome;
        actions.Reparent(parent);
        actions.Place(anchor, pivot, position, actions.Size);
    }

    /// <summary>Beside the borrowed buttons the column is narrow: the title in small print over two lines.</summary>
    private void LayOut(float textWidth, bool compact)
    {
        TitleLabel.FontSize = compact ? Theme.SmallText : Theme.BodyText;
        TitleLabel.Wrap = compact;
        TitleLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 10), new Vector2(textWidth, compact ? 40 : 28));
        MarkedLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, compact ? 52 : 42), new Vector2(textWidth, compact ? 20 : 36));
        var track = progressFill.Parent!;
        track.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(20, -12), new Vector2(textWidth, 6));
    }
}
