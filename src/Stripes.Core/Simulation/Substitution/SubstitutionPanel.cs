using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Substitution;

/// <summary>A team's substitution notice on the screen: who went off and who came on, while the notice is up.</summary>
public sealed class SubstitutionPanel : Component
{
    private LocalizationManager localization = null!;

    public Panel Panel { get; private set; } = null!;

    public Label OutPlayer { get; private set; } = null!;

    public Label InPlayer { get; private set; } = null!;

    /// <summary>The notice this panel shows.</summary>
    public SubstitutionNotice Notice { get; private set; } = null!;

    public bool IsActive => Notice.IsActive;

    public static SubstitutionPanel Create(Node parent, string name, Team team, SubstitutionNotice notice, LocalizationManager localization)
    {
        var panel = parent.AddChild(new Panel(name) { Fill = Palette.Card, Border = Palette.Divider, Radius = 10, Visible = false, Opacity = 0, BlocksPointer = false });
        var title = panel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Title") { Style = FontStyle.Bold, Wrap = false, Color = Palette.TextSecondary }).Localize("SUBSTITUTION_TITLE");
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 6), new Vector2(88, 20));

        // The team's colour as a stripe down the left edge; the panel is too narrow for a swatch beside the title.
        var swatch = panel.AddChild(new Panel("TeamColor") { Fill = Color.TryParse(TextUtils.GetTeamColor(team.Color), out var shirt) ? shirt : Color.White, Radius = 2, BlocksPointer = false });
        swatch.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(4, 8), new Vector2(4, 104));
        var component = panel.AddComponent(new SubstitutionPanel { Panel = panel, localization = localization, Notice = notice });
        component.OutPlayer = panel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "OutPlayer") { Color = Palette.Loss, VerticalAlign = VerticalAlign.Top });
        component.OutPlayer.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 30), new Vector2(88, 40));
        component.InPlayer = panel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "InPlayer") { Color = Palette.Gain, VerticalAlign = VerticalAlign.Top });
        component.InPlayer.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 74), new Vector2(88, 40));
        notice.Shown += component.OnShown;
        notice.Hidden += component.OnHidden;
        return component;
    }

    protected override void OnDestroy()
    {
        Notice.Shown -= OnShown;
        Notice.Hidden -= OnHidden;
    }

    private void OnShown()
    {
        OutPlayer.Text = Fit("− ", localization.PersonName(Notice.OutName), OutPlayer);
        InPlayer.Text = Fit("+ ", localization.PersonName(Notice.InName), InPlayer);
        Panel.Visible = true;
        Panel.Opacity = 1;
    }

    private void OnHidden()
    {
        Panel.Opacity = 0;
        Panel.Visible = false;
    }

    /// <summary>
    /// The sign and the name as they wrap into the label's two lines; a name too long for that becomes the first
    /// name on one line and the surname on the next, each cut to the width.
    /// </summary>
    private static string Fit(string sign, string name, Label label)
    {
        var measurer = label.Host?.TextMeasurer ?? new ApproximateTextMeasurer();
        var width = label.Size.X;
        var text = sign + name.Trim();
        var layout = RichTextLayout.Build(RichTextParser.Parse(text), label.FontSize, width, wrap: true, measurer);
        if (layout.LineCount <= 2 && text.Split(' ').All(word => measurer.Measure(word, label.FontSize, label.Style).X <= width))
        {
            return text;
        }

        var space = text.LastIndexOf(' ');
        return TextFit.Ellipsize(text[..space], width, label.FontSize, label.Style, measurer)
            + "\n" + TextFit.Ellipsize(text[(space + 1)..], width, label.FontSize, label.Style, measurer);
    }
}
