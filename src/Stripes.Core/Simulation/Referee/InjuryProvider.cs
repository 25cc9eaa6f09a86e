using Core.Util;
using Engine.Nodes;

namespace Core.Simulation;

/// <summary>
/// At most one injury a match, tried once a match minute early in each period; the hurt player lies on
/// the ice for a game minute, then plays on with a light injury until he is substituted.
/// </summary>
public sealed class InjuryProvider(GameTime gameTime, GameEventProcessor eventProcessor) : Component, IInjuryProvider
{
    private readonly Dictionary<Player, InjuryInfo> injuredPlayers = [];
    private readonly List<Player> healed = [];
    private int lastCheckedMinute = -1;
    private bool alreadyGeneratedInjury;

    public InjuryKind ProvideInjury(Player player)
    {
        var minute = gameTime.Minutes;
        if (minute <= lastCheckedMinute || alreadyGeneratedInjury)
        {
            return InjuryKind.None;
        }

        lastCheckedMinute = minute;
        if (GameUtil.IsFoulEventInQueue(eventProcessor) || GameUtil.IsShotEventInQueue(eventProcessor))
        {
            return InjuryKind.None;
        }

        var late = (gameTime.IsFirstPeriod && minute > 14) || (gameTime.IsSecondPeriod && minute > 34) || (gameTime.IsThirdPeriod && minute > 54) || gameTime.IsOverTime;
        if (late || !Percent.TakeChance(1))
        {
            return InjuryKind.None;
        }

        injuredPlayers[player] = new InjuryInfo(minute, gameTime.Seconds);
        alreadyGeneratedInjury = true;
        Enabled = true;
        return InjuryKind.Hard;
    }

    /// <summary>
    /// A hard injury turns light a full game minute after it happened. The clock is compared in whole
    /// seconds, so an injury at 10:50 heals at the first reading from 11:50 on, even when the clock skips
    /// over the minute mark.
    /// </summary>
    public void RestoreFromInjury()
    {
        foreach (var (player, info) in injuredPlayers)
        {
            if (player.Injury == InjuryKind.None)
            {
                healed.Add(player);
            }
            else if (player.Injury == InjuryKind.Hard && gameTime.TotalSeconds >= info.TotalSeconds + 60)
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

    protected override void Update(float deltaTime)
    {
        if (injuredPlayers.Count > 0)
        {
            RestoreFromInjury();
        }
        else
        {
            // No one to heal until the next injury.
            Enabled = false;
        }
    }
}
