using Stripes.Core.Audio;
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Match;

/// <summary>
/// The sounds a match makes, as the match makes them: which take of a pass, a shot, a goal, a whistle or a
/// crowd sounds is the match's own draw, made whether anything plays it or not, so that a seeded match
/// plays the same with its screen or without, sound on or off. The audio behind it plays the chosen take;
/// without one the match is silent.
/// </summary>
public sealed class MatchSounds(IRandomSource random, IMatchAudio? audio = null) : IGameSounds
{
    public void PlayPass()
    {
        var take = Take(PuckSounds.PassVariations);
        audio?.PlayPass(take);
    }

    public void PlayShot()
    {
        var take = Take(PuckSounds.ShotVariations);
        audio?.PlayShot(take);
    }

    public void PlayMissShot()
    {
        var take = Take(PuckSounds.MissVariations);
        audio?.PlayMissShot(take);
    }

    public void PlayStreetGoal()
    {
        var take = Take(GoalSounds.StreetVariations);
        audio?.PlayStreetGoal(take);
    }

    public void PlayArenaGoal()
    {
        var take = Take(GoalSounds.ArenaVariations);
        audio?.PlayArenaGoal(take);
    }

    public void PlayFoul()
    {
        var take = Take(WhistleSounds.FoulVariations);
        audio?.PlayFoul(take);
    }

    public void PlayOffside() => audio?.PlayOffside();

    public void PlayInjury(bool checkSingle, Func<bool> predicate) => audio?.PlayInjury(checkSingle, predicate);

    public void PlayStadiumAmbience(bool checkSingle, Func<bool> predicate)
    {
        var take = Take(AmbienceSounds.StadiumVariations);
        audio?.PlayStadiumAmbience(take, checkSingle, predicate);
    }

    public void PlayStreetAmbience(bool checkSingle, Func<bool> predicate)
    {
        var take = Take(AmbienceSounds.StreetVariations);
        audio?.PlayStreetAmbience(take, checkSingle, predicate);
    }

    private int Take(int takes) => random.Next(0, takes);
}
