using Engine.Nodes;

namespace Core.Simulation;

/// <summary>Each frame: players follow their flags, and the movers glide while play runs (they stand still in a pause).</summary>
public sealed class FigureAnimator(GameStatus status, TeamsController teams) : Component
{
    protected override void Update(float deltaTime)
    {
        var playing = status.GameStarted && !status.GamePaused && !status.GameFinished;
        Tick(teams.HomeTeam.Players, playing, deltaTime);
        Tick(teams.AwayTeam.Players, playing, deltaTime);

        if (playing)
        {
            teams.Puck.Mover.Tick(deltaTime);
        }
    }

    // Arrays rather than the combined sequence of both teams: this runs every frame and must not allocate.
    private static void Tick(Player[] players, bool playing, float deltaTime)
    {
        foreach (var player in players)
        {
            player.Tick();
            if (playing)
            {
                player.Mover.Tick(deltaTime);
            }
        }
    }
}
