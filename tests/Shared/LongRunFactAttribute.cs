namespace Stripes.Testing;

/// <summary>
/// A test too long for every run (thousands of kills, inputs or matches): skipped unless STRIPES_LONG_RUNS=1,
/// which tools/reliability.sh sets. A small version of each runs always.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LongRunFactAttribute : FactAttribute
{
    public const string Variable = "STRIPES_LONG_RUNS";

    public LongRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            Skip = $"a long run: set {Variable}=1 or run tools/reliability.sh";
        }
    }
}
