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
/// a screen that changes throughout is drawn as if nothing were kept. A small change outside the live part, such as a
/// caret's blink, a hover or a countdown's digit, is mended in the picture it lies in: the pixels it touched before and
/// touches now are cleared and everything of that picture is drawn again clipped to them, in drawing order, so that what
/// lies under it, over it or spills into it comes back as it was. A stale picture is never shown: any other change draws
/// the frame afresh.
/// </remarks>
/// <param name="makePicture">Makes a picture of the given size to draw into: a texture on the graphics card, or memory.</param>
public sealed class KeptInterface(WidgetStage widgets, Func<SKImageInfo, SKSurface?> makePicture) : IDisposable
{
    // After this many frames without a change, a live part between two pictures is folded into one picture.
    private const int RestBeforeFolding = 30;

    // A change touching more than this share of the window is drawn afresh: clipping saves little once it is this large.
    private const float MendShare = 0.35f;

    private readonly Picture below = new(makePicture);
    private readonly Picture above = new(makePicture);

    // Where a mend is drawn first: a shape cut by a clip is antialiased a little differently near the cut, so the mend is
    // drawn a margin wider and only its inside is copied into the kept picture.
    private readonly Picture scratch = new(makePicture);
    private bool kept;
    private int keptFrom;
    private int keptTo;
    private int keptCount;
    private bool surveyed;
    private InterfaceSurvey last;
    private int resting;

    public WidgetStage Widgets => widgets;

    /// <summary>How the last frame was drawn.</summary>
    public KeptFrame LastFrame { get; private set; }

    /// <summary>How many pixels of the kept pictures the last frame mended; none unless <see cref="LastFrame"/> is mended.</summary>
    public int MendedPixels { get; private set; }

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
        MendedPixels = 0;
        if (kept && !folding && keptCount == survey.Count && Mend(survey, pixelSize))
        {
            Show(target, pixelSize);
            LastFrame = MendedPixels > 0 ? KeptFrame.Mended : KeptFrame.Shown;
            return true;
        }

        kept = false;
        if (!steady || survey.Restructured)
        {
            widgets.Draw(target, pixelSize);
            LastFrame = KeptFrame.Drawn;
            return false;
        }

        // A change after a rest is most likely a single one, such as a caret's blink: all goes into one picture. The same
        // part changing again is kept live between two.
        Keep(survey, pixelSize, whole: previous.Resting || survey.Resting);
        Show(target, pixelSize);
        LastFrame = KeptFrame.Made;
        return false;
    }

    /// <summary>Drops the kept pictures, so that the next frames are drawn afresh until the widgets rest again.</summary>
    public void Forget() => (kept, surveyed) = (false, false);

    public void Dispose()
    {
        below.Dispose();
        above.Dispose();
        scratch.Dispose();
    }

    /// <summary>Brings the kept pictures up to this frame, where the changes outside the live part are small; false if they are not.</summary>
    private bool Mend(InterfaceSurvey survey, Vector2 pixelSize)
    {
        if (survey.Resting || (keptFrom <= survey.LiveFrom && survey.LiveTo <= keptTo))
            return true;

        var size = new SKSizeI((int)pixelSize.X, (int)pixelSize.Y);
        var under = keptFrom > 0 ? widgets.Touched(0, keptFrom, size) : SKRectI.Empty;
        var over = keptTo + 1 < keptCount ? widgets.Touched(keptTo + 1, keptCount, size) : SKRectI.Empty;
        var touched = Area(under) + Area(over);
        if (touched > MendShare * size.Width * size.Height)
            return false;

        if (!under.IsEmpty)
            below.Mend(widgets, under, 0, keptFrom, scratch);
        if (!over.IsEmpty)
            above.Mend(widgets, over, keptTo + 1, keptCount, scratch);
        MendedPixels = (int)touched;
        return true;
    }

    private static long Area(SKRectI box) => box.IsEmpty ? 0 : (long)box.Width * box.Height;

    private void Keep(InterfaceSurvey survey, Vector2 pixelSize, bool whole)
    {
        var info = new SKImageInfo((int)pixelSize.X, (int)pixelSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        (keptFrom, keptTo, keptCount) = whole ? (survey.Count, survey.Count - 1, survey.Count) : (survey.LiveFrom, survey.LiveTo, survey.Count);
        if (keptFrom > 0)
            below.Paint(widgets, info, 0, keptFrom);
        if (keptTo + 1 < keptCount)
            above.Paint(widgets, info, keptTo + 1, keptCount);
        scratch.Ready(info);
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
        private static readonly SKPaint Eraser = new() { BlendMode = SKBlendMode.Clear };
        private static readonly SKPaint Copier = new() { BlendMode = SKBlendMode.Src };

        private SKSurface? surface;
        private SKCanvas? canvas;
        private SKImageInfo size;

        public void Paint(WidgetStage widgets, SKImageInfo info, int from, int to)
        {
            var drawn = Ready(info);
            drawn.Clear(SKColors.Transparent);
            widgets.Draw(drawn, new Vector2(info.Width, info.Height), from, to);
            drawn.Flush();
        }

        /// <summary>Draws the picture's widgets again inside one rectangle of pixels, on a clear ground, by way of another picture.</summary>
        public void Mend(WidgetStage widgets, SKRectI area, int from, int to, Picture scratch)
        {
            const int Margin = 8;
            var wide = SKRectI.Intersect(new SKRectI(area.Left - Margin, area.Top - Margin, area.Right + Margin, area.Bottom + Margin), SKRectI.Create(size.Width, size.Height));
            var draft = scratch.Ready(size);
            draft.Save();
            draft.ClipRect(wide, antialias: false);
            draft.DrawRect(wide, Eraser);
            widgets.Mend(draft, new Vector2(size.Width, size.Height), from, to, wide);
            draft.Restore();
            draft.Flush();

            canvas!.Save();
            canvas.ClipRect(area, antialias: false);
            canvas.DrawSurface(scratch.surface!, 0, 0, Copier);
            canvas.Restore();
            canvas.Flush();
        }

        /// <summary>The canvas to draw on, on a surface of the given size.</summary>
        public SKCanvas Ready(SKImageInfo info)
        {
            if (surface is null || info != size)
            {
                surface?.Dispose();
                surface = make(info) ?? throw new InvalidOperationException($"No {info.Width}x{info.Height} picture could be made to keep the interface in.");
                canvas = surface.Canvas;
                size = info;
            }

            return canvas!;
        }

        public void Show(SKCanvas target) => target.DrawSurface(surface!, 0, 0);

        public void Dispose() => surface?.Dispose();
    }
}

/// <summary>How <see cref="KeptInterface"/> drew a frame.</summary>
public enum KeptFrame
{
    /// <summary>Afresh, straight onto the window.</summary>
    Drawn,

    /// <summary>Into new kept pictures, then shown.</summary>
    Made,

    /// <summary>From the kept pictures as they were, with the live part between them.</summary>
    Shown,

    /// <summary>From the kept pictures after redrawing the small part of them that changed.</summary>
    Mended,
}
