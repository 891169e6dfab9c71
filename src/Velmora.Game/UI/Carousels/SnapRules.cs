namespace Velmora.Game.UI.Carousels;

/// <summary>The arithmetic of where a carousel comes to rest and which item it reports.</summary>
public static class SnapRules
{
    /// <summary>The item reported after a snap to <paramref name="snapIndex"/>: wrapped round the count, any negative remainder as the last.</summary>
    public static int ReportedIndex(int snapIndex, int count)
    {
        var remainder = count == 0 ? snapIndex : snapIndex % count;
        return remainder < 0 ? count - 1 : remainder;
    }

    /// <summary>The item a drag comes to rest on.</summary>
    /// <param name="first">The first item in sight.</param>
    /// <param name="contentPosition">The content's offset along the list.</param>
    /// <param name="step">A cell's length with the spacing after it.</param>
    public static int DragTarget(int first, int cellsShift, float contentPosition, float step)
    {
        if (cellsShift >= 1)
            return first + cellsShift;

        var remainder = step <= 0 ? 0 : MathF.Abs(contentPosition % step);
        return remainder < step / 2 ? first : first + 1;
    }
}
