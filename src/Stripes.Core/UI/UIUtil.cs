using System.Globalization;
using Stripes.Core.Localization;

namespace Stripes.Core.UI;

/// <summary>Texts several screens write the same way.</summary>
public static class UIUtil
{
    /// <summary>A score as every screen writes it, home first: "2 - 1".</summary>
    public static string FormatScore(int home, int away) => string.Create(CultureInfo.InvariantCulture, $"{home} - {away}");

    /// <summary>"Rating: 4.2" (in Russian "4,2") with the number in red below 3, yellow below 4 and green from 4; the colour follows the unrounded rate.</summary>
    public static string GetRateText(float rate, LocalizationManager localizationManager)
    {
        var color = rate < 3 ? "red" : rate < 4 ? "yellow" : "green";
        var number = TextUtils.ToColor(localizationManager.Decimal(rate), color);
        return localizationManager.GetText("RATE_TITLE", number);
    }
}
