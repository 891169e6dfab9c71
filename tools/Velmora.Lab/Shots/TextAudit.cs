using Velmora.Engine.Localization;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Shots;

/// <summary>What a picture's texts get wrong: labels whose words spill out, and texts that no table gives.</summary>
public static class TextAudit
{
    /// <summary>The visible labels whose text lies partly outside them, each as its text.</summary>
    public static IEnumerable<string> ClippedLabels(WidgetStage widgets) =>
        from label in Labels(widgets) where label.Overflows select label.Text;

    /// <summary>The visible labels that end their text in "…" since it did not fit, each as its whole text.</summary>
    /// <remarks>Set again without the "…", the text of such a label would spill out of it.</remarks>
    public static IEnumerable<string> CutLabels(WidgetStage widgets)
    {
        using var uncut = new TextLayout();
        foreach (var label in Labels(widgets))
        {
            if (label.Format.Overflow != TextOverflow.Ellipsis || label.Text.Length == 0)
                continue;
            uncut.SetContent(label.Literal ? RichText.Literal(label.Text) : RichText.Parse(label.Text),
                label.Format with { Overflow = TextOverflow.Visible }, label.Sprites);
            uncut.Arrange(label.Size);
            if (uncut.Overflows)
                yield return label.Text;
        }
    }

    /// <summary>The keys shown in place of a text, since no table had one.</summary>
    public static IEnumerable<string> MissingShown(WidgetStage widgets) =>
        from label in Labels(widgets)
        where label.Text.Length > 2 && label.Text == StringTables.MissingText(label.Text[1..^1])
        select label.Text[1..^1];

    private static IEnumerable<Label> Labels(WidgetStage widgets) =>
        from canvas in widgets.Canvases
        from node in canvas.Descendants()
        let label = node as Label
        where label is { VisibleInTree: true }
        select label;
}
