/*
 * Checks the match label that GetGameKind builds. Season matches take theirs from the GameType,
 * while a World Cup match reads its stage from the GameData passed in, so that test advances one
 * GameData step by step and keeps the text from each stage.
 */
using Stripes.Core.Localization;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Simulation;

public class GameKindTests
{
    private readonly LocalizationManager localization = LocalizationManager.FromShippedTables(new MemorySettingsStore(), new Log());

    [Theory]
    [InlineData(GameType.Street, "Street hockey")]
    [InlineData(GameType.Division3, "Division 3")]
    [InlineData(GameType.Division1, "Division 1")]
    public void SeasonMatchesNameTheirDivision(GameType type, string text) =>
        Assert.Equal(text, new GameInfo { Type = type }.GetGameKind(localization, new GameData()));

    [Fact]
    public void AWorldCupMatchNamesItsStage()
    {
        var data = new GameData();
        var info = new GameInfo { Type = GameType.WorldCup };
        var group = info.GetGameKind(localization, data);

        // An empty list is enough to move the label on to the qualification round; no pairings are
        // needed.
        data.WorldCup.QualificationRound = [];
        var qualification = info.GetGameKind(localization, data);
        data.WorldCup.SemiFinalRound = [];
        data.WorldCup.FinalGame = new WorldCupPlayoffRound { FirstTeam = "CANADA_TEAM", SecondTeam = "USA_TEAM" };
        var final = info.GetGameKind(localization, data);

        Assert.Equal(localization.GetText("NATIONAL_TEAMS_CUP_LABEL", string.Empty), group);
        Assert.Contains(localization.GetText("QUALIFICATION_ROUND_LABEL"), qualification, StringComparison.Ordinal);
        Assert.Contains(localization.GetText("FINAL_LABEL"), final, StringComparison.Ordinal);
        // An enum variable can hold any number, so a type without a label has to throw instead of
        // yielding some text.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameInfo { Type = (GameType)9 }.GetGameKind(localization, data));
    }
}
