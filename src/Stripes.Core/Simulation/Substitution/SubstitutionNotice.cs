using System.Runtime.CompilerServices;

namespace Stripes.Core.Simulation.Substitution;

/// <summary>
/// A team's notice of its last substitution: who went off and who came on, up for <see cref="ShowTime"/>
/// seconds of the match's steps. While it is up the team makes no other substitution.
/// </summary>
public sealed class SubstitutionNotice
{
    public const float DefaultShowTime = 3;
    private float activeTime;

    public float ShowTime { get; set; } = DefaultShowTime;

    public bool IsActive { get; private set; }

    /// <summary>The name of the player who went off, as he was called until then.</summary>
    public string OutName { get; private set; } = string.Empty;

    public string InName { get; private set; } = string.Empty;

    /// <summary>A substitution was made: the notice goes up.</summary>
    public event Action? Shown;

    /// <summary>The notice's time is up.</summary>
    public event Action? Hidden;

    /// <summary>Puts the notice up afresh for the two names.</summary>
    public void Show(string outName, string inName)
    {
        OutName = outName;
        InName = inName;
        IsActive = true;
        activeTime = 0;
        Shown?.Invoke();
    }

    /// <summary>One step of the match: the notice goes down once its time is up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tick(float deltaTime)
    {
        if (IsActive)
        {
            RunOn(deltaTime);
        }
    }

    private void RunOn(float deltaTime)
    {
        activeTime += deltaTime;
        if (activeTime >= ShowTime)
        {
            IsActive = false;
            activeTime = 0;
            Hidden?.Invoke();
        }
    }
}
