/*
 * Decodes the saved pictures, scales each into a cell of a grid up to four wide, and saves the
 * page through ShotsCommand.Save. The files must already be on disk, so ShotsCommand calls Write
 * after its last subject. An empty list writes no page.
 */
using SkiaSharp;
using Velmora.Engine.Text;

namespace Velmora.Lab.Shots;

/// <summary>All the pictures of a run on one page, each with its name beneath it.</summary>
internal static class ContactSheet
{
    private const int Columns = 4;
    private const int CellWidth = 480;
    private const int CellHeight = 270;
    private const int Caption = 36;
    private const int Gap = 16;

    public static void Write(IReadOnlyList<(string Name, string Path)> pictures, string path)
    {
        if (pictures.Count == 0)
            return;

        var columns = Math.Min(Columns, pictures.Count);
        // Rounds up: 5 pictures give (5 + 3) / 4 = 2 rows, and the page is then 2000 by 660
        // pixels.
        var rows = (pictures.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(
            Gap + (columns * (CellWidth + Gap)), Gap + (rows * (CellHeight + Caption + Gap))));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x16, 0x10, 0x3A));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var font = new SKFont(Fonts.Typeface(FontWeight.Regular), 20);
        for (var i = 0; i < pictures.Count; i++)
        {
            var left = Gap + (i % Columns * (CellWidth + Gap));
            var top = Gap + (i / Columns * (CellHeight + Caption + Gap));
            using var image = SKImage.FromEncodedData(pictures[i].Path);
            // The smaller ratio keeps the whole picture inside its cell: 1920 by 1080 scales by
            // 0.25 and fills it, while 1000 by 1000 scales by 0.27 to 270 by 270.
            var fit = Math.Min((float)CellWidth / image.Width, (float)CellHeight / image.Height);
            var target = SKRect.Create(left, top, image.Width * fit, image.Height * fit);
            canvas.DrawImage(image, target, new SKSamplingOptions(SKCubicResampler.Mitchell));
            canvas.DrawText(pictures[i].Name, left, top + CellHeight + 26, SKTextAlign.Left, font, paint);
        }

        using var sheet = surface.Snapshot();
        ShotsCommand.Save(sheet, path);
    }
}
