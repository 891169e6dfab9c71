/*
 * Checks how RichText splits markup into pieces by writing the result in a compact notation that
 * the test data can spell out. Describe walks the pieces in order and leaves sprites to
 * DescribeSprite and styles to DescribeStyle, which writes lengths through Length. Malformed
 * markup is compared by its Characters instead, since it must come through as typed.
 */
using System.Globalization;
using System.Text;
using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

/// <summary>
/// A closing tag returns to the style around it: in the nested colour case, b is blue and c is red
/// again. Tags still open at the end of the text keep their style up to there, and closings without
/// an opening vanish.
/// </summary>
public sealed class MarkupTests
{
    // Markup, then what it reads as: each run of text in quotes with the styles it carries, sprites in angle brackets, breaks as "/".
    [Theory]
    [InlineData("plain  text", "'plain  text'")]
    [InlineData("<color=#FF0000>red</color> not", "'red'{c=FF0000} ' not'")]
    [InlineData("<color=\"#00AC5A\">+3", "'+3'{c=00AC5A}")]
    [InlineData("<color=red>a<color=#0000FF>b</color>c", "'a'{c=FF0000} 'b'{c=0000FF} 'c'{c=FF0000}")]
    [InlineData("<color=#F00>short", "'short'{c=FF0000}")]
    [InlineData("<font=\"GilroyBold SDF\">9</font>", "'9'{f=Bold}")]
    [InlineData("<font=GilroyLight SDF>v 1.0</font> x", "'v 1.0'{f=Light} ' x'")]
    [InlineData("<font=Nowhere>kept</font>", "'kept'")]
    [InlineData("<size=40>a</size><size=150%>b<size=.5em>c", "'a'{s=40} 'b'{s=1.5em} 'c'{s=0.5em}")]
    [InlineData("<mspace=.6em>1,250</mspace>", "'1,250'{m=0.6em}")]
    [InlineData("one<br>two\nthree", "'one' / 'two' / 'three'")]
    [InlineData("<b>bold <i>both</i></b>", "'bold '{b} 'both'{b,i}")]
    [InlineData("<B>loud</B> <COLOR=#FF0000>red", "'loud'{b} ' ' 'red'{c=FF0000}")]
    [InlineData("Read the <link=\"terms-of-service\">terms</link>.", "'Read the ' 'terms'{l=terms-of-service} '.'")]
    [InlineData("<sprite=3>", "<:3>")]
    [InlineData("<sprite index=1 color=#AB94E8>", "<:1 #AB94E8>")]
    [InlineData("<sprite name=\"DE\"> Germany", "<:DE> ' Germany'")]
    [InlineData("<sprite=\"iconsArrow\" index=1 color=#AB94E8>", "<iconsArrow:1 #AB94E8>")]
    [InlineData("<sprite index=2 tint>", "<:2 tint>")]
    [InlineData("v 1.0  <sprite=1 color=#A7A2BB>   v 1.1", "'v 1.0  ' <:1 #A7A2BB> '   v 1.1'")]
    [InlineData("<color=#00AC5A><b>unclosed", "'unclosed'{b,c=00AC5A}")]
    [InlineData("</color></b>stray closings", "'stray closings'")]
    public void TagsGiveTheirStylesAndNest(string markup, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(markup)));

    // What cannot be read as a tag is drawn as the characters it is made of, and the text after it is unharmed.
    [Theory]
    [InlineData("a < b and c > d")]
    [InlineData("<unknown>tag")]
    [InlineData("<color=notacolour>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("<size=-4>x")]
    [InlineData("<sprite>")]
    [InlineData("<sprite name=>")]
    [InlineData("<sprite=\"sheet>")]
    [InlineData("<sprite index=x>")]
    [InlineData("<link=>x")]
    [InlineData("open <b but never closed")]
    [InlineData("<>")]
    [InlineData("</nothing>")]
    [InlineData("<averyveryverylongtagname=1>x")]
    public void MalformedMarkupIsDrawnAsText(string markup) =>
        Assert.Equal(markup, RichText.Parse(markup).Characters);

    [Fact]
    public void ABrokenTagInsideGoodMarkupStaysLiteralWhileTheRestIsRead()
    {
        // The "<3" opens like a tag but is none. It must neither split the bold run nor swallow
        // the closing tag that follows.
        var text = RichText.Parse("<b>x <3 y</b> z");
        Assert.Equal("x <3 y z", text.Characters);
        Assert.Equal("'x <3 y'{b} ' z'", Describe(text));
    }

    [Fact]
    public void LiteralTextKeepsEveryTagAsTyped()
    {
        // Parse would take both tags in this string. Literal has to give a single run without
        // styles, hence quotes around the whole and no braces.
        var typed = "<color=red>Ana</color> <sprite=1>";
        var text = RichText.Literal(typed);
        Assert.Equal(typed, text.Characters);
        Assert.Equal($"'{typed}'", Describe(text));
    }

    /// <summary>
    /// A text piece holds no string of its own but a start and length into Characters, so the
    /// quoted part is cut out here. Pieces are joined by a space: "one&lt;br&gt;two" reads as 'one'
    /// / 'two', and spaces inside the quotes belong to the text.
    /// </summary>
    private static string Describe(RichText text)
    {
        var parts = new List<string>();
        foreach (var piece in text.Pieces)
        {
            parts.Add(piece.Kind switch
            {
                RichText.PieceKind.Break => "/",
                RichText.PieceKind.Sprite => DescribeSprite(piece.Sprite),
                _ => $"'{text.Characters.Substring(piece.Start, piece.Length)}'{DescribeStyle(piece.Style)}",
            });
        }

        return string.Join(' ', parts);
    }

    private static string DescribeSprite(SpriteRef sprite)
    {
        // A name wins over the index. A sprite that names no sheet leaves nothing before the
        // colon, so <sprite=3> is written <:3>.
        var builder = new StringBuilder("<").Append(sprite.Sheet).Append(':').Append(sprite.Name ?? sprite.Index.ToString(CultureInfo.InvariantCulture));
        if (sprite.Tint is { } tint)
            builder.Append(" #").Append(tint.ToHex());
        // Taking the text's colour is a flag apart from the sprite's own tint, and is written as a
        // word rather than a colour.
        if (sprite.TintWithText)
            builder.Append(" tint");
        return builder.Append('>').ToString();
    }

    /// <summary>
    /// The marks come in a fixed order, b, i, c, f, s, m, l, whatever the order of the tags, and
    /// expected strings must keep to it: &lt;color=#00AC5A&gt;&lt;b&gt; gives {b,c=00AC5A}. Unset
    /// styles are left out, and a run with none gets no braces.
    /// </summary>
    private static string DescribeStyle(SpanStyle style)
    {
        var marks = new List<string>();
        if (style.Bold)
            marks.Add("b");
        if (style.Italic)
            marks.Add("i");
        if (style.Color is { } color)
            marks.Add("c=" + color.ToHex());
        // Written by its enum name, so the font "GilroyBold SDF" shows as f=Bold.
        if (style.Weight is { } weight)
            marks.Add("f=" + weight);
        if (style.Size is { } size)
            marks.Add("s=" + Length(size));
        if (style.MonoSpace is { } mono)
            marks.Add("m=" + Length(mono));
        if (style.Link is { } link)
            marks.Add("l=" + link);
        return marks.Count == 0 ? string.Empty : "{" + string.Join(',', marks) + "}";
    }

    /// <summary>
    /// Percentages and ems end up as the same relative value, so 150% reads 1.5em, while a plain 40
    /// has no unit. The invariant culture keeps the decimal point on machines that would write a
    /// comma.
    /// </summary>
    private static string Length(TextSize size) =>
        size.Value.ToString(CultureInfo.InvariantCulture) + (size.Relative ? "em" : string.Empty);
}
