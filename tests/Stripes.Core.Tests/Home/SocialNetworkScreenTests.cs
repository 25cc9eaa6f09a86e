/*
 * Checks the social network panel of the game scene: its totals, the order of its posts, the post
 * dialog and the way pictures fit their frames. Posts are added to the save data before the scene
 * is loaded, then the panel is opened by its tile or directly, and a step lets the layout settle
 * before it is measured. The picture checks draw the sprite onto a logging canvas and compare the
 * logged clip with the image's rectangle.
 */
using Stripes.Core.SaveFile;
using Stripes.Core.Tests.Art;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Hosting;
using Stripes.Engine.Widgets;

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
        // Added first, so it is the older of the two posts. Its likes and comment total differ
        // from those of the second, which lets the dialog's texts show which post was opened.
        data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = PostKind.NIGHT_CAMP, Text = "NIGHT_CAMP_COMMENT", Likes = 1_500, TotalComments = 2 });
        data.SocialNetwork.Posts.Add(new SocialNetworkPost
        {
            Kind = PostKind.TRIP,
            Text = "TRIP_COMMENT",
            Likes = 40,
            TotalComments = 7,
            Comments = [new SocialNetworkPostComment { NickName = "Ann Lee", Text = "NICE_CAR_COMMENT" }],
        });
        // An unviewed feed is what makes the tile's badge appear; pressing the tile must turn the
        // flag to true.
        data.SocialNetwork.IsViewed = false;
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var tile = host.Scenes.Current!.Root.Find<Stripes.Core.UI.Widgets.FlatTile>("SocialNetworkButton")!;
        Assert.True(tile.Badge.Visible);

        tile.Press();
        host.Step();
        var panel = host.Scenes.Current.Root.Descendants().Select(n => n.GetComponent<SocialNetworkPanel>()).First(p => p is not null)!;

        Assert.True(data.SocialNetwork.IsViewed);
        Assert.Equal("12,345", panel.SubscribersValue.Text);
        Assert.Equal("2", panel.PostsValue.Text);
        Assert.False(panel.NoPostsTitle.Visible);

        // The first preview must be the post added last: the dialog then shows 40 likes and 7
        // comments, not 1,500 and 2.
        panel.Previews[0].Press();
        host.Step();

        Assert.True(panel.PostDialog.IsOpen);
        Assert.Contains("<color=#FFA500>40</color>", panel.PostDialog.Likes.Text, StringComparison.Ordinal);
        Assert.Contains("<color=#FFA500>7</color>", panel.PostDialog.TotalComments.Text, StringComparison.Ordinal);
        // The total of 7 is a number stored on the post, while rows come from its comment list,
        // which holds one entry here.
        var comment = Assert.Single(panel.PostDialog.CommentRows);
        // The nickname "Ann Lee" is shown starting in lower case, inside a colour tag.
        Assert.StartsWith("<color=#191970>ann", comment.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Taken from the keys of the kinds table, so a post kind added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<PostKind> PostKinds => new(SocialNetworkData.Kinds.Keys);

    /// <summary>
    /// The picture is drawn in its own proportions inside the image's rectangle; bars show where that leaves
    /// some of the rectangle, and a cut where the rectangle runs past the card that clips it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PostKinds))]
    public void EveryPostPictureFillsItsFrameWithoutBarsOrCuts(PostKind kind)
    {
        var host = new HeadlessHost();
        TestGame.Install(host);
        var data = host.Services.Get<GameDataController>().Data;
        data.SocialNetwork.Posts.Add(new SocialNetworkPost { Kind = kind, Text = SocialNetworkData.Kinds[kind].Text, Likes = 10, TotalComments = 1 });
        host.Scenes.Load(SceneNames.Game);
        host.Step(2);
        var panel = host.Scenes.Current!.Root.Descendants().Select(n => n.GetComponent<SocialNetworkPanel>()).First(p => p is not null)!;
        panel.Show();
        host.Step();
        var preview = panel.Previews[0];
        // The preview clips its picture to its own rectangle, while in the dialog further down the
        // image's parent is the clip.
        AssertFills(preview.Find<Image>("Image")!, preview.WorldRect);

        panel.ShowPost(data.SocialNetwork.Posts[0]);
        host.Step();

        var dialog = panel.PostDialog;
        AssertFills(dialog.Image, dialog.Image.Parent!.WorldRect);
        Assert.True(dialog.Image.WorldRect.Right <= dialog.Text.WorldRect.X, "the text runs over the picture");
    }

    /// <summary>
    /// Passes when the frame has the sprite's proportions, the drawn area is as large as the frame,
    /// and the frame lies within the clip. A sprite of ratio 1.5 in a frame of 300 by 200 fits
    /// exactly; in one of 300 by 220 the ratio is about 1.36 and the first assert fails.
    /// </summary>
    private static void AssertFills(Image image, Rect clip)
    {
        var frame = image.WorldRect;
        var canvas = new ShapeLogCanvas();

        image.Sprite!.Draw(canvas, frame, Color.White);

        // Drawn into a place of other proportions, a picture either leaves bars or is cut.
        Assert.Equal(image.Sprite.AspectRatio, frame.Width / frame.Height, 0.005f);
        // The first clip logged while drawing is taken as the area the picture covers, so the
        // sprite must set at least one clip.
        var drawn = canvas.Clips[0];
        Assert.Equal(frame.Width, drawn.Width, 0.5f);
        Assert.Equal(frame.Height, drawn.Height, 0.5f);
        // The hundredth of a unit on each side absorbs float rounding in the layout.
        Assert.True(frame.X >= clip.X - 0.01f && frame.Y >= clip.Y - 0.01f && frame.Right <= clip.Right + 0.01f && frame.Bottom <= clip.Bottom + 0.01f, $"{frame} is cut by {clip}");
    }
}
