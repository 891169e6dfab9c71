/*
 * Fills a GalleryCard's body from top to bottom with captions, rows and switches, and hands the
 * finished card to GalleryScene, which sets its size. Pair lays out two buttons of equal width,
 * while the icon row and the tabs work out their own widths from GalleryCard.InnerWidth. Nothing
 * here handles a press; states are set while building so that one still picture shows them side by
 * side.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>The card of buttons in every style and state, with switches and a group of tabs.</summary>
internal static class ButtonSection
{
    public static GalleryCard Build()
    {
        var card = new GalleryCard("Red Hills Classic", Color.Hex(0x2F7BEA));
        var body = card.Body;
        body.Add(GalleryCard.Caption("Main action"));
        body.Add(Pair(new Button(ButtonStyle.Primary, "Join"), new Button(ButtonStyle.Primary, "Hover") { PreviewState = ButtonState.Hovered }));
        body.Add(Pair(
            new Button(ButtonStyle.Primary, "Pressed") { PreviewState = ButtonState.Pressed },
            new Button(ButtonStyle.Primary, "Locked") { Interactable = false }));

        body.Add(GalleryCard.Caption("Other actions"));
        body.Add(Pair(new Button(ButtonStyle.Secondary, "Upgrade"), new Button(ButtonStyle.Quiet, "Details")));
        var icons = body.Add(new Row { Spacing = 16, Alignment = new Vector2(0, 0.5f) });
        // The wide button gets what two 72-wide icon buttons and the two gaps of 16 leave over:
        // InnerWidth less 176.
        icons.Add(new Button(ButtonStyle.Secondary, "Claim") { Icon = GalleryIcons.Plus, SizeDelta = new Vector2(GalleryCard.InnerWidth - 2 * (72 + 16), 72) });
        icons.Add(new Button(ButtonStyle.Icon) { Icon = GalleryIcons.Plus });
        icons.Add(new Button(ButtonStyle.Icon) { Icon = GalleryIcons.Plus, Interactable = false });

        body.Add(GalleryCard.Caption("Switches"));
        // Add returns the widget it was given, so Snap acts on the new toggle and not on the body.
        body.Add(new Toggle("Music")).Snap(true);
        body.Add(new Toggle("Sounds"));
        var locked = body.Add(new Toggle("Notifications") { Interactable = false });
        locked.Snap(true);

        var surfaces = new ToggleGroup();
        var tabs = body.Add(new Row { Fill = Theme.Colors.Well, Radius = Theme.Radius.Pill, Padding = Insets.All(6) });
        // The 12 taken off the width is the padding of 6 on both sides, and a tab's 60 plus that
        // padding makes 72, the height of the buttons above.
        foreach (var surface in (string[])["Grass", "Clay", "Hard"])
            tabs.Add(new Toggle(surface, ToggleLook.Tab, surfaces) { SizeDelta = new Vector2((GalleryCard.InnerWidth - 12) / 3, 60) });
        // The group has members only once the loop has built the tabs; index 1 is the second,
        // "Clay".
        surfaces.Members[1].Snap(true);
        return card;
    }

    /// <summary>Two buttons side by side, sharing the card's width.</summary>
    private static Row Pair(Button left, Button right)
    {
        // The 16 taken off is the row's Spacing below; change both together or the pair no longer
        // fills InnerWidth exactly.
        var half = new Vector2((GalleryCard.InnerWidth - 16) / 2, 72);
        (left.SizeDelta, right.SizeDelta) = (half, half);
        var row = new Row { Spacing = 16 };
        row.Add(left);
        row.Add(right);
        return row;
    }
}
