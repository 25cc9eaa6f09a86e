namespace Stripes.Core.SocialNetwork;

/// <summary>The referee's social-network profile: posts oldest first, and whether the newest was seen.</summary>
public sealed partial class SocialNetworkData
{
    public List<SocialNetworkPost> Posts { get; set; } = [];

    public bool IsViewed { get; set; } = true;
}
