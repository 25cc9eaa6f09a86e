using Engine.Nodes;

namespace Core.Simulation;

/// <summary>Each frame: players follow their flags, and the movers glide while play runs (they stand still in a pause).</summary>
public sealed class FigureAnimator(MatchSession session) : Component
{
    protected override void Update(float deltaTime)
    {
        var status = session.GameStatus;
        var playing = status.GameStarted && !status.GamePaused && !status.GameFinished;
        foreach (var player in session.Teams.AllPlayers)
        {
            player.Tick();
            if (playing)
            {
                player.Mover.Tick(deltaTime);
            }
        }

        if (playing)
        {
            session.Puck.Mover.Tick(deltaTime);
        }
    }
}
