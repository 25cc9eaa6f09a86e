using System.Numerics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.Replay;

/// <summary>
/// Keeps what the rink showed in the last seconds of play: twenty times a second of running play, where each
/// player and the puck stood, for the replay of an episode. Only play is recorded; a pause is no time.
/// </summary>
public sealed class ReplayRecorder : Component
{
    /// <summary>How much play a replay can show.</summary>
    public const float Seconds = 5;

    // The replay draws each frame between the two samples around it, so twenty a second look smooth at half
    // speed and cost the match a third less than thirty.
    public const float SampleSeconds = 1f / 20;

    // A figure that moved farther than this while play stood still was placed anew (a line-up); a frame of
    // gliding moves a few units.
    private const float PlacedAnew = 15;

    private readonly GameStatus status;
    private readonly Player[] players;
    private readonly Puck puck;
    private float sinceSample;
    private bool wasPlaying;

    public ReplayRecorder(GameStatus status, TeamsController teams)
    {
        this.status = status;
        players = [.. teams.HomeTeam.Players, .. teams.AwayTeam.Players];
        puck = teams.Puck;

        // Samples come at least a twentieth apart; the spare ones cover the first samples after pauses.
        Recording = new ReplayRecording(players.Length + 1, (int)MathF.Ceiling(Seconds / SampleSeconds) + 8);
    }

    /// <summary>Figure i of a sample is player i here; the puck comes last.</summary>
    public IReadOnlyList<Player> Players => players;

    public ReplayRecording Recording { get; }

    /// <summary>Seconds of play recorded since the match began.</summary>
    public float PlayTime { get; private set; }

    protected override void Update(float deltaTime)
    {
        if (!status.GameStarted || status.GamePaused || status.GameFinished)
        {
            // The moment play stopped closes the recording: the whistle, the goal.
            if (wasPlaying)
            {
                Sample(cut: false);
            }

            wasPlaying = false;
            return;
        }

        PlayTime += deltaTime;
        sinceSample += deltaTime;
        var resumed = !wasPlaying;
        wasPlaying = true;
        if (!resumed && sinceSample < SampleSeconds)
        {
            return;
        }

        Sample(resumed && MovedWhileStill());
    }

    private void Sample(bool cut)
    {
        sinceSample = 0;
        var sample = Recording.Add(PlayTime, cut);
        for (var i = 0; i < players.Length; i++)
        {
            var player = players[i];
            sample[i] = new ReplayFigure(player.Position, player.IsOnIce, player.HasPossession);
        }

        sample[players.Length] = new ReplayFigure(puck.RinkPosition, puck.IsShown, false);
    }

    private bool MovedWhileStill()
    {
        if (Recording.Count == 0)
        {
            return false;
        }

        var last = Recording.FiguresAt(Recording.Count - 1);
        for (var i = 0; i < players.Length; i++)
        {
            if (Vector2.Distance(last[i].Position, players[i].Position) > PlacedAnew)
            {
                return true;
            }
        }

        return Vector2.Distance(last[players.Length].Position, puck.RinkPosition) > PlacedAnew;
    }
}
