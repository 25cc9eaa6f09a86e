using Stripes.Core.Localization;

namespace Stripes.Core.Career;

/// <summary>One match of the referee: the two teams and their shirt colours, the audience and the kind of match.</summary>
public sealed class GameInfo
{
    public string? HomeTeam { get; set; }

    public TeamColor HomeTeamColor { get; set; } = TeamColor.Black;

    public string? AwayTeam { get; set; }

    public TeamColor AwayTeamColor { get; set; } = TeamColor.Black;

    public int Viewers { get; set; }

    public GameType Type { get; set; } = GameType.Street;

    /// <summary>The shirt colour of one of the two teams: the home colour for the home team, else the away colour.</summary>
    public TeamColor ColorOf(string teamKey) => teamKey == HomeTeam ? HomeTeamColor : AwayTeamColor;

    /// <summary>The kind of match as the scoreboard names it; a world-cup match names its stage.</summary>
    public string GetGameKind(LocalizationManager localizationManager, GameData gameData) => Type switch
    {
        GameType.Street => localizationManager.GetText("STREET_GAME_KIND_LABEL"),
        GameType.Division3 => localizationManager.GetText("DIVISION_3_LABEL"),
        GameType.Division2 => localizationManager.GetText("DIVISION_2_LABEL"),
        GameType.Division1 => localizationManager.GetText("DIVISION_1_LABEL"),
        GameType.WorldCup => localizationManager.GetText("NATIONAL_TEAMS_CUP_LABEL", WorldCupStage(localizationManager, gameData.WorldCup)),
#pragma warning disable CA2208 // The error names the property, as the rules ask.
        _ => throw new ArgumentOutOfRangeException(nameof(Type), Type, "Not a kind of match"),
#pragma warning restore CA2208
    };

    /// <summary>The competition's name as the champions screen gives it: the league, or the world cup of its year.</summary>
    public string GetTournamentKind(LocalizationManager localizationManager, GameData gameData) => Type switch
    {
        GameType.WorldCup => localizationManager.GetText("NATIONAL_TEAMS_CUP_LABEL", gameData.WorldCup.Year),
        _ => GetGameKind(localizationManager, gameData),
    };

    /// <summary>The winner of the referee's match once a playoff stage has been decided; none before.</summary>
    public string? GetPlayoffWinner(Stripes.Core.Simulation.Clock.GameStatus gameStatus, GameData gameData)
    {
        bool decided;
        if (Type == GameType.WorldCup)
        {
            var cup = gameData.WorldCup;
            decided = cup.FinalGame is { IsCompleted: true } || cup.BronzeMedalGame is { IsCompleted: true }
                || WorldCupData.IsRoundComplete(cup.SemiFinalRound) || WorldCupData.IsRoundComplete(cup.QuoterFinalRound);
        }
        else
        {
            var season = gameData.Season;
            decided = season.FinalSeries is { IsComplete: true }
                || (season.SemiFinalSeries is { } semis && SeasonData.IsComplete(semis))
                || (season.QuoterFinalSeries is { } quarters && SeasonData.IsComplete(quarters));
        }

        return decided ? gameStatus.GetWinner(this) : null;
    }

    public string? GetPlayoffLooser(Stripes.Core.Simulation.Clock.GameStatus gameStatus, GameData gameData) =>
        GetPlayoffWinner(gameStatus, gameData) is null ? null : gameStatus.GetLooser(this);

    /// <summary>
    /// Stages are tried from the latest back, because an earlier round may still be set when a
    /// later one is played. With an open bronze game, no final and a semi-final round present, the
    /// bronze label wins.
    /// </summary>
    private static string WorldCupStage(LocalizationManager localization, WorldCupData cup)
    {
        if (cup.FinalGame is { IsCompleted: false })
        {
            return localization.GetText("FINAL_LABEL");
        }

        if (cup.BronzeMedalGame is { IsCompleted: false })
        {
            return localization.GetText("BRONZE_FINAL_ROUND_LABEL");
        }

        // From here on only presence counts, so a completed round keeps its label until a medal
        // game opens.
        if (cup.SemiFinalRound is not null)
        {
            return localization.GetText("SEMI_FINAL_ROUND_LABEL");
        }

        if (cup.QuoterFinalRound is not null)
        {
            return localization.GetText("QUOTER_FINAL_ROUND_LABEL");
        }

        // Before any round exists the stage is empty text, not null.
        return cup.QualificationRound is not null ? localization.GetText("QUALIFICATION_ROUND_LABEL") : string.Empty;
    }
}
