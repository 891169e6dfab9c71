/*
 * Builds its whole widget tree in the constructor: a canvas with a backdrop, a heading column near
 * the top and a card column near the middle. After that the only moving part is the button, whose
 * click runs CountHit to raise Hits and rewrite the button's own text. NameField, HitButton and
 * Hits are readable from outside, while only this class changes the count.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Desktop.Placeholder;

/// <summary>What the program shows until the game's own screens stand on it: a title, a name field and a button that counts.</summary>
public sealed class PlaceholderScene : Scene
{
    public PlaceholderScene()
        : base("Placeholder")
    {
        var canvas = Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();

        // Anchor and pivot both sit at the middle of the top edge, so the negative offset below
        // moves the column down from there. The zero height in SizeDelta is only a start, since
        // SizeFit.Height takes the height from the labels.
        var heading = canvas.Add(new Column { Fill = Engine.Color.Clear, Spacing = Theme.Space(1), Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1) });
        heading.AnchoredPosition = new Vector2(0, -Theme.Space(12));
        heading.SizeDelta = new Vector2(1200, 0);
        heading.Fit = SizeFit.Height;
        heading.StretchAcross = true;
        heading.Add(new Label("Velmora", Centred(120, FontWeight.Bold, Engine.Color.White)) { Fit = SizeFit.Height });
        heading.Add(new Label("Your tennis career starts here", Centred(36, FontWeight.Regular, Theme.Colors.QuietText)) { Fit = SizeFit.Height });

        var card = canvas.Add(new Column
        {
            Fill = Theme.Colors.Card,
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Card,
            Padding = Insets.Symmetric(Theme.Space(8), Theme.Space(5)),
            Spacing = Theme.Space(3),
            StretchAcross = true,
            Anchor = new Vector2(0.5f, 0.5f),
            Fit = SizeFit.Height,
        });
        card.AnchoredPosition = new Vector2(0, -Theme.Space(12));
        card.SizeDelta = new Vector2(800, 0);
        card.Add(new Label("Warm up", Centred(44, FontWeight.Bold, Theme.Colors.Ink)) { Fit = SizeFit.Height });
        NameField = card.Add(new TextField(placeholderText: "Type your name") { CharacterLimit = 32 });
        // CountHit uses HitButton, which is assigned by the time a click can arrive.
        HitButton = card.Add(new Button(ButtonStyle.Primary, "Hit the ball")).OnClick(CountHit);
        card.Add(new Label("F11 or Alt+Enter for the full screen", Centred(24, FontWeight.Regular, Theme.Colors.InkSecondary)) { Fit = SizeFit.Height });
    }

    public TextField NameField { get; }

    public Button HitButton { get; }

    public int Hits { get; private set; }

    private void CountHit()
    {
        Hits++;
        // The first click gives "1 hit" and the second "2 hits"; the opening text does not come
        // back.
        HitButton.Text = Hits == 1 ? "1 hit" : $"{Hits} hits";
    }

    private static TextFormat Centred(float size, FontWeight weight, Engine.Color color) =>
        new(size, weight, color, TextAlign.Center, Wrap: false);
}
