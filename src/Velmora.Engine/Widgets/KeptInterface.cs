using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>
/// Draws a stage's widgets into a window frame after frame, keeping pictures of what did not change: the widgets drawn
/// before the part that changes, and those drawn after it, each in a picture of its own, with the changing part drawn
/// between them every frame.
/// </summary>
/// <remarks>
/// In software rendering every window-sized layer of widgets costs milliseconds of filling pixels, and a menu has several;
/// a kept picture costs one copy. A portrait that moves, or a pulsing badge, is drawn live between two kept pictures. The
/// pictures are made only on the first change after a rest, or once the same part has changed two frames running, so that
/// a screen that changes throughout is drawn as if nothing were kept. A stale picture is never shown: any change outside
/// the live part draws the frame afresh.
/// </remarks>
/// <param name="makePicture">Makes a picture of the given size to draw into: a texture on the graphics card, or memory.</param>
public sealed class KeptInterface(WidgetStage widgets, Func<SKImageInfo, SKSurface?> makePicture) : IDisposable
{
    // After this many frames without a change, a live part between two pictures is folded into one picture.
    private const int RestBeforeFolding = 30;

    private readonly Picture below = new(makePicture);
    private readonly Picture above = new(makePicture);
    private bool kept;
    private int keptFrom;
    private int keptTo;
    private int keptCount;
    private bool surveyed;
    private InterfaceSurvey last;
    private int resting;

    public WidgetStage Widgets => widgets;

    /// <summary>Draws this frame's widgets onto the target; true when kept pictures were shown, rather than made or passed by.</summary>
    public bool Draw(SKCanvas target, Vector2 pixelSize)
    {
        var survey = widgets.Survey(pixelSize);
        var previous = last;
        var steady = surveyed && !previous.Restructured && (previous.Resting || (previous.LiveFrom, previous.LiveTo) == (survey.LiveFrom, survey.LiveTo));
        (last, surveyed) = (survey, true);
        resting = survey.Resting ? resting + 1 : 0;
        if (survey.Restructured)
            kept = false;

        var folding = resting == RestBeforeFolding && keptFrom <= keptTo;
        if (kept && Covers(survey) && !folding)
        {
            Show(target, pixelSize);
            return true;
        }

        kept = false;
        if (!steady || survey.Restructured)
        {
            widgets.Draw(target, pixelSize);
            return false;
        }

        // A change after a rest is most likely a single one, such as a caret's blink: all goes into one picture. The same
        // part changing again is kept live between two.
        Keep(survey, pixelSize, whole: previous.Resting || survey.Resting);
        Show(target, pixelSize);
        return false;
    }

    /// <summary>Drops the kept pictures, so that the next frames are drawn afresh until the widgets rest again.</summary>
    public void Forget() => (kept, surveyed) = (false, false);

    public void Dispose()
    {
        below.Dispose();
        above.Dispose();
    }

    private bool Covers(InterfaceSurvey survey) =>
        survey.Resting || (keptFrom <= survey.LiveFrom && survey.LiveTo <= keptTo && keptCount == survey.Count);

    private void Keep(InterfaceSurvey survey, Vector2 pixelSize, bool whole)
    {
        var info = new SKImageInfo((int)pixelSize.X, (int)pixelSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        (keptFrom, keptTo, keptCount) = whole ? (survey.Count, survey.Count - 1, survey.Count) : (survey.LiveFrom, survey.LiveTo, survey.Count);
        if (keptFrom > 0)
            below.Paint(widgets, info, 0, keptFrom);
        if (keptTo + 1 < keptCount)
            above.Paint(widgets, info, keptTo + 1, keptCount);
        kept = true;
    }

    private void Show(SKCanvas target, Vector2 pixelSize)
    {
        if (keptFrom > 0)
            below.Show(target);
        if (keptFrom <= keptTo)
            widgets.Draw(target, pixelSize, keptFrom, keptTo + 1);
        if (keptTo + 1 < keptCount)
            above.Show(target);
    }

    /// <summary>One kept picture, with the surface it is drawn on; Skia's wrappers are held, as asking again would make new ones.</summary>
    private sealed class Picture(Func<SKImageInfo, SKSurface?> make) : IDisposable
    {
        private SKSurface? surface;
        private SKCanvas? canvas;
        private SKImageInfo size;

        public void Paint(WidgetStage widgets, SKImageInfo info, int from, int to)
        {
            if (surface is null || info != size)
            {
                surface?.Dispose();
                surface = make(info) ?? throw new InvalidOperationException($"No {info.Width}x{info.Height} picture could be made to keep the interface in.");
                canvas = surface.Canvas;
                size = info;
            }

            canvas!.Clear(SKColors.Transparent);
            widgets.Draw(canvas, new Vector2(info.Width, info.Height), from, to);
            canvas.Flush();
        }

        public void Show(SKCanvas target) => target.DrawSurface(surface!, 0, 0);

        public void Dispose() => surface?.Dispose();
    }
}
