/*
 * Shows the career's achievements as a grid of badges under a running total. Create builds the
 * hidden panel and one AchievementItem per key, and Show refreshes the badges from the saved game
 * before displaying them. Awake must have fetched the game data controller before Show is called,
 * and InfoDialog must be assigned before an unlocked badge is clicked.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Records.Screens;

/// <summary>The fifteen achievements: how many are unlocked, and a badge for each; an unlocked one opens its story.</summary>
public sealed class AchievementsOverlayPanel : OverlayCanvas
{
    private readonly Dictionary<string, AchievementItem> items = [];
    private GameDataController games = null!;

    public Label TotalAchievements { get; private set; } = null!;

    public AchievementItemInfoDialog InfoDialog { get; set; } = null!;

    public IReadOnlyDictionary<string, AchievementItem> Items => items;

    protected override bool ClosesOnEscape => true;

    public static AchievementsOverlayPanel Create(Node parent, LocalizationManager localization, SpriteRegistry sprites)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(AchievementsOverlayPanel), string.Empty, new Vector2(1208, 680)) { Visible = false });
        frame.Title.Localize("ACHIEVEMENTS_PANEL_TITLE");
        var panel = frame.AddComponent(new AchievementsOverlayPanel { Overlay = frame });
        panel.TotalAchievements = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "TotalAchievements") { Wrap = false, Style = FontStyle.Bold });
        panel.TotalAchievements.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(400, 30));
        // A fresh AchievementsData supplies the keys and their order, so the grid is built without
        // reading the saved game.
        var keys = new AchievementsData().GetAllAchievements().Select(a => a.Name).ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            var item = frame.Body.AddChild(new AchievementItem(keys[i], localization, sprites));
            // Three columns, with 16 between the 376-wide cards and 6 between the 92-high rows,
            // starting below the total. Index 7 lands in column 1, row 2, at (392, 236).
            item.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(i % 3 * 392, 40 + (i / 3 * 98)), item.Size);
            // The dialog is read at click time, so it may be assigned after Create returns.
            item.Clicked += () => item.ShowInfo(panel.InfoDialog);
            panel.items[keys[i]] = item;
        }

        var close = frame.Body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        UpdateAchievements();
        base.Show();
    }

    /// <summary>Each badge in its look, and "unlocked / 15".</summary>
    public void UpdateAchievements()
    {
        var all = games.Data.Achievements.GetAllAchievements();
        var unlocked = 0;
        foreach (var achievement in all)
        {
            unlocked += achievement.IsUnlocked ? 1 : 0;
            // An achievement whose name has no badge still counts in the total.
            if (items.TryGetValue(achievement.Name, out var item))
            {
                item.ChangeState(achievement.IsUnlocked);
            }
        }

        // With 4 of 15 unlocked this reads "4 / 15", the second part in grey.
        TotalAchievements.Text = string.Format(CultureInfo.InvariantCulture, "{0}<color=#808080> / {1}</color>", unlocked, all.Count);
    }

    protected override void Awake() => games = Host.Services.Get<GameDataController>();
}
