namespace Stripes.Desktop.Tests;

/// <summary>
/// What a kill run saw: saves that reached the disk, kills inside a save (after "saving N", before "saved N"),
/// those among them that left a half-written temporary file, and those that left the old game in place.
/// </summary>
internal sealed record KillReport(int Kills, int Saves, int InSave, int MidWrite, int OldGameKept, TimeSpan Elapsed)
{
    public override string ToString() =>
        $"{Kills} kills in {Elapsed.TotalSeconds:F0} s: {Saves} saves reached the disk; {InSave} kills inside a save ({OldGameKept} left the old game, {InSave - OldGameKept} the new one), {MidWrite} of them in the middle of writing the temporary file; every save loaded whole";
}
