using Stripes.Core.Localization;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.Learning;

/// <summary>
/// Right after a call, while it is fresh: the notice with its grade and hint (when the settings ask for it),
/// the right face-off spot lit after a wrong one, and always a word when a foul marker ran out unopened.
/// It only reads the record the call left; the grade and the report are the call's own.
/// </summary>
public sealed class CallFeedback(LearningSettings settings, CallNotice notice, RightSpotMark rightSpot) : Component
{
    public const string RightSpotKey = "FEEDBACK_RIGHT_SPOT";

    public CallNotice Notice { get; } = notice;

    public RightSpotMark RightSpot { get; } = rightSpot;

    /// <summary>A call was recorded: <paramref name="screenShown"/> when the referee saw its call screen, <paramref name="missed"/> when the marker ran out first.</summary>
    public void OnCallRecorded(FoulEventBase call, FoulDecisionOverview record, bool screenShown, bool missed)
    {
        // The mark speaks of the call before; a new call has its own word.
        RightSpot.Hide();
        var wanted = settings.CallFeedback;
        if (missed)
        {
            if (wanted)
            {
                Notice.ShowCall(record.DecisionKind, missed: true);
            }
            else
            {
                Notice.ShowMissed();
            }

            return;
        }

        if (!screenShown || !wanted)
        {
            return;
        }

        Notice.ShowCall(record.DecisionKind, missed: false);
        if (record.ResumeKind == GameResumeKind.FaceOff
            && record.FaceOffPlacementKind != FaceOffPlacementKind.None
            && !call.GetFaceOffDecisionKind(record.FaceOffPlacementKind).IsCorrect)
        {
            RightSpot.Show(call.GetCorrectResumeCell(), Host.Services.Get<LocalizationManager>().GetText(RightSpotKey));
            Enabled = true;
        }
    }

    /// <summary>A new episode stopped play: the word and the right spot of the call before would read as this one's.</summary>
    public void OnEpisodeStarted()
    {
        Notice.Hide();
        RightSpot.Hide();
    }

    protected override void Update(float deltaTime)
    {
        RightSpot.Tick(deltaTime);
        Enabled = RightSpot.Visible;
    }
}
