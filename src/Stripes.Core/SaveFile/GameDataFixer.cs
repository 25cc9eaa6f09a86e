using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Core.Localization;
using Core.UI.Creation;
using Engine.Logging;
using Engine.Widgets;

namespace Core.SaveFile;

/// <summary>
/// Makes a loaded game whole before any screen reads it. A member the file lacks or holds empty gets its
/// new-game value, empty entries leave the lists, and the referee's name is held to the rules of player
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
    /// Gives a started career what only the running game can make: a season for a save that had none, and
    /// a next match between teams the game knows.
    /// </summary>
    public static void Complete(GameData data, LevelManager levels, LocalizationManager localization, Log log)
    {
        if (data.IsDefault())
        {
            return;
        }

        if (data.Season.TeamPoints.Count == 0)
        {
            data.Season.StartNewSeason(data, levels);
        }

        var next = data.Player.NextGameInfo;
        if (!IsKnownTeam(next.HomeTeam, localization) || !IsKnownTeam(next.AwayTeam, localization))
        {
            log.Info("Fixing the next match: {0} - {1}", next.HomeTeam, next.AwayTeam);
            data.Player.NextGameInfo = levels.GenerateNextGame(null);
        }
    }

    // Either language may be chosen later in the run, so a team must have its name in both.
    private static bool IsKnownTeam(string? key, LocalizationManager localization) =>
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
