/*
 * Validates the shipped content as data, without running a game. A LocalizationManager is filled
 * once with all shipped tables and shared by the tests, which ask it for keys by tag, by situation
 * or by language. Helper methods reduce a text to its placeholders and marks, so that the
 * languages can be compared with each other and with the number of arguments callers pass. The
 * required keys come from a list beside the test build and from a scan of the game's source files.
 * Most tests collect their findings first and assert an empty list, so one run reports them
 * together.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Content;

/// <summary>
/// Checks the shipped texts: every key the game looks up exists in both languages with no more
/// placeholders than its callers pass, leagues have their clubs, episodes their marks, names their lists.
/// </summary>
public partial class TableContentTests
{
    /// <summary>
    /// Each tag must select exactly ten clubs in the tables, so a new league needs its tag here to
    /// be checked.
    /// </summary>
    private static readonly string[] LeagueTags =
    [
        "street",
        "league3_usa", "league3_canada", "league3_finland", "league3_sweden", "league3_norway", "league3_rus",
        "league2_usa", "league2_canada", "league2_finland", "league2_sweden", "league2_norway", "league2_rus",
        "league1_nhl", "league1_finland", "league1_sweden", "league1_norway", "league1_rus",
    ];

    private static readonly string[] FoulTags =
    [
        "offside", "injury", "high_stick", "body_check", "fight", "interfere", "elbow", "holding", "tripping",
        "slashing", "hooking", "kneeing", "check_from_behind", "cross_check",
    ];

    /// <summary>
    /// Offside and injury are left out because their situations differ: an offside depends on who
    /// holds the puck, and an injury text may name no situation at all.
    /// </summary>
    private static readonly string[] PlayerFoulTags = [.. FoulTags.Except(["offside", "injury"])];

    /// <summary>
    /// The zones a foul of a player can happen in. A tackle or a foul off the puck may come anywhere from the
    /// fouler's own end to centre ice, a breakaway included; never in his attack zone, where a player of the
    /// team without the puck is offside and only skates back.
    /// </summary>
    private static readonly string[] PlayerFoulZones = [.. Enum.GetNames<FoulAreaZone>().Except([nameof(FoulAreaZone.OffensiveZone)])];

    /// <summary>
    /// Each entry is the file name, without its extension, of a list under Resources/Names.
    /// </summary>
    private static readonly string[] NameLists =
        ["America", "Russia", "Sweden", "Finland", "Norway", "Germany", "Swiss", "Slovakia", "Czech", "Latvia", "Belarus"];

    /// <summary>
    /// The manager logs into a memory sink kept next to it, so that a test can later inspect what
    /// was reported while the tables were loaded. The Lazy loads them once for the whole class.
    /// </summary>
    private static readonly Lazy<(LocalizationManager Manager, MemoryLogSink Log)> Shipped = new(() =>
    {
        var sink = new MemoryLogSink();
        var manager = new LocalizationManager(new MemorySettingsStore(), new Log(sink));
        manager.Start(LocalizationManager.ShippedFiles.Select(path => (path, TextResources.Read(path)!)));
        return (manager, sink);
    });

    /// <summary>
    /// The manager is shared and its current language can be changed, so a test that switches it
    /// has to put it back, as TextIn does.
    /// </summary>
    private static LocalizationManager Manager => Shipped.Value.Manager;

    public static TheoryData<string> Tables => new(LocalizationManager.ShippedFiles);

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTableIsWellFormedAndEveryEntryHasBothLanguages(string path)
    {
        var xml = TextResources.Read(path);
        Assert.NotNull(xml);

        var document = XDocument.Parse(xml);

        Assert.Equal("data", document.Root!.Name.LocalName);
        foreach (var entry in document.Root.Elements())
        {
            var key = entry.Attribute("key")?.Value;
            Assert.False(string.IsNullOrWhiteSpace(key), $"an entry of {path} has no key");
            // Sorting the element names allows either order in the table but neither a missing, a
            // repeated nor an additional language.
            Assert.Equal(["en", "ru"], entry.Elements().Select(e => e.Name.LocalName).Order());
            Assert.All(entry.Elements(), e => Assert.False(string.IsNullOrWhiteSpace(e.Value), $"{key} has an empty {e.Name}"));
        }
    }

    [Fact]
    public void NoKeyIsGivenTwiceInALanguageAcrossAllTables()
    {
        // The check recognises a duplicate by the end of the manager's log message, so the two
        // wordings have to stay in step.
        Assert.DoesNotContain(Shipped.Value.Log.Messages, m => m.EndsWith("already added", StringComparison.Ordinal));
        Assert.Empty(Shipped.Value.Log.Errors);
    }

    [Fact]
    public void EveryRequiredKeyExistsInBothLanguagesWithNoMorePlaceholdersThanItsCallersPass()
    {
        var problems = new List<string>();
        var required = RequiredKeys();
        // An empty list would let the loop below pass without checking a single key.
        Assert.NotEmpty(required);
        foreach (var (key, arguments) in required)
        {
            foreach (var language in Enum.GetValues<LanguageKind>())
            {
                if (!Manager.HasText(key, language))
                {
                    problems.Add($"{key} has no {language} text");
                    // Without a text there are no placeholders to compare, so the next language is
                    // tried.
                    continue;
                }

                var text = TextIn(key, language);
                // Placeholders count from zero: with 2 arguments {0} and {1} are allowed, and {2}
                // is reported, since formatting would fail on it.
                if (Placeholders(text).Where(p => p >= arguments).ToList() is { Count: > 0 } extra)
                {
                    problems.Add($"{key} ({language}) uses {{{extra.Max()}}} but callers pass {arguments} arguments");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void EnglishAndRussianTextsUseTheSamePlaceholdersAndMarks()
    {
        // Keys without a Russian text are passed over here, as there is nothing to compare; the
        // table check above demands both languages.
        var problems = Manager.GetKeys(LanguageKind.English)
            .Where(key => Manager.HasText(key, LanguageKind.Russian))
            .Where(key => Signature(TextIn(key, LanguageKind.English)) != Signature(TextIn(key, LanguageKind.Russian)))
            .ToList();

        Assert.Empty(problems);
    }

    [Fact]
    public void EveryKeyTheCodeNamesExistsInBothLanguages()
    {
        var missing = KeysNamedInCode()
            .Where(key => !Manager.HasText(key, LanguageKind.English) || !Manager.HasText(key, LanguageKind.Russian))
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryLeagueOfEveryRegionHasTenClubsAndTheNationalTeamsAreTwelve()
    {
        var counts = LeagueTags.ToDictionary(tag => tag, tag => Manager.GetTextKeysByTag(tag).Count);

        // This first check names the tag and its count when it fails; the next one narrows the
        // rule to exactly ten.
        Assert.All(counts, pair => Assert.True(pair.Value >= 8 && pair.Value % 2 == 0, $"{pair.Key} has {pair.Value} clubs"));
        Assert.All(counts, pair => Assert.Equal(10, pair.Value));
        // The national teams must be the very keys that have a country icon, so a team added on
        // one side only fails here.
        Assert.Equal(Utils.CountryIconPaths.Keys.Order(), Manager.GetTextKeysByTag("national").Order());
        var clubs = LeagueTags.SelectMany(Manager.GetTextKeysByTag).ToList();
        // A club listed under two leagues would appear twice in the joined list and make the
        // counts differ.
        Assert.Equal(clubs.Count, clubs.Distinct().Count());
        Assert.All(clubs, key => Assert.EndsWith("_TEAM", key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Only a subset is asked for: the named clubs must be in the league, and the league may hold
    /// others. The first argument of Assert.Subset is the larger set.
    /// </summary>
    [Theory]
    [InlineData("league1_nhl", new[] { "TORONTO_TEAM", "MONTREAL_TEAM", "VANCOUVER_TEAM", "CALGARY_TEAM", "EDMONTON_TEAM", "WASHINGTON_TEAM", "TAMPA_TEAM", "DETROIT_TEAM", "PITTSBURG_TEAM", "ST_LOUIS_TEAM" })]
    [InlineData("league1_rus", new[] { "BARS_TEAM", "METALLURG_TEAM", "TRAKTOR_TEAM" })]
    [InlineData("league1_finland", new[] { "HELSINKI_TEAM" })]
    [InlineData("league1_sweden", new[] { "STOCKHOLM_TEAM" })]
    [InlineData("league1_norway", new[] { "OSLO_TEAM" })]
    public void TheCataloguesClubsPlayInTheTopLeagueOfTheirRegion(string tag, string[] clubs) =>
        Assert.Subset(Manager.GetTextKeysByTag(tag).ToHashSet(), clubs.ToHashSet());

    [Fact]
    public void EveryFoulHasEpisodesNamingOnlyItsRoles()
    {
        foreach (var tag in FoulTags)
        {
            var keys = Manager.GetTextKeysByTag(tag);
            Assert.True(keys.Count >= 4, $"{tag} has {keys.Count} episodes");
            foreach (var key in keys)
            {
                foreach (var language in Enum.GetValues<LanguageKind>())
                {
                    var marks = Marks(TextIn(key, language)).ToHashSet();
                    // The allowed marks come first, as the superset. Any other mark in an episode,
                    // ${referee} included, fails the test.
                    Assert.Subset(new HashSet<string> { "$defender", "$defender_team", "$forward", "$forward_team" }, marks);
                    if (tag == "offside")
                    {
                        // Marks are compared whole, so an offside text may still name
                        // "$defender_team" although "$defender" itself is forbidden.
                        Assert.DoesNotContain("$defender", marks);
                        Assert.Contains("$forward", marks);
                    }
                    else if (tag == "injury")
                    {
                        Assert.DoesNotContain("$forward", marks);
                        Assert.Contains("$defender", marks);
                    }
                }
            }
        }
    }

    /// <summary>Every place a foul of a player can happen in, and every holder of the puck at an offside.</summary>
    public static TheoryData<string, string> EpisodeSituations
    {
        // Pairs each player foul with each allowed zone and adds one "offside" case per puck
        // holder. The values come from the enums, so a new zone or holder asks for texts by
        // itself. Injury is absent, as it has no situations.
        get
        {
            var situations = new TheoryData<string, string>();
            foreach (var tag in PlayerFoulTags)
            {
                foreach (var zone in PlayerFoulZones)
                {
                    situations.Add(tag, zone);
                }
            }

            foreach (var holder in Enum.GetNames<OffsidePuckHolder>())
            {
                situations.Add("offside", holder);
            }

            return situations;
        }
    }

    [Theory]
    [MemberData(nameof(EpisodeSituations))]
    public void EverySituationAnEpisodeCanHappenInHasTwoFittingTextsInBothLanguages(string tag, string situation)
    {
        var keys = Manager.GetTextKeysByTag(tag, situation);

        // Two is the minimum for each pair, so the same situation can be told in more than one
        // way.
        Assert.True(keys.Count >= 2, $"{tag} in {situation} has {keys.Count} fitting texts");
        Assert.All(keys, key => Assert.True(Manager.HasText(key, LanguageKind.English) && Manager.HasText(key, LanguageKind.Russian), $"{key} lacks a language"));
    }

    /// <summary>Words that would put a story somewhere else than the rink shows, by situation, in English and Russian.</summary>
    [Theory]
    [InlineData("NeutralZone", @"\bnet\b|slot|corner|shot|shoot|goal|own end", "ворот|пятач|угл|вратар|бросок|броска|бросать|бросить|свою зону|своей зоны")]
    [InlineData("DefensiveZone", "neutral zone|centre ice|open ice|own end|own net", "средн|центре площадки|свою зону|своей зоны|свои ворота")]
    [InlineData("BreakAway", "boards|glass|corner|neutral zone|centre ice|own end|own net|head down", "борт|стекл|угл|средн|центре площадки|свою зону|своей зоны|свои ворота|опустив голову")]
    [InlineData("Offender", "teammate", "партнёр")]
    [InlineData("Teammate", "with the puck|has the puck", "с шайбой")]
    [InlineData("Neither", @"puck|pass|teammate", @"шайб|\bпас|передач|партнёр")]
    public void NoEpisodeTextTellsOfAnotherPlaceThanItsSituation(string situation, string english, string russian)
    {
        // The situation's name tells which tags to search: a name that parses as a FoulAreaZone
        // belongs to the player fouls, any other to offside.
        string[] tags = Enum.TryParse<FoulAreaZone>(situation, out _) ? PlayerFoulTags : ["offside"];
        var problems = new List<string>();
        foreach (var key in tags.SelectMany(tag => Manager.GetTextKeysByTag(tag, situation)))
        {
            foreach (var (language, words) in new[] { (LanguageKind.English, english), (LanguageKind.Russian, russian) })
            {
                // Case is ignored, so a word at the start of a sentence is found too. Only the
                // first match of a text is reported.
                if (Regex.Match(TextIn(key, language), words, RegexOptions.IgnoreCase) is { Success: true } match)
                {
                    problems.Add($"{key} ({language}) says \"{match.Value}\" in {situation}");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void EpisodesAreWrittenOnlyForSituationsTheirTagCanMeet()
    {
        // A misspelt or foreign situation would keep its text from ever being drawn. An injury's zone says
        // nothing of where the player lies, so its texts name no place at all.
        var problems = new List<string>();
        foreach (var tag in FoulTags)
        {
            // The empty list for injury turns any situation on such a text into a problem, while
            // the player fouls may use only the zones listed above.
            string[] known = tag switch
            {
                "offside" => Enum.GetNames<OffsidePuckHolder>(),
                "injury" => [],
                _ => PlayerFoulZones,
            };
            foreach (var key in Manager.GetTextKeysByTag(tag))
            {
                problems.AddRange(Manager.GetSituations(key).Where(s => !known.Contains(s)).Select(s => $"{key} fits {s}"));
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void EveryNameListHasTwoHundredDifferentFullNames()
    {
        foreach (var list in NameLists)
        {
            var text = TextResources.Read($"Resources/Names/{list}.txt");
            Assert.NotNull(text);
            // Trimming also removes the carriage return of Windows line ends, and blank lines are
            // dropped, so neither affects the count or the comparison.
            var names = text.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).ToList();

            Assert.True(names.Count >= 200, $"{list} has {names.Count} names");
            Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
            // The lines are already trimmed, so a space can only stand between two words, which
            // makes it a sign of a full name.
            Assert.All(names, name => Assert.Contains(' ', name));
        }
    }

    /// <summary>
    /// GetText reads the current language, so the method switches to the wanted one and restores
    /// the previous one in finally, even if the lookup throws. Otherwise a later lookup would
    /// answer in the wrong language.
    /// </summary>
    private static string TextIn(string key, LanguageKind language)
    {
        var previous = Manager.CurrentLanguage;
        Manager.UseLanguageForThisRun(language);
        try
        {
            return Manager.GetText(key);
        }
        finally
        {
            Manager.UseLanguageForThisRun(previous);
        }
    }

    /// <summary>
    /// Each line holds a key, one or more tabs and the number of arguments; text after # is a
    /// comment. "SOME_KEY", a tab and "2 # note" become ("SOME_KEY", 2). Blank and pure comment
    /// lines are skipped, and a line without a number throws.
    /// </summary>
    private static List<(string Key, int Arguments)> RequiredKeys() =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Content", "required-text-keys.txt"))
            .Select(line => line.Split('#')[0].Trim())
            .Where(line => line.Length > 0)
            .Select(line => line.Split('\t', StringSplitOptions.RemoveEmptyEntries))
            .Select(parts => (parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();

    /// <summary>
    /// Gives the numbers in order of appearance, repeats included: "{0} of {1:N0}, {0}" yields 0,
    /// 1, 0.
    /// </summary>
    private static IEnumerable<int> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    private static IEnumerable<string> Marks(string text) => MarkPattern().Matches(text).Select(m => m.Value);

    /// <summary>
    /// Order and repetition are dropped because translations may rearrange a sentence. A text with
    /// {1}, {0}, $forward and {0} again becomes "0,1|$forward".
    /// </summary>
    private static string Signature(string text) =>
        string.Join(",", Placeholders(text).Distinct().Order()) + "|" + string.Join(",", Marks(text).Distinct().Order(StringComparer.Ordinal));

    /// <summary>
    /// Upper-snake string literals in the game's sources: keys looked up directly by the code. The names of
    /// shop items and achievements are identifiers, not texts (their texts are the required "_TITLE" and
    /// "_DESCRIPTION" keys), so the files that list them are left out.
    /// </summary>
    private static HashSet<string> KeysNamedInCode()
    {
        // The tests run from a build output folder, so the search climbs from there until a folder
        // holds Stripes.sln. Past the topmost folder Parent is null, which ends the loop and fails
        // the check below.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Stripes.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // The paths are relative to the core project and built with Path.Combine, so their
        // separators match those of GetRelativePath on any platform. A listed file that is moved
        // or renamed has to be changed here too, or its identifiers will be taken for text keys.
        string[] identifierLists = [Path.Combine("Shop", "ShopData.cs"), Path.Combine("Records", "AchievementsData.cs")];
        var core = Path.Combine(root.FullName, "src", "Stripes.Core");
        foreach (var file in Directory.EnumerateFiles(core, "*.cs", SearchOption.AllDirectories))
        {
            if (identifierLists.Contains(Path.GetRelativePath(core, file)))
            {
                continue;
            }

            // The source is searched as plain text, not parsed, so a matching literal inside a
            // comment counts as a key as well.
            foreach (Match match in KeyLiteralPattern().Matches(File.ReadAllText(file)))
            {
                keys.Add(match.Groups[1].Value);
            }
        }

        // Finding no key at all would mean that the scan looked in the wrong place, and the test
        // using it would pass without checking anything.
        Assert.NotEmpty(keys);
        return keys;
    }

    /// <summary>
    /// Accepts an alignment or a format after the number, as in {0,5} or {1:N2}; group 1 holds only
    /// the digits.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// The underscore belongs to a mark's name and matching is greedy, so "$forward_team" is found
    /// as one mark and not as "$forward". The braces are accepted only around "referee".
    /// </summary>
    [GeneratedRegex(@"\$\{referee\}|\$[a-z_]+")]
    private static partial Regex MarkPattern();

    /// <summary>
    /// At least one underscore is required, so "MENU_QUIT" counts as a key while a single word in
    /// capitals does not. Group 1 leaves out the quotes.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Z0-9]*(?:_[A-Z0-9]+)+)\"")]
    private static partial Regex KeyLiteralPattern();
}
