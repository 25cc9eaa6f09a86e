/*
 * Fills the social network data before the game scene loads, then enters through the home tile as
 * a player would. The press opens the profile and marks it viewed, the profile shows counts and
 * previews, and a preview opens the dialog of its post.
 */
using Core;
using Core.SaveFile;
using Core.UI;
using Engine.Hosting;

namespace Stripes.Core.Tests.Home;

public class SocialNetworkScreenTests
{
    [Fact]
    public void TheProfileShowsThePostsNewestFirstAndAPostOpensWithItsComments()
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        var data = host.Services.Get<GameDataController>().Data;
        data.Player.Name = "Lena Berg";
        data.Statistics.SocialNetworkSubscribers = 12_345;
        // The two posts differ in likes and comment totals, so the figures in the dialog reveal
        // which one was opened.
        data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = PostKind.NIGHT_CAMP, Text = "NIGHT_CAMP_COMMENT", Likes = 1_500, TotalComments = 2 });
        data.SocialNetwork.Posts.Add(new SocialNetworkPost
        {
            Kind = PostKind.TRIP,
            Text = "TRIP_COMMENT",
            Likes = 40,
            TotalComments = 7,
            Comments = [new SocialNetworkPostComment { NickName = "Ann Lee", Text = "NICE_CAR_COMMENT" }],
        });
        data.SocialNetwork.IsViewed = false;
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var tile = host.Scenes.Current!.Root.Find<global::Core.UI.Widgets.FlatTile>("SocialNetworkButton")!;
        Assert.True(tile.Badge.Visible);

        tile.Press();
        host.Step();
        var panel = host.Scenes.Current.Root.Descendants().Select(n => n.GetComponent<SocialNetworkPanel>()).First(p => p is not null)!;

        Assert.True(data.SocialNetwork.IsViewed);
        Assert.Equal("12,345", panel.SubscribersValue.Text);
        Assert.Equal("2", panel.PostsValue.Text);
        Assert.False(panel.NoPostsTitle.Visible);

        // The post added last comes first, so this opens the TRIP post with 40 likes.
        panel.Previews[0].Press();
        host.Step();

        Assert.True(panel.PostDialog.IsOpen);
        Assert.Contains("<color=#FFA500>40</color>", panel.PostDialog.Likes.Text, StringComparison.Ordinal);
        Assert.Contains("<color=#FFA500>7</color>", panel.PostDialog.TotalComments.Text, StringComparison.Ordinal);
        // The total reads 7 though there is one row: the figure comes from TotalComments, the rows
        // from the Comments list.
        var comment = Assert.Single(panel.PostDialog.CommentRows);
        // The nickname is shown in lower case, "Ann Lee" starting as "ann" behind its colour tag.
        Assert.StartsWith("<color=#191970>ann", comment.Text, StringComparison.Ordinal);
    }
}
