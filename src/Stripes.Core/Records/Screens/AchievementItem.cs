using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Records.Screens;

/// <summary>
/// One achievement on the panel: its badge, title and how it is earned, bright when unlocked and grey when not;
/// only an unlocked one opens its story.
/// </summary>
public sealed class AchievementItem : Button
{
    private readonly LocalizationManager localization;
    private readonly SpriteRegistry sprites;

    public AchievementItem(string key, LocalizationManager localization, SpriteRegistry sprites)
        : base(string.Empty, "Achievement_" + key)
    {
        this.localization = localization;
        this.sprites = sprites;
        Key = key;
        TitleKey = key + "_ACHIEVEMENT_TITLE";
        DescriptionKey = key + "_ACHIEVEMENT_DESCRIPTION";
        Fill = Palette.Card;
        Border = Palette.Divider;
        Radius = 12;
        Size = new Vector2(376, 92);
        UnlockContent = AddChild(new Image("UnlockContent") { Sprite = sprites.Find(Stripes.Core.Art.AchievementSprites.PathOf(key, true)), BlocksPointer = false });
        UnlockContent.Place(Anchors.Left, Anchors.Left, new Vector2(8, 0), new Vector2(76, 76));
        LockContent = AddChild(new Image("LockContent") { Sprite = sprites.Find(Stripes.Core.Art.AchievementSprites.PathOf(key, false)), BlocksPointer = false });
        LockContent.Place(Anchors.Left, Anchors.Left, new Vector2(8, 0), new Vector2(76, 76));
        TitleLabel = AddChild(new Label(localization.GetText(TitleKey), Theme.SmallText, "Title") { Wrap = false, Style = FontStyle.Bold });
        TitleLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(96, 8), new Vector2(272, 20));
        DescriptionLabel = AddChild(new Label(localization.GetText(DescriptionKey), Theme.SmallText, "Description") { VerticalAlign = VerticalAlign.Top });
        DescriptionLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(96, 30), new Vector2(272, 56));
    }

    /// <summary>The achievement's key in the saved game.</summary>
    public string Key { get; }

    public string TitleKey { get; }

    public string DescriptionKey { get; }

    public Image UnlockContent { get; }

    public Image LockContent { get; }

    public Label TitleLabel { get; }

    /// <summary>How the achievement is earned, shown whether or not it is.</summary>
    public Label DescriptionLabel { get; }

    /// <summary>The unlocked look and a pressable card, or the locked look and a card that does nothing.</summary>
    public void ChangeState(bool unlock)
    {
        UnlockContent.Visible = unlock;
        LockContent.Visible = !unlock;
        Interactable = unlock;
        TitleLabel.Color = unlock ? Palette.Accent : Palette.TextSecondary;
        DescriptionLabel.Color = unlock ? Palette.Text : Palette.TextSecondary;
    }

    public void Lock() => ChangeState(false);

    public void Unlock() => ChangeState(true);

    public void ShowInfo(AchievementItemInfoDialog dialog)
    {
        dialog.Icon.Sprite = sprites.Find(Stripes.Core.Art.AchievementSprites.PathOf(Key, true));
        dialog.Title.Text = localization.GetText(TitleKey);
        dialog.Description.Text = localization.GetText(DescriptionKey);
        dialog.Show();
    }
}
