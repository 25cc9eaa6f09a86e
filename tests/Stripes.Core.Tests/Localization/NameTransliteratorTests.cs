/*
 * Checks that NameTransliterator writes Latin names in Cyrillic by sound, and that the game shows
 * people's names in the letters of the chosen language. The first tests call the transliterator
 * directly, with sample names, with a small exceptions table and with the shipped name lists. The
 * later ones install the game on a headless host, switch the language for the run and read the
 * names back through LocalizationManager, the news and the mail texts.
 */
using Stripes.Core.Localization;
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Localization;

public class NameTransliteratorTests
{
    private static readonly NameTransliterator Shipped = NameTransliterator.Shipped;

    /// <summary>
    /// The rows mix cases that a letter-by-letter mapping would get wrong: a silent final e (Blake,
    /// Kyle), letter groups such as "ch", "ts" and "ph", and letters with diacritics. The hyphen in
    /// Anna-Lena stays, with a capital after it.
    /// </summary>
    [Theory]
    [InlineData("Drew Forbes", "Дрю Форбс")]
    [InlineData("Chase Kerrigan", "Чейз Керриган")]
    [InlineData("Blake Smith", "Блейк Смит")]
    [InlineData("Kyle Mitchell", "Кайл Митчелл")]
    [InlineData("Vasily Snegirev", "Василий Снегирев")]
    [InlineData("Georgy Tsvetkov", "Георгий Цветков")]
    [InlineData("Matvei Dmitriev", "Матвей Дмитриев")]
    [InlineData("Josh Phillips", "Джош Филлипс")]
    [InlineData("Keith Cole", "Кит Кол")]
    [InlineData("Lukáš Dvořák", "Лукаш Дворжак")]
    [InlineData("Mikko Mäkinen", "Микко Мякинен")]
    [InlineData("Jānis Ozoliņš", "Янис Озолиньш")]
    [InlineData("Björn Sjöberg", "Бьёрн Шёберг")]
    [InlineData("Anna-Lena Berg", "Анна-Лена Берг")]
    public void NamesAreWrittenInCyrillicBySound(string latin, string cyrillic) =>
        Assert.Equal(cyrillic, Shipped.ToCyrillic(latin));

    [Fact]
    public void TheTableOfExceptionsWinsOverTheRules()
    {
        // The table holds one "Latin = Cyrillic" pair per line, and comment lines with # and blank
        // lines are skipped. Jari is not listed and still goes by the rules, so exceptions apply
        // to single words of a name and not to the whole.
        var transliterator = new NameTransliterator(NameTransliterator.ReadExceptions("# comment\n\nSmith = Смитт\n"));

        Assert.Equal("Яри Смитт", transliterator.ToCyrillic("Jari Smith"));
        // A line without the equals sign is refused with an exception, not skipped.
        Assert.Throws<FormatException>(() => NameTransliterator.ReadExceptions("Smith Смит"));
    }

    [Fact]
    public void EveryNameOfTheGameComesOutInCyrillicLettersOnly()
    {
        var problems = new List<string>();
        // The exceptions table is left out because its lines are pairs that already contain
        // Cyrillic, not names.
        foreach (var path in TextResources.Paths.Where(p => p.StartsWith("Resources/Names/", StringComparison.Ordinal) && p != NameTransliterator.ExceptionsPath))
        {
            // Trim also removes the carriage return that splitting on the newline leaves behind
            // when a list has Windows line ends.
            foreach (var name in TextResources.Read(path)!.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0))
            {
                var cyrillic = Shipped.ToCyrillic(name);
                // The letters ё and Ё lie outside the Unicode ranges а to я and А to Я, so they
                // are allowed by name. The second condition catches an empty word, as from a
                // doubled space or a word whose letters all vanished.
                if (cyrillic.Any(c => !(c is ' ' or '-' || c is >= 'а' and <= 'я' || c is >= 'А' and <= 'Я' || c is 'ё' or 'Ё')) || cyrillic.Split(' ', '-').Any(w => w.Length == 0))
                {
                    // Problems are gathered so that one failing run lists all the names concerned.
                    problems.Add($"{name} -> {cyrillic}");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(LanguageKind.English, "Drew Forbes")]
    [InlineData(LanguageKind.Russian, "Дрю Форбс")]
    public void APersonsNameIsShownInTheLettersOfThePlayersLanguage(LanguageKind language, string shown)
    {
        var host = new Stripes.Engine.Hosting.HeadlessHost();
        TestGame.Install(host);
        var localization = host.Services.Get<LocalizationManager>();
        localization.UseLanguageForThisRun(language);

        Assert.Equal(shown, localization.PersonName("Drew Forbes"));
    }

    [Theory]
    [InlineData(LanguageKind.English, "Drew Forbes")]
    [InlineData(LanguageKind.Russian, "Дрю Форбс")]
    public void TheRefereesOwnNameIsWrittenInThePlayersLettersInTheNewsAndTheMail(LanguageKind language, string shown)
    {
        var host = new Stripes.Engine.Hosting.HeadlessHost();
        TestGame.Install(host);
        var localization = host.Services.Get<LocalizationManager>();
        localization.UseLanguageForThisRun(language);
        var data = new GameData();
        // The news text takes the name from the game data, while the two mails below carry it in
        // their own fields, so the three texts reach it by different ways.
        data.Player.Name = "Drew Forbes";

        var news = TextUtils.GetNewsText("NEWS_DEBUT_CONTENT", localization, data);
        var bribe = new BribeEmailData { PlayerName = "Drew Forbes", Team = "OSLO_TEAM", Money = 5000 }.GetContentText(localization);
        var conflict = new RefereeConflictEmailData { RefereeName = "Keith Cole", PlayerName = "Drew Forbes", MinimumRate = 4.5f, Delta = 100 }.GetContentText(localization);

        Assert.All(new[] { news, bribe, conflict }, text => Assert.Contains(shown, text, StringComparison.Ordinal));
        // The Latin "Drew" must be present in English and absent in Russian. This catches a text
        // that holds the Cyrillic name in one place and the Latin one in another.
        Assert.All(new[] { news, bribe, conflict }, text => Assert.Equal(language == LanguageKind.English, text.Contains("Drew", StringComparison.Ordinal)));
    }
}
