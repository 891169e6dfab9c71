using Velmora.Engine.Localization;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Shots;

/// <summary>What a picture's texts get wrong: labels whose words spill out, and texts that no table gives.</summary>
internal static class TextAudit
{
    /// <summary>The visible labels whose text lies partly outside them, each as its text.</summary>
    public static IEnumerable<string> ClippedLabels(WidgetStage widgets) =>
        from label in Labels(widgets) where label.Overflows select label.Text;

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
