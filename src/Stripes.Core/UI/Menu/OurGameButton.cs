using Stripes.Core.Audio;
using Stripes.Engine.Platform;
using Stripes.Engine.Storage;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Menu;

/// <summary>
/// Opens the store page of our other game. The addresses are settings, so a build for another store
/// changes them without code; only http and https addresses are ever opened.
/// </summary>
public sealed class OurGameButton : ButtonClickBase
{
    public const string AppStoreLinkKey = "OurGameAppStoreLink";
    public const string GooglePlayLinkKey = "OurGameLink";
    public const string DefaultLink = "https://tarnwick.stripes-game.example/";

    public string AppStoreLink { get; private set; } = DefaultLink;

    public string GooglePlayLink { get; private set; } = DefaultLink;

    public override void OnClick()
    {
        var platform = Host.Services.TryGet<IPlatformServices>(out var services) ? services : null;
        if (!Stripes.Core.UI.Settings.CreditsScene.OpenLink(platform, GooglePlayLink))
        {
            Host.Log.Warning("Our game's page was not opened: {0}", GooglePlayLink);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        var settings = Host.Services.Get<ISettingsStore>();
        AppStoreLink = settings.GetString(AppStoreLinkKey, DefaultLink);
        GooglePlayLink = settings.GetString(GooglePlayLinkKey, DefaultLink);
    }
}
