/*
 * Answers rating and shirt colour questions by team key from two fixed tables, falling back to
 * random values when a key is not listed. The tables are independent: a team may have a rating but
 * no colours, such as OSLO_TEAM, or the reverse, such as TORONTO_TEAM. Nothing drawn is stored
 * here, so a caller that needs a stable rating or colour must keep the first answer.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Catalogue;

/// <summary>What the game knows about particular teams: ratings of the strong ones and shirt colours.</summary>
public static class TeamsManager
{
    /// <summary>
    /// Keys match by exact case. Listed ratings run from 10 to 99, so a listed team can rank below
    /// the 20 to 29 drawn for unlisted ones.
    /// </summary>
    private static readonly Dictionary<string, int> Ratings = new(StringComparer.Ordinal)
    {
        ["HELSINKI_TEAM"] = 85,
        ["OSLO_TEAM"] = 85,
        ["BARS_TEAM"] = 90,
        ["METALLURG_TEAM"] = 90,
        ["TRAKTOR_TEAM"] = 90,
        ["STOCKHOLM_TEAM"] = 85,
        ["WASHINGTON_TEAM"] = 85,
        ["TAMPA_TEAM"] = 95,
        ["CANADA_TEAM"] = 99,
        ["USA_TEAM"] = 80,
        ["FINLAND_TEAM"] = 75,
        ["SWEDEN_TEAM"] = 75,
        ["RUSSIA_TEAM"] = 70,
        ["SLOVAKIA_TEAM"] = 50,
        ["CZECH_TEAM"] = 50,
        ["GERMANY_TEAM"] = 40,
        ["SWITZERLAND_TEAM"] = 40,
        ["NORWAY_TEAM"] = 30,
        ["LATVIA_TEAM"] = 20,
        ["BELARUS_TEAM"] = 10,
    };

    /// <summary>
    /// Order matters: the first colour is preferred. The two colours of each pair differ, which
    /// guarantees a listed team one of its own whatever single colour is avoided; keep that when
    /// adding teams.
    /// </summary>
    private static readonly Dictionary<string, (TeamColor First, TeamColor Second)> Colors = new(StringComparer.Ordinal)
    {
        ["CANADA_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["USA_TEAM"] = (TeamColor.Blue, TeamColor.White),
        ["FINLAND_TEAM"] = (TeamColor.Blue, TeamColor.White),
        ["SWEDEN_TEAM"] = (TeamColor.Yellow, TeamColor.White),
        ["RUSSIA_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["GERMANY_TEAM"] = (TeamColor.Black, TeamColor.White),
        ["CZECH_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["SLOVAKIA_TEAM"] = (TeamColor.Blue, TeamColor.White),
        ["SWITZERLAND_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["NORWAY_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["LATVIA_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["BELARUS_TEAM"] = (TeamColor.Green, TeamColor.White),
        ["TORONTO_TEAM"] = (TeamColor.Blue, TeamColor.White),
        ["MONTREAL_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["VANCOUVER_TEAM"] = (TeamColor.Blue, TeamColor.Green),
        ["CALGARY_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["EDMONTON_TEAM"] = (TeamColor.White, TeamColor.Green),
        ["OTTAWA_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["LA_TEAM"] = (TeamColor.Black, TeamColor.White),
        ["SAN_JOSE_TEAM"] = (TeamColor.Green, TeamColor.Blue),
        ["WASHINGTON_TEAM"] = (TeamColor.White, TeamColor.Red),
        ["DETROIT_TEAM"] = (TeamColor.Red, TeamColor.White),
        ["TAMPA_TEAM"] = (TeamColor.Blue, TeamColor.White),
        ["PITTSBURG_TEAM"] = (TeamColor.Yellow, TeamColor.White),
        ["ST_LOUIS_TEAM"] = (TeamColor.Blue, TeamColor.White),
    };

    /// <summary>
    /// Returns false and a rating of 0 for an unlisted team, so check the result before using the
    /// number.
    /// </summary>
    public static bool TryGetPredefinedTeamRating(string teamKey, out int rating) => Ratings.TryGetValue(teamKey, out rating);

    /// <summary>The predefined rating, or a fresh draw from 20 to 29.</summary>
    public static int GetTeamRating(string teamKey) =>
        TryGetPredefinedTeamRating(teamKey, out var rating) ? rating : GameRandom.Range(20, 30);

    /// <summary>The team's first or second colour, whichever differs from the one to avoid; else a random other colour.</summary>
    public static TeamColor TryGetPredefinedColor(string? teamKey, TeamColor? exceptColor = null)
    {
        if (teamKey is not null && Colors.TryGetValue(teamKey, out var pair))
        {
            // With no colour to avoid, the comparison with null is always unequal and the first
            // colour wins. VANCOUVER_TEAM avoiding Blue fails here and gets Green below.
            if (pair.First != exceptColor)
            {
                return pair.First;
            }

            if (pair.Second != exceptColor)
            {
                return pair.Second;
            }
        }

        // Reached for a null or unlisted key, as a listed pair always has a colour left.
        return GetRandomTeamColor(exceptColor);
    }

    public static TeamColor GetRandomTeamColor(TeamColor? exceptColor = null)
    {
        var color = Utils.GetRandomEnumValue<TeamColor>();
        // Redraws without a limit until the colour differs, which relies on the enum having more
        // than one value; with null the first draw stands.
        while (color == exceptColor)
        {
            color = Utils.GetRandomEnumValue<TeamColor>();
        }

        return color;
    }
}
