using Core.Localization;

namespace Core;

/// <summary>One match of the referee: the two teams and their shirt colours, the audience and the kind of match.</summary>
public sealed class GameInfo
{
    public string? HomeTeam { get; set; }

    public TeamColor HomeTeamColor { get; set; } = TeamColor.Black;

    public string? AwayTeam { get; set; }

    public TeamColor AwayTeamColor { get; set; } = TeamColor.Black;

    public int Viewers { get; set; }

    public GameType Type { get; set; } = GameType.Street;

    /// <summary>The kind of match as the scoreboard names it; a world-cup match names its stage.</summary>
    public string GetGameKind(LocalizationManager localizationManager, GameData gameData) => Type switch
    {
        GameType.Street => localizationManager.GetText("STREET_GAME_KIND_LABEL"),
        GameType.Division3 => localizationManager.GetText("LEAGUE_GAME_KIND_LABEL", 3),
        GameType.Division2 => localizationManager.GetText("LEAGUE_GAME_KIND_LABEL", 2),
        GameType.Division1 => localizationManager.GetText("LEAGUE_GAME_KIND_LABEL", 1),
        GameType.WorldCup => localizationManager.GetText("NATIONAL_TEAMS_CUP_LABEL", WorldCupStage(localizationManager, gameData.WorldCup)),
#pragma warning disable CA2208 // The error names the property, as the rules ask.
        _ => throw new ArgumentOutOfRangeException(nameof(Type), Type, "Not a kind of match"),
#pragma warning restore CA2208
    };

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

        if (cup.SemiFinalRound is not null)
        {
            return localization.GetText("SEMI_FINAL_ROUND_LABEL");
        }

        if (cup.QuoterFinalRound is not null)
        {
            return localization.GetText("QUOTER_FINAL_ROUND_LABEL");
        }

        return cup.QualificationRound is not null ? localization.GetText("QUALIFICATION_ROUND_LABEL") : string.Empty;
    }
}
