/*
 * Draws a choice as a button with an inset picture and a ring around it, and uses the ring's
 * visibility as the only record of the selection, so what is seen and what is stored cannot
 * differ.
 */
using System.Numerics;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Creation;

/// <summary>A choice on the creation screens: a card with a picture and an orange ring while selected.</summary>
public class SelectionItem : Button
{
    public SelectionItem(string name, Sprite? picture, Vector2 size)
        : base(string.Empty, name)
    {
        Fill = Palette.Card;
        Border = Palette.Divider;
        Radius = 14;
        Size = size;
        Picture = AddChild(new Image("Picture") { Sprite = picture, BlocksPointer = false });
        Picture.FillParent(new Insets(10, 10, 10, 10));
        // The negative insets below push the ring 4 outside the card on each side. It lets the
        // pointer through, so clicks still reach the button.
        Mark = AddChild(new Panel("Mark") { Fill = Color.Transparent, Border = Palette.Accent, BorderThickness = 4, Radius = 16, BlocksPointer = false, Visible = false });
        Mark.FillParent(new Insets(-4, -4, -4, -4));
    }

    public Image Picture { get; }

    public Panel Mark { get; }

    /// <summary>
    /// Selecting one item does not clear another; the owner of the group must call UnSelect on the
    /// old one.
    /// </summary>
    public bool IsSelected
    {
        get => Mark.Visible;
        private set => Mark.Visible = value;
    }

    public void Select() => IsSelected = true;

    public void UnSelect() => IsSelected = false;
}
