using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>Every widget of the engine on one menu screen: the lab's shots and bench show it until the game has screens.</summary>
public sealed class GalleryScene : Scene
{
    private readonly Canvas canvas = new();
    private readonly TextField name;
    private readonly Dropdown language;
    private readonly RecyclingList ranking;

    private GalleryScene()
        : base("Gallery")
    {
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(new GalleryTopBar());

        var cards = canvas.Add(new Row { Spacing = 32, Alignment = new Vector2(0.5f, 1), StretchAcross = true });
        cards.Stretch();
        cards.AnchoredPosition = new Vector2(0, -GalleryTopBar.Height / 2);
        cards.SizeDelta = new Vector2(-96, -GalleryTopBar.Height - 2 * 40);

        cards.Add(Sized(TextSection.Build()));
        cards.Add(Sized(ButtonSection.Build()));
        cards.Add(Sized(FormSection.Build(out name, out language)));
        cards.Add(Sized(RankingSection.Build(out ranking)));
        Add(canvas);
    }

    public static GalleryScene Create() => new();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ranking.ReloadData();

        // Shown as a player would leave them: typing in the name, and the language list open.
        name.Focus();
        language.Open();
    }

    /// <summary>Cards keep their width and take the height of the window, so that a taller window shows more of the list.</summary>
    private static GalleryCard Sized(GalleryCard card)
    {
        card.SizeDelta = new Vector2(GalleryCard.Width, 0);
        return card;
    }
}
