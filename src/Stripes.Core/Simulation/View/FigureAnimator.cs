using Engine.Nodes;

namespace Core.Simulation;

/// <summary>Each frame: players follow their flags, and the movers glide while play runs (they stand still in a pause).</summary>
public sealed class FigureAnimator(GameStatus status, TeamsController teams) : Component
{
    protected override void Update(float deltaTime)
    {
        var playing = status.GameStarted && !status.GamePaused && !status.GameFinished;
        foreach (var player in teams.AllPlayers)
        {
            player.Tick();
            if (playing)
            {
                player.Mover.Tick(deltaTime);
            }
        }

        if (playing)
        {
            teams.Puck.Mover.Tick(deltaTime);
        }
    }
}
