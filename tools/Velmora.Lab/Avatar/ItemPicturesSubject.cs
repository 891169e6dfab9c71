/*
 * Collects the list picture of each catalogue item into rows and hands them to a canvas layer that
 * lays them out as a grid. No scene or athlete is needed, so Build returns an already completed
 * task.
 */
using SkiaSharp;
using Velmora.Desktop.Rendering;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Avatar;

/// <summary>Every look's list picture, a row per slot, on a card as the lists show them.</summary>
public sealed class ItemPicturesSubject : IShotSubject
{
    public string Name => "ItemPictures";

    public SubjectKind Kind => SubjectKind.Other;

    public Task<ShotFrame> Build(ShotContext context)
    {
        var settings = Dressing.Content.Settings;
        var rows = new List<List<SKImage>>();
        // The number beside each category is how many of its types are shown, counted from 0,
        // which gives 4 + 6 + 4 = 14 rows.
        foreach (var (category, types) in new[] { (CustomizationEnum.RACKET, 4), (CustomizationEnum.APPAREL, 6), (CustomizationEnum.FACE, 4) })
        {
            for (var type = 0; type < types; type++)
                rows.Add([.. settings.GetCustomizations(category, type)!.Select(item => ItemPicture.For(item)!.Image)]);
        }

        return Task.FromResult(new ShotFrame(new Sheet(rows)));
    }

    private sealed class Sheet(List<List<SKImage>> rows) : ICanvasLayer
    {
        public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
        {
            canvas.Clear(new SKColor(0x43, 0x30, 0x8F));
            // The tighter of the two limits wins, so that the rows fit in height and eight cells
            // fit across: 14 rows on 1600 by 1400 pixels give min(100, 200) = 100.
            var cell = MathF.Min(pixelHeight / (float)rows.Count, pixelWidth / 8f);
            using var well = new SKPaint { Color = new SKColor(0xF3, 0xF1, 0xFA), IsAntialias = true };
            for (var r = 0; r < rows.Count; r++)
            {
                for (var c = 0; c < rows[r].Count; c++)
                {
                    var box = SKRect.Create(c * cell, r * cell, cell, cell);
                    // Shrinks the card by 2 pixels on each side, which leaves 4 between
                    // neighbours.
                    box.Inflate(-2, -2);
                    canvas.DrawRoundRect(box, 6, 6, well);
                    canvas.DrawImage(rows[r][c], box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                }
            }
        }
    }
}
