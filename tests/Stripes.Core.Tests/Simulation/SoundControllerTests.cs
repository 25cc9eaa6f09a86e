/*
 * Puts a SoundController on a scene node and checks that the match type picks the looping
 * ambience, started within one host step.
 */
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Simulation;

public class SoundControllerTests
{
    [Theory]
    [InlineData(GameType.Street, "street")]
    [InlineData(GameType.Division3, "stadium")]
    [InlineData(GameType.WorldCup, "stadium")]
    public void TheAmbienceFitsTheMatchAndLastsUntilTheFinalWhistle(GameType type, string ambience)
    {
        var match = new MatchFixture();
        match.Status.HomeTeamGoals = 1;
        match.Host.SceneLayer.AddChild(new Node("Sound")).AddComponent(new SoundController(match.Sounds, type, match.Status));
        match.Host.Step();

        Assert.Equal([ambience], match.Sounds.Played);
        Assert.True(match.Sounds.IsLooping(ambience));

        // No step follows, so setting the flag must be enough to end the loop.
        match.Status.GameFinished = true;
        Assert.False(match.Sounds.IsLooping(ambience));
    }
}
