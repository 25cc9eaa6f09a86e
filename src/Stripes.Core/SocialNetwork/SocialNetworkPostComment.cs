namespace Stripes.Core.SocialNetwork;

/// <summary>A comment under a post: who wrote it and the comment's text key.</summary>
public sealed class SocialNetworkPostComment
{
    public string? NickName { get; set; }

    public string? Text { get; set; }
}
