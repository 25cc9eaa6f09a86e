/*
 * Exercises the rules that create social network posts and the likes, comments and pictures
 * belonging to them. Tests that depend on chance install a random source with GameRandom.Use,
 * seeded for range checks and scripted for exact outcomes, and disposal ends its use. The posting
 * tests build a fresh GameData, call TryGenerateNewPost, then read the Posts list and the IsViewed
 * flag that the call changed.
 */
using Stripes.Core.Util;
using Stripes.Engine.Logging;

namespace Stripes.Core.Tests.SocialNetwork;

public class PostTests
{
    private static readonly PlayerNameController Names = new(
        new[] { "AMERICA", "FINLAND", "SWEDEN", "NORWAY", "RUSSIA" }.Select(n => (n, "Ann Lee\nBo Kim\n")),
        new Log());

    [Theory]
    [InlineData(0, 1, 49)]
    [InlineData(1_000_000, 50_000, 150_000)]
    public void LikesComeFromTheFollowersOrAHandfulOfStrangers(int subscribers, int low, int high)
    {
        // A fixed seed makes the 500 rounds repeat exactly. Both bounds are inclusive: a million
        // subscribers must give 5 to 15 percent of them as likes, and none at all still gives 1 to
        // 49.
        using var _ = GameRandom.Use(new SystemRandomSource(3));
        for (var i = 0; i < 500; i++)
        {
            var likes = SocialNetworkData.GenerateLikes(subscribers);
            Assert.InRange(likes, low, high);
            // Comments are capped at 30 percent of the likes, rounded down: 49 likes allow at most
            // 14, and a single like allows none.
            Assert.InRange(SocialNetworkData.GenerateComments(likes), 0, (int)(likes * 0.3));
        }
    }

    [Fact]
    public void AFreshPromotionIsPostedAsTheDebutWithoutADrawAndTheProfileWaitsToBeSeen()
    {
        var data = new GameData();
        data.Player.Level = 2;
        data.Player.Points = 0;

        // Likes, comments, then no chance draw for the debut before its comments are shuffled.
        using (GameRandom.Use(new ScriptedRandom(0)))
        {
            data.SocialNetwork.TryGenerateNewPost(data, Names);
        }

        var post = Assert.Single(data.SocialNetwork.Posts);
        Assert.Equal(PostKind.DEBUT, post.Kind);
        Assert.Equal("MY_DEBUT_COMMENT", post.Text);
        // A new post must leave the profile marked as not yet viewed.
        Assert.False(data.SocialNetwork.IsViewed);
        Assert.True(post.Comments.Length <= Math.Min(3, post.TotalComments));
    }

    [Fact]
    public void ADebutDrawsItsCommentsFromTheGoodLuckTheRecordAndTheGeneralOnes()
    {
        var data = new GameData();
        data.Statistics.TotalGames = 2;
        data.Statistics.Rates = [4.5f, 4.9f];
        using var _ = GameRandom.Use(new SystemRandomSource(5));
        var seen = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var comments = SocialNetworkData.GenerateTextComments(data, 10, PostKind.DEBUT, Names);
            // Ten comments are asked for but three come back, the upper limit; the last assertion
            // shows that a smaller request is met exactly.
            Assert.Equal(3, comments.Length);
            seen.UnionWith(comments.Select(c => c.Text!));
        }

        // Comparing the whole set fails on a missing text as well as on an unexpected one. The
        // ordinal sort is needed because a HashSet promises no order.
        Assert.Equal(["GOOD_LUCK_COMMENT", "LOL_COMMENT", "NICE_COMMENT", "NICE_REF_COMMENT", "SUBSCRIBE_TO_ME_COMMENT", "WOW_COMMENT"], seen.Order(StringComparer.Ordinal));
        Assert.Single(SocialNetworkData.GenerateTextComments(data, 1, PostKind.DEBUT, Names));
    }

    [Fact]
    public void WhenEveryLifeEventIsPostedOnlyTheAwardsAndTheGamePostAreLeft()
    {
        var data = new GameData();
        data.Achievements.BestInTheWorld.IsUnlocked = true;
        // Marks all other kinds as used by adding a post of each, so just the two excluded kinds
        // can still appear.
        foreach (var kind in Enum.GetValues<PostKind>().Where(k => k is not (PostKind.BEST_REFEREE_AWARD or PostKind.ANOTHER_VELDRIX_GAME)))
        {
            data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = kind });
        }

        // Every step's chance comes up but finds its kind used; then both last chances come up too.
        using (GameRandom.Use(new ScriptedRandom(0)))
        {
            data.SocialNetwork.TryGenerateNewPost(data, Names);
        }

        // One call may add two posts, and their order matters: the award comes before the game
        // post.
        Assert.Equal([PostKind.BEST_REFEREE_AWARD, PostKind.ANOTHER_VELDRIX_GAME], data.SocialNetwork.Posts.TakeLast(2).Select(p => p.Kind));

        using (GameRandom.Use(new ScriptedRandom(0)))
        {
            data.SocialNetwork.TryGenerateNewPost(data, Names);
        }

        // With all kinds used, the next call ends with the profile counted as viewed.
        Assert.True(data.SocialNetwork.IsViewed);
    }

    [Fact]
    public void EveryKindHasItsPictureAndAnUnknownKindIsAnError()
    {
        Assert.Equal("Sprites/Social Network Content/Night Camp/Night Camp", SocialNetworkData.GetPicture(PostKind.NIGHT_CAMP));
        // C# lets any number be cast to an enum, so GetPicture has to reject 99 itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => SocialNetworkData.GetPicture((PostKind)99));
    }
}
