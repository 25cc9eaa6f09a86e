using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Tests.Simulation;

/// <summary>
/// The sample match's screen on a headless host that draws nothing, seeded, with the auto referee on its
/// buttons; the seed's draws hold until it is disposed.
/// </summary>
internal sealed class ScreenMatch : IDisposable
{
    private readonly IDisposable random;

    public ScreenMatch(int seed, RefereeKind referee, Log? log = null, bool rethrowExceptions = true)
    {
        random = GameRandom.Use(new SystemRandomSource(seed));
        Host = new HeadlessHost(log ?? new Log(), rethrowExceptions: rethrowExceptions);
        Controller = Referee.MatchDayRig.LoadMatchScreen(Host);
        Root = Controller.Node;
        Root.AddComponent(new AutoReferee(referee, seed));
    }

    public HeadlessHost Host { get; }

    public Node Root { get; }

    public SimulationController Controller { get; }

    /// <summary>Closes the break's screen at once, as the headless run does; true when one was up.</summary>
    public bool CloseBreak()
    {
        if (!Controller.HalfTimeOverlayPanel.IsActive())
        {
            return false;
        }

        Controller.HalfTimeOverlayPanel.Hide();
        return true;
    }

    public void Dispose() => random.Dispose();
}
