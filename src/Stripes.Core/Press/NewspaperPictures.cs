/*
 * Maps the text key of an article's headline to the sprite path of the picture printed with it.
 * For looks the key up in one fixed table and falls back to the ice picture for a null or unlisted
 * key, so it returns a path for any input. All is derived from the same table, so a new picture
 * appears there only once a headline uses it.
 */
namespace Stripes.Core.Press;

/// <summary>The photograph printed with an article, chosen by its headline.</summary>
public static class NewspaperPictures
{
    public const string Debut = "Sprites/Newspaper/Jersey";
    public const string Whistle = "Sprites/Newspaper/Whistle";
    public const string Goal = "Sprites/Newspaper/Goal";
    public const string Injury = "Sprites/Newspaper/Injury";
    public const string Flashes = "Sprites/Newspaper/Flashes";
    public const string Fight = "Sprites/Newspaper/Fight";
    public const string Replay = "Sprites/Newspaper/Replay";
    public const string Award = "Sprites/Hockey/Images/Award/Award";
    public const string Cup = "Sprites/Hockey/Images/Cup/Cup";
    public const string Ice = "Sprites/Hockey/Images/Stick/Stick";

    /// <summary>
    /// Keys match by exact case. Goal serves two headlines, so these eleven entries give ten paths
    /// in All.
    /// </summary>
    private static readonly Dictionary<string, string> ByTitle = new(StringComparer.Ordinal)
    {
        ["NEWS_DEBUT_TITLE"] = Debut,
        ["NEWS_PERFECT_JUDGE_TITLE"] = Award,
        ["NEWS_TOO_MANY_IGNORED_FOULS_TITLE"] = Whistle,
        ["NEWS_BIG_WIN_TITLE"] = Goal,
        ["INCORRECT_PENALTY_SHOT_TITLE"] = Goal,
        ["TOURNAMENT_CUP_LOOSE_TEAM_TITLE"] = Cup,
        ["INJURY_TITLE"] = Injury,
        ["SUPERSTAR_SCANDAL_TITLE"] = Flashes,
        ["FIGHT_NEWS_TITLE"] = Fight,
        ["GOAL_REPLAY_TITLE"] = Replay,
        ["NEWS_NO_FOULS_TITLE"] = Ice,
    };

    /// <summary>Every picture an article can carry.</summary>
    public static IEnumerable<string> All => ByTitle.Values.Distinct();

    /// <summary>The picture for a headline; an article the paper does not know gets the ice.</summary>
    public static string For(string? titleKey) => titleKey is not null && ByTitle.TryGetValue(titleKey, out var path) ? path : Ice;
}
