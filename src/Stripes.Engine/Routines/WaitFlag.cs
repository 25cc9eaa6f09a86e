namespace Stripes.Engine.Routines;

/// <summary>
/// A condition its owner keeps up to date, for a routine to yield as it would yield <see cref="Wait.Until"/>:
/// the routine resumes on the first frame, from the next one on, in which the flag is set. A flag is read
/// where a condition would be called, and a runner whose routines all wait on flags that have not been set
/// since it last looked need not look again.
/// </summary>
public sealed class WaitFlag
{
    // Every flag of the process that was set, counted: shared by the runners of tests running side by side,
    // where a count of another's only makes a runner look once more.
    private static long raised;
    private bool isSet;

    public bool IsSet
    {
        get => isSet;
        set
        {
            if (value && !isSet)
            {
                Interlocked.Increment(ref raised);
            }

            isSet = value;
        }
    }

    /// <summary>How many times any flag has been set so far.</summary>
    internal static long Raised => Volatile.Read(ref raised);
}
