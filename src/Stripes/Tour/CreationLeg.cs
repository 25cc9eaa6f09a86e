using Stripes.Core.UI;
using Stripes.Core.UI.Creation;

namespace Stripes.Tour;

/// <summary>The four cards of a new referee, looked at and left without creating him, then back to the saved career.</summary>
internal sealed class CreationLeg(TourContext tour)
{
    public IEnumerable<TourStep> Visit()
    {
        // Opened directly: the menu's way there starts a new game, which would wipe the prepared career.
        tour.Host.Scenes.Load(SceneNames.PlayerCreation);
        yield return tour.Scene(SceneNames.PlayerCreation);
        var creation = tour.Part<PlayerCreationController>();
        yield return TourContext.Picture("creation-name");

        tour.Press(creation.PlayerNameContinueButton);
        tour.Press(creation.PlayerTypes[3]);
        yield return TourContext.Picture("creation-look");

        tour.Press(creation.PlayerTypeContinueButton);
        tour.Press(creation.Regions[2]);
        yield return TourContext.Picture("creation-region");

        tour.Press(creation.RegionContinueButton);
        yield return TourContext.Picture("creation-names-notice");

        SceneLoader.Of(tour.Root).LoadMainMenu();
        yield return tour.Scene(SceneNames.MainMenu);
        tour.Press("ContinueButton");
    }
}
