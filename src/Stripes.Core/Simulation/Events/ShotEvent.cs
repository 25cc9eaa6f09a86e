/*
 * Plays a shot whose outcome Kind has fixed beforehand: DoRun frees the puck from the shooter,
 * glides it to the target and only then settles the result. A score is reported to the listener,
 * and the goal sound follows. Any other kind, Miss included, hands the puck to the opposing
 * goalkeeper, and a penalty shot is then reported as saved.
 */
using System.Collections;
using Stripes.Core.Audio;

namespace Stripes.Core.Simulation.Events;

/// <summary>A shot at the goal with its decided outcome: a goal reported to the match, or the goalkeeper's puck.</summary>
public sealed class ShotEvent(
    Player player,
    ShotKind kind,
    bool isPenaltyShot,
    IceRink iceRink,
    Puck puck,
    TeamsController teamsController,
    IShotOutcomeListener simulationController,
    IGameSounds sounds,
    GameType gameType,
    GameStatus gameStatus) : GameEvent(gameStatus)
{
    public const float ShotTime = 0.35f;

    public Player Player { get; } = player;

    public ShotKind Kind { get; } = kind;

    public bool IsPenaltyShot { get; } = isPenaltyShot;

    public static float GetShotMoveTime() => ShotTime;

    public void PlayGoalSound()
    {
        if (gameType == GameType.Street)
        {
            sounds.PlayStreetGoal();
        }
        else
        {
            sounds.PlayArenaGoal();
        }
    }

    public override void Cancel()
    {
        base.Cancel();
        puck.Mover.StopMove();
    }

    protected override IEnumerator DoRun()
    {
        Player.HasPossession = false;
        Player.IsTransitionPossession = true;
        SimulationUtil.UnConnectPuckFromPlayer(Player, puck);
        var opponent = teamsController.GetOpponentTeam(Player);
        var goalkeeper = opponent.Strategy.GetGoalkeeper();
        // Only a score uses the rink's shot target; otherwise the puck goes to the goalkeeper's
        // position, read once here before the glide starts.
        var target = Kind == ShotKind.Score ? iceRink.Info.GetShotTargetPosition(opponent).DisplayPosition : goalkeeper.Position;
        sounds.PlayShot();
        yield return AnimationUtil.StartMove(puck, target, GetShotMoveTime());
        Player.IsTransitionPossession = false;
        if (Kind != ShotKind.Score || IsCancelled)
        {
            goalkeeper.HasPossession = true;
            SimulationUtil.ConnectPuckToPlayer(goalkeeper, puck, MoveKind.None);
            if (IsPenaltyShot)
            {
                simulationController.OnPenaltyShotSave(Player);
            }
        }

        if (Kind == ShotKind.Score)
        {
            // The listener runs inside this step, before the base class sets IsCompleted, so the
            // shot still counts as unfinished during the call.
            simulationController.OnGoalScore(Player.Team, this);
            PlayGoalSound();
        }
    }
}
