using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Strategies;

/// <summary>The goalkeeper in goal: holds the puck a moment after a save, then clears it.</summary>
public sealed class GoalkeeperStrategy(Player player, StepKind stepKind, PlayContext context) : PlayerStrategy(player, stepKind, WholeRink, context)
{
    public const float MinSaveTime = 0.5f;
    public const float MaxSaveTime = 1.0f;

    // The goalkeeper's area is the whole rink; the rectangle never changes, so every goalkeeper shares one.
    internal static readonly IceRinkRect WholeRink = new();

    public override void MakePlayStep()
    {
        if (!MyPlayer.HasPossession)
        {
            return;
        }

        _ = TryPassToFreePlayer() || TryPassToAnyPlayer() || LoosePuck();
    }

    private bool TryPassToFreePlayer()
    {
        var receivers = default(Candidates);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsEligible(players[i]) && IsFree(players[i]))
            {
                receivers.Add(i);
            }
        }

        var receiver = receivers.PickShuffled(Context.Random, players);
        if (receiver is null)
        {
            return false;
        }

        Pass(receiver);
        CheckOffsidePass(receiver);
        return true;
    }

    private bool TryPassToAnyPlayer()
    {
        var receivers = default(Candidates);
        var players = MyPlayer.Team.Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsEligible(players[i]))
            {
                receivers.Add(i);
            }
        }

        var receiver = receivers.PickShuffled(Context.Random, players);
        if (receiver is null || !MyPlayer.Team.Info.GoalkeeperPassSuccess.TakeChance(Context.Random))
        {
            return false;
        }

        Pass(receiver);
        CheckOffsidePass(receiver);
        return true;
    }

    private bool LoosePuck()
    {
        // The three farthest: the nearest by negated distance.
        var farthest = default(FewNearest);
        var players = Context.TeamsController.GetOpponentTeam(MyPlayer).Players;
        for (var i = 0; i < players.Length; i++)
        {
            if (IsEligible(players[i]))
            {
                farthest.Add(i, -players[i].Cell!.GetSquaredDistance(MyPlayer.Cell!));
            }
        }

        // With every opponent off the ice or down, there is nobody to lose it to: he keeps it for this step.
        if (farthest.PickShuffled(Context.Random, 3, players) is not { } receiver)
        {
            return false;
        }

        Pass(receiver);
        return true;
    }

    private static bool IsEligible(Player p) => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Injury != InjuryKind.Hard && p.Cell is not null;

    private void Pass(Player receiver) =>
        Context.EventProcessor.ProcessEvent(new PassEvent(MyPlayer, receiver, Context.Random.NextFloat(MinSaveTime, MaxSaveTime), Context.Puck, Context.Audio, Context.GameStatus));
}
