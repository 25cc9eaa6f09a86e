using Stripes.Core.Localization;

namespace Stripes.Core.Career;

public static class GameDataUtil
{
    public static bool IsSeasonGame(GameType type) => type != GameType.WorldCup;

    /// <summary>The value for a level from 1; a level below 1 or past the end gives the last value.</summary>
    public static T GetValueBasedOnLevel<T>(int level, IReadOnlyList<T> values) =>
        level >= 1 && level <= values.Count ? values[level - 1] : values[^1];

    /// <summary>The name of a region in the current language.</summary>
    public static string GetRegionText(Region region, LocalizationManager localizationManager) => region switch
    {
        Region.USA => localizationManager.GetText("USA_REGION_TEXT"),
        Region.Canada => localizationManager.GetText("CANADA_REGION_TEXT"),
        Region.Finland => localizationManager.GetText("FINLAND_REGION_TEXT"),
        Region.Sweden => localizationManager.GetText("SWEDEN_REGION_TEXT"),
        Region.Norway => localizationManager.GetText("NORWAY_REGION_TEXT"),
        Region.Russia => localizationManager.GetText("RUSSIA_REGION_TEXT"),
        _ => throw new ArgumentOutOfRangeException(nameof(region), region, "Not a region"),
    };
}
