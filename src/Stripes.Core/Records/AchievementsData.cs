namespace Stripes.Core.Records;

/// <summary>The fifteen achievements of a career; a new game has each locked.</summary>
public sealed class AchievementsData
{
    /// <summary>
    /// The key is also the base for the badge's texts and pictures and for matching cards to
    /// achievements, so changing it breaks those links.
    /// </summary>
    public Achievement FirstGame { get; set; } = new("FIRST_GAME");

    public Achievement PerfectGame { get; set; } = new("PERFECT_GAME");

    public Achievement BestInTheWorld { get; set; } = new("BEST_IN_THE_WORLD");

    public Achievement NoMistake { get; set; } = new("NO_MISTAKE");

    public Achievement MinorPenalty { get; set; } = new("MINOR_PENALTY");

    public Achievement MajorPenalty { get; set; } = new("MAJOR_PENALTY");

    public Achievement PenaltyShoot { get; set; } = new("PENALTY_SHOOT");

    public Achievement OffsideCall { get; set; } = new("OFFSIDE_CALL");

    public Achievement Pulse { get; set; } = new("PULSE");

    public Achievement TopBlogger { get; set; } = new("TOP_BLOGGER");

    public Achievement Charity { get; set; } = new("CHARITY");

    public Achievement NoCorruption { get; set; } = new("NO_CORRUPTION");

    /// <summary>
    /// The key is "SEASON", not the property's name; Fix must use the same one.
    /// </summary>
    public Achievement CompleteSeason { get; set; } = new("SEASON");

    public Achievement WorldCup { get; set; } = new("WORLD_CUP");

    public Achievement VAR { get; set; } = new("VAR");

    /// <summary>The fifteen in the order the achievements screen shows them.</summary>
    public IReadOnlyList<Achievement> GetAllAchievements() => [FirstGame, PerfectGame, BestInTheWorld, MinorPenalty, MajorPenalty, PenaltyShoot, OffsideCall, Pulse, NoMistake, TopBlogger, Charity, NoCorruption, CompleteSeason, WorldCup, VAR];

    /// <summary>Gives an older save the achievements it lacks, locked, and every achievement its name.</summary>
    public void Fix()
    {
        FirstGame ??= new Achievement("FIRST_GAME");
        PerfectGame ??= new Achievement("PERFECT_GAME");
        BestInTheWorld ??= new Achievement("BEST_IN_THE_WORLD");
        NoMistake ??= new Achievement("NO_MISTAKE");
        MinorPenalty ??= new Achievement("MINOR_PENALTY");
        MajorPenalty ??= new Achievement("MAJOR_PENALTY");
        PenaltyShoot ??= new Achievement("PENALTY_SHOOT");
        OffsideCall ??= new Achievement("OFFSIDE_CALL");
        Pulse ??= new Achievement("PULSE");
        TopBlogger ??= new Achievement("TOP_BLOGGER");
        Charity ??= new Achievement("CHARITY");
        NoCorruption ??= new Achievement("NO_CORRUPTION");
        CompleteSeason ??= new Achievement("SEASON");
        WorldCup ??= new Achievement("WORLD_CUP");
        VAR ??= new Achievement("VAR");

        // An achievement's name is its key in the texts and never changes, so a damaged one is given back.
        var all = GetAllAchievements();
        var names = new AchievementsData().GetAllAchievements();
        for (var i = 0; i < all.Count; i++)
        {
            all[i].Name = names[i].Name;
        }
    }
}
