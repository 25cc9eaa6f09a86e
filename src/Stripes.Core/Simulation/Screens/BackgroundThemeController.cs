using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>Picks the match screen's background by the kind of match.</summary>
public sealed class BackgroundThemeController(Image background, GameType gameType) : Component
{
    public int Picture { get; private set; }

    public static int[] PicturesFor(GameType gameType) => gameType switch
    {
        GameType.Street => [3, 6],
        GameType.Division3 or GameType.Division2 => [1, 4, 7, 9],
        GameType.Division1 or GameType.WorldCup => [2, 5, 8, 10],
        _ => throw new ArgumentException($"Unknown game type {gameType}", nameof(gameType)),
    };

    public static string PathOf(int picture) => $"Sprites/Hockey/Arena Background/{picture}/{picture}";

    protected override void Start()
    {
        Picture = Utils.TakeRandom(PicturesFor(gameType));
        background.Sprite = Utils.LoadSprite(Host.Sprites, PathOf(Picture));
    }
}
