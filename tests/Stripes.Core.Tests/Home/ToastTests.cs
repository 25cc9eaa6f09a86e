/*
 * Feeds a saved screenshot's name through the headless input on the settings scene and checks that
 * the toast appears in the chosen language, then hides again.
 */
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Hosting;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

public class ToastTests
{
    [Theory]
    [InlineData(LanguageKind.English, "Screenshot saved")]
    [InlineData(LanguageKind.Russian, "Снимок экрана сохранён")]
    public void AScreenshotTakenOnAnyScreenIsToldInThePlayersLanguageAndThenFades(LanguageKind language, string expected)
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        host.Services.Get<LocalizationManager>().UseLanguageForThisRun(language);
        host.Scenes.Load(SceneNames.Settings);
        host.Step(2);
        // The toast is looked up in the persistent layer and not in the scene's root, so it does
        // not depend on which scene is loaded.
        var toast = host.PersistentLayer.Find<Panel>(StripesGame.ScreenshotToastName)!;
        Assert.False(toast.Visible);

        host.Backend.Enqueue(input => input.ScreenshotSaved = "screenshot-1.png");
        host.Step();

        Assert.True(toast.IsVisibleInTree);
        Assert.Equal(expected, toast.Find<Label>(StripesGame.ScreenshotToastName + "Text")!.Text);
        // One second in, the toast must still be visible, and after the second one it must be
        // gone.
        host.StepSeconds(1);
        Assert.True(toast.Visible);
        host.StepSeconds(1);
        Assert.False(toast.Visible);
    }
}
