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
        var receivers = default(Candidates<Player>);
        foreach (var p in MyPlayer.Team.Players)
        {
            if (IsEligible(p) && IsFree(p))
            {
                receivers.Add(p);
            }
        }

        var receiver = receivers.FirstShuffled(Context.Random);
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
        var receivers = default(Candidates<Player>);
        foreach (var p in MyPlayer.Team.Players)
        {
            if (IsEligible(p))
            {
                receivers.Add(p);
            }
        }

        var receiver = receivers.FirstShuffled(Context.Random);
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
        var farthest = default(Candidates<Player>);
        foreach (var p in Context.TeamsController.GetOpponentTeam(MyPlayer).Players)
        {
            if (IsEligible(p))
            {
                farthest.Add(p, -p.Cell!.GetSquaredDistance(MyPlayer.Cell!));
            }
        }

        farthest.SortByKey();
        farthest.Truncate(3);

        // With every opponent off the ice or down, there is nobody to lose it to: he keeps it for this step.
        if (farthest.FirstShuffled(Context.Random) is not { } receiver)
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
