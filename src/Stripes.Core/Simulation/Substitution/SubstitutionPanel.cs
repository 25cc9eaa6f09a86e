using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Substitution;

/// <summary>A team's substitution notice: who went off and who came on, shown for <see cref="ShowTime"/> seconds.</summary>
public sealed class SubstitutionPanel : Component
{
    public const float DefaultShowTime = 3;
    private float activeTime;
    private LocalizationManager localization = null!;

    public Panel Panel { get; private set; } = null!;

    public Label OutPlayer { get; private set; } = null!;

    public Label InPlayer { get; private set; } = null!;

    public float ShowTime { get; set; } = DefaultShowTime;

    public bool IsActive { get; private set; }

    public static SubstitutionPanel Create(Node parent, string name, Team team, LocalizationManager localization)
    {
        var panel = parent.AddChild(new Panel(name) { Fill = Palette.Card, Border = Palette.Divider, Radius = 10, Visible = false, Opacity = 0, BlocksPointer = false });
        var title = panel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Title") { Style = FontStyle.Bold, Wrap = false, Color = Palette.TextSecondary }).Localize("SUBSTITUTION_TITLE");
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 6), new Vector2(88, 20));

        // The team's colour as a stripe down the left edge; the panel is too narrow for a swatch beside the title.
        var swatch = panel.AddChild(new Panel("TeamColor") { Fill = Color.TryParse(TextUtils.GetTeamColor(team.Color), out var shirt) ? shirt : Color.White, Radius = 2, BlocksPointer = false });
        swatch.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(4, 8), new Vector2(4, 104));
        var component = panel.AddComponent(new SubstitutionPanel { Panel = panel, localization = localization });
        component.OutPlayer = panel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "OutPlayer") { Color = Palette.Loss, VerticalAlign = VerticalAlign.Top });
        component.OutPlayer.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 30), new Vector2(88, 40));
        component.InPlayer = panel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "InPlayer") { Color = Palette.Gain, VerticalAlign = VerticalAlign.Top });
        component.InPlayer.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 74), new Vector2(88, 40));
        return component;
    }

    /// <summary>Replaces the injured player by a fresh one under the new name; does nothing while the notice is up.</summary>
    public void Substitute(Player outPlayer, string inPlayer)
    {
        if (IsActive)
        {
            return;
        }

        OutPlayer.Text = Fit("− ", localization.PersonName(outPlayer.Name), OutPlayer);
        InPlayer.Text = Fit("+ ", localization.PersonName(inPlayer), InPlayer);
        Panel.Visible = true;
        Panel.Opacity = 1;
        IsActive = true;
        Enabled = true;
        activeTime = 0;
        outPlayer.Injury = InjuryKind.None;
        outPlayer.SetName(inPlayer);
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

    protected override void Update(float deltaTime)
    {
        if (!IsActive)
        {
            // Hidden notices wait for the next substitution without being asked each frame.
            Enabled = false;
            return;
        }

        activeTime += deltaTime;
        if (activeTime >= ShowTime)
        {
            IsActive = false;
            activeTime = 0;
            Panel.Opacity = 0;
            Panel.Visible = false;
        }
    }
}
