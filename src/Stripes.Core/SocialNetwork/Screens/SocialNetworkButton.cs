using Core.SaveFile;
using Core.UI;

namespace Core;

/// <summary>The social-network tile: marked while a new post has not been seen.</summary>
public sealed class SocialNetworkButton(GameDataController games) : FlatButton
{
    public override bool IsViewed() => games.Data.SocialNetwork.IsViewed;
}
