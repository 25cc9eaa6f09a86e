namespace Stripes.Core.Career;

/// <summary>How famous the referee is, from the highest level reached. Stored in the save as a whole number.</summary>
public enum RefereeStatus
{
    NoName = 0,
    Novice = 1,
    Experienced = 2,
    Professional = 3,
    Legend = 4,
}
