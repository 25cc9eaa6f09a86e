/*
 * Builds the node tree of the interview screen and hands the parts that change to an
 * InterviewSceneController. Build puts a picture and a shade on the root, then two overlay frames
 * that both start hidden: one for the question and one for the result. The labels and answer
 * buttons start empty, since the controller writes their texts once it knows the topic. Nothing
 * here decides which frame is seen; the controller does that in Start and after an answer.
 */
using System.Numerics;
using Core.Art;
using Core.Audio;
using Core.Localization;
using Core.SaveFile;
using Core.UI;
using Core.UI.Widgets;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Scenes;
using Engine.Text;
using Engine.Widgets;

namespace Core;

/// <summary>The press zone after a match: the referee's portrait, the reporter and the question, two answers, then the result.</summary>
public static class InterviewScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var data = scene.Services.Get<GameDataController>().Data;
        // The picture depends on the referee's level at the moment the scene is built: level 1
        // asks for background 3, levels 2 and 3 for 4, and any other level for 2.
        var background = root.AddChild(new Image("Background") { PreserveAspect = false, Sprite = scene.Host.Sprites.Find(MatchBackgroundSprites.Background(PictureFor(data))) });
        background.FillParent();
        root.AddChild(new Panel("Shade") { Fill = Palette.Backdrop, BlocksPointer = false }).FillParent();
        // The controller is added before the widgets exist, so each property must be assigned
        // further down before its Awake runs, because Awake subscribes to the three buttons.
        var controller = root.AddComponent(new InterviewSceneController());

        // Stays hidden until the controller finds an interview in the save; without one the player
        // is sent home and the empty frame is not shown.
        var panel = root.AddChild(new OverlayFrame("InterviewPanel", string.Empty, new Vector2(980, 560)) { Visible = false, Fill = Color.Transparent });
        panel.Title.Localize("INTERVIEW_TITLE");
        var portrait = panel.Body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 16, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(220, 220));
        controller.PlayerIcon = portrait.AddChild(new Image("PlayerIcon"));
        controller.PlayerIcon.FillParent(new Insets(12, 12, 12, 12));
        controller.Reporter = panel.Body.AddChild(new Label(string.Empty, Theme.SmallText, "Reporter") { Wrap = false, Color = Palette.Accent, Style = FontStyle.Bold });
        // The text column starts at 244, the portrait's 220 plus a gap of 24, and ends at 244 +
        // 688 = 932.
        controller.Reporter.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(244, 0), new Vector2(688, 24));
        controller.Text = panel.Body.AddChild(new Label(string.Empty, 22, "Text") { VerticalAlign = VerticalAlign.Top });
        controller.Text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(244, 34), new Vector2(688, 190));
        controller.LeftButton = AddAnswer(panel.Body, "LeftButton", Anchors.BottomLeft);
        controller.RightButton = AddAnswer(panel.Body, "RightButton", Anchors.BottomRight);
        controller.InterviewPanel = panel;

        var result = root.AddChild(new OverlayFrame("InterviewResultPanel", string.Empty, new Vector2(640, 340)) { Visible = false, Fill = Color.Transparent });
        result.Title.Localize("INTERVIEW_RESULT_TITLE");
        var text = result.Body.AddChild(new Label(string.Empty, Theme.BodyText, "ResultText") { VerticalAlign = VerticalAlign.Top, Color = Palette.TextSecondary }).Localize("INTERVIEW_RESULT_TEXT");
        text.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(592, 56));
        // This panel and NoChangeText take the same area of the frame (70 to 140 and 80 to 130
        // from the top), so one of them must be hidden whenever the result is shown.
        var delta = result.Body.AddChild(new Panel("SubscribersDeltaPanel") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        delta.Place(Anchors.Top, Anchors.Top, new Vector2(0, 70), new Vector2(592, 70));
        controller.SubscribersDeltaText = delta.AddChild(new Label(string.Empty, Theme.CardTitle, "SubscribersDeltaText") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold });
        controller.SubscribersDeltaText.FillParent();
        controller.SubscribersDeltaPanel = delta;
        controller.NoChangeText = result.Body.AddChild(new Label(string.Empty, Theme.BodyText, "NoChangeText") { Align = TextAlign.Center, Visible = false }).Localize("INTERVIEW_NO_CHANGE");
        controller.NoChangeText.Place(Anchors.Top, Anchors.Top, new Vector2(0, 80), new Vector2(592, 50));
        controller.HomeButton = result.Body.AddChild(new Button(string.Empty, "HomeButton")).Localize("BUTTON_CONTINUE");
        controller.HomeButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        controller.InterviewResultPanel = result;
        AudioController.AddTo(scene);
        // GoHome fetches the loader through SceneLoader.Of, so the scene needs one before the
        // player can leave.
        SceneLoader.AddTo(scene);
    }

    /// <summary>The arena of the referee's level behind the press zone.</summary>
    private static int PictureFor(GameData data) => data.Player.Level switch
    {
        1 => 3,
        2 or 3 => 4,
        _ => 2,
    };

    /// <summary>
    /// Makes one answer button without a caption or a click handler; the controller supplies both.
    /// Two buttons of 456 fill 912 of the 932 used by the text above, which leaves 20 between them.
    /// </summary>
    private static Button AddAnswer(Node body, string name, Vector2 anchor)
    {
        var button = body.AddChild(new Button(string.Empty, name) { Fill = Palette.Card, Border = Palette.Accent });
        // Answers are whole sentences from the translations, so the caption wraps inside the fixed
        // size.
        button.Caption.Wrap = true;
        button.Caption.FontSize = Theme.BodyText;
        button.Place(anchor, anchor, Vector2.Zero, new Vector2(456, 110));
        return button;
    }
}
