using Stripes.Engine.Storage;

namespace Stripes.Core.Simulation.Learning;

/// <summary>
/// What helps a referee learn the calls, kept in the settings file rather than the saved game: whether each
/// call is followed by its grade at once, and which first-match tips have been shown.
/// </summary>
public sealed class LearningSettings(ISettingsStore store)
{
    public const string CallFeedbackKey = "CallFeedback";
    public const string TipsShownKey = "TipsShown";
    public const string TipsAgainKey = "TipsAgain";

    /// <summary>The grade and its hint in a short notice when a call screen closes; on unless switched off.</summary>
    public bool CallFeedback
    {
        get => store.GetInt(CallFeedbackKey, 1) != 0;
        set => store.SetInt(CallFeedbackKey, value ? 1 : 0);
    }

    /// <summary>Set by "Show the tips again": the tips come back in the next match, also past a career's first.</summary>
    public bool TipsAsked => store.GetInt(TipsAgainKey, 0) != 0;

    public bool WasShown(MatchTip tip) => Shown().Contains(tip);

    public void MarkShown(MatchTip tip)
    {
        var shown = Shown();
        if (shown.Add(tip))
        {
            store.SetString(TipsShownKey, string.Join(',', shown.Order()));
        }
    }

    /// <summary>Every tip counts as seen: for the built-in referee, whose matches must not wait for anyone.</summary>
    public void MarkAllShown()
    {
        foreach (var tip in Enum.GetValues<MatchTip>())
        {
            MarkShown(tip);
        }
    }

    public void ShowTipsAgain()
    {
        store.DeleteKey(TipsShownKey);
        store.SetInt(TipsAgainKey, 1);
    }

    // Names the file does not know (from a later version, or typed by hand) are passed over.
    private HashSet<MatchTip> Shown()
    {
        var shown = new HashSet<MatchTip>();
        foreach (var name in store.GetString(TipsShownKey).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Enum.TryParse<MatchTip>(name, out var tip) && Enum.IsDefined(tip))
            {
                shown.Add(tip);
            }
        }

        return shown;
    }
}
