/*
 * Holds the percentages for a team's dribbles, passes, tackles and shots, with methods that shift
 * some of them later. The constructor sets the starting values; the Increase and Decrease methods
 * then change the Value of the same Percent objects in place, so code holding one of them sees the
 * shift. Team first builds an instance with rating 0 and replaces it in Setup, so shifts made
 * before Setup are lost.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Simulation.Teams;

/// <summary>
/// A team's success chances for one match. Teams rated above 80 draw some of them from a range; all other
/// teams get the fixed values.
/// </summary>
public sealed class TeamInfo
{
    private readonly IRandomSource random;

    public TeamInfo(string key, int rating, IRandomSource random)
    {
        Key = key;
        this.random = random;
        var strong = rating >= 81;
        // Next excludes its upper bound, hence the + 1: Value(30, 39) gives a strong team 30 to
        // 39. Other teams get 30 without a draw, so the rating also decides how far the match's
        // shared random source advances.
        int Value(int fixedValue, int upTo) => strong ? random.Next(fixedValue, upTo + 1) : fixedValue;

        // Drawn in this order: dribble, the three passes, then the two tackles.
        DribbleSuccess = new Percent(Value(30, 39));
        ShortPassSuccess = new Percent(Value(70, 79));
        MediumPassSuccess = new Percent(Value(40, 49));
        LongPassSuccess = new Percent(Value(15, 19));
        ForwardTackleSuccess = new Percent(Value(10, 14));
        DefenderTackleSuccess = new Percent(Value(30, 39));
    }

    public string Key { get; }

    public Percent DribbleSuccess { get; }

    public Percent ShortPassSuccess { get; }

    public Percent MediumPassSuccess { get; }

    public Percent LongPassSuccess { get; }

    /// <summary>
    /// Starts at 30 whatever the rating, and moves opposite to the three pass chances.
    /// </summary>
    public Percent PassMistake { get; } = new(30);

    public Percent ShortShotGoalSuccess { get; } = new(25);

    public Percent MediumShotGoalSuccess { get; } = new(10);

    public Percent LongShotGoalSuccess { get; } = new(5);

    public Percent PenaltyShotGoalSuccess { get; } = new(65);

    public Percent ShortShotSuccess { get; } = new(70);

    public Percent MediumShotSuccess { get; } = new(35);

    public Percent LongShotSuccess { get; } = new(15);

    public Percent ShotOnTargetSuccess { get; } = new(60);

    public Percent MissShotToSameTeamSuccess { get; } = new(30);

    public Percent ForwardTackleSuccess { get; }

    public Percent DefenderTackleSuccess { get; }

    public Percent GoalkeeperPassSuccess { get; } = new(75);

    public Percent MoveToOffsideChance { get; } = new(25);

    public void IncreaseDribbleSuccess(int delta) => DribbleSuccess.Value += delta;

    public void DecreaseDribbleSuccess(int delta) => DribbleSuccess.Value -= delta;

    /// <summary>
    /// Shifts only the defenders' chance; ForwardTackleSuccess stays as constructed. As max is
    /// exclusive, (2, 5) adds 2, 3 or 4.
    /// </summary>
    public void IncreaseTackleSuccess(int min, int max) => DefenderTackleSuccess.Value += random.Next(min, max);

    public void DecreaseTackleSuccess(int min, int max) => DefenderTackleSuccess.Value -= random.Next(min, max);

    /// <summary>
    /// The range from delta up to but excluding delta + 1 holds one value, so 3 adds exactly 3.
    /// </summary>
    public void IncreaseTackleSuccess(int delta) => IncreaseTackleSuccess(delta, delta + 1);

    public void DecreaseTackleSuccess(int delta) => DecreaseTackleSuccess(delta, delta + 1);

    /// <summary>
    /// Each distance gets its own draw, so one call can raise the three by different amounts. The
    /// penalty chance and the ShotSuccess values stay unchanged.
    /// </summary>
    public void IncreaseShootSuccess(int min, int max)
    {
        ShortShotGoalSuccess.Value += random.Next(min, max);
        MediumShotGoalSuccess.Value += random.Next(min, max);
        LongShotGoalSuccess.Value += random.Next(min, max);
    }

    public void DecreaseShootSuccess(int min, int max)
    {
        ShortShotGoalSuccess.Value -= random.Next(min, max);
        MediumShotGoalSuccess.Value -= random.Next(min, max);
        LongShotGoalSuccess.Value -= random.Next(min, max);
    }

    public void IncreaseShootSuccess(int delta) => IncreaseShootSuccess(delta, delta + 1);

    public void DecreaseShootSuccess(int delta) => DecreaseShootSuccess(delta, delta + 1);

    /// <summary>
    /// Four separate draws: with (1, 4), short passes may lose 3 points and long ones 1, while
    /// PassMistake gains 2.
    /// </summary>
    public void IncreasePassMistake(int min, int max)
    {
        ShortPassSuccess.Value -= random.Next(min, max);
        MediumPassSuccess.Value -= random.Next(min, max);
        LongPassSuccess.Value -= random.Next(min, max);
        PassMistake.Value += random.Next(min, max);
    }

    public void DecreasePassMistake(int min, int max)
    {
        ShortPassSuccess.Value += random.Next(min, max);
        MediumPassSuccess.Value += random.Next(min, max);
        LongPassSuccess.Value += random.Next(min, max);
        PassMistake.Value -= random.Next(min, max);
    }

    public void IncreasePassMistake(int delta) => IncreasePassMistake(delta, delta + 1);

    public void DecreasePassMistake(int delta) => DecreasePassMistake(delta, delta + 1);
}
