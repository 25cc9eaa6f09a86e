/*
 * Shows the referee's profile on an overlay and rebuilds its contents from the loaded game each
 * time it opens. Create builds the hidden frame and the component once, and Awake fetches the
 * services Show relies on. Show marks the profile as seen, fills in the portrait and the counters,
 * and has FillPosts lay out a button for each post. A tapped button goes through ShowPost to
 * PostDialog, which Create leaves unset, so it must be assigned before a picture is tapped.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.SocialNetwork.Screens;

/// <summary>The referee's profile: portrait, followers and posts, and the post pictures newest first; a picture opens its post.</summary>
public sealed class SocialNetworkPanel : OverlayCanvas
{
    /// <summary>
    /// Tied to the 236 step in FillPosts and the list's width: three steps of 236 plus one 224
    /// button make 932. A different count needs those numbers changed too.
    /// </summary>
    public const int Columns = 4;
    /// <summary>
    /// Taken off both sides: 224 wide leaves 216 for the picture, which at 16:10 is 135 high, so
    /// the button is 143 high.
    /// </summary>
    public const float PreviewInset = 4;

    /// <summary>A preview's button: the picture inside its inset keeps the pictures' proportions (16:10) exactly.</summary>
    public static readonly Vector2 PreviewSize = new(224, ((224 - (2 * PreviewInset)) / Stripes.Core.Art.OffIceSprites.Ratio) + (2 * PreviewInset));
    /// <summary>
    /// Same order as on screen, so index 0 is the newest post, the reverse of the saved list.
    /// </summary>
    private readonly List<Button> previews = [];
    private GameDataController games = null!;
    private LocalizationManager localization = null!;

    public Image Icon { get; private set; } = null!;

    public Label SubscribersValue { get; private set; } = null!;

    public Label PostsValue { get; private set; } = null!;

    public ScrollList Posts { get; private set; } = null!;

    public Label NoPostsTitle { get; private set; } = null!;

    public SocialNetworkPostDialog PostDialog { get; set; } = null!;

    public IReadOnlyList<Button> Previews => previews;

    protected override bool ClosesOnEscape => true;

    public static SocialNetworkPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(SocialNetworkPanel), string.Empty, new Vector2(980, 620)) { Visible = false });
        frame.Title.Localize("HOME_SOCIAL_NETWORK");
        var panel = frame.AddComponent(new SocialNetworkPanel { Overlay = frame });
        var body = frame.Body;
        // The radius is half of the 120 side, which makes the card a circle.
        var portrait = body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 60, BlocksPointer = false, ClipChildren = true });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(120, 120));
        panel.Icon = portrait.AddChild(new Image("Icon"));
        panel.Icon.FillParent(new Insets(6, 6, 6, 6));
        panel.SubscribersValue = AddCounter(body, "SubscribersValue", "SOCIAL_SUBSCRIBERS", 150);
        panel.PostsValue = AddCounter(body, "PostsValue", "SOCIAL_POSTS", 380);
        panel.Posts = body.AddChild(new ScrollList("Posts") { Spacing = 12 });
        // Two rows of 143 with a gap of 12 take 298 of the 330, so the top 20 of a third row shows
        // below them.
        panel.Posts.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 136), new Vector2(932, 330));
        panel.NoPostsTitle = body.AddChild(new Label(string.Empty, Theme.BodyText, "NoPostsTitle") { Align = TextAlign.Center, Color = Palette.TextSecondary }).Localize("SOCIAL_NO_POSTS");
        // Lies within the list's area; FillPosts makes just one of the two visible.
        panel.NoPostsTitle.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 260), new Vector2(932, 40));
        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    /// <summary>The profile counts as seen once opened.</summary>
    public override void Show()
    {
        var data = games.Data;
        // SocialNetworkButton reads this same flag, so opening the profile also clears the tile's
        // mark.
        data.SocialNetwork.IsViewed = true;
        Icon.Sprite = Host.Sprites.Find(InterviewSceneController.PlayerIconPath(data.Player.TypeIndex));
        SubscribersValue.Text = localization.Number(data.Statistics.SocialNetworkSubscribers);
        PostsValue.Text = localization.Number(data.SocialNetwork.Posts.Count);
        // Filled before the base class shows the overlay, so it opens with current posts.
        FillPosts(data.SocialNetwork.Posts);
        base.Show();
    }

    /// <summary>
    /// Walks the saved list backwards, since new posts are appended at its end. With 6 posts, i = 5
    /// gives index 0 in the first row, and i = 0 gives index 5, the second column of the second
    /// row.
    /// </summary>
    private void FillPosts(List<SocialNetworkPost> posts)
    {
        Posts.Clear();
        // Cleared along with the list, so Previews holds buttons of the current fill only.
        previews.Clear();
        Posts.Visible = posts.Count > 0;
        NoPostsTitle.Visible = posts.Count == 0;
        Node? row = null;
        for (var i = posts.Count - 1; i >= 0; i--)
        {
            var index = posts.Count - 1 - i;
            if (index % Columns == 0)
            {
                // Index 0 passes the test above, so a row exists before the first button is added
                // to it.
                row = Posts.AddItem(new Node($"PostRow{index / Columns}") { Size = new Vector2(0, PreviewSize.Y) });
            }

            var post = posts[i];
            var preview = row!.AddChild(new Button(string.Empty, $"Post{index}") { Fill = Palette.Card, Radius = 8 });
            preview.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(index % Columns * 236, 0), PreviewSize);
            // Stretching is harmless because the inset button already has the picture's
            // proportions, and the image lets the pointer through to the button. GetPicture throws
            // for a kind outside its table, which would end the fill here.
            var image = preview.AddChild(new Image("Image") { Sprite = Host.Sprites.Find(SocialNetworkData.GetPicture(post.Kind)), PreserveAspect = false, BlocksPointer = false });
            image.FillParent(new Insets(PreviewInset, PreviewInset, PreviewInset, PreviewInset));
            // The variable belongs to this pass of the loop, so each button keeps its own post.
            preview.Clicked += () => ShowPost(post);
            previews.Add(preview);
        }
    }

    /// <summary>Tapping a picture opens its post.</summary>
    public void ShowPost(SocialNetworkPost post)
    {
        // Filled first, so the dialog never opens with the previous post's content.
        PostDialog.Set(post);
        PostDialog.Show();
    }

    protected override void Awake()
    {
        games = Host.Services.Get<GameDataController>();
        localization = Host.Services.Get<LocalizationManager>();
    }

    private static Label AddCounter(Node body, string name, string titleKey, float x)
    {
        // The number stands above its caption: it ends at 64 and the caption starts at 68. Its
        // text stays empty until Show sets it.
        var value = body.AddChild(new Label(string.Empty, Theme.ScreenTitle, name) { Wrap = false, Style = FontStyle.Bold });
        value.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, 24), new Vector2(220, 40));
        var title = body.AddChild(new Label(string.Empty, Theme.SmallText, name + "Title") { Wrap = false, Color = Palette.TextSecondary }).Localize(titleKey);
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(x, 68), new Vector2(220, 20));
        return value;
    }
}
