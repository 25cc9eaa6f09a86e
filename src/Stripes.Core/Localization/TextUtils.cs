using System.Globalization;
using Stripes.Core.Util;

namespace Stripes.Core.Localization;

/// <summary>Small text helpers of the screens.</summary>
public static class TextUtils
{
    private static readonly string[] NickNameSeparators = ["_", ".", string.Empty];

    public static string ToColor(string text, string color) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, text);

    /// <summary>The first <paramref name="limit"/> characters and "..." when the text is longer.</summary>
    public static string GetTextWithLimit(string text, int limit) =>
        text.Length > limit ? string.Concat(text.AsSpan(0, Math.Max(0, limit)), "...") : text;

    /// <summary>A person's name as a mail name: no spaces, lower case ("John Smith" → "johnsmith").</summary>
    public static string GetPrettyEmailName(string text) => text.Replace(" ", string.Empty, StringComparison.Ordinal).ToLowerInvariant();

    /// <summary>A person's name as a nickname: lower case, spaces replaced by one separator drawn per call.</summary>
    public static string GetPrettyNickNameText(string text)
    {
        var separator = Utils.TakeRandom(NickNameSeparators);
        return text.ToLowerInvariant().Replace(" ", separator, StringComparison.Ordinal);
    }

    /// <summary>The colour code colour tags use for a shirt colour.</summary>
    public static string GetTeamColor(TeamColor color) => color switch
    {
        TeamColor.Black => "#000000",
        TeamColor.White => "white",
        TeamColor.Green => "#2E8B57",
        TeamColor.Yellow => "#FFD700",
        TeamColor.Red => "#DC143C",
        TeamColor.Blue => "#0000FF",
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Not a team colour"),
    };

    /// <summary>
    /// Fills the names of an episode's text: "$defender_team", "$defender", "$forward_team", "$forward" and
    /// "$coach_team" (the team marks first, as the player marks begin them); marks of a role not given stay.
    /// </summary>
    public static string GetFoulText(Player? defender, Player? forward, Coach? coach, string text, LocalizationManager localization)
    {
        if (defender is not null)
        {
            text = text.Replace("$defender_team", defender.Team.GetColoredTeamName(localization), StringComparison.Ordinal)
                .Replace("$defender", localization.PersonName(defender.Name), StringComparison.Ordinal);
        }

        if (forward is not null)
        {
            text = text.Replace("$forward_team", forward.Team.GetColoredTeamName(localization), StringComparison.Ordinal)
                .Replace("$forward", localization.PersonName(forward.Name), StringComparison.Ordinal);
        }

        if (coach is not null)
        {
            text = text.Replace("$coach_team", coach.Team.GetColoredTeamName(localization), StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>A newspaper text with every "${referee}" mark replaced by the referee's name in orange, in the letters of the player's language.</summary>
    public static string GetNewsText(string textKey, LocalizationManager localization, GameData gameData) =>
        localization.GetText(textKey).Replace(
            "${referee}",
            string.Format(CultureInfo.InvariantCulture, "<color=#FFA500>{0}</color>", localization.PersonName(gameData.Player.Name)),
            StringComparison.Ordinal);
}
