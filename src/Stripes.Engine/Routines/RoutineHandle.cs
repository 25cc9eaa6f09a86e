namespace Stripes.Engine.Routines;

/// <summary>A running routine; stopping it means it never resumes.</summary>
public class RoutineHandle
{
    internal RoutineHandle()
    {
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
