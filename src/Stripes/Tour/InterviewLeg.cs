using Stripes.Core.UI;

namespace Stripes.Tour;

/// <summary>The press interview after the match and the reaction to the answer, then home.</summary>
internal sealed class InterviewLeg(TourContext tour)
{
    public IEnumerable<TourStep> Visit()
    {
        yield return TourContext.Until("the interview or the home screen", () => !tour.Host.Scenes.IsLoading && tour.Host.Scenes.Current?.Name is SceneNames.Interview or SceneNames.Game, 30);

        // Not every match brings an interview; the tour asks for one when this match did not.
        if (tour.Host.Scenes.Current!.Name != SceneNames.Interview)
        {
            tour.Data.Interview = new InterviewData { Kind = InterviewKind.FightOpinion };
            SceneLoader.Of(tour.Root).LoadInterview();
            yield return tour.Scene(SceneNames.Interview);
        }

        var interview = tour.Part<InterviewSceneController>();
        yield return TourContext.Until("the questions", () => interview.InterviewPanel.Visible);
        yield return TourContext.Picture("interview");
        tour.Press(interview.LeftButton);
        yield return TourContext.Picture("interview-result");
        tour.Press(interview.HomeButton);
        yield return tour.Scene(SceneNames.Game);
    }
}
