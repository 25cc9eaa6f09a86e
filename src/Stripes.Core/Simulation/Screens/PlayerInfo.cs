/*
 * Lays out one line-up row and fills it from a player. The constructor places the empty parts
 * once, and Set can then be called repeatedly, since it overwrites each value that depends on the
 * player.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>One row of a line-up: the player's face, number and name, position, and the star of a superstar.</summary>
public sealed class PlayerInfo : Panel
{
    /// <summary>
    /// The index sets the node's name and the stripe: even rows take the first colour, odd rows the
    /// alternate.
    /// </summary>
    public PlayerInfo(int index)
        : base($"PlayerInfo{index}")
    {
        Fill = index % 2 == 0 ? Palette.Card : Palette.CardAlternate;
        BlocksPointer = false;
        Size = new Vector2(0, 38);
        Icon = AddChild(new Image("Icon"));
        Icon.Place(Anchors.Left, Anchors.Left, new Vector2(6, 0), new Vector2(34, 34));
        PlayerName = AddChild(new Label(string.Empty, Theme.BodyText, "PlayerName") { Wrap = false });
        // The left inset of 50 clears the face, which ends at 40; the right inset of 90 clears the
        // star, which spans 44 to 66 from the right edge.
        PlayerName.FillParent(new Insets(50, 0, 90, 0));
        PositionText = AddChild(new Label(string.Empty, Theme.SmallText, "Position") { Wrap = false, Color = Palette.TextSecondary, Align = Stripes.Engine.Text.TextAlign.End });
        PositionText.FillParent(new Insets(0, 0, 12, 0));
        SuperStarIcon = AddChild(new Image("SuperStarIcon"));
        SuperStarIcon.Place(Anchors.Right, Anchors.Right, new Vector2(-44, 0), new Vector2(22, 22));
    }

    public Image Icon { get; }

    public Label PlayerName { get; }

    /// <summary>The player's position (G, D, F).</summary>
    public Label PositionText { get; }

    public Image SuperStarIcon { get; }

    public void Set(Player player, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        // A player without a Type gets no sprite, which also clears the face of the row's previous
        // player.
        Icon.Sprite = player.Type is null ? null : Utils.LoadSprite(sprites, player.Type);
        PlayerName.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", Utils.ToColor("#" + player.Number, "#FF4500"), localizationManager.PersonName(player.Name));
        // Any role other than goalkeeper or defender is labelled as a forward.
        PositionText.Text = localizationManager.GetText(player.Role switch
        {
            PlayerRole.Goalkeeper => "GK_LABEL",
            PlayerRole.Defender => "DF_LABEL",
            _ => "FW_LABEL",
        });
        SuperStarIcon.Sprite = Utils.LoadSprite(sprites, "Sprites/Icons/SuperStar");
        // Set both ways, so a reused row drops the star when its new player is not a superstar.
        SuperStarIcon.Visible = player.IsSuperStar;
    }
}
