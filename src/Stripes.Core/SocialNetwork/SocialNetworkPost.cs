namespace Stripes.Core.SocialNetwork;

/// <summary>A post on the referee's profile with its likes and up to three comments.</summary>
public sealed class SocialNetworkPost
{
    public PostKind Kind { get; set; }

    /// <summary>The text key.</summary>
    public string? Text { get; set; }

    public int Likes { get; set; }

    /// <summary>The comment count shown, which may exceed the comments kept.</summary>
    public int TotalComments { get; set; }

    public SocialNetworkPostComment[] Comments { get; set; } = [];
}
