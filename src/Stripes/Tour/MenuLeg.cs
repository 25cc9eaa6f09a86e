using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Core.UI.Menu;

namespace Stripes.Tour;

/// <summary>The main menu, the question before a new game over a saved career, the settings, the list of keys and the credits.</summary>
internal sealed class MenuLeg(TourContext tour)
{
    public IEnumerable<TourStep> Visit()
    {
        yield return tour.Scene(SceneNames.MainMenu);
        yield return TourContext.Picture("main-menu");

        // With a career saved, New game asks first.
        tour.Press("NewGameButton");
        yield return TourContext.Picture("new-game");
        tour.Press(tour.Part<MainMenuController>().NewGameConfirmationDialog.CancelButton);

        tour.Press("SettingsButton");
        yield return tour.Scene(SceneNames.Settings);
        yield return TourContext.Picture("settings");
        tour.Press("KeysButton");
        yield return TourContext.Picture("keys");
        tour.Press(tour.Host.Services.Get<KeysCard>().CloseButton);
        tour.Press("BackButton");

        yield return tour.Scene(SceneNames.MainMenu);
        tour.Press("CreditsButton");
        yield return tour.Scene(SceneNames.Credits);
        yield return TourContext.Picture("credits");
        tour.Press("BackButton");
        yield return tour.Scene(SceneNames.MainMenu);
    }
}
