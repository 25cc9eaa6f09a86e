/*
 * Tests InjuryProvider, which decides whether a player gets hurt and later eases a hard injury to
 * a light one. ProvideInjury returns a kind and leaves storing it on the player to the caller;
 * RestoreFromInjury then compares the clock with the time of the injury it remembers. The provider
 * carries state through a match, namely the minute already tried and the injury already given, so
 * the order of calls within a test matters. Scripted draws and a clock set by hand make each step
 * exact.
 */
using Stripes.Core.Tests.Simulation;
using Stripes.Core.Util;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Referee;

/// <summary>The match's one injury: when it may happen, and how the hurt player gets back on his feet.</summary>
public class InjuryProviderTests
{
    private readonly MatchFixture match = new();
    private readonly InjuryProvider injuries;
    private readonly Player player;

    public InjuryProviderTests()
    {
        injuries = new InjuryProvider(match.Clock, match.Processor, match.Random);
        player = match.Place(match.Home.Players[3], 14, 5);
    }

    /// <summary>
    /// Periods last 20 minutes and the first 15 of each are open: 34 is minute 14 of the second
    /// period and passes, 35 is minute 15 and fails. Minute 60 would be minute 0 by that count, yet
    /// it is refused because it belongs to overtime.
    /// </summary>
    public static TheoryData<int, bool> Minutes => new()
    {
        { 0, true }, { 14, true }, { 15, false }, { 19, false },
        { 20, true }, { 34, true }, { 35, false },
        { 40, true }, { 54, true }, { 55, false }, { 60, false },
        { 61, false },
    };

    [Theory]
    [MemberData(nameof(Minutes))]
    public void AnInjuryHappensOnlyEarlyInAPeriodAndNeverInOvertime(int minute, bool injured)
    {
        match.Clock.MoveTo(minute);
        // Draw 0 would succeed, so a None in this test comes from the minute and not from chance.
        using var _ = match.Random.Use(new ScriptedRandom(0));

        Assert.Equal(injured ? InjuryKind.Hard : InjuryKind.None, injuries.ProvideInjury(player));
    }

    /// <summary>
    /// Draw 1 is the last that injures. Minute 5 lies well inside the open part of the period, so
    /// the draw alone decides.
    /// </summary>
    [Theory]
    [InlineData(1, InjuryKind.Hard)]
    [InlineData(2, InjuryKind.None)]
    public void TheChanceIsOnePercent(int draw, InjuryKind injury)
    {
        match.Clock.Minutes = 5;
        using var _ = match.Random.Use(new ScriptedRandom(draw));

        Assert.Equal(injury, injuries.ProvideInjury(player));
    }

    /// <summary>
    /// The minute is shared by the players: a failed try for one blocks the other until the clock
    /// shows a new minute. After a success the provider refuses for the rest of the match.
    /// </summary>
    [Fact]
    public void OneTryAMinuteForAllPlayersAndOneInjuryAMatch()
    {
        // Whether a try may come is told ahead, without a draw.
        var other = match.Place(match.Away.Players[2], 15, 9);
        match.Clock.Minutes = 5;
        using (match.Random.Use(new ScriptedRandom(100)))
        {
            Assert.True(injuries.MayInjure);
            Assert.Equal(InjuryKind.None, injuries.ProvideInjury(player));
        }

        var random = new ScriptedRandom(0);
        using var _ = match.Random.Use(random);
        Assert.False(injuries.MayInjure);
        Assert.Equal(InjuryKind.None, injuries.ProvideInjury(other));

        match.Clock.Minutes = 6;
        Assert.True(injuries.MayInjure);
        Assert.Equal(InjuryKind.Hard, injuries.ProvideInjury(other));

        match.Clock.Minutes = 7;
        Assert.False(injuries.MayInjure);
        Assert.Equal(InjuryKind.None, injuries.ProvideInjury(player));
        // Three calls were made under this source, but the refused ones in minutes 5 and 7 took no
        // draw.
        Assert.Equal(1, random.Draws);
    }

    /// <summary>
    /// A try refused because of a waiting event still spends its minute. Emptying the queue
    /// therefore does not bring the chance back in minute 5; minute 6 does.
    /// </summary>
    [Fact]
    public void AFoulOrShotOnTheQueueUsesTheMinuteUp()
    {
        match.Clock.Minutes = 5;
        match.Status.GamePaused = true;
        var foul = new HoldingFoulEvent("holding", match.Place(match.Away.Players[1], 13, 5), player, FoulAreaZone.NeutralZone, match.Referee);
        match.Processor.ProcessEvent(foul);
        using var _ = match.Random.Use(new ScriptedRandom(0));

        Assert.Equal(InjuryKind.None, injuries.ProvideInjury(player));
        match.Processor.CancelAllEvents();
        match.Status.GamePaused = false;
        match.Host.StepUntil(match.Processor.IsCompleted, 600);
        Assert.Equal(InjuryKind.None, injuries.ProvideInjury(player));

        match.Clock.Minutes = 6;
        Assert.Equal(InjuryKind.Hard, injuries.ProvideInjury(player));
    }

    /// <summary>
    /// The injury falls at 10:50, so the change is due at 11:50. At 11:00 the minute number has
    /// changed but just 10 seconds have gone, which is why minutes alone cannot be compared.
    /// </summary>
    [Theory]
    [InlineData(11, 49, InjuryKind.Hard)]
    [InlineData(11, 50, InjuryKind.Light)]
    [InlineData(12, 5, InjuryKind.Light)]
    [InlineData(11, 0, InjuryKind.Hard)]
    public void AHardInjuryTurnsLightAGameMinuteLater(int minute, int second, InjuryKind injury)
    {
        Injure(10, 50);
        match.Clock.Minutes = minute;
        match.Clock.Seconds = second;

        injuries.RestoreFromInjury();

        Assert.Equal(injury, player.Injury);
    }

    [Fact]
    public void ASubstitutedPlayerIsForgotten()
    {
        Injure(10, 50);
        player.Injury = InjuryKind.None;
        // In this call the provider sees that its player is no longer hurt and drops him. A later
        // hard injury set from outside is then not its own, and stays hard even at minute 15.
        injuries.RestoreFromInjury();

        player.Injury = InjuryKind.Hard;
        match.Clock.Minutes = 15;
        injuries.RestoreFromInjury();

        Assert.Equal(InjuryKind.Hard, player.Injury);
    }

    /// <summary>
    /// Nothing calls RestoreFromInjury here: the window and its button controller sit on the scene
    /// layer, and one frame after the full minute is enough to ease the injury.
    /// </summary>
    [Fact]
    public void TheHurtPlayerHealsWhileTheMatchRuns()
    {
        // The injury button's frames give the healing its turn.
        var window = new InjuryWindow(match.Status, match.Clock, match.Processor, match.Teams, injuries, match.Sounds, new RecordingCalls());
        match.Host.SceneLayer.AddComponent(new InjuryButtonController(window, match.Host.SceneLayer.AddChild(new Button("Injury", "InjuryButton") { Visible = false })));
        Injure(3, 30);
        match.Clock.Minutes = 4;
        match.Clock.Seconds = 30;

        match.Host.Step();

        Assert.Equal(InjuryKind.Light, player.Injury);
    }

    /// <summary>The injury try succeeds at the clock reading and the caller stores it, as the defend play does.</summary>
    private void Injure(int minute, int second)
    {
        match.Clock.Minutes = minute;
        match.Clock.Seconds = second;
        using var _ = match.Random.Use(new ScriptedRandom(0));
        player.Injury = injuries.ProvideInjury(player);
        Assert.Equal(InjuryKind.Hard, player.Injury);
    }
}
