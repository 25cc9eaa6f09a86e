/*
 * Checks the name field of player creation: which name it proposes and what remains of typed text.
 * OpenCreation loads the scene afresh, and each load takes the next number from the settings store
 * that the tests share with the game. Typed text is sent through the focused field, so the field's
 * own filtering is what gets tested.
 */
using Stripes.Core.UI;
using Stripes.Core.UI.Creation;
using Stripes.Engine.Hosting;
using Stripes.Engine.Storage;

namespace Stripes.Core.Tests.Home;

/// <summary>The name card of player creation: the proposed names and what the player may type.</summary>
public class PlayerNameRulesTests
{
    private readonly HeadlessHost host = new();
    private readonly MemorySettingsStore settings = new();

    public PlayerNameRulesTests() => TestGame.Install(host, settings);

    private PlayerCreationController OpenCreation()
    {
        host.Scenes.Load(SceneNames.PlayerCreation);
        host.Step(2);
        return host.Scenes.Current!.Root.GetComponent<PlayerCreationController>()!;
    }

    [Fact]
    public void EveryNewCareerProposesTheNextNumberedName()
    {
        // Three loads on one host and one store give the numbers 1 to 3, and the store is then
        // left at 4, the number for the next career.
        Assert.Equal(
            ["Referee 1", "Referee 2", "Referee 3"],
            Enumerable.Range(0, 3).Select(_ => OpenCreation().PlayerName.Text).ToList());
        Assert.Equal(4, settings.GetInt(PlayerCreationController.PlayerNumberKey));
    }

    [Theory]
    [InlineData("Ada", "Ada", true)]
    [InlineData("   ", "   ", false)]
    [InlineData("Jon\tSnö\u0007w", "Jon Snöw", true)]
    [InlineData("Line\nBreak", "Line Break", true)]
    [InlineData("An extremely long referee name that goes on", "An extremely long refere", true)]
    public void TypedNamesLoseControlCharactersTurnBreaksIntoSpacesStopAtTheLimitAndMustNotBeBlank(string typed, string kept, bool canContinue)
    {
        var creation = OpenCreation();
        host.Click(creation.PlayerName);
        // Select all and delete first, so that the result holds typed text only and nothing of the
        // proposed name.
        host.PressKey(Stripes.Engine.Input.Key.A, Stripes.Engine.Input.KeyModifiers.Control);
        host.PressKey(Stripes.Engine.Input.Key.Backspace);
        host.TypeText(typed);
        host.Step();

        Assert.Equal(kept, creation.PlayerName.Text);
        Assert.True(kept.Length <= PlayerCreationScene.MaxNameLength);
        Assert.Equal(canContinue, creation.PlayerNameContinueButton.Interactable);
    }
}
