/*
 * Guards the naming of the five levels in the shipped English and Russian texts. All tables are
 * flattened once into a list of key, language and text, which both tests search. The first test
 * ties each description to a label with the same name; the second looks for other spellings with
 * one pattern per language, where any match is an error.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Stripes.Core.Localization;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Content;

/// <summary>A level goes by one name in every text of a language: its label, its description and any mention.</summary>
public partial class LevelNameTests
{
    /// <summary>
    /// The language is the name of the element that holds the text, such as "en". An entry without
    /// a key attribute makes the loading fail, and with it the tests that use the list.
    /// </summary>
    private static readonly Lazy<(string Key, string Language, string Text)[]> Texts = new(() =>
        [.. LocalizationManager.ShippedFiles
            .SelectMany(path => XDocument.Parse(TextResources.Read(path)!).Root!.Elements())
            .SelectMany(entry => entry.Elements().Select(text => (entry.Attribute("key")!.Value, text.Name.LocalName, text.Value)))]);

    public static TheoryData<string, string, string> Levels => new()
    {
        { "LEVEL_1_DESCRIPTION", "en", "Street hockey" },
        { "LEVEL_1_DESCRIPTION", "ru", "Дворовый хоккей" },
        { "LEVEL_2_DESCRIPTION", "en", "Division 3" },
        { "LEVEL_2_DESCRIPTION", "ru", "Третий дивизион" },
        { "LEVEL_3_DESCRIPTION", "en", "Division 2" },
        { "LEVEL_3_DESCRIPTION", "ru", "Второй дивизион" },
        { "LEVEL_4_DESCRIPTION", "en", "Division 1" },
        { "LEVEL_4_DESCRIPTION", "ru", "Первый дивизион" },
        { "LEVEL_5_DESCRIPTION", "en", "The World Cup" },
        { "LEVEL_5_DESCRIPTION", "ru", "Чемпионат мира" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ALevelsDescriptionOpensWithTheNameItsLabelShows(string descriptionKey, string language, string name)
    {
        Assert.StartsWith(name, Text(descriptionKey, language), StringComparison.Ordinal);
        // Labels go without the article, so "The World Cup" is looked up as "World Cup". Any key
        // ending in "_LABEL" in the same language will do.
        Assert.Contains(Texts.Value, text => text.Language == language && text.Key.EndsWith("_LABEL", StringComparison.Ordinal)
            && text.Text.StartsWith(name.Replace("The ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryMentionOfALevelUsesItsOneName(string language)
    {
        var wrong = language == "en" ? EnglishOtherName() : RussianOtherName();
        // Each finding lists the key and the words that matched, so a failed run names the text to
        // change.
        var found = Texts.Value.Where(text => text.Language == language && wrong.IsMatch(text.Text)).Select(text => $"{text.Key}: {wrong.Match(text.Text).Value}");
        Assert.Empty(found);
    }

    /// <summary>
    /// Single throws if the key is missing in that language or occurs twice.
    /// </summary>
    private static string Text(string key, string language) =>
        Texts.Value.Single(text => text.Key == key && text.Language == language).Text;

    // "Division" only with its number; the cup only capitalised.
    [GeneratedRegex(@"\b[Dd]ivision(?! [123]\b)|\bworld cup\b|\bWorld cup\b")]
    private static partial Regex EnglishOtherName();

    // "дивизион" only after its ordinal word, never with a number after it.
    [GeneratedRegex(@"(?<!(?:[Пп]ерв|[Вв]тор|[Тт]рет)\w* )дивизион\w*|[Дд]ивизион\w* ?\d")]
    private static partial Regex RussianOtherName();
}
