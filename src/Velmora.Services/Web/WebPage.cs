/*
 * Lays out a titled page of text with a close button above a scrolling column. The constructor
 * builds everything: the header first, then one label per block of the PageText, then the framed
 * well whose ScrollView takes the finished column. The properties hand out the parts for use from
 * outside.
 */
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Services.Panels;

namespace Velmora.Services.Web;

/// <summary>A page of text over the game, read by scrolling, closed by its button or Escape.</summary>
public sealed class WebPage : ServicePanel
{
    private const float Width = 1400;
    /// <summary>
    /// Taken off both sides of Width for the text column: 1400 - 2 * 48 = 1304. The Padding set
    /// inside the initializers below is the widgets' own property, not this constant.
    /// </summary>
    private const float Padding = 48;

    public WebPage(string page, PageText text)
        : base(new Vector2(Width, 940))
    {
        Page = page;
        var header = Body.Add(new Row { Spacing = Theme.Space(3) });
        header.Add(new Label(text.Title, Styles.Title with { Size = 44, VerticalAlign = TextVerticalAlign.Middle }) { Grow = 1 });
        // Goes through the same Close as LocalWebView.Hide, so both ways of closing end alike.
        CloseButton = header.Add(new Button(ButtonStyle.Secondary, Text("ServicesClose"))).OnClick(Close);

        var content = new Column { Spacing = Theme.Space(2), Fit = SizeFit.Height, StretchAcross = true, Padding = new Insets(32, 24, 32, 24) };
        // Only the width is fixed; the height starts at 0 and is left to SizeFit.Height, as it
        // depends on the text.
        content.SizeDelta = new Vector2(Width - 2 * Padding, 0);
        foreach (var block in text.Blocks)
        {
            // The count of children is taken before the heading is added, so a heading that opens
            // the page gets no extra space and later ones get Theme.Space(2).
            if (block.IsHeading)
            {
                // A heading sits nearer the paragraph it opens than the one it ends.
                var heading = content.Add(new Column { StretchAcross = true, Padding = new Insets(0, 0, 0, content.Children.Count > 0 ? Theme.Space(2) : 0) });
                heading.Add(new Label(block.Text, Styles.Body with { Weight = FontWeight.Bold, Size = 32 }));
            }
            else
            {
                content.Add(new Label(block.Text, Styles.Body with { Color = Theme.Colors.InkSecondary, LineSpacing = 1.15f }) { Literal = true });
            }
        }

        var well = Body.Add(new Panel { Fill = Theme.Colors.Card, BorderColor = Theme.Colors.Well, BorderWidth = 2, Radius = Theme.Radius.Well });
        well.Grow = 1;
        Scroll = well.Add(new ScrollView(content) { Radius = Theme.Radius.Well, Padding = Insets.All(2) });
        Scroll.Stretch();
        // Set after the ScrollView has been given the column, so any position it got there is
        // overwritten.
        content.AnchoredPosition = Vector2.Zero;
    }

    public string Page { get; }

    public Button CloseButton { get; }

    public ScrollView Scroll { get; }
}
