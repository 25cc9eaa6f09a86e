using System.Globalization;
using System.Numerics;
using Core.Localization;
using Core.Util;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.UI.Home;

/// <summary>One knock-out game: both flags and names, and the score once it is played.</summary>
public sealed class WorldCupPlayoffPairObject : Node
{
    public WorldCupPlayoffPairObject(string name)
        : base(name)
    {
        AddChild(new Panel("Background") { Fill = Palette.Card, Radius = 8, BlocksPointer = false }).FillParent();
        FirstCountryIcon = AddChild(new Image("FirstCountryIcon"));
        FirstCountryIcon.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(8, 10), new Vector2(30, 20));
        FirstCountryName = AddChild(new Label("—", Theme.SmallText, "FirstCountryName") { Wrap = false });
        FirstCountryName.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(44, 6), new Vector2(110, 28));
        SecondCountryIcon = AddChild(new Image("SecondCountryIcon"));
        SecondCountryIcon.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(8, 46), new Vector2(30, 20));
        SecondCountryName = AddChild(new Label("—", Theme.SmallText, "SecondCountryName") { Wrap = false });
        SecondCountryName.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(44, 42), new Vector2(110, 28));
        Score = AddChild(new Label(string.Empty, Theme.SmallText, "Score") { Wrap = false, Align = TextAlign.End, Style = FontStyle.Bold, Color = Palette.Accent });
        Score.Place(Anchors.Right, Anchors.Right, new Vector2(-8, 0), new Vector2(50, 28));
    }

    public Image FirstCountryIcon { get; }

    public Label FirstCountryName { get; }

    public Label Score { get; }

    public Image SecondCountryIcon { get; }

    public Label SecondCountryName { get; }

    public void Fill(WorldCupPlayoffRound round, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        FirstCountryIcon.Sprite = Utils.GetCountryIcon(sprites, round.FirstTeam ?? string.Empty);
        FirstCountryName.Text = localizationManager.GetText(round.FirstTeam ?? string.Empty);
        SecondCountryIcon.Sprite = Utils.GetCountryIcon(sprites, round.SecondTeam ?? string.Empty);
        SecondCountryName.Text = localizationManager.GetText(round.SecondTeam ?? string.Empty);
        if (round.IsCompleted)
        {
            Score.Text = UIUtil.FormatScore(round.FirstTeamGoals, round.SecondTeamGoals);
        }
    }
}
