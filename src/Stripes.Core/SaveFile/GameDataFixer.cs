using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Stripes.Core.Localization;
using Stripes.Core.UI.Creation;
using Stripes.Engine.Logging;
using Stripes.Engine.Widgets;

namespace Stripes.Core.SaveFile;

/// <summary>
/// Makes a loaded game whole before any screen reads it. A member the file lacks or holds empty gets its
/// new-game value, empty entries leave the lists and arrays, and the referee's name is held to the rules of player
/// creation; then a started career gets a season if it has none and a next match between known teams.
/// A game that could only be mended by inventing a career — no referee, a referee without a name, a level
/// outside the five (a guess would promote or demote him) — is refused instead, to be kept aside untouched.
/// </summary>
public static class GameDataFixer
{
    /// <summary>Repairs the game in place; returns why it cannot be played, or null when it can.</summary>
    public static string? Repair(GameData data, Log log)
    {
        if (data.Player is not { } player)
        {
            return "the saved game has no referee";
        }

        if (player.Name is null)
        {
            return "the referee has no name";
        }

        if (player.Level is < LevelManager.MinLevel or > LevelManager.MaxLevel)
        {
            return $"level {player.Level} is not a career level";
        }

        var cleanName = TextInput.Clean(player.Name, PlayerCreationScene.MaxNameLength);
        if (player.Name.Length > 0 && string.IsNullOrWhiteSpace(cleanName))
        {
            return "the referee's name is blank";
        }

        player.Name = cleanName;

        // The older-save fixes first: they know values a new game would not give (the old price of sneakers).
        data.Fix(log);
        data.Shop.Fix();
        data.Achievements?.Fix();
        new EmptyMemberFiller().Fill(data);
        return null;
    }

    /// <summary>
    /// Gives a started career what only the running game can make: a season for a save that had none or one
    /// naming a team the game does not know (the world cup likewise), a next match between known teams, and
    /// only news, mail and posts whose texts the game has.
    /// </summary>
    public static void Complete(GameData data, LevelManager levels, LocalizationManager localization, Log log)
    {
        if (data.IsDefault())
        {
            return;
        }

        ForgetUnknownTexts(data, localization, log);

        if (data.Season.TeamPoints.Count == 0)
        {
            data.Season.StartNewSeason(data, levels);
        }

        var restarted = false;
        if (!IsPlayable(data.Season, localization))
        {
            log.Info("Starting a new season: the season {0} names a team the game does not know", data.Season.Year);
            data.Season.StartNewSeason(data, levels);
            restarted = true;
        }

        if (!IsPlayable(data.WorldCup, localization))
        {
            log.Info("Starting the world cup {0} again: it names a team the game does not know", data.WorldCup.Year);
            data.WorldCup.StartWorldCup(data.WorldCup.Year);
            restarted = true;
        }

        // A competition begun again must also give the next match, or that match would belong to neither.
        var next = data.Player.NextGameInfo;
        if (restarted || !IsKnown(next.HomeTeam, localization) || !IsKnown(next.AwayTeam, localization))
        {
            log.Info("Fixing the next match: {0} - {1}", next.HomeTeam, next.AwayTeam);
            data.Player.NextGameInfo = levels.GenerateNextGame(null);
        }
    }

    /// <summary>Drops the articles and mail whose text the game does not have, and gives posts their own text back.</summary>
    private static void ForgetUnknownTexts(GameData data, LocalizationManager localization, Log log)
    {
        var news = data.News.RemoveAll(n => !IsKnown(n.TitleKey, localization) || (n.ContentKey is not null && !IsKnown(n.ContentKey, localization)));
        var mail = data.Emails.RemoveAll(e => e is BribeEmailData bribe && !IsKnown(bribe.Team, localization));
        if (news + mail > 0)
        {
            log.Info("Dropped {0} articles and {1} mails with texts the game does not have", news, mail);
        }

        foreach (var post in data.SocialNetwork.Posts)
        {
            if (post.Text is not null && !IsKnown(post.Text, localization))
            {
                post.Text = SocialNetworkData.Kinds[post.Kind].Text;
            }

            if (!Array.TrueForAll(post.Comments, c => c.Text is null || IsKnown(c.Text, localization)))
            {
                post.Comments = [.. post.Comments.Where(c => c.Text is null || IsKnown(c.Text, localization))];
            }
        }
    }

    private static bool IsPlayable(SeasonData season, LocalizationManager localization)
    {
        IEnumerable<PlayoffRoundSeries> series = [.. season.QuoterFinalSeries ?? [], .. season.SemiFinalSeries ?? [], .. season.FinalSeries is { } final ? [final] : Array.Empty<PlayoffRoundSeries>()];
        return season.TeamPoints.Keys.All(team => IsKnown(team, localization))
            && series.All(s => IsKnown(s.FirstTeam, localization) && IsKnown(s.SecondTeam, localization));
    }

    private static bool IsPlayable(WorldCupData cup, LocalizationManager localization)
    {
        WorldCupGroup[] groups = [cup.GroupA, cup.GroupB, cup.GroupC];
        IEnumerable<WorldCupPlayoffRound> rounds = [.. cup.QualificationRound ?? [], .. cup.QuoterFinalRound ?? [], .. cup.SemiFinalRound ?? [], .. new[] { cup.BronzeMedalGame, cup.FinalGame }.OfType<WorldCupPlayoffRound>()];
        return groups.All(g => g.Points.Count == g.Teams.Count && g.Teams.All(team => IsKnown(team, localization)))
            && rounds.All(r => IsKnown(r.FirstTeam, localization) && IsKnown(r.SecondTeam, localization));
    }

    // Either language may be chosen later in the run, so a team or a text must be in both.
    private static bool IsKnown(string? key, LocalizationManager localization) =>
        key is not null && localization.HasText(key, LanguageKind.English) && localization.HasText(key, LanguageKind.Russian);

    /// <summary>Walks the saved classes once and fills every member that may not be empty but is.</summary>
    private sealed class EmptyMemberFiller
    {
        private readonly NullabilityInfoContext nullability = new();
        private readonly Dictionary<PropertyInfo, NullabilityInfo> declared = [];
        private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

        public void Fill(object owner)
        {
            if (!visited.Add(owner))
            {
                return;
            }

            var saved = SaveSchema.Get(owner.GetType());
            foreach (var member in saved.Members)
            {
                if (member.Type.IsPrimitive)
                {
                    continue;
                }

                var info = Declared(member.Property);
                var value = member.Get(owner) ?? (info.ReadState == NullabilityState.NotNull ? NewGameValue(saved.Type, member) : null);
                if (value is null)
                {
                    continue;
                }

                if (value is Array array && info.ElementType!.ReadState == NullabilityState.NotNull)
                {
                    value = WithoutNulls(array);
                }

                member.Set(owner, value);
                FillItems(value, member.Type, info);
            }
        }

        private void FillItems(object value, SavedType type, NullabilityInfo info)
        {
            switch (value)
            {
                case IList list when type.Kind == SavedValueKind.List:
                    if (info.GenericTypeArguments[0].ReadState == NullabilityState.NotNull)
                    {
                        RemoveNulls(list);
                    }

                    FillEach(list, type.Element!);
                    break;
                case Array array:
                    FillEach(array, type.Element!);
                    break;
                case string or IDictionary:
                    break;
                default:
                    Fill(value);
                    break;
            }
        }

        private void FillEach(IEnumerable items, SavedType element)
        {
            if (element.Kind != SavedValueKind.Class)
            {
                return;
            }

            foreach (var item in items)
            {
                if (item is not null)
                {
                    Fill(item);
                }
            }
        }

        private static void RemoveNulls(IList list)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is null)
                {
                    list.RemoveAt(i);
                }
            }
        }

        private static Array WithoutNulls(Array array)
        {
            // Most arrays hold no empty entry, and posts may share one: leave those as they are.
            if (Array.IndexOf(array, null) < 0)
            {
                return array;
            }

            var kept = array.Cast<object?>().Where(item => item is not null).ToArray();
            var compact = Array.CreateInstanceFromArrayType(array.GetType(), kept.Length);
            Array.Copy(kept, compact, kept.Length);
            return compact;
        }

        /// <summary>What the member holds in a new game, or null for a class that is only made with values (shop items).</summary>
        private static object? NewGameValue([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type owner, SavedMember member) =>
            owner.GetConstructor(Type.EmptyTypes) is null ? null : member.Get(Activator.CreateInstance(owner)!);

        private NullabilityInfo Declared(PropertyInfo property)
        {
            if (!declared.TryGetValue(property, out var info))
            {
                info = nullability.Create(property);
                declared[property] = info;
            }

            return info;
        }
    }
}
