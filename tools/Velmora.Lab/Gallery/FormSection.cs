/*
 * Builds the form's controls in order into a GalleryCard's body, wiring the slider to the label
 * beside it. The name field and the language list go back to GalleryScene through out parameters,
 * because the scene focuses the one and opens the other on its first frame.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>The card of a profile form: text fields, a country list with flags, a slider and an open language list.</summary>
internal static class FormSection
{
    public static GalleryCard Build(out TextField name, out Dropdown language)
    {
        var card = new GalleryCard("Profile", Color.Hex(0x9752E7));
        var body = card.Body;
        body.Add(GalleryCard.Caption("Name"));
        name = body.Add(new TextField("Ana Moreno") { CharacterLimit = 20 });
        body.Add(new TextField(placeholderText: "Surname"));

        body.Add(GalleryCard.Caption("Country"));
        // Each option names its flag by country code, so the code must match a Flag entry in
        // GalleryIcons.Sheet.
        var country = body.Add(new Dropdown(
            ["<sprite name=\"DE\"> Germany", "<sprite name=\"FR\"> France", "<sprite name=\"IT\"> Italy", "<sprite name=\"ES\"> Spain"])
        {
            Sprites = GalleryIcons.Sheet,
        });
        country.Value = 0;

        var volume = body.Add(new Row { Spacing = 16, Alignment = new Vector2(0, 0.5f) });
        // Of the 96 held back, 16 is the row's gap and 80 is left for the percentage.
        var slider = volume.Add(new Slider(0, 100, 60) { WholeNumbers = true, SizeDelta = new Vector2(GalleryCard.InnerWidth - 96, 48) });
        // The first text is written by hand to match the slider's starting 60, as the listener is
        // attached only afterwards.
        var value = volume.Add(new Label("60%", Styles.Body with { Weight = Engine.Text.FontWeight.SemiBold, Wrap = false }));
        // The slider runs from 0 to 100, so the value is already a percentage: the sign is plain
        // text outside the format, and 60 gives "60%".
        value.Listen(slider.ValueChanged, share => value.Text = $"{share:0}%");

        language = body.Add(new Dropdown(["English", "Français", "Русский"]) { Value = 0 });
        return card;
    }
}
