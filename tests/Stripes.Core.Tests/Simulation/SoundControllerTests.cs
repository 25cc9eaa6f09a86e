using Core;
using Core.Simulation;
using Engine.Nodes;

namespace Stripes.Core.Tests.Simulation;

public class SoundControllerTests
{
    [Theory]
    [InlineData(GameType.Street, "street")]
    [InlineData(GameType.Division3, "stadium")]
    [InlineData(GameType.WorldCup, "stadium")]
    public void TheAmbienceFitsTheMatchAndEndsWithTheFinalWhistle(GameType type, string ambience)
    {
        var match = new MatchFixture();
        match.Status.HomeTeamGoals = 1;
        match.Host.SceneLayer.AddChild(new Node("Sound")).AddComponent(new SoundController(match.Sounds, type, match.Clock));
        match.Host.Step();

        Assert.Equal([ambience], match.Sounds.Played);

        for (var i = 0; i < 1_000 && match.Sounds.Played.Count == 1; i++)
        {
            match.Clock.Tick(1);
        }

        Assert.Equal([ambience, "ambience off"], match.Sounds.Played);
    }
}
