/*
 * Builds the node tree of the press room and hands its widgets to an InterviewSceneController,
 * which runs the screen from then on. Build only lays out: captions that depend on the interview
 * start empty, and the question and result panels start hidden. The controller opens one of these
 * panels at a time, so both hang directly under the root. Siblings are added from back to front:
 * room, referee, table, then the panels.
 */
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Audio;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Scenes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Press;

/// <summary>The press room after a match: the referee at the table, the reporter and the question, two answers, then the result.</summary>
public static class InterviewScene
{
    /// <summary>The size of the referee's picture at the press table.</summary>
    public const float SeatSize = 290;

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = scene.Host.Sprites.Find(PressSprites.Room) });
        background.FillParent();
        // The controller joins the root before the widgets exist and gets them through its
        // properties below. Its Awake subscribes to the three buttons, so Build has to assign them
        // before Awake runs.
        var controller = root.AddComponent(new InterviewSceneController());

        // The referee sits between the sponsor wall and the press table; the question and the answers stand
        // on solid cards over the room.
        controller.PlayerIcon = root.AddChild(new Image("PlayerIcon") { BlocksPointer = false });
        // The left edge is 640 - 290 / 2 = 495, which centres the picture on x = 640. Its bottom
        // edge lands 16 units below TableTop, so the table, added next, covers the cut of the
        // picture.
        controller.PlayerIcon.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(640 - (SeatSize / 2), PressSprites.TableTop - SeatSize + 16), new Vector2(SeatSize, SeatSize));
        var table = root.AddChild(new Image("Table") { PreserveAspect = false, BlocksPointer = false, Sprite = scene.Host.Sprites.Find(PressSprites.Table) });
        table.FillParent();
        // Hidden until the controller's Start has filled in a question; without an interview it is
        // never opened on the way home.
        var panel = root.AddChild(new Node("InterviewPanel") { Visible = false });
        panel.FillParent();

        var card = panel.AddChild(new Panel("QuestionCard") { Fill = Palette.PanelSolid, Radius = 14, Border = Palette.Divider, BorderThickness = 1.5f, BlocksPointer = false });
        card.Place(Anchors.Top, Anchors.Top, new Vector2(0, 20), new Vector2(1000, 168));
        var title = card.AddChild(new Label(string.Empty, Theme.CardTitle, "Title") { Wrap = false, Style = FontStyle.Bold }).Localize("INTERVIEW_TITLE");
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, 14), new Vector2(944, 32));
        controller.Reporter = card.AddChild(new Label(string.Empty, Theme.SmallText, "Reporter") { Wrap = false, Color = Palette.Accent, Style = FontStyle.Bold });
        controller.Reporter.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, 50), new Vector2(944, 22));
        controller.Text = card.AddChild(new Label(string.Empty, 22, "Text") { VerticalAlign = VerticalAlign.Top });
        // The rows of the card must not overlap: title 14 to 46, reporter 50 to 72, question 78 to
        // 158, within a height of 168.
        controller.Text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, 78), new Vector2(944, 80));
        var answers = panel.AddChild(new Node("Answers"));
        // The row is 952 wide and each answer 456, which leaves a gap of 40 between the two.
        answers.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -36), new Vector2(952, 110));
        controller.LeftButton = AddAnswer(answers, "LeftButton", Anchors.BottomLeft);
        controller.RightButton = AddAnswer(answers, "RightButton", Anchors.BottomRight);
        controller.InterviewPanel = panel;

        // Built hidden and beside the question panel, not inside it, so that hiding the question
        // after an answer leaves the result visible.
        var result = root.AddChild(new OverlayFrame("InterviewResultPanel", string.Empty, new Vector2(640, 340)) { Visible = false });
        result.Title.Localize("INTERVIEW_RESULT_TITLE");
        var text = result.Body.AddChild(new Label(string.Empty, Theme.BodyText, "ResultText") { VerticalAlign = VerticalAlign.Top, Color = Palette.TextSecondary }).Localize("INTERVIEW_RESULT_TEXT");
        text.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(592, 56));
        var delta = result.Body.AddChild(new Panel("SubscribersDeltaPanel") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        delta.Place(Anchors.Top, Anchors.Top, new Vector2(0, 70), new Vector2(592, 70));
        controller.SubscribersDeltaText = delta.AddChild(new Label(string.Empty, Theme.CardTitle, "SubscribersDeltaText") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold });
        controller.SubscribersDeltaText.FillParent();
        controller.SubscribersDeltaPanel = delta;
        // Shares its place with the delta panel (80 to 130 against 70 to 140), so only one of them
        // may be visible; UpdateSubscribersDeltaPanel switches both together.
        controller.NoChangeText = result.Body.AddChild(new Label(string.Empty, Theme.BodyText, "NoChangeText") { Align = TextAlign.Center, Visible = false }).Localize("INTERVIEW_NO_CHANGE");
        controller.NoChangeText.Place(Anchors.Top, Anchors.Top, new Vector2(0, 80), new Vector2(592, 50));
        controller.HomeButton = result.Body.AddChild(new Button(string.Empty, "HomeButton")).Localize("BUTTON_CONTINUE");
        controller.HomeButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        controller.InterviewResultPanel = result;
        AudioController.AddTo(scene);
        SceneLoader.AddTo(scene);
    }

    /// <summary>
    /// Makes one answer button in the given corner of the row. The caption wraps, so a long answer
    /// can run over several lines, and it stays empty until DoGenerate sets it.
    /// </summary>
    private static Button AddAnswer(Node body, string name, Vector2 anchor)
    {
        var button = body.AddChild(new Button(string.Empty, name) { Fill = Palette.Card, Border = Palette.Accent });
        button.Caption.Wrap = true;
        button.Caption.FontSize = Theme.BodyText;
        button.Place(anchor, anchor, Vector2.Zero, new Vector2(456, 110));
        return button;
    }
}
