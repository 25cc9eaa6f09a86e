namespace Stripes.Core.Simulation.Clock;

/// <summary>How play resumes after a call.</summary>
public enum GameResumeKind
{
    FaceOff = 0,
    PenaltyShot = 1,
}
