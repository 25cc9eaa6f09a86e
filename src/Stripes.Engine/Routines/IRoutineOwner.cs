namespace Stripes.Engine.Routines;

/// <summary>Something a routine belongs to; the routine ends when its owner is gone.</summary>
public interface IRoutineOwner
{
    bool IsAlive { get; }
}
