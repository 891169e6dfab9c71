/*
 * Fills a card with labels that each exercise a different part of the text engine, from rich-text
 * tags to shrinking text. Most go through the Text helper, which attaches the gallery's sprite
 * sheet; the label with links is built directly. The strings are samples, and GalleryScene shows
 * the card as the first of its row.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>The card of text: the theme's styles, and rich text with colours, sizes, fonts, fixed digits, sprites and links.</summary>
internal static class TextSection
{
    public static GalleryCard Build()
    {
        var card = new GalleryCard("Lakeside Trophy", Color.Hex(0x19A7A0));
        var body = card.Body;
        body.Add(Text("<size=150%><b>Week 4</b></size> <font=\"GilroyLight SDF\"><color=#7A7399>Season 1</color></font>", Styles.Body));
        body.Add(Text("Port Avel · <color=#00AC5A><b>Grass</b></color>", Styles.Title));
        body.Add(Text("3 matches, 5 points each, and a lootbag for the winner.", Styles.Body));
        body.Add(Text("Overall 260 or more, opens after week 4.", Styles.Secondary));
        // The mspace tag gives each character the same advance of 0.6 em, so digits line up
        // whatever their shapes. Sprites 4, 3 and 2 are coins, gems and trophies by their place in
        // the sheet.
        body.Add(Text(
            "<sprite=4><mspace=.6em>18,400</mspace>   <sprite=3><mspace=.6em>1,250</mspace>   <sprite=2><color=#FFA63D><b>345</b></color>",
            Styles.Body with { Weight = FontWeight.SemiBold }));
        body.Add(Text("<color=#00AC5A>+12 gain</color>  <color=#E5484D>−3 loss</color>  <color=#6C4BE0><i>selected</i></color>", Styles.Body));
        // Mixes Cyrillic, a symbol, the euro sign and German letters, so a font without one of
        // them shows up in the picture.
        body.Add(Text("Кондиция ∞ · 4,99€ · Größe", Styles.Secondary));
        body.Add(new LinkLabel(
            "By playing you accept the <link=\"terms-of-service\"><color=#2F7BEA><b>terms of service</b></color></link> and the "
            + "<link=\"privacy-policy\"><color=#2F7BEA><b>privacy policy</b></color></link>.",
            Styles.Small));

        // A long name in a fixed box takes the largest size at which it still fits on one line.
        body.Add(GalleryCard.Caption("Shrinks to fit"));
        var well = body.Add(Panel.Well());
        // A fixed box is what makes the fitting visible: the text may not wrap, so its size has to
        // give way, between Small's size and 38.
        well.SizeDelta = new Vector2(GalleryCard.InnerWidth, 72);
        var fitted = well.Add(Text("Northern Lights Open", Styles.Title with
        {
            Wrap = false,
            VerticalAlign = TextVerticalAlign.Middle,
            Align = TextAlign.Center,
            MinSize = Theme.Text.Small.Size,
            MaxSize = 38,
        }));
        // Keeps the text 16 away from the well's edges, which leaves InnerWidth - 32 for the line.
        fitted.Stretch(16);
        return card;
    }

    /// <summary>
    /// The sheet is attached even to text without sprite tags, so a tag can be added to any sample
    /// without further wiring.
    /// </summary>
    private static Label Text(string markup, TextFormat format) => new(markup, format) { Sprites = GalleryIcons.Sheet };
}
