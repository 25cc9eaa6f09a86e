using Core;
using Core.UI;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;
using Engine.Widgets;

namespace Stripes.Core.Tests;

public class MainMenuSceneTests
{
    private readonly HeadlessHost host = new();

    public MainMenuSceneTests()
    {
        TestGame.Install(host);
        host.Scenes.Load(SceneNames.MainMenu);
        host.Step();
    }

    private T Find<T>(string name)
        where T : Engine.Nodes.Node => host.Scenes.Current!.Root.Find<T>(name) ?? throw new InvalidOperationException(name);

    [Fact]
    public void QuitAsksFirstAndStayKeepsTheGameRunning()
    {
        host.Click(Find<Button>("QuitButton"));
        Assert.True(Find<Panel>("QuitDialog").Visible);

        host.Click(Find<Panel>("QuitDialog").Find<Button>("CancelButton")!);
        Assert.False(Find<Panel>("QuitDialog").Visible);
        Assert.False(host.QuitRequested);

        host.PressKey(Key.Escape);
        host.Click(Find<Panel>("QuitDialog").Find<Button>("OkButton")!);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void ContinueIsDisabledWithoutACareerAndClicksOnItDoNothing()
    {
        var continueButton = Find<Button>("ContinueButton");

        host.Click(continueButton);

        Assert.False(continueButton.Interactable);
        Assert.False(Find<Panel>("NewGameDialog").Visible);
    }

    [Fact]
    public void TheWidgetCardPagesThroughItsDemos()
    {
        Assert.Equal("1/3", Find<Label>("PageNumber").Text);

        host.Click(Find<Button>("NextPageButton"));
        host.Click(Find<Button>("NextPageButton"));

        Assert.Equal("3/3", Find<Label>("PageNumber").Text);
        Assert.False(Find<Button>("NextPageButton").Visible);
        Assert.True(Find<ScrollList>("CallsList").Visible);
    }

    [Fact]
    public void TheGainButtonShowsAGainOnThePointsBar()
    {
        host.Click(Find<Button>("GainButton"));

        var gain = Find<Slider>("Gain");
        var initial = Find<Slider>("Initial");
        Assert.Equal(100, gain.Value);
        Assert.Equal(80, initial.Value);
    }

    [Fact]
    public void EveryImageOfTheMenuHasAPicture()
    {
        var images = host.Scenes.Current!.Root.Descendants().OfType<Image>().ToList();

        Assert.NotEmpty(images);
        Assert.All(images, image => Assert.NotNull(image.Sprite));
    }
}
