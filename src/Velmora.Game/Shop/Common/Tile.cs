using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Common;

/// <summary>One white card of a shop part: a picture well on top, then its texts, then its one action at the foot.</summary>
public class Tile : Widget
{
    public const float PictureSize = 200;

    /// <summary>How much larger the pictures stand in a well that takes the tile's spare height.</summary>
    public const float ShowcaseScale = 1.25f;

    private readonly Column column;

    public Tile(float width, float height)
    {
        SizeDelta = new Vector2(width, height);
        Card = Add(Panel.Card());
        Card.Stretch();
        column = Card.Add(new Column
        {
            Spacing = Theme.Space(2),
            Padding = Insets.All(Theme.Space(3)),
            Alignment = new Vector2(0.5f, 1),
            Fill = Color.Clear,
            StretchAcross = true,
        });
        column.Stretch();
        Well = column.Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, SizeDelta = new Vector2(0, PictureSize + Theme.Space(3)) });
        Picture = Well.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(PictureSize) });
        Picture.Anchor = new Vector2(0.5f);
        Picture.Pivot = new Vector2(0.5f);
    }

    public Panel Card { get; }

    /// <summary>The light well the picture sits in.</summary>
    public Panel Well { get; }

    public Image Picture { get; }

    /// <summary>A centred line of the tile, in the body style unless told otherwise.</summary>
    public Label AddLine(TextFormat? format = null, SpriteSheet? sprites = null)
    {
        var label = column.Add(new Label(string.Empty, (format ?? Styles.Body) with { Align = TextAlign.Center }));
        label.Sprites = sprites ?? UiSprites.Common;
        return label;
    }

    /// <summary>
    /// Pushes what follows to the tile's foot: the picture's well takes the tile's spare height, so that a tall row shows
    /// larger pictures rather than an empty card.
    /// </summary>
    public void AddSpring()
    {
        Well.Grow = 1;
        foreach (var image in Well.Children.OfType<Image>())
            image.SizeDelta *= ShowcaseScale;
    }

    public T AddToColumn<T>(T child)
        where T : Widget => column.Add(child);

    /// <summary>A bold centred title.</summary>
    public Label AddTitle() => AddLine(Styles.Body with { Weight = FontWeight.Bold, Wrap = true });
}
