/*
 * Builds, once per process, the table that ties saved classes to their names and ordered members
 * in the save file, and answers lookups by file name or by CLR type. The static fields depend on
 * each other and are initialised from top to bottom: Names and EmailBase feed Classes, which feeds
 * ByName and ByType, so moving one above its source breaks the start. While Classes is built,
 * Class checks each listed member against a real property and SavedType.Of works out its shape. A
 * mismatch therefore shows up on first use of the schema, as a TypeInitializationException, and
 * not halfway through a save.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stripes.Core.SaveFile;

/// <summary>
/// Every class the save file may hold, with its members in order. Reading maps records onto this list by
/// name and nothing else: a type name in a file can never choose a type outside it.
/// </summary>
internal static class SaveSchema
{
    /// <summary>
    /// The names the file gives the game's types, as the saves already written have them: a type keeps its
    /// name here wherever its namespace moves in the code.
    /// </summary>
    private static readonly Dictionary<Type, string> Names = new()
    {
        [typeof(GameData)] = "Core.GameData",
        [typeof(SettingsData)] = "Core.SettingsData",
        [typeof(PlayerData)] = "Core.PlayerData",
        [typeof(StatisticsData)] = "Core.StatisticsData",
        [typeof(NewspaperData)] = "Core.NewspaperData",
        [typeof(DevsEmailData)] = "Core.DevsEmailData",
        [typeof(SpamEmailData)] = "Core.SpamEmailData",
        [typeof(CharityEmailData)] = "Core.CharityEmailData",
        [typeof(CharitySuccessEmailData)] = "Core.CharitySuccessEmailData",
        [typeof(BribeEmailData)] = "Core.BribeEmailData",
        [typeof(SuccessBribeEmailData)] = "Core.SuccessBribeEmailData",
        [typeof(FailBribeEmailData)] = "Core.FailBribeEmailData",
        [typeof(RejectBribeEmailData)] = "Core.RejectBribeEmailData",
        [typeof(HackerEmailData)] = "Core.HackerEmailData",
        [typeof(LotteryEmailData)] = "Core.LotteryEmailData",
        [typeof(MarketingOfferEmailData)] = "Core.MarketingOfferEmailData",
        [typeof(MarketingAcceptOffsetEmailData)] = "Core.MarketingAcceptOffsetEmailData",
        [typeof(RefereeConflictEmailData)] = "Core.RefereeConflictEmailData",
        [typeof(RefereeConflictAnswerEmailData)] = "Core.RefereeConflictAnswerEmailData",
        [typeof(SignAutographEmailData)] = "Core.SignAutographEmailData",
        [typeof(SignAutographAcceptEmailData)] = "Core.SignAutographAcceptEmailData",
        [typeof(AchievementsData)] = "Core.AchievementsData",
        [typeof(Achievement)] = "Core.Achievement",
        [typeof(InterviewData)] = "Core.InterviewData",
        [typeof(SeasonData)] = "Core.SeasonData",
        [typeof(PlayoffRoundSeries)] = "Core.PlayoffRoundSeries",
        [typeof(GameInfo)] = "Core.GameInfo",
        [typeof(WorldCupData)] = "Core.WorldCupData",
        [typeof(WorldCupGroup)] = "Core.WorldCupGroup",
        [typeof(WorldCupPlayoffRound)] = "Core.WorldCupPlayoffRound",
        [typeof(PenaltyShootOutResult)] = "Core.Simulation.PenaltyShootOutResult",
        [typeof(ShopData)] = "Core.ShopData",
        [typeof(ShopItemBase)] = "Core.ShopItemBase",
        [typeof(ShopItem)] = "Core.ShopItem",
        [typeof(LotteryItem)] = "Core.LotteryItem",
        [typeof(InvestItem)] = "Core.InvestItem",
        [typeof(BusinessItem)] = "Core.BusinessItem",
        [typeof(BlogItem)] = "Core.BlogItem",
        [typeof(SocialNetworkData)] = "Core.SocialNetworkData",
        [typeof(SocialNetworkPost)] = "Core.SocialNetworkPost",
        [typeof(SocialNetworkPostComment)] = "Core.SocialNetworkPostComment",
        [typeof(EmailData)] = "Core.EmailData",
        [typeof(InterviewKind)] = "Core.InterviewKind",
    };

    /// <summary>
    /// Members shared by the listed email classes, put ahead of each class's own so that base
    /// members come first. With the spread, BribeEmailData gets these three and then its five,
    /// eight in all. The lower-case "isProcessed" is the spelling in the file, distinct from the
    /// "IsProcessed" of LotteryItem, so the two must not be made alike.
    /// </summary>
    private static readonly string[] EmailBase = ["SelectedAction", "IsViewed", "isProcessed"];

    /// <summary>
    /// Each entry gives the full member list in file order, inherited members included: LotteryItem
    /// repeats Name from ShopItemBase and Cost and IsBought from ShopItem before its own two.
    /// Nothing is taken over from the base entry, so a member added to a base class has to be added
    /// to the subclasses' entries as well. The strings double as property names, which is why
    /// spellings such as "QuoterFinalSeries" must match the property exactly; renaming the property
    /// alone makes the schema fail to build.
    /// </summary>
    public static readonly IReadOnlyList<SavedClass> Classes =
    [
        Class<GameData>("Settings", "Player", "Statistics", "News", "Emails", "Achievements", "Interview", "AllGeneratedInterviews", "Season", "WorldCup", "Shop", "SocialNetwork"),
        Class<SettingsData>("Sound", "Vibration"),
        Class<PlayerData>("Name", "TypeIndex", "GameEndViewed", "Region", "Level", "IsLevelProgressViewed", "MaxAchievedLevel", "Points", "Status", "JudgeKind", "NextGameInfo"),
        Class<StatisticsData>("TotalGames", "Rates", "TotalMinorPenalties", "TotalMajorPenalties", "TotalPenaltyShots", "CorrectDecisions", "WrongDecisions", "SocialNetworkSubscribers", "Money"),
        Class<NewspaperData>("TitleKey", "ContentKey", "IsViewed", "Date"),
        Class<DevsEmailData>(EmailBase),
        Class<SpamEmailData>(EmailBase),
        Class<CharityEmailData>([.. EmailBase, "Money", "SubscribersDelta"]),
        Class<CharitySuccessEmailData>([.. EmailBase, "Subscribers"]),
        Class<BribeEmailData>([.. EmailBase, "PlayerName", "Team", "Money", "PointsOnReject", "PointsOnFail"]),
        Class<SuccessBribeEmailData>([.. EmailBase, "Team", "Money"]),
        Class<FailBribeEmailData>([.. EmailBase, "Delta"]),
        Class<RejectBribeEmailData>([.. EmailBase, "Delta"]),
        Class<HackerEmailData>([.. EmailBase, "Money"]),
        Class<LotteryEmailData>([.. EmailBase, "Won"]),
        Class<MarketingOfferEmailData>([.. EmailBase, "Cost", "NewSubscribers", "Earn"]),
        Class<MarketingAcceptOffsetEmailData>([.. EmailBase, "NewSubscribers", "Earn"]),
        Class<RefereeConflictEmailData>([.. EmailBase, "RefereeName", "PlayerName", "Delta", "MinimumRate"]),
        Class<RefereeConflictAnswerEmailData>([.. EmailBase, "RefereeName"]),
        Class<SignAutographEmailData>(EmailBase),
        Class<SignAutographAcceptEmailData>(EmailBase),
        Class<AchievementsData>("FirstGame", "PerfectGame", "BestInTheWorld", "NoMistake", "MinorPenalty", "MajorPenalty", "PenaltyShoot", "OffsideCall", "Pulse", "TopBlogger", "Charity", "NoCorruption", "CompleteSeason", "WorldCup", "VAR"),
        Class<Achievement>("Name", "IsUnlocked"),
        Class<InterviewData>("Kind"),
        Class<SeasonData>("Year", "MatchDay", "TeamPoints", "QuoterFinalSeries", "SemiFinalSeries", "FinalSeries"),
        Class<PlayoffRoundSeries>("FirstTeam", "SecondTeam", "FirstTeamWins", "SecondTeamWins"),
        Class<GameInfo>("HomeTeam", "HomeTeamColor", "AwayTeam", "AwayTeamColor", "Viewers", "Type"),
        Class<WorldCupData>("Year", "GroupA", "GroupB", "GroupC", "QualificationRound", "QuoterFinalRound", "SemiFinalRound", "BronzeMedalGame", "FinalGame"),
        Class<WorldCupGroup>("Teams", "Points", "TotalGames"),
        Class<WorldCupPlayoffRound>("FirstTeam", "SecondTeam", "FirstTeamGoals", "SecondTeamGoals", "ShootOutResult"),
        Class<PenaltyShootOutResult>("HomeTeamGoals", "AwayTeamGoals"),
        Class<ShopData>("CasualClothes", "BusinessClothes", "LeatherJacket", "Sneakers", "Shoes", "CheapWatches", "ExpensiveWatches", "Sunglasses", "Books", "SmartPhone", "VideoGame", "TV", "Treadmill", "Apartments", "BigHouse", "Island", "Bicycle", "Car", "Helicopter", "Jet", "Yacht", "Gold", "Business", "Stocks", "Blog", "Lottery"),
        Class<ShopItemBase>("Name"),
        Class<ShopItem>("Name", "Cost", "IsBought"),
        Class<LotteryItem>("Name", "Cost", "IsBought", "IsProcessed", "IsWon"),
        Class<InvestItem>("Name", "BoughtItems", "Cost", "MinEarn", "MaxEarn"),
        Class<BusinessItem>("Name", "IsBought", "Cost", "MinEarn", "MaxEarn"),
        Class<BlogItem>("Name", "IsBought", "Cost", "MinSubscribers", "MaxSubscribers"),
        Class<SocialNetworkData>("Posts", "IsViewed"),
        Class<SocialNetworkPost>("Kind", "Text", "Likes", "TotalComments", "Comments"),
        Class<SocialNetworkPostComment>("NickName", "Text"),
    ];

    /// <summary>
    /// Ordinal comparison makes the match exact and case-sensitive, whatever the player's culture.
    /// ToDictionary throws on a repeated key, so two listed classes that share a file name stop the
    /// schema from building instead of hiding one another.
    /// </summary>
    private static readonly Dictionary<string, SavedClass> ByName = Classes.ToDictionary(c => c.Name, StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the exact type, which also rejects a class listed twice in Classes.
    /// </summary>
    private static readonly Dictionary<Type, SavedClass> ByType = Classes.ToDictionary(c => c.Type);

    /// <summary>The assembly name written into the library record.</summary>
    public static string LibraryName => typeof(GameData).Assembly.FullName!;

    /// <summary>
    /// When the name is not listed the result is false and saved is null in spite of its
    /// non-nullable type, so check the result before using it.
    /// </summary>
    public static bool TryGet(string name, out SavedClass saved) => ByName.TryGetValue(name, out saved!);

    /// <summary>
    /// Looks up the exact type and does not walk up to a base class, so pass the runtime type of an
    /// object rather than the declared type of the member holding it. EmailData, for example, has a
    /// file name but no entry in Classes: NameOf answers for it, while this method throws.
    /// </summary>
    public static SavedClass Get(Type type) =>
        ByType.TryGetValue(type, out var saved) ? saved : throw new InvalidOperationException($"{type} is not a saved class");

    /// <summary>True when values of <paramref name="declared"/> may be saved (it or one of its subclasses is listed).</summary>
    public static bool IsSavedClass(Type declared) => ByType.Keys.Any(declared.IsAssignableFrom);

    /// <summary>The name the file gives a class, a list's class or a list's enumeration.</summary>
    public static string NameOf(Type type) =>
        Names.TryGetValue(type, out var name) ? name : throw new InvalidOperationException($"{type} has no name in the save file");

    /// <summary>
    /// Turns one line of Classes into a SavedClass by resolving its member names to properties of
    /// T. The attribute on T tells the trimmer to keep the properties and constructors that are
    /// reached by reflection; without it a trimmed build could drop a property and the lookup below
    /// would throw.
    /// </summary>
    private static SavedClass Class<[DynamicallyAccessedMembers(SavedClass.Reflected)] T>(params string[] members)
    {
        // T's annotation flows into this local, so the GetProperty call in the lambda satisfies
        // trim analysis.
        var type = typeof(T);
        // Select is lazy; the ToList at the end runs the lookups here, once, so a wrong name fails
        // while the schema is being built and later reads reuse the resolved properties.
        var list = members.Select(name =>
        {
            // Private-style names ("isProcessed") are held by the matching public property.
            var propertyName = char.ToUpperInvariant(name[0]) + name[1..];
            // Public instance lookup also finds inherited properties, which lets a subclass entry
            // name the members of its base. It is case-sensitive, so beyond the first letter the
            // listed name has to agree with the property.
            var property = type.GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"{type.Name} has no property for saved member {name}");
            // The member keeps the name as listed, not the capitalised one: "isProcessed" stays
            // the file's name while its value lives in IsProcessed. The shape comes from the
            // declared property type, so it is fixed before any object exists.
            return new SavedMember(name, property, SavedType.Of(property.PropertyType));
        }).ToList();
        // NameOf throws for a type missing from Names, so a new class needs an entry in both
        // tables.
        return new SavedClass(type, NameOf(type), list);
    }
}
