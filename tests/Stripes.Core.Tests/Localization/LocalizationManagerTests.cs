/*
 * Checks how LocalizationManager reads XML text tables, finds texts by key, tag and situation, and
 * chooses and stores the language. The tests feed it small inline tables, mostly through the Start
 * helper, and judge it by its return values, the settings store and the log sink. xUnit builds a
 * new instance of the class for each test case, so store and sink begin empty, while two managers
 * started within one test share both. A stored language has to be in the settings before Start is
 * called.
 */
using Stripes.Core.Localization;
using Stripes.Engine.Logging;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// ENGLISH_ONLY has no Russian text, which forces the fallback. The two "street" keys stand
    /// apart with other tags between them, so a result in table order differs from one that merely
    /// takes neighbours. UNTAGGED carries an empty tag attribute, which must not count as a tag.
    /// </summary>
    private const string Table = """
        <data>
          <text key="HALFTIME_TITLE"><en>Intermission</en><ru>Перерыв</ru></text>
          <text key="ENGLISH_ONLY"><en>Only English</en></text>
          <text key="POINTS_LABEL"><en>Points: {0} of {1}</en><ru>Очки: {0} из {1}</ru></text>
          <text key="YARD_TEAM" tag="street"><en>Yard Dogs</en><ru>Дворовые псы</ru></text>
          <text key="KAZAN_TEAM" tag="league1_rus"><en>Bars</en><ru>Барс</ru></text>
          <text key="OMSK_TEAM" tag="league2_rus"><en>Hawks</en><ru>Ястребы</ru></text>
          <text key="SCHOOL_TEAM" tag="street"><en>School 17</en><ru>Школа 17</ru></text>
          <text key="UNTAGGED" tag=""><en>No tag</en><ru>Без тега</ru></text>
        </data>
        """;

    private readonly MemorySettingsStore settings = new();
    private readonly MemoryLogSink sink = new();

    /// <summary>
    /// Names the tables table0.xml, table1.xml and so on in argument order, which is also the order
    /// in which later entries override earlier ones. An exception from a malformed table passes
    /// straight through to the test.
    /// </summary>
    private LocalizationManager Start(params string[] tables)
    {
        var manager = new LocalizationManager(settings, new Log(sink));
        manager.Start(tables.Select((xml, i) => ($"table{i}.xml", xml)));
        return manager;
    }

    [Fact]
    public void AKeyMissingInTheCurrentLanguageFallsBackToEnglishAndLogsEveryLookup()
    {
        settings.SetString("CurrentLanguage", "Russian");
        var manager = Start(Table);
        // Drops what loading logged, so that the count below covers the lookups alone.
        sink.Clear();

        Assert.Equal("Перерыв", manager.GetText("HALFTIME_TITLE"));
        Assert.Equal("Only English", manager.GetText("ENGLISH_ONLY"));
        Assert.Equal("Only English", manager.GetText("ENGLISH_ONLY"));

        // Two lookups of the same key give two messages: the manager does not remember that it has
        // already reported a missing text. HALFTIME_TITLE has a Russian text and adds none.
        Assert.Equal(2, sink.Messages.Count(m => m == "Failed to get text key 'ENGLISH_ONLY' for language: Russian"));
    }

    [Fact]
    public void AKeyMissingEverywhereIsAnArgumentError()
    {
        var manager = Start(Table);

        var error = Assert.Throws<ArgumentException>(() => manager.GetText("NO_SUCH_KEY"));

        Assert.StartsWith("Key - NO_SUCH_KEY is not present in dictionary", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ArgumentsAreFilledInAndATextAskingForMoreIsShownUnformatted()
    {
        var manager = Start(Table);

        Assert.Equal("Points: 80 of 100", manager.GetText("POINTS_LABEL", 80, 100));
        // One argument for two placeholders leaves {1} without a value. The text then comes back
        // wholly raw, with {0} unfilled as well, and the failure goes to the log instead of
        // reaching the caller.
        Assert.Equal("Points: {0} of {1}", manager.GetText("POINTS_LABEL", 80));
        Assert.Contains(sink.Errors, e => e.StartsWith("Failed to format text key 'POINTS_LABEL'", StringComparison.Ordinal));
    }

    [Fact]
    public void ADuplicateKeyKeepsTheLastTextAndSaysSo()
    {
        var manager = Start(Table, """<data><text key="HALFTIME_TITLE"><en>Break</en></text></data>""");

        Assert.Equal("Break", manager.GetText("HALFTIME_TITLE"));
        Assert.Contains("Key HALFTIME_TITLE already added", sink.Messages);
    }

    [Fact]
    public void TagsListTheirKeysInTableOrderAndSuffixesJoinTagsInTheOrderMet()
    {
        var manager = Start(Table);

        Assert.Equal(["YARD_TEAM", "SCHOOL_TEAM"], manager.GetTextKeysByTag("street"));
        // The suffix matches both league1_rus and league2_rus, and the keys of the tag met first
        // come first. The longer suffix "1_rus" below narrows this to league1_rus.
        Assert.Equal(["KAZAN_TEAM", "OMSK_TEAM"], manager.GetTextKeysWithTagSuffix("_rus"));
        Assert.Equal(["KAZAN_TEAM"], manager.GetTextKeysWithTagSuffix("1_rus"));
        Assert.Empty(manager.GetTextKeysWithTagSuffix("_nhl"));
        Assert.DoesNotContain(string.Empty, manager.Tags);
        // An unknown tag throws, whereas a suffix that matches no tag gives an empty list. Callers
        // have to treat the two lookups differently.
        Assert.Throws<KeyNotFoundException>(() => manager.GetTextKeysByTag("league1_nhl"));
    }

    /// <summary>
    /// The fits attribute is a list of situations separated by spaces. HOLD_OPEN has two spaces
    /// between its names, so an empty entry would show up if the split kept one. HOLD_ANY has no
    /// fits and therefore suits any situation.
    /// </summary>
    private const string Episodes = """
        <data>
          <text key="HOLD_NET" tag="holding" fits="DefensiveZone"><en>At the net</en><ru>У ворот</ru></text>
          <text key="HOLD_ANY" tag="holding"><en>Anywhere</en><ru>Где угодно</ru></text>
          <text key="HOLD_OPEN" tag="holding" fits="NeutralZone  BreakAway"><en>In open ice</en><ru>На просторе</ru></text>
        </data>
        """;

    /// <summary>
    /// OffensiveZone is named by no entry, so only HOLD_ANY is left. For DefensiveZone, HOLD_NET
    /// comes first because it stands first in the table, not because it is the closer match.
    /// </summary>
    [Theory]
    [InlineData("DefensiveZone", new[] { "HOLD_NET", "HOLD_ANY" })]
    [InlineData("NeutralZone", new[] { "HOLD_ANY", "HOLD_OPEN" })]
    [InlineData("BreakAway", new[] { "HOLD_ANY", "HOLD_OPEN" })]
    [InlineData("OffensiveZone", new[] { "HOLD_ANY" })]
    public void ATagsKeysForASituationAreThoseWrittenForItAndThoseWrittenForAnyInTableOrder(string situation, string[] keys)
    {
        var manager = Start(Episodes);

        Assert.Equal(keys, manager.GetTextKeysByTag("holding", situation));
        Assert.Equal(["HOLD_NET", "HOLD_ANY", "HOLD_OPEN"], manager.GetTextKeysByTag("holding"));
        Assert.Throws<KeyNotFoundException>(() => manager.GetTextKeysByTag("tripping", situation));
    }

    [Fact]
    public void TheSituationsOfAKeyAreItsLatestEntrysAndSurviveTheCopyEveryHostStartsFrom()
    {
        // Neither entry repeats the tag, and they change fits in opposite directions: HOLD_NET
        // loses its situation and HOLD_ANY gains one.
        const string later = """
            <data>
              <text key="HOLD_NET"><en>Anywhere now</en></text>
              <text key="HOLD_ANY" fits="OffensiveZone"><en>Own end now</en></text>
            </data>
            """;
        var manager = Start(Episodes, later);
        // The reader returns null for the other shipped tables, which FromResources logs as errors
        // while it goes on loading. The sink is therefore not checked in this test.
        var copy = LocalizationManager.FromResources(path => path.EndsWith("episodes.xml", StringComparison.Ordinal) ? Episodes : null, settings, new Log(sink));

        // The latest entry replaces the situations instead of adding to them: DefensiveZone is
        // gone although the first table gave it. An unknown key also yields an empty list, not an
        // exception.
        Assert.Empty(manager.GetSituations("HOLD_NET"));
        Assert.Equal(["OffensiveZone"], manager.GetSituations("HOLD_ANY"));
        Assert.Equal(["NeutralZone", "BreakAway"], manager.GetSituations("HOLD_OPEN"));
        Assert.Empty(manager.GetSituations("NO_SUCH_KEY"));
        Assert.Equal(["HOLD_ANY", "HOLD_OPEN"], copy.GetTextKeysByTag("holding", "BreakAway"));
    }

    /// <summary>
    /// Enum parsing in .NET would by itself accept "0" and the comma list "Russian, English", so
    /// these rows demand a stricter check against the exact names. "russian" shows that letter case
    /// counts.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("0")]
    [InlineData("russian")]
    [InlineData("Russian, English")]
    [InlineData("")]
    public void AStoredLanguageThatIsNoLanguageNameGivesEnglishAndOneError(string stored)
    {
        settings.SetString("CurrentLanguage", stored);

        var manager = Start(Table);

        Assert.Equal(LanguageKind.English, manager.CurrentLanguage);
        var error = Assert.Single(sink.Errors);
        Assert.StartsWith($"Failed to parse current language: {stored}. Exception: ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheChosenLanguageIsRememberedForTheNextRun()
    {
        var manager = Start(Table);
        // With nothing stored the manager starts without logging, so a missing setting is not
        // reported the way an unreadable one is.
        Assert.Empty(sink.Messages);

        manager.ChangeLanguage(LanguageKind.Russian);
        // A second manager on the same settings store plays the part of the next run of the game.
        var nextRun = Start(Table);

        Assert.Equal("Russian", settings.GetString("CurrentLanguage"));
        Assert.Equal(LanguageKind.Russian, nextRun.CurrentLanguage);
        Assert.Contains("Current language: Russian", sink.Messages);
    }

    [Fact]
    public void ALanguageForOneRunIsNotRemembered()
    {
        var manager = Start(Table);

        manager.UseLanguageForThisRun(LanguageKind.Russian);

        Assert.Equal("Перерыв", manager.GetText("HALFTIME_TITLE"));
        Assert.False(settings.HasKey("CurrentLanguage"));
    }

    /// <summary>
    /// Tables given to Start directly let the ArgumentException out. FromResources, by contrast,
    /// logs a broken table and loads the others.
    /// </summary>
    [Theory]
    [InlineData("""<data><text key="A"><de>Hallo</de></text></data>""", "Unknown language: de")]
    [InlineData("""<data><text><en>No key</en></text></data>""", "has no key")]
    [InlineData("""<data><text key="A"><en>Open</en></data>""", "not well-formed")]
    [InlineData("""<table><text key="A"><en>x</en></text></table>""", "root must be")]
    public void AMalformedTableStopsLoadingWithAnArgumentError(string xml, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => Start(xml));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
