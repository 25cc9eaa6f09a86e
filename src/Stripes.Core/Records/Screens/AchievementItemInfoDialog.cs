/*
 * Builds the card that tells an unlocked achievement's story. Create makes a hidden frame,
 * attaches the dialog to it as a component and adds an icon, a description and an OK button wired
 * to the dialog's Ok. The icon and texts start empty; AchievementItem.ShowInfo fills them just
 * before showing the dialog, so one dialog can serve many badges.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Records.Screens;

/// <summary>What an unlocked achievement was for.</summary>
public sealed class AchievementItemInfoDialog : ConfirmationDialog
{
    public Image Icon { get; private set; } = null!;

    /// <summary>The card's title: the achievement's name.</summary>
    public Label Title { get; private set; } = null!;

    public Label Description { get; private set; } = null!;

    public static AchievementItemInfoDialog Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(AchievementItemInfoDialog), string.Empty, new Vector2(600, 280)) { Visible = false });
        var dialog = frame.AddComponent(new AchievementItemInfoDialog { OverlayContent = frame });
        dialog.Icon = frame.Body.AddChild(new Image("Icon"));
        dialog.Icon.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(120, 120));
        // The frame's own heading label is reused, so the text ShowInfo sets becomes the card's
        // heading.
        dialog.Title = frame.Title;
        dialog.Description = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Description") { Color = Palette.TextSecondary, VerticalAlign = VerticalAlign.Top });
        dialog.Description.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(140, 0), new Vector2(412, 120));
        var ok = frame.Body.AddChild(new Button(string.Empty, "OkButton")).Localize("BUTTON_OK");
        ok.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(160, 48));
        ok.Clicked += dialog.Ok;
        return dialog;
    }
}
