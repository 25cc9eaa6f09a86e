using Stripes.Core.SaveFile;

namespace Stripes.Core.UI.Home;

/// <summary>The news tile: it can be pressed, and is marked, only while the latest article is unread.</summary>
public sealed class NewsButton(GameDataController games) : FlatButton
{
    public override bool IsInteractable() => games.Data.News is { Count: > 0 } news && !news[^1].IsViewed;

    public override bool IsViewed() => games.Data.News is { Count: > 0 } news && news[^1].IsViewed;
}
