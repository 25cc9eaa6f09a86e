using System.Globalization;

namespace Stripes.Core.Util;

/// <summary>A chance in whole percent, always within 0..100, with its draw.</summary>
public sealed class Percent
{
    private int value;

    public Percent()
    {
    }

    public Percent(int value) => Value = value;

    public int Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0, 100);
    }

    /// <summary>
    /// One draw against the chance: a whole number from 0 to 100 (both included) must not exceed the value,
    /// so n succeeds (n + 1) times in 101. A chance of 0 fails without drawing.
    /// </summary>
    public static bool TakeChance(int percent) => TakeChance(GameRandom.Source, percent);

    /// <summary>The same draw on the given source.</summary>
    public static bool TakeChance(IRandomSource random, int percent) => Draw(random, Math.Clamp(percent, 0, 100));

    /// <summary>The same draw on the match's switch, called directly.</summary>
    public static bool TakeChance(RandomSourceSwitch random, int percent) => Draw(random, Math.Clamp(percent, 0, 100));

    public bool TakeChance() => Draw(GameRandom.Source, value);

    public bool TakeChance(IRandomSource random) => Draw(random, value);

    public bool TakeChance(RandomSourceSwitch random) => Draw(random, value);

    // Without an object: the strategies take a chance like this many times in every play step.
    private static bool Draw(IRandomSource random, int chance) => chance > 0 && chance >= random.Next(0, 101);

    private static bool Draw(RandomSourceSwitch random, int chance) => chance > 0 && chance >= random.Next(0, 101);

    public float ToNormalizedValue() => value / 100f;

    public override string ToString() => value.ToString(CultureInfo.InvariantCulture);
}
