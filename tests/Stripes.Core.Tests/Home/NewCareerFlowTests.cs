/*
 * Plays the start of a career through the real scenes, from the main menu over the name, type and
 * region cards to the home screen, and then reads the saved game data. Input goes in as key
 * presses, clicks and button presses, with frames stepped in between so that screens and buttons
 * can react. The host and the settings store are fields created anew for each test, so the
 * numbering of proposed names starts over and no saved career is present at first.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Creation;
using Stripes.Engine.Hosting;
using Stripes.Engine.Input;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Tests.Home;

/// <summary>From the main menu to the home screen of a new referee, as a player clicks through it.</summary>
public class NewCareerFlowTests
{
    private readonly HeadlessHost host = new();
    private readonly MemorySettingsStore settings = new();

    public NewCareerFlowTests() => TestGame.Install(host, settings);

    /// <summary>
    /// Reads the current scene on every call, so the same helper works before and after a scene
    /// change. A wrong name gives null and fails where the result is used.
    /// </summary>
    private T Find<T>(string name)
        where T : Stripes.Engine.Nodes.Node => host.Scenes.Current!.Root.Find<T>(name)!;

    [Fact]
    public void TheProposedNameIsSelectedWhenTheFieldGetsTheFocusSoTypingReplacesIt()
    {
        host.Scenes.Load(SceneNames.PlayerCreation);
        host.Step(2);
        var name = host.Scenes.Current!.Root.GetComponent<PlayerCreationController>()!.PlayerName;
        Assert.Same(name, host.Focus.Focused);
        Assert.True(name.IsAllSelected);

        host.TypeText("Lena Berg");
        Assert.Equal("Lena Berg", name.Text);

        host.Focus.Focus(null);
        // Focus is dropped first, so that this click gives it back and has to select the whole
        // name again.
        host.Click(name);
        Assert.True(name.IsAllSelected);
        // End drops the selection and puts the caret last. Ctrl+Backspace then removes just the
        // word "Berg" and leaves the space before it; with the name still selected there would be
        // no single word to remove.
        host.PressKey(Key.End);
        host.PressKey(Key.Backspace, KeyModifiers.Control);
        Assert.Equal("Lena ", name.Text);
    }

    [Fact]
    public void ANewRefereeIsNamedDressedAndPlacedAndLandsOnTheHomeScreen()
    {
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        Assert.False(Find<Button>("ContinueButton").Interactable);

        Find<Button>("NewGameButton").Press();
        host.Step(2);
        Assert.Equal(SceneNames.PlayerCreation, host.Scenes.Current!.Name);
        var creation = host.Scenes.Current.Root.GetComponent<PlayerCreationController>()!;
        Assert.Equal("Referee 1", creation.PlayerName.Text);
        // The store holds the number for the next proposal: "Referee 1" has been handed out, so it
        // reads 2.
        Assert.Equal(2, settings.GetInt(PlayerCreationController.PlayerNumberKey));

        // Spaces alone do not count as a name, so the way on stays shut.
        creation.PlayerName.Text = "   ";
        host.Step();
        Assert.False(creation.PlayerNameContinueButton.Interactable);
        creation.PlayerName.Text = " Lena Berg ";
        host.Step();
        creation.PlayerNameContinueButton.Press();
        host.Step();
        Assert.False(creation.PlayerTypeContinueButton.Interactable);
        // Two types are pressed in turn, and just the last may stay selected: the choice is
        // exclusive.
        creation.PlayerTypes[2].Press();
        creation.PlayerTypes[4].Press();
        host.Step();
        Assert.Equal([false, false, false, false, true], creation.PlayerTypes.Take(5).Select(t => t.IsSelected));
        creation.PlayerTypeContinueButton.Press();
        host.Step();
        creation.Regions.Single(r => r.Region == Region.Sweden).Press();
        host.Step();
        creation.RegionContinueButton.Press();
        host.Step();
        Assert.True(creation.AllNamesFictitiousPanel.Visible);
        Find<Button>("StartButton").Press();
        host.Step(2);

        var data = host.Services.Get<GameDataController>().Data;
        Assert.Equal(SceneNames.Game, host.Scenes.Current!.Name);
        // The name is saved as typed, outer spaces included; the blank check does not trim what is
        // stored.
        Assert.Equal(" Lena Berg ", data.Player.Name);
        // The pressed type has position 4 in the list and is stored as 5, so the saved index
        // counts from one.
        Assert.Equal(5, data.Player.TypeIndex);
        Assert.Equal(Region.Sweden, data.Player.Region);
        Assert.Equal(GameType.Street, data.Player.NextGameInfo.Type);
        Assert.True(host.Services.Get<GameDataController>().Exist());

        host.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        Assert.True(Find<Button>("ContinueButton").Interactable);
        // With a saved career, the same button opens a question and stays in the main menu, where
        // it led straight to player creation before.
        Find<Button>("NewGameButton").Press();
        host.Step();
        Assert.Equal(SceneNames.MainMenu, host.Scenes.Current!.Name);
        Assert.True(Find<Stripes.Engine.Nodes.Node>("NewGameDialog").Visible);
    }
}
