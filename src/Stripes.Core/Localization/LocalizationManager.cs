using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using Stripes.Core.Util;
using Stripes.Engine.Hosting;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Localization;

/// <summary>
/// Every text of the game by key, in English and Russian. Loaded once at start and kept for the whole run;
/// remembers the player's language in the settings store.
/// </summary>
public sealed class LocalizationManager
{
    public const LanguageKind DefaultLanguage = LanguageKind.English;
    public const string CurrentLanguageKey = "CurrentLanguage";

    /// <summary>The tables the game ships, loaded in this order.</summary>
    public static readonly IReadOnlyList<string> ShippedFiles =
    [
        "Resources/Localization/texts_game.xml",
        "Resources/Localization/texts_ui.xml",
        "Resources/Localization/texts_office.xml",
        "Resources/Localization/teams.xml",
        "Resources/Localization/episodes.xml",
    ];

    // The shipped tables never change while the game runs, so the process reads and loads them once, into a
    // manager of its own, and the manager of every host it makes starts from copies of its maps (the
    // simulation makes a host per match).
    private static readonly Lazy<LocalizationManager> Shipped = new(() => LoadShipped(TextResources.Read));

    private readonly Dictionary<LanguageKind, Dictionary<string, string>> languageToTextPairs = [];
    private readonly Dictionary<string, List<string>> tagToTextKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> keyToSituations = new(StringComparer.Ordinal);
    private readonly List<string> tagOrder = [];
    private readonly ISettingsStore settings;
    private readonly Log log;
    private LanguageKind currentLanguage = DefaultLanguage;

    // Kept by the process's copy of the shipped tables only, to report them again for every host.
    private List<string>? duplicateKeys;
    private List<string>? tableErrors;

    public LocalizationManager(ISettingsStore settings, Log log)
    {
        this.settings = settings;
        this.log = log;
    }

    /// <summary>Raised after <see cref="ChangeLanguage"/>.</summary>
    public event Action<LanguageKind>? LanguageChanged;

    public LanguageKind CurrentLanguage
    {
        get => currentLanguage;
        private set
        {
            currentLanguage = value;
            TextsVersion++;
            TextsChanged?.Invoke();
        }
    }

    /// <summary>Grows whenever the language or the tables change, so a label can tell that its text may read differently.</summary>
    public int TextsVersion { get; private set; }

    /// <summary>Raised whenever <see cref="TextsVersion"/> grows.</summary>
    public event Action? TextsChanged;

    public IReadOnlyList<string> LocalizationFiles { get; private set; } = [];

    /// <summary>A manager started with the shipped tables (read once per process), in the stored language.</summary>
    public static LocalizationManager FromShippedTables(ISettingsStore settings, Log log) => CopyOf(Shipped.Value, settings, log);

    /// <summary>A manager started from the shipped tables as <paramref name="read"/> gives them, to show how the game copes with damaged resources.</summary>
    internal static LocalizationManager FromResources(Func<string, string?> read, ISettingsStore settings, Log log) =>
        CopyOf(LoadShipped(read), settings, log);

    /// <summary>Chooses the stored language and loads the tables, in order.</summary>
    public void Start(IEnumerable<(string Path, string Xml)> tables) => Start(tables.Select(table => (table.Path, ParseTable(table.Xml))));

    /// <summary>Reads one table into the maps; a later text of the same key and language wins.</summary>
    public void LoadTable(string xml) => Load(ParseTable(xml));

    /// <summary>The key's text in the current language, else in English (logged); a key missing in both is an error.</summary>
    public string GetText(string textKey) => Lookup(textKey);

    /// <summary>The key's text formatted with <paramref name="objects"/> ("{0}" is the first).</summary>
    public string GetText(string textKey, params object?[] objects)
    {
        var text = Lookup(textKey);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, objects);
        }
        catch (FormatException e)
        {
            // A text that asks for more values than its caller gives is a fault of the table, not of the
            // player: show the text unformatted rather than stop the game.
            log.Error("Failed to format text key '{0}' with {1} arguments: {2}", textKey, objects.Length, e.Message);
            return text;
        }
    }

    public bool HasText(string textKey, LanguageKind language) =>
        languageToTextPairs.TryGetValue(language, out var texts) && texts.ContainsKey(textKey);

    /// <summary>All keys of the language, for checks and tools.</summary>
    public IReadOnlyCollection<string> GetKeys(LanguageKind language) =>
        languageToTextPairs.TryGetValue(language, out var texts) ? texts.Keys : [];

    /// <summary>The keys carrying the tag, in table order; the tag must exist.</summary>
    public List<string> GetTextKeysByTag(string tagName) => [.. TextKeysOfTag(tagName)];

    /// <summary>
    /// The keys of <see cref="GetTextKeysByTag(string)"/> as the table holds them, not copied: for a caller that
    /// only reads them, as every simulated match does with the league's clubs.
    /// </summary>
    public IReadOnlyList<string> TextKeysOfTag(string tagName) =>
        tagToTextKeys.TryGetValue(tagName, out var keys)
            ? keys
            : throw new KeyNotFoundException($"The tag '{tagName}' is not present in the localization table");

    /// <summary>
    /// The keys carrying the tag that fit the situation, in table order: those whose entry lists no
    /// situations (they fit every one) and those that list this one; the tag must exist.
    /// </summary>
    public List<string> GetTextKeysByTag(string tagName, string situation) =>
        GetTextKeysByTag(tagName).FindAll(key => GetSituations(key) is not { Count: > 0 } situations || situations.Contains(situation));

    /// <summary>The situations the key's entry is written for ("fits", space-separated); empty when it fits every one.</summary>
    public IReadOnlyList<string> GetSituations(string textKey) =>
        keyToSituations.TryGetValue(textKey, out var situations) ? situations : [];

    /// <summary>For every tag ending with the suffix, in the order the tags were first met, all its keys.</summary>
    public List<string> GetTextKeysWithTagSuffix(string suffix) =>
        tagOrder.Where(tag => tag.EndsWith(suffix, StringComparison.Ordinal)).SelectMany(tag => tagToTextKeys[tag]).ToList();

    public IReadOnlyList<string> Tags => tagOrder;

    public void ChangeLanguage(LanguageKind newLanguage)
    {
        CurrentLanguage = newLanguage;
        settings.SetString(CurrentLanguageKey, newLanguage.ToString());
        LanguageChanged?.Invoke(newLanguage);
    }

    /// <summary>A person's name as shown in the current language: in Cyrillic letters for Russian.</summary>
    public string PersonName(string name) =>
        CurrentLanguage == LanguageKind.Russian ? NameTransliterator.Shipped.ToCyrillic(name) : name;

    /// <summary>A whole number with its thousands grouped as the current language writes them ("19,118" or "19 118").</summary>
    public string Number(int value) => Utils.ToPrettyNumber(value, CurrentLanguage);

    /// <summary>A number with one decimal, written with the current language's decimal mark ("4.5" or "4,5").</summary>
    public string Decimal(double value) => Utils.ToDecimalText(value, CurrentLanguage);

    /// <summary>Sets the language for this run only, without remembering it (the "--lang" option).</summary>
    public void UseLanguageForThisRun(LanguageKind language) => CurrentLanguage = language;

    private void Start(IEnumerable<(string Path, TableEntry[] Entries)> tables)
    {
        CurrentLanguage = ReadStoredLanguage();
        var loaded = new List<string>();
        foreach (var (path, entries) in tables)
        {
            Load(entries);
            loaded.Add(path);
        }

        LocalizationFiles = loaded;
    }

    /// <summary>
    /// Every shipped table that can be read. A table that is missing or not well-formed is left out with an
    /// error rather than stopping the game: its texts are missing, and each screen that asks for one logs it.
    /// </summary>
    private static LocalizationManager LoadShipped(Func<string, string?> read)
    {
        var shipped = new LocalizationManager(new MemorySettingsStore(), new Log()) { duplicateKeys = [], tableErrors = [] };
        var tables = new List<(string Path, TableEntry[] Entries)>();
        foreach (var path in ShippedFiles)
        {
            try
            {
                tables.Add((path, ParseTable(read(path) ?? throw new ArgumentException("the game has no such resource"))));
            }
            catch (ArgumentException e)
            {
                shipped.tableErrors.Add($"Text table {path} cannot be loaded, its texts are missing: {e.Message}");
            }
        }

        shipped.Start(tables);
        return shipped;
    }

    /// <summary>A manager that is the same as one started with the shipped tables: the stored language, the same errors and the same maps.</summary>
    private static LocalizationManager CopyOf(LocalizationManager shipped, ISettingsStore settings, Log log)
    {
        var manager = new LocalizationManager(settings, log);
        manager.StartFrom(shipped);
        return manager;
    }

    private void StartFrom(LocalizationManager shipped)
    {
        CurrentLanguage = ReadStoredLanguage();
        foreach (var error in shipped.tableErrors!)
        {
            log.Error("{0}", error);
        }

        foreach (var key in shipped.duplicateKeys!)
        {
            log.Error("Key {0} already added", key);
        }

        foreach (var (language, texts) in shipped.languageToTextPairs)
        {
            languageToTextPairs[language] = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        }

        foreach (var (tag, keys) in shipped.tagToTextKeys)
        {
            tagToTextKeys[tag] = [.. keys];
        }

        foreach (var (key, situations) in shipped.keyToSituations)
        {
            keyToSituations[key] = situations;
        }

        tagOrder.AddRange(shipped.tagOrder);
        LocalizationFiles = [.. shipped.LocalizationFiles];
        TextsVersion++;
        TextsChanged?.Invoke();
    }

    private static TableEntry[] ParseTable(string xml)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(xml);
        }
        catch (XmlException e)
        {
            throw new ArgumentException($"The localization table is not well-formed XML: {e.Message}", nameof(xml), e);
        }

        if (document.Root is not { Name.LocalName: "data" } root)
        {
            throw new ArgumentException("The localization table's root must be \"data\"", nameof(xml));
        }

        var entries = new List<TableEntry>();
        foreach (var entry in root.Elements())
        {
            var key = entry.Attribute("key")?.Value
                ?? throw new ArgumentException($"An entry of the localization table has no key (line {((IXmlLineInfo)entry).LineNumber})", nameof(xml));
            var texts = new List<(LanguageKind, string)>();
            foreach (var translation in entry.Elements())
            {
                var language = translation.Name.LocalName switch
                {
                    "en" => LanguageKind.English,
                    "ru" => LanguageKind.Russian,
                    var other => throw new ArgumentException($"Unknown language: {other}", nameof(xml)),
                };
                texts.Add((language, translation.Value));
            }

            var situations = entry.Attribute("fits")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
            entries.Add(new TableEntry(key, entry.Attribute("tag")?.Value, situations, [.. texts]));
        }

        return [.. entries];
    }

    private void Load(TableEntry[] entries)
    {
        foreach (var (key, tag, situations, translations) in entries)
        {
            foreach (var (language, text) in translations)
            {
                if (!languageToTextPairs.TryGetValue(language, out var texts))
                {
                    texts = new Dictionary<string, string>(StringComparer.Ordinal);
                    languageToTextPairs[language] = texts;
                }

                // One look-up for both the test and the write: every host loads all the shipped texts.
                ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(texts, key, out var exists);
                if (exists)
                {
                    log.Error("Key {0} already added", key);
                    duplicateKeys?.Add(key);
                }

                slot = text;
            }

            if (situations.Length > 0)
            {
                keyToSituations[key] = situations;
            }
            else
            {
                keyToSituations.Remove(key);
            }

            if (!string.IsNullOrEmpty(tag))
            {
                if (!tagToTextKeys.TryGetValue(tag, out var keys))
                {
                    keys = [];
                    tagToTextKeys[tag] = keys;
                    tagOrder.Add(tag);
                }

                keys.Add(key);
            }
        }

        TextsVersion++;
        TextsChanged?.Invoke();
    }

    private string Lookup(string textKey)
    {
        ArgumentNullException.ThrowIfNull(textKey);
        if (languageToTextPairs.TryGetValue(CurrentLanguage, out var texts) && texts.TryGetValue(textKey, out var text))
        {
            return text;
        }

        log.Error("Failed to get text key '{0}' for language: {1}", textKey, CurrentLanguage);
        if (languageToTextPairs.TryGetValue(DefaultLanguage, out var fallback) && fallback.TryGetValue(textKey, out var english))
        {
            return english;
        }

        throw new ArgumentException($"Key - {textKey} is not present in dictionary", nameof(textKey));
    }

    private LanguageKind ReadStoredLanguage()
    {
        if (!settings.HasKey(CurrentLanguageKey))
        {
            return DefaultLanguage;
        }

        var stored = settings.GetString(CurrentLanguageKey);
        try
        {
            // Only the names count; Enum.Parse alone would also take "0" or "Russian, English".
            if (stored is not (nameof(LanguageKind.Russian) or nameof(LanguageKind.English)))
            {
                throw new ArgumentException($"Requested value '{stored}' was not found.");
            }

            var language = Enum.Parse<LanguageKind>(stored);
            log.Info("Current language: {0}", language);
            return language;
        }
        catch (ArgumentException e)
        {
            log.Error("Failed to parse current language: {0}. Exception: {1}", stored, e.Message);
            return DefaultLanguage;
        }
    }

    /// <summary>One key of a table: its tag, if any, the situations it is written for (none: every one), and its texts in table order.</summary>
    private sealed record TableEntry(string Key, string? Tag, string[] Situations, (LanguageKind Language, string Text)[] Texts);
}
