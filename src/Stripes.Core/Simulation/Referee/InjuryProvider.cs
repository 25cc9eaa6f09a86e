using System.Runtime.CompilerServices;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Referee;

/// <summary>
/// At most one injury a match, tried once a match minute early in each period; the hurt player lies on
/// the ice for a game minute, then plays on with a light injury until he is substituted.
/// </summary>
public sealed class InjuryProvider(GameTime gameTime, GameEventProcessor eventProcessor, IRandomSource random) : IInjuryProvider
{
    /// <summary>Game seconds a hard-injured player lies on the ice.</summary>
    public const int LyingSeconds = 60;
    private readonly Dictionary<Player, InjuryInfo> injuredPlayers = [];
    private readonly List<Player> healed = [];
    private int lastCheckedMinute = -1;
    private bool alreadyGeneratedInjury;

    /// <summary>A try is due: a new match minute, and no injury yet this match.</summary>
    public bool MayInjure => gameTime.Minutes > lastCheckedMinute && !alreadyGeneratedInjury;

    public InjuryKind ProvideInjury(Player player)
    {
        var minute = gameTime.Minutes;
        if (!MayInjure)
        {
            return InjuryKind.None;
        }

        lastCheckedMinute = minute;
        if (GameUtil.IsFoulEventInQueue(eventProcessor) || GameUtil.IsShotEventInQueue(eventProcessor))
        {
            return InjuryKind.None;
        }

        var late = (gameTime.IsFirstPeriod && minute > 14) || (gameTime.IsSecondPeriod && minute > 34) || (gameTime.IsThirdPeriod && minute > 54) || gameTime.IsOverTime;
        if (late || !Percent.TakeChance(random, 1))
        {
            return InjuryKind.None;
        }

        injuredPlayers[player] = new InjuryInfo(minute, gameTime.Seconds);
        alreadyGeneratedInjury = true;
        return InjuryKind.Hard;
    }

    /// <summary>
    /// Once a frame: a hard injury turns light a full game minute after it happened. The clock is compared
    /// in whole seconds, so an injury at 10:50 heals at the first reading from 11:50 on, even when the clock
    /// skips over the minute mark.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RestoreFromInjury()
    {
        if (injuredPlayers.Count != 0)
        {
            Heal();
        }
    }

    private void Heal()
    {
        foreach (var (player, info) in injuredPlayers)
        {
            if (player.Injury == InjuryKind.None)
            {
                healed.Add(player);
            }
            else if (player.Injury == InjuryKind.Hard && gameTime.TotalSeconds >= info.TotalSeconds + LyingSeconds)
            {
                player.Injury = InjuryKind.Light;
            }
        }

        foreach (var player in healed)
        {
            injuredPlayers.Remove(player);
        }

        healed.Clear();
    }

    /// <summary>The share of the lying minute still ahead of a hard-injured player; 0 for anyone else.</summary>
    public float GetLyingTimeLeft(Player player) =>
        player.Injury == InjuryKind.Hard && injuredPlayers.TryGetValue(player, out var info)
            ? Math.Clamp((info.TotalSeconds + LyingSeconds - gameTime.TotalSeconds) / (float)LyingSeconds, 0, 1)
            : 0;
}
