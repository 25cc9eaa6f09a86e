namespace Stripes.Engine.Routines;

/// <summary>
/// A condition its owner keeps up to date, for a routine to yield as it would yield <see cref="Wait.Until"/>:
/// the routine resumes on the first frame, from the next one on, in which the flag is set. A flag is read
/// where a condition would be called, and a runner whose routines all wait on flags that have not been set
/// since it last looked need not look again: setting the flag tells the runner whose routine waits on it.
/// </summary>
public sealed class WaitFlag
{
    private bool isSet;

    // The runner that a routine waited on the flag in, told when the flag is set; a plain write, as a flag
    // is set on the thread its routines run on. Waited on in a second runner, the flag tells neither, and
    // the routines waiting on it are asked every frame as conditions are.
    private RoutineRunner? waker;

    public bool IsSet
    {
        get => isSet;
        set
        {
            if (value && !isSet)
            {
                waker?.FlagRaised();
            }

            isSet = value;
        }
    }

    /// <summary>Waited on in more than one runner: no runner is told when it is set.</summary>
    internal bool IsShared { get; private set; }

    /// <summary>A routine of the runner waits on the flag.</summary>
    internal void WaitedOnIn(RoutineRunner runner)
    {
        // The mover of a player waits in the same runner move after move: written once.
        if (waker == runner || IsShared)
        {
            return;
        }

        if (waker is null)
        {
            waker = runner;
        }
        else
        {
            // The first runner looks once more, and from then on asks the flag every frame.
            waker.FlagRaised();
            waker = null;
            IsShared = true;
        }
    }
}
