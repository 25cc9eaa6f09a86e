using Core.Util;

namespace Core.Simulation;

/// <summary>The goalkeeper in goal: holds the puck a moment after a save, then clears it.</summary>
public sealed class GoalkeeperStrategy(Player player, StepKind stepKind, PlayContext context) : PlayerStrategy(player, stepKind, new IceRinkRect(), context)
{
    public const float MinSaveTime = 0.5f;
    public const float MaxSaveTime = 1.0f;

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
        var receiver = Utils.Shuffle(EligibleTeamMates().Where(IsFree)).FirstOrDefault();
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
        var receiver = Utils.Shuffle(EligibleTeamMates()).FirstOrDefault();
        if (receiver is null || !MyPlayer.Team.Info.GoalkeeperPassSuccess.TakeChance())
        {
            return false;
        }

        Pass(receiver);
        CheckOffsidePass(receiver);
        return true;
    }

    private bool LoosePuck()
    {
        var farthest = Context.TeamsController.GetOpponentTeam(MyPlayer).Players
            .Where(p => !p.IsDeleted && p.Role != PlayerRole.Goalkeeper && p.Injury != InjuryKind.Hard && p.Cell is not null)
            .OrderByDescending(p => p.Cell!.GetDistance(MyPlayer.Cell!))
            .Take(3);
        Pass(Utils.Shuffle(farthest)[0]);
        return true;
    }

    private IEnumerable<Player> EligibleTeamMates() =>
        MyPlayer.Team.Players.Where(p => p.Role != PlayerRole.Goalkeeper && !p.IsDeleted && p.Injury != InjuryKind.Hard && p.Cell is not null);

    private void Pass(Player receiver) =>
        Context.EventProcessor.ProcessEvent(new PassEvent(MyPlayer, receiver, GameRandom.Range(MinSaveTime, MaxSaveTime), IceRink, Context.Puck, Context.Audio, Context.GameStatus));
}
