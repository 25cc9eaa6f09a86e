using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Simulation.Teams;

/// <summary>A team's coach at its bench: face and disciplinary flags.</summary>
public sealed class Coach(Team team)
{
    private const int Faces = 10;

    // The faces' names among a match's used kinds and their pictures, the same in every match.
    private static readonly string[] FaceKinds = [.. Enumerable.Range(1, Faces).Select(n => "Coach" + n)];

    private static readonly string[] FacePictures = [.. Enumerable.Range(1, Faces).Select(n => "Sprites/Player Avatars/Coach/" + n)];

    public Team Team { get; } = team;

    public bool IsVerbalWarned { get; set; }

    /// <summary>Sent off: a coach who is sent off makes no play steps.</summary>
    public bool IsDeleted { get; set; }

    /// <summary>The face picture's path.</summary>
    public string? Type { get; set; }

    public CoachStrategy? Strategy { get; set; }

    /// <summary>Where the coach stands: row 0 by the bench, one of columns 14 to 16, drawn anew on every read.</summary>
    public static IceRinkCell GetCell(IceRink iceRink) => iceRink.GetCell(iceRink.Random.Next(14, 17), 0);

    /// <summary>A face the other coach and the players of this match do not have, if one is found within nine redraws.</summary>
    public string ChooseRandomCoach(UsedPlayersData? used, Log log)
    {
        var n = Team.Random.Next(1, Faces + 1);
        var redraws = 0;
        while (used is not null && used.IsTypeUsed(FaceKinds[n - 1]) && redraws < 9)
        {
            n = Team.Random.Next(1, Faces + 1);
            redraws++;
        }

        used?.UseType(FaceKinds[n - 1]);
        if (redraws == 9)
        {
            log.Error("Failed to get unique coach");
        }

        Type = FacePictures[n - 1];
        return Type;
    }
}
