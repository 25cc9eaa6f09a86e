using System.Globalization;
using Stripes.Core.Localization;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Util;

/// <summary>Random choices and small text and screen helpers shared by the whole game.</summary>
public static class Utils
{
    private static readonly Dictionary<string, string> CountryIcons = new(StringComparer.Ordinal)
    {
        ["RUSSIA_TEAM"] = "Sprites/Flags/Russia",
        ["SWEDEN_TEAM"] = "Sprites/Flags/Sweden/Sweden",
        ["FINLAND_TEAM"] = "Sprites/Flags/Finland/Finland",
        ["USA_TEAM"] = "Sprites/Flags/USA/USA",
        ["SWITZERLAND_TEAM"] = "Sprites/Flags/Swiss/Swiss",
        ["BELARUS_TEAM"] = "Sprites/Flags/Belarussia",
        ["LATVIA_TEAM"] = "Sprites/Flags/Latvia",
        ["CANADA_TEAM"] = "Sprites/Flags/Canada/Canada",
        ["GERMANY_TEAM"] = "Sprites/Flags/Germany",
        ["NORWAY_TEAM"] = "Sprites/Flags/Norway/Norway",
        ["SLOVAKIA_TEAM"] = "Sprites/Flags/Slovakia",
        ["CZECH_TEAM"] = "Sprites/Flags/Czech",
    };

    // Russian groups the thousands with a (no-break) space and marks the decimals with a comma.
    private static readonly NumberFormatInfo RussianNumbers = NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        NumberGroupSeparator = "\u00A0",
        NumberDecimalSeparator = ",",
        NegativeSign = "-",
    });

    /// <summary>The flag paths of the national teams, by team key.</summary>
    public static IReadOnlyDictionary<string, string> CountryIconPaths => CountryIcons;

    public static T GetRandomEnumValue<T>()
        where T : struct, Enum => GetRandomEnumValue<T>(GameRandom.Source);

    public static T GetRandomEnumValue<T>(IRandomSource random)
        where T : struct, Enum => Shuffle(random, Enum.GetValues<T>())[0];

    /// <summary>The elements in a uniformly random order: each gets a fresh random key and they are sorted by it.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> collection) => Shuffle(GameRandom.Source, collection);

    public static List<T> Shuffle<T>(IRandomSource random, IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(collection);
        var items = collection as T[] ?? [.. collection];

        // A key for every element in order, then a stable sort by key: each key rides in the high half of a
        // number whose low half is the element's place, so equal keys keep the elements' order.
        var order = new long[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            order[i] = ((long)DrawShuffleKey(random) << 32) | (uint)i;
        }

        Array.Sort(order);
        var shuffled = new List<T>(items.Length);
        foreach (var keyAndPlace in order)
        {
            shuffled.Add(items[(int)keyAndPlace]);
        }

        return shuffled;
    }

    /// <summary>The random key a shuffle gives one element.</summary>
    public static int DrawShuffleKey() => DrawShuffleKey(GameRandom.Source);

    public static int DrawShuffleKey(IRandomSource random) => random.Next(0, int.MaxValue);

    /// <summary>The same key drawn on the match's switch, called directly.</summary>
    public static int DrawShuffleKey(RandomSourceSwitch random) => random.Next(0, int.MaxValue);

    public static T TakeRandom<T>(IReadOnlyList<T> list) => TakeRandom(GameRandom.Source, list);

    public static T TakeRandom<T>(IRandomSource random, IReadOnlyList<T> list)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(list), "Cannot take a random element of an empty list");
        }

        return list[random.Next(0, list.Count)];
    }

    public static T TakeRandom<T>(IEnumerable<T> sequence) => TakeRandom((IReadOnlyList<T>)sequence.ToList());

    public static T TakeRandom<T>(IRandomSource random, IEnumerable<T> sequence) => TakeRandom(random, (IReadOnlyList<T>)sequence.ToList());

    /// <summary>A random element, then removed from the collection (its first equal occurrence).</summary>
    public static T TakeRandomAndRemove<T>(IList<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (collection.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(collection), "Cannot take a random element of an empty collection");
        }

        var item = collection[GameRandom.Range(0, collection.Count)];
        collection.Remove(item);
        return item;
    }

    public static string GetProgressText(int value, int maxValue) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, maxValue);

    /// <summary>Digits with a comma between groups of three: 1234567 gives "1,234,567", −1234 gives "-1,234".</summary>
    public static string ToPrettyNumber(int value) => ToPrettyNumber(value, LanguageKind.English);

    /// <summary>
    /// Digits in groups of three as the language writes them: "1,234,567" in English, "1 234 567" in Russian,
    /// with no-break spaces so that a number never wraps apart; a negative number starts with "-".
    /// </summary>
    public static string ToPrettyNumber(int value, LanguageKind language)
    {
        // Through a long, so the most negative int has an absolute value too.
        long number = value;
        var format = NumberFormat(language);
        return number < 0
            ? "-" + (-number).ToString("#,0", format)
            : number.ToString("#,0", format);
    }

    /// <summary>
    /// A number rounded to one digit after the decimal mark of the language, the thousands grouped as in
    /// <see cref="ToPrettyNumber(int, LanguageKind)"/>: 4.25 gives "4.3" in English and "4,3" in Russian.
    /// </summary>
    public static string ToDecimalText(double value, LanguageKind language) =>
        value.ToString("#,0.0", NumberFormat(language));

    /// <summary>Truncates toward zero to a multiple of <paramref name="round"/>: 56 789 by 1 000 is 56 000, −1 500 is −1 000.</summary>
    public static int Round(int value, int round)
    {
        if (round == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(round), "Cannot round to a multiple of zero");
        }

        return value / round * round;
    }

    private static NumberFormatInfo NumberFormat(LanguageKind language) =>
        language == LanguageKind.Russian ? RussianNumbers : CultureInfo.InvariantCulture.NumberFormat;

    public static string ToColor(string text, string color) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, text);

    /// <summary>The picture at the path, or null when there is none.</summary>
    public static Sprite? LoadSprite(SpriteRegistry sprites, string relativePath) => sprites.Find(relativePath);

    /// <summary>The flag of a national team by its exact team key, or null for any other key.</summary>
    public static Sprite? GetCountryIcon(SpriteRegistry sprites, string countryName) =>
        countryName is not null && CountryIcons.TryGetValue(countryName, out var path) ? LoadSprite(sprites, path) : null;

    /// <summary>A copy of the template placed at a random spot inside the area.</summary>
    public static Node SpawnObjectInsideArea(Node template, Node area, int padding)
    {
        var copy = area.AddChild(template.Clone());
        SetObjectRandomPositionInsideArea(copy, area, padding);
        return copy;
    }

    /// <summary>
    /// Centres the object on the area and moves it by a random offset that keeps <paramref name="padding"/>
    /// from the area's edges.
    /// </summary>
    public static void SetObjectRandomPositionInsideArea(Node target, Node area, int padding)
    {
        var size = area.Stretch ? area.WorldRect.Size : area.Size;
        var x = GameRandom.Range(padding - (size.X / 2), (size.X / 2) - padding);
        var y = GameRandom.Range(padding - (size.Y / 2), (size.Y / 2) - padding);
        target.Anchor = Anchors.Center;
        target.Pivot = Anchors.Center;
        target.Stretch = false;
        target.Position = new System.Numerics.Vector2(x, y);
    }
}
