namespace Stripes.Core.Tests.Referee;

/// <summary>The penalty a referee gives one player on the call screen, or a penalty shot.</summary>
public enum Call
{
    None,
    TwoMinutes,
    FiveMinutes,
    PenaltyShot,
}
