/*
 * Displays a single post in a dialog that is built once and refilled for each post. Create lays
 * out the fixed parts, hidden at first: the picture on the left and a column for text, counters
 * and comments beside it. Set puts a post into them and replaces the comment rows, and the
 * inherited Show then makes the dialog visible. Set uses the localization service, so Awake must
 * have run before it.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.SocialNetwork.Screens;

/// <summary>One post as the feed shows it: the picture, the text, likes, comments and up to three comment rows.</summary>
public sealed class SocialNetworkPostDialog : ConfirmationDialog
{
    /// <summary>The height of the post's picture; its width follows from the pictures' proportions.</summary>
    public const float PictureHeight = 384;

    /// <summary>
    /// The rows made by the last Set, kept so that the next one can destroy them.
    /// </summary>
    private readonly List<Label> commentRows = [];
    private LocalizationManager localization = null!;

    public Image Image { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    public Label Likes { get; private set; } = null!;

    public Label TotalComments { get; private set; } = null!;

    /// <summary>
    /// Parent of the comment rows; its width sets theirs.
    /// </summary>
    public Node CommentsSpawn { get; private set; } = null!;

    public IReadOnlyList<Label> CommentRows => commentRows;

    public static SocialNetworkPostDialog Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(SocialNetworkPostDialog), string.Empty, new Vector2(1000, 540)) { Visible = false });
        frame.Title.Localize("HOME_SOCIAL_NETWORK");
        var dialog = frame.AddComponent(new SocialNetworkPostDialog { OverlayContent = frame });

        // The picture fills the card's height at its own proportions, so none of it is cut and no bars show;
        // the text and the comments stand beside it.
        var card = frame.Body.AddChild(new Panel("Card") { Fill = Color.White, Radius = 10, BlocksPointer = false, ClipChildren = true });
        card.FillParent(new Insets(0, 0, 0, 60));
        dialog.Image = card.AddChild(new Image("Image") { PreserveAspect = false });
        // At 16:10 the picture is 614.4 wide and 384 high, so filling this box without preserving
        // the aspect does not distort it.
        dialog.Image.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(PictureHeight * OffIceSprites.Ratio, PictureHeight));
        // The text column starts 18 to the right of the picture: 614.4 + 18 = 632.4.
        const float Column = (PictureHeight * OffIceSprites.Ratio) + 18;
        // What remains of a width of 952 after a right margin of 16: 952 - 632.4 - 16 = 303.6. A
        // taller picture narrows this column.
        const float ColumnWidth = 952 - Column - 16;
        dialog.Text = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Text") { Color = Color.Hex("#1B1F26"), VerticalAlign = VerticalAlign.Top, Paper = Color.White });
        dialog.Text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Column, 16), new Vector2(ColumnWidth, 110));
        dialog.Likes = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Likes") { Wrap = false, Color = Color.Hex("#2E3440"), Style = FontStyle.Bold, Paper = Color.White });
        // Likes and the comment count share one line, each taking half of the column, 151.8.
        dialog.Likes.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Column, 136), new Vector2(ColumnWidth / 2, 22));
        dialog.TotalComments = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "TotalComments") { Wrap = false, Color = Color.Hex("#2E3440"), Style = FontStyle.Bold, Paper = Color.White });
        dialog.TotalComments.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Column + (ColumnWidth / 2), 136), new Vector2(ColumnWidth / 2, 22));
        var divider = card.AddChild(new Panel("CommentsDivider") { Fill = Color.Hex("#D9DEE4"), BlocksPointer = false });
        divider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Column, 166), new Vector2(ColumnWidth, 1));
        dialog.CommentsSpawn = card.AddChild(new Node("CommentsSpawn"));
        // Three rows at steps of 44 end at 2 * 44 + 40 = 128, well within the height of 196.
        dialog.CommentsSpawn.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Column, 178), new Vector2(ColumnWidth, 196));
        var close = frame.Body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        // Closing goes through Cancel, the same path as Esc.
        close.Clicked += dialog.Cancel;
        return dialog;
    }

    /// <summary>Fills the dialog with the post; the rows of the previous post go.</summary>
    public void Set(SocialNetworkPost post)
    {
        // The nodes must be destroyed before the list is cleared, because the list is how this
        // dialog finds them; otherwise old rows would stay under the new ones.
        foreach (var row in commentRows)
        {
            row.Destroy();
        }

        commentRows.Clear();
        Image.Sprite = Host.Sprites.Find(SocialNetworkData.GetPicture(post.Kind));
        // A post stores a text key, so it is translated when shown. The key may be null, as it is
        // for FINAL in the table of kinds, and the text is then empty.
        Text.Text = post.Text is null ? string.Empty : localization.GetText(post.Text);
        // The number is formatted and coloured first, then inserted into the translated label.
        Likes.Text = localization.GetText("LIKES_LABEL", Utils.ToColor(localization.Number(post.Likes), "#FFA500"));
        // The full count, which can be larger than the number of rows below: a post with 20
        // comments still shows at most the three that were generated.
        TotalComments.Text = localization.GetText("COMMENTS_LABEL", Utils.ToColor(localization.Number(post.TotalComments), "#FFA500"));
        // Adds a row for every stored comment without a limit of its own; the limit of three comes
        // from GenerateTextComments.
        for (var i = 0; i < post.Comments.Length; i++)
        {
            var comment = post.Comments[i];
            var row = CommentsSpawn.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, $"Comment{i}") { Color = Color.Hex("#2E3440"), VerticalAlign = VerticalAlign.Top, Paper = Color.White });
            // Rows are 40 high at steps of 44, so 4 stays free between them: the third starts at
            // 88.
            row.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, i * 44), new Vector2(CommentsSpawn.Size.X, 40));
            // A missing nickname or text becomes an empty string, so an incomplete comment still
            // gets its row.
            row.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1}",
                Utils.ToColor(TextUtils.GetPrettyNickNameText(localization.PersonName(comment.NickName ?? string.Empty)), "#191970"),
                comment.Text is null ? string.Empty : localization.GetText(comment.Text));
            commentRows.Add(row);
        }
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();
}
