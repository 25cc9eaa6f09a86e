using System.Globalization;
using System.Text;
using Stripes.Core.Util;

namespace Stripes.Core.Localization;

/// <summary>
/// Writes a Latin-letter name in Cyrillic the way a Russian sports page would: by sound, with a table of
/// exceptions for the names the rules get wrong. Only for showing; the saved names stay as they are.
/// </summary>
public sealed class NameTransliterator
{
    public const string ExceptionsPath = "Resources/Names/cyrillic-exceptions.txt";

    private const string Vowels = "aeiouyäöåøæüéáíóúýůěëèïîòāēīū";

    // Longest first, so "shch" wins over "sh" and "sch" over "ch".
    private static readonly (string Latin, string Cyrillic)[] Clusters =
    [
        ("shch", "щ"), ("tsch", "ч"), ("chr", "кр"), ("sch", "ш"), ("igh", "ай"), ("tch", "тч"),
        ("sh", "ш"), ("zh", "ж"), ("kh", "х"), ("ch", "ч"), ("ck", "к"), ("ph", "ф"), ("th", "т"), ("ts", "ц"),
        ("tz", "ц"), ("qu", "кв"), ("gh", "г"), ("ee", "и"), ("oo", "у"), ("ea", "и"), ("ou", "у"), ("ay", "ей"),
        ("oy", "ой"), ("aw", "о"), ("sj", "ш"), ("ya", "я"), ("yu", "ю"), ("ye", "е"), ("yo", "йо"), ("ia", "ия"),
        ("ie", "ие"), ("io", "ио"), ("iu", "ию"), ("ew", "ю"), ("ei", "ей"), ("x", "кс"),
    ];

    private static readonly Dictionary<char, string> Letters = new()
    {
        ['a'] = "а",
        ['b'] = "б",
        ['c'] = "к",
        ['d'] = "д",
        ['e'] = "е",
        ['f'] = "ф",
        ['g'] = "г",
        ['h'] = "х",
        ['i'] = "и",
        ['j'] = "дж",
        ['k'] = "к",
        ['l'] = "л",
        ['m'] = "м",
        ['n'] = "н",
        ['o'] = "о",
        ['p'] = "п",
        ['q'] = "к",
        ['r'] = "р",
        ['s'] = "с",
        ['t'] = "т",
        ['u'] = "у",
        ['v'] = "в",
        ['w'] = "в",
        ['y'] = "и",
        ['z'] = "з",
        ['ä'] = "я",
        ['ö'] = "ё",
        ['ø'] = "ё",
        ['å'] = "о",
        ['æ'] = "е",
        ['ü'] = "ю",
        ['é'] = "е",
        ['è'] = "е",
        ['ë'] = "е",
        ['á'] = "а",
        ['í'] = "и",
        ['ï'] = "и",
        ['î'] = "и",
        ['ó'] = "о",
        ['ò'] = "о",
        ['ú'] = "у",
        ['ů'] = "у",
        ['ý'] = "и",
        ['ě'] = "е",
        ['č'] = "ч",
        ['š'] = "ш",
        ['ž'] = "ж",
        ['ř'] = "рж",
        ['ď'] = "д",
        ['ť'] = "т",
        ['ň'] = "н",
        ['ľ'] = "ль",
        ['ĺ'] = "л",
        ['ļ'] = "ль",
        ['ņ'] = "нь",
        ['ģ'] = "г",
        ['ķ'] = "к",
        ['ā'] = "а",
        ['ē'] = "е",
        ['ī'] = "и",
        ['ū'] = "у",
    };

    private readonly Dictionary<string, string> exceptions;

    public NameTransliterator(IReadOnlyDictionary<string, string> exceptions) =>
        this.exceptions = new Dictionary<string, string>(exceptions, StringComparer.OrdinalIgnoreCase);

    /// <summary>The transliterator with the game's own table of exceptions.</summary>
    public static NameTransliterator Shipped { get; } = new(ReadExceptions(TextResources.Read(ExceptionsPath) ?? string.Empty));

    /// <summary>Lines of "Latin=Кириллица"; blank lines and lines starting with # are skipped.</summary>
    public static Dictionary<string, string> ReadExceptions(string table)
    {
        var result = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in table.Split('\n'))
        {
            var entry = line.Trim();
            if (entry.Length == 0 || entry[0] == '#')
            {
                continue;
            }

            var equals = entry.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
            {
                throw new FormatException($"A name exception without '=': {entry}");
            }

            result[entry[..equals].Trim()] = entry[(equals + 1)..].Trim();
        }

        return result;
    }

    /// <summary>The name in Cyrillic, word by word; spaces and hyphens stay, apostrophes go.</summary>
    public string ToCyrillic(string name)
    {
        var builder = new StringBuilder(name.Length + 8);
        var word = new StringBuilder();
        foreach (var c in name)
        {
            if (char.IsLetter(c))
            {
                word.Append(c);
            }
            else if (c is '\'' or '’')
            {
                continue;
            }
            else
            {
                builder.Append(Word(word.ToString())).Append(c);
                word.Clear();
            }
        }

        return builder.Append(Word(word.ToString())).ToString();
    }

    private string Word(string word)
    {
        if (word.Length == 0)
        {
            return word;
        }

        if (exceptions.TryGetValue(word, out var known))
        {
            return known;
        }

        var latin = word.ToLower(CultureInfo.InvariantCulture);
        var result = new StringBuilder(latin.Length + 4);
        var silentE = SilentFinalE(latin);
        var end = silentE ? latin.Length - 1 : latin.Length;
        for (var i = 0; i < end;)
        {
            var (piece, length) = silentE && i >= end - 2 ? MagicE(latin, i) : Sound(latin, i, end);
            result.Append(piece);
            i += length;
        }

        if (result.Length > 0)
        {
            result[0] = char.ToUpper(result[0], CultureInfo.InvariantCulture);
        }

        return result.ToString();
    }

    private static (string Piece, int Length) Sound(string word, int i, int end)
    {
        var c = word[i];
        var afterVowel = i > 0 && IsVowel(word[i - 1]);
        var atEnd = i == end - 1;

        // A vowel that opens a word or follows another is said with its own sound: "Эрик", "Ноэль".
        if (c is 'e' or 'ä' && (i == 0 || (afterVowel && word[i - 1] != 'i')))
        {
            return ("э", 1);
        }

        if (c == 'y' && i == end - 1 && i > 0 && word[i - 1] == 'e')
        {
            return ("", 1);
        }

        if (c == 'e' && i + 1 < end && word[i + 1] == 'y' && i + 2 == end)
        {
            return (i > 0 && word[i - 1] is 'l' or 's' or 'n' or 'k' ? "и" : "ей", 2);
        }

        if (c == 'h' && (atEnd || (i > 0 && !IsVowel(word[i - 1]) && word[i - 1] is not 'j')) && i > 0)
        {
            return ("", 1);
        }

        // Nordic and Slavic spelling: "Jari" is "Яри", "Björn" is "Бьёрн"; English J names are in the table.
        if (c == 'j' && i + 1 < end && IsVowel(word[i + 1]))
        {
            var next = word[i + 1];
            var iotated = next switch
            {
                'a' or 'ā' or 'á' => "я",
                'u' or 'ú' or 'ü' => "ю",
                'o' or 'ó' or 'ö' or 'ø' => i == 0 ? "йо" : "ё",
                'e' or 'é' or 'ë' or 'ä' or 'ē' => "е",
                _ => string.Empty,
            };
            if (iotated.Length > 0 && !afterVowel)
            {
                return ((i == 0 ? string.Empty : "ь") + (iotated == "ё" && next is 'o' or 'ó' ? "ьо" : iotated), 2);
            }
        }

        if ((c is 'y' or 'j') && afterVowel && (i + 1 >= end || !IsVowel(word[i + 1])))
        {
            return ("й", 1);
        }

        if (c == 'c' && i + 1 < end && word[i + 1] is 'e' or 'i' or 'y')
        {
            return ("с", 1);
        }

        foreach (var (cluster, cyrillic) in Clusters)
        {
            if (i + cluster.Length <= end && string.CompareOrdinal(word, i, cluster, 0, cluster.Length) == 0)
            {
                // After a vowel a "ya" or "ja" keeps its "й": "Майя".
                return (afterVowel && cyrillic is "я" or "ю" or "е" ? "й" + cyrillic : cyrillic, cluster.Length);
            }
        }

        return (Letters.TryGetValue(c, out var letter) ? letter : string.Empty, 1);
    }

    /// <summary>The vowel before a silent "e" says its name: "Blake" is "Блейк", "Mike" is "Майк", "Chase" is "Чейз".</summary>
    private static (string Piece, int Length) MagicE(string word, int i) => word[i] switch
    {
        'a' => ("ей", 1),
        'i' or 'y' => ("ай", 1),
        'u' => ("ю", 1),
        'e' => ("и", 1),
        's' when i == word.Length - 2 => ("з", 1),
        var c => (Letters.TryGetValue(c, out var letter) ? letter : string.Empty, 1),
    };

    /// <summary>The silent "e" of English names such as "Blake" or "Cole": one vowel, one consonant, then e.</summary>
    private static bool SilentFinalE(string word) =>
        word.Length >= 4
        && word[^1] == 'e'
        && !IsVowel(word[^2]) && word[^2] is not ('y' or 'w' or 'h')
        && word[^3] is 'a' or 'e' or 'i' or 'o' or 'u' or 'y'
        && !IsVowel(word[^4]) && word[^4] is not 'j';

    private static bool IsVowel(char c) => Vowels.Contains(c, StringComparison.Ordinal);
}
