/*
 * Checks a team's chances, its hold on the puck, its squad and the look of its players, on a new
 * MatchFixture for each test case. Chances come from TeamInfo, fixed or drawn by rating.
 * Possession is kept as flags on the players, and the tests hold the teams' answers to those flags
 * however they were set. Setup runs under seeded random sources, so its draws repeat from run to
 * run.
 */
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.Simulation;

public class TeamTests
{
    private readonly MatchFixture match = new();

    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void TeamsRatedUpToEightyGetTheFixedChances(int rating)
    {
        var info = new TeamInfo("ANY_TEAM", rating, match.Random);

        Assert.Equal((30, 70, 40, 15, 10, 30), (info.DribbleSuccess.Value, info.ShortPassSuccess.Value, info.MediumPassSuccess.Value, info.LongPassSuccess.Value, info.ForwardTackleSuccess.Value, info.DefenderTackleSuccess.Value));
        Assert.Equal((30, 25, 65, 60, 75, 25), (info.PassMistake.Value, info.ShortShotGoalSuccess.Value, info.PenaltyShotGoalSuccess.Value, info.ShotOnTargetSuccess.Value, info.GoalkeeperPassSuccess.Value, info.MoveToOffsideChance.Value));
    }

    [Fact]
    public void TeamsRatedAboveEightyDrawTheirChancesInOrder()
    {
        var random = new ScriptedRandom(99);
        using var _ = match.Random.Use(random);

        // 81 is the first rating that draws. With a scripted 99, dribbling, short and medium
        // passes and the defender's tackle end 9 above their fixed values (30 becomes 39), long
        // passes and the forward's tackle 4 above. PassMistake takes no draw and stays 30.
        var info = new TeamInfo("TAMPA_TEAM", 81, match.Random);

        Assert.Equal((39, 79, 49, 19, 14, 39), (info.DribbleSuccess.Value, info.ShortPassSuccess.Value, info.MediumPassSuccess.Value, info.LongPassSuccess.Value, info.ForwardTackleSuccess.Value, info.DefenderTackleSuccess.Value));
        Assert.Equal(6, random.Draws);
        Assert.Equal(30, info.PassMistake.Value);
    }

    [Fact]
    public void ChangesToChancesAreClamped()
    {
        var info = new TeamInfo("ANY_TEAM", 0, match.Random);

        // Clamping happens at each change, not at the end: 30 - 50 stops at 0 and + 10 gives 10,
        // where a late clamp would give 0. In the last call 30 + 80 stops at 100, and the passes,
        // 70, 40 and 15 before, stop at 0.
        info.DecreaseDribbleSuccess(50);
        info.IncreaseDribbleSuccess(10);
        info.IncreasePassMistake(80, 81);

        Assert.Equal(10, info.DribbleSuccess.Value);
        Assert.Equal((0, 0, 0, 100), (info.ShortPassSuccess.Value, info.MediumPassSuccess.Value, info.LongPassSuccess.Value, info.PassMistake.Value));
    }

    [Fact]
    public void TheTeamsPuckGoesToItsLastPlayerWhoIsNotSentOff()
    {
        PlaceAll();
        match.Home.Players[5].IsDeleted = true;

        // Without a named player the search runs from the end of the line-up, so with Players[5]
        // sent off the puck goes to Players[4].
        match.Home.SetPossession(true);

        Assert.True(match.Home.Players[4].HasPossession);
        Assert.Same(match.Home.Players[4], match.Home.GetPlayerWithPuck());
        Assert.False(match.Away.HasPossession());
        Assert.Same(match.Home.Players[4], match.Puck.Holder);
        Assert.Same(match.Home, match.Teams.GetTeamWithPuck());
    }

    [Fact]
    public void GivingThePuckMovesItFromTheOtherTeam()
    {
        PlaceAll();
        match.Home.SetPossession(true, match.Home.Players[3]);

        match.Away.SetPossession(true, match.Away.Players[2]);

        Assert.False(match.Home.HasPossession());
        Assert.True(match.Away.Players[2].HasPossession);
    }

    [Fact]
    public void ATeamHasThePuckExactlyWhileOneOfItsPlayersHoldsItOrHasItOnTheWay()
    {
        // The puck goes from player to player, also back to one who had it before, and leaves the team.
        var home = match.Home.Players;
        (Player? Holder, Player? OnTheWay, bool Home, bool Away)[] steps =
        [
            (home[5], null, true, false),
            (home[2], null, true, false),
            (null, home[4], true, false),
            (home[5], null, true, false),
            (match.Away.Players[1], null, false, true),
            (null, null, false, false),
            (home[2], null, true, false),
        ];

        foreach (var (holder, onTheWay, homeHasIt, awayHasIt) in steps)
        {
            // The flags change one player at a time, so a team passes through states in between.
            // From home[5] to home[2] the new holder is set before the old one is cleared, and
            // that late clearing must not take the puck from the team.
            foreach (var player in home.Concat(match.Away.Players))
            {
                player.HasPossession = player == holder;
                player.IsTransitionPossession = player == onTheWay;
            }

            Assert.Equal((homeHasIt, awayHasIt), (match.Home.HasPossession(), match.Away.HasPossession()));
            // A puck on its way gives the team possession but no carrier, so null is expected
            // although HasPossession is true.
            Assert.Equal(home.Contains(holder) ? holder : null, match.Home.GetPlayerWithPuck());
            Assert.Equal(match.Away.Players.Contains(holder) ? holder : null, match.Away.GetPlayerWithPuck());
        }
    }

    [Fact]
    public void ATeamAnswersForThePlayersItHasNow()
    {
        var home = match.Home;
        var carrier = match.Away.Players[3];
        carrier.HasPossession = true;
        // The flag was set while he was away's player; home must find him once he is in its
        // line-up, without the flag being set again.
        Assert.False(home.HasPossession());

        // A new line-up with the carrier in it, then the carrier changing shirts, then losing the puck.
        home.Players = [.. home.Players[..5], carrier];
        Assert.Same(carrier, home.GetPlayerWithPuck());
        carrier.Team = home;
        carrier.HasPossession = false;
        // Both teams are asked, since away's line-up still lists him too.
        Assert.Equal((false, false, null), (home.HasPossession(), match.Away.HasPossession(), home.GetPlayerWithPuck()));

        carrier.IsTransitionPossession = true;
        Assert.Equal((true, null), (home.HasPossession(), home.GetPlayerWithPuck()));
    }

    [Fact]
    public void ASentOffPlayerCannotControlThePuck()
    {
        var player = match.Home.Players[3];
        player.IsDeleted = true;

        // The setter throws before it changes anything, so the flag still reads false below. The
        // message is compared word for word.
        Assert.Equal("Deleted player cannot control the ball", Assert.Throws<InvalidOperationException>(() => player.HasPossession = true).Message);
        Assert.Throws<InvalidOperationException>(() => player.IsTransitionPossession = true);
        Assert.False(player.HasPossession);
        Assert.False(player.IsOnIce);
    }

    [Fact]
    public void ThePuckCarrierStandsOutAndItsCountersStartAgain()
    {
        var player = match.Home.Players[3];
        // Values other than zero are needed here, or the reset on taking the puck would not show.
        player.StepsWithPuck = 4;
        player.UsedCells.Add(match.Rink.GetCell(5, 5));

        player.HasPossession = true;

        Assert.Equal((1.0f, (byte)255, 0, 0), (player.ShirtOpacity, player.NameOpacity, player.StepsWithPuck, player.UsedCells.Count));
        player.HasPossession = false;
        Assert.Equal((0.8f, (byte)180), (player.ShirtOpacity, player.NameOpacity));
    }

    [Fact]
    public void LeadingTrailingAndSquads()
    {
        match.Status.HomeTeamGoals = 2;
        match.Status.AwayTeamGoals = 2;
        Assert.False(match.Home.IsTrailing(match.Status) || match.Away.IsTrailing(match.Status));

        match.Status.AwayTeamGoals = 3;
        Assert.True(match.Home.IsTrailing(match.Status));
        Assert.True(match.Away.IsLeading(match.Status));

        // Squads are compared with each other, not with a full team: one sent off on both sides is
        // still equal, and the second away player gone gives home the power play.
        match.Home.Players[1].IsDeleted = true;
        match.Away.Players[1].IsDeleted = true;
        Assert.False(match.Teams.IsShortHanded(match.Home) || match.Teams.IsShortHanded(match.Away));
        match.Away.Players[2].IsDeleted = true;
        Assert.True(match.Teams.HasPowerPlay(match.Home));
        Assert.True(match.Teams.IsShortHanded(match.Away));
        Assert.False(match.Teams.IsEqualSquads());
    }

    [Fact]
    public void TheClosestPlayersAreSkatersOnTheIceNearestFirst()
    {
        PlaceAll();
        var target = match.Home.Players[4];
        match.Home.Players[3].IsDeleted = true;

        // The target counts as closest to himself and takes one of the two places; the goalkeeper,
        // Players[0], and the player sent off are passed over.
        var closest = match.Home.GetClosestPlayersTo(target, 2);

        Assert.Same(target, closest[0]);
        Assert.DoesNotContain(match.Home.Players[0], closest);
        Assert.DoesNotContain(match.Home.Players[3], closest);
        Assert.Equal(2, closest.Length);
    }

    [Theory]
    [InlineData(TeamColor.Black, "Sprites/Player Icons/Black", "#FFFFFF")]
    [InlineData(TeamColor.White, "Sprites/Player Icons/White", "#000000")]
    [InlineData(TeamColor.Green, "Sprites/Player Icons/Green", "#000000")]
    [InlineData(TeamColor.Yellow, "Sprites/Player Icons/Yellow", "#000000")]
    [InlineData(TeamColor.Red, "Sprites/Player Icons/Red", "#000000")]
    [InlineData(TeamColor.Blue, "Sprites/Player Icons/Blue", "#FFFFFF")]
    public void ShirtsAndNumbersTakeTheTeamColour(TeamColor color, string shirt, string number)
    {
        match.Home.SetTeamColor(color);

        Assert.All(match.Home.Players, p => Assert.Equal((shirt, number), (p.ShirtSprite, p.NumberColor.ToHex())));
    }

    [Fact]
    public void AColourOutsideTheSixIsOutOfRange()
    {
        // C# lets any number be cast to an enum, so the methods must refuse 7 themselves.
        // ParamName is compared, so renaming the color parameter breaks this test.
        var player = match.Home.Players[0];

        Assert.Equal("color", Assert.Throws<ArgumentOutOfRangeException>(() => player.UpdateTShirtColor((TeamColor)7)).ParamName);
        Assert.Equal("color", Assert.Throws<ArgumentOutOfRangeException>(() => player.UpdateNumberTextColor((TeamColor)7)).ParamName);
    }

    [Fact]
    public void SettingUpATeamGivesUniqueNumbersNamesFacesAndMaybeStars()
    {
        using var _ = match.Random.Use(new SystemRandomSource(4));
        var names = MatchFixture.Names(("AMERICA", Enumerable.Range(0, 40).Select(i => $"Sam Player{i}").ToArray()));
        var info = new GameInfo { HomeTeam = "TAMPA_TEAM", AwayTeam = "OTHER_TEAM", HomeTeamColor = TeamColor.Blue, AwayTeamColor = TeamColor.White, Type = GameType.Division1 };

        // Twenty rounds give a clash of names, faces or numbers a chance to show. A new
        // UsedPlayersData keeps rounds apart, and the star flags are cleared by hand so that the
        // count of 1 to 3 covers one round's stars.
        for (var round = 0; round < 20; round++)
        {
            match.Home.Setup(info, Region.USA, names, new UsedPlayersData(), new Log());
            Assert.Equal(6, match.Home.Players.Select(p => p.Name).Distinct().Count());
            Assert.Equal(6, match.Home.Players.Select(p => p.Type).Distinct().Count());
            var numbers = match.Home.Players.Select(p => p.Number).ToList();
            Assert.Equal(6, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 1, 99));
            Assert.InRange(match.Home.Players.Count(p => p.IsSuperStar), 1, 3);
            foreach (var player in match.Home.Players)
            {
                player.IsSuperStar = false;
            }
        }

        // Looks at the last round's faces: pictures 1 to 22 in the folder of the home team's
        // colour.
        Assert.All(match.Home.Players, p => Assert.Matches("^Sprites/Player Avatars/(Europe|Africa)/Blue/([1-9]|1[0-9]|2[0-2])$", p.Type));
    }

    [Fact]
    public void AvatarsComeFromEuropeOutsideNorthAmerica()
    {
        using var _ = match.Random.Use(new SystemRandomSource(6));
        // Six names for six players leave no spare.
        var names = MatchFixture.Names(("FINLAND", ["Aku Laine", "Eero Aho", "Ville Koski", "Oskari Vaara", "Niko Salo", "Jari Mäki"]));
        var info = new GameInfo { HomeTeam = "HOME_TEAM", AwayTeam = "AWAY_TEAM", Type = GameType.Division3 };

        match.Home.Setup(info, Region.Finland, names, new UsedPlayersData(), new Log());

        Assert.All(match.Home.Players, p => Assert.StartsWith("Sprites/Player Avatars/Europe/", p.Type, StringComparison.Ordinal));
        Assert.DoesNotContain(match.Home.Players, p => p.IsSuperStar);
    }

    /// <summary>
    /// Spreads the players over the rink, each two columns on from the last, so no two share a
    /// cell. The row follows from the column and stays within 3 to 11: column 3 gives row 6, column
    /// 9 gives row 3.
    /// </summary>
    private void PlaceAll()
    {
        var column = 3;
        foreach (var player in match.Teams.AllPlayers)
        {
            match.Place(player, column, 3 + (column % 9));
            column += 2;
        }
    }
}
