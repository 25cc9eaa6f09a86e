/*
 * Checks the layout of player names on the rink, first as plain geometry and then on a running
 * match screen. RinkLabelLayout.Place takes one RinkLabel per player and answers with one
 * rectangle or null per entry, in the same order; null means the name found no room. The match
 * screen tests load the MatchDay scene on a headless host, start the game and read the names from
 * RinkLabels after stepping, along with the shirts from RinkFigures. Random numbers are seeded
 * there, so each run plays the same match.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.Tests.Referee;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;

namespace Stripes.Core.Tests.Simulation;

/// <summary>The names on the rink: where they stand when players crowd, and the foul marker beside its player.</summary>
public class RinkLabelTests
{
    private const float Cell = 36;
    /// <summary>
    /// The radius is a little more than half a cell, so shirts on neighbouring cells overlap by 2
    /// units and leave no gap for a name between them.
    /// </summary>
    private const float Disc = 19;
    /// <summary>
    /// At 70 units a name is almost two cells wide, so names centred under neighbouring players
    /// collide.
    /// </summary>
    private static readonly Vector2 NameSize = new(70, 18);

    /// <summary>
    /// Takes the position in cells and turns it into units, with y growing downward: a player at y
    /// = 1 stands below one at y = 0.
    /// </summary>
    private static RinkLabel At(float x, float y, bool key = false) => new(new Vector2(x * Cell, y * Cell), Disc, NameSize, key);

    [Fact]
    public void InACrowdNoNameTouchesAnotherNameOrAShirtAndTheCarrierKeepsHisName()
    {
        // A scrum in front of the net: eight players on neighbouring cells, the carrier in the second row.
        RinkLabel[] crowd =
        [
            At(0, 0), At(1, 0), At(2, 0), At(3, 0),
            At(0, 1), At(1, 1, key: true), At(2, 1), At(0, 2),
        ];

        var placed = RinkLabelLayout.Place(crowd);

        // Entry 5 is the label marked as key above, since results keep the order of the input.
        Assert.NotNull(placed[5]);
        // Without a dropped name the crowd would not be tight enough to test the choice between
        // names.
        Assert.Contains(placed, rect => rect is null);
        // OfType skips the nulls, so only names that were really placed are compared.
        var shown = placed.OfType<Rect>().ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            // Each name is tested against every shirt, its own player's included and also those
            // whose name was dropped.
            Assert.All(crowd, disc => Assert.False(RinkLabelLayout.TouchesDisc(shown[i], disc.DiscCenter, disc.DiscRadius), $"{shown[i]} covers the shirt at {disc.DiscCenter}"));
            for (var j = i + 1; j < shown.Count; j++)
            {
                Assert.False(RinkLabelLayout.Intersects(shown[i], shown[j]), $"{shown[i]} overlaps {shown[j]}");
            }
        }
    }

    /// <summary>
    /// Centred below their shirts, the names would cover x from -35 to 35 and from 1 to 71 and so
    /// overlap. Each player is the key player in one of the two cases, so the order in the array
    /// cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WhereOnlyOneOfTwoNamesFitsTheKeyPlayerHasIt(int key)
    {
        // Two players side by side, boxed in by shirts above and at both ends: only one name fits below.
        RinkLabel[] players = [At(0, 0, key == 0), At(1, 0, key == 1), At(-1, 0), At(2, 0), At(0, -1), At(1, -1)];

        var placed = RinkLabelLayout.Place(players);

        Assert.NotNull(placed[key]);
        Assert.Null(placed[1 - key]);
    }

    [Theory]
    [InlineData(false, true)] // alone: under the shirt
    [InlineData(true, false)] // a team-mate just below: above the shirt
    public void ANameStandsUnderItsShirtAndAboveItWhenTheSpaceBelowIsTaken(bool mateBelow, bool below)
    {
        // A mate 1.2 cells below has his centre at 43.2 units and the top of his shirt at 24.2.
        // Between that and the first shirt's lower edge at 19 only 5.2 units remain, too few for a
        // name 18 high.
        RinkLabel[] players = mateBelow ? [At(0, 0), At(0, 1.2f)] : [At(0, 0)];

        var name = RinkLabelLayout.Place(players)[0]!.Value;

        // Moving above the shirt must not shift the name sideways; it stays centred in both cases.
        Assert.Equal(0, name.Center.X, 0.01);
        Assert.True(below ? name.Y >= Disc : name.Bottom <= -Disc, $"the name stands at {name}");
    }

    [Fact]
    public void OnTheMatchScreenTheNamesAreLegibleAndClearOfEveryShirt()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var host = new HeadlessHost();
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        var controller = host.Scenes.Current!.Root.GetComponent<SimulationController>()!;
        controller.StartGame();
        var labels = host.Scenes.Current.Root.Descendants().OfType<RinkLabels>().Single();
        var rinkFigures = host.Scenes.Current.Root.Descendants().Select(n => n.GetComponent<RinkFigures>()).Single(c => c is not null)!;

        // Forty looks a quarter of a second apart cover ten seconds of play with changing crowds.
        for (var frame = 0; frame < 40; frame++)
        {
            host.StepSeconds(0.25);
            // Hidden figures are left out, as a name cannot cover a shirt that is not drawn.
            var figures = controller.Session.Teams.AllPlayers.Where(p => rinkFigures.Of(p).IsVisibleInTree).Select(p => rinkFigures.Of(p).WorldRect).ToList();
            var shown = labels.Shown;
            Assert.NotEmpty(shown);
            Assert.All(shown, label => Assert.True(label.Rect.Height >= 13, $"{label.Player.Name}'s name is {label.Rect.Height} units tall"));
            foreach (var (player, rect) in shown)
            {
                Assert.All(figures, disc => Assert.False(RinkLabelLayout.TouchesDisc(rect, disc.Center, disc.Width / 2), $"{player.Name}'s name covers a shirt"));
                Assert.DoesNotContain(shown, other => other.Player != player && RinkLabelLayout.Intersects(rect, other.Rect));
            }

            // The carrier's name is demanded only when fewer than four visible shirts lie within
            // 72 units of him. He counts himself at distance 0, so that means at most two others;
            // in a denser crowd even his name may find no room.
            if (controller.Session.Teams.AllPlayers.FirstOrDefault(p => p.HasPossession && rinkFigures.Of(p).IsVisibleInTree) is { } carrier
                && figures.Count(f => Vector2.Distance(f.Center, rinkFigures.Of(carrier).WorldRect.Center) < 2 * Cell) < 4)
            {
                Assert.Contains(shown, label => label.Player == carrier);
            }
        }
    }

    /// <summary>
    /// The language is set either before the scene is loaded or while the match is running, so both
    /// the first writing of the names and their renewal are covered.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InRussianTheRinkWritesTheSurnamesInCyrillic(bool switchedDuringTheMatch)
    {
        using var _ = GameRandom.Use(new SystemRandomSource(21));
        var host = new HeadlessHost();
        TestGame.Install(host);
        var localization = host.Services.Get<LocalizationManager>();
        if (!switchedDuringTheMatch)
        {
            localization.UseLanguageForThisRun(LanguageKind.Russian);
        }

        host.Scenes.Load(SceneNames.MatchDay);
        host.Step();
        host.Scenes.Current!.Root.GetComponent<SimulationController>()!.StartGame();
        host.StepSeconds(1);
        var labels = host.Scenes.Current.Root.Descendants().OfType<RinkLabels>().Single();
        var rinkFigures = host.Scenes.Current.Root.Descendants().Select(n => n.GetComponent<RinkFigures>()).Single(c => c is not null)!;
        if (switchedDuringTheMatch)
        {
            // Latin letters must be on show before the switch, or the checks below would also pass
            // if switching did nothing.
            Assert.Contains(labels.ShownNames, name => name.Any(char.IsAsciiLetter));
            localization.UseLanguageForThisRun(LanguageKind.Russian);
            // The names are renewed as the game runs, so time has to pass before they are read
            // again.
            host.StepSeconds(0.5);
        }

        Assert.NotEmpty(labels.ShownNames);
        Assert.All(labels.ShownNames, name => Assert.DoesNotMatch("[A-Za-z]", name));
        // ShownNames and Shown go together by index, so the first text must be the transliterated
        // short name of the first player.
        Assert.Equal(NameTransliterator.Shipped.ToCyrillic(labels.Shown[0].Player.ShortName), labels.ShownNames[0]);
    }

    [Fact]
    public void TheFoulMarkerLeavesTheWhistledPlayerAndHisNeighboursInSight()
    {
        using var _ = GameRandom.Use(new SystemRandomSource(7));
        var rig = new MatchDayRig();
        rig.Controller.StartGame();
        // Waits until play is really going, with an event in the processor and no pause, so that
        // the foul interrupts a running match.
        rig.Host.StepUntil(() => rig.Processor.Count > 0 && !rig.Status.GamePaused, 600);
        var foul = rig.Tripping();

        rig.Controller.Flow.OnFoul(foul);
        rig.Host.Step();

        var marker = rig.Controller.FoulMarker!.WorldRect;
        // Cell positions are measured from the middle of the pitch, so the pitch centre on the
        // screen is added before comparing with the marker.
        var whistle = rig.PitchArea.WorldRect.Center + foul.GetFoulWhistleCell().DisplayPosition;
        // The whistled cell itself and five of its eight neighbours; a negative dy is the cell
        // above.
        foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, -1), (1, -1), (-1, -1), (1, 1) })
        {
            var neighbour = whistle + new Vector2(dx * rig.Session.IceRink.CellSize, dy * rig.Session.IceRink.CellSize);
            // Treats the marker as a circle: the centre of a cell must be farther from its middle
            // than half its width.
            Assert.True(Vector2.Distance(marker.Center, neighbour) > marker.Width / 2, $"the marker at {marker} covers the centre of the cell at {neighbour}");
        }
    }
}
