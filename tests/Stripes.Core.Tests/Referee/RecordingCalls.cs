namespace Stripes.Core.Tests.Referee;

/// <summary>Stands in for the match controller: writes down each offside and injury call it is handed, as "offside NAME called" or "injury NAME let go".</summary>
internal sealed class RecordingCalls : IRefereeCalls
{
    public List<string> Made { get; } = [];

    public void ProcessOffside(Player playerInOffside, bool ignored) => Made.Add($"offside {playerInOffside.Name} {(ignored ? "let go" : "called")}");

    public void ProcessInjury(Player player, bool ignored) => Made.Add($"injury {player.Name} {(ignored ? "let go" : "called")}");
}
