using Stripes.Core.SaveFile;
using Stripes.Core.UI;

namespace Stripes.Core.SocialNetwork.Screens;

/// <summary>The social-network tile: marked while a new post has not been seen.</summary>
public sealed class SocialNetworkButton(GameDataController games) : FlatButton
{
    public override bool IsViewed() => games.Data.SocialNetwork.IsViewed;
}
