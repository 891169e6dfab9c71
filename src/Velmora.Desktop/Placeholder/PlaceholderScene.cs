using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Velmora.Desktop.Rendering;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using static Velmora.Desktop.Placeholder.PlaceholderLook;

namespace Velmora.Desktop.Placeholder;

/// <summary>What the program shows until the game's own screens stand on it: a title, a name field and a button that counts.</summary>
public sealed class PlaceholderScene() : Scene("Placeholder"), ICanvasLayer
{
    private const float CanvasWidth = 1920;
    private const float CanvasHeight = 1080;
    private const int MaxNameLength = 32;

    private static readonly SKRect Card = SKRect.Create(-400, 380, 800, 520);
    private static readonly SKRect Field = SKRect.Create(-336, 520, 672, 88);
    private static readonly SKRect Button = SKRect.Create(-336, 680, 672, 104);

    private readonly PlaceholderLook look = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKFont font = new() { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
    private readonly SKMaskFilter shadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
    private readonly Dictionary<(string, float, SKTypeface), (SKTextBlob Blob, float Width)> shaped = [];
    private SKShader? backdrop;
    private int backdropHeight;
    private string name = "";
    private string buttonText = "Hit the ball";
    private Vector2 pointer = new(-1);
    private bool pressingButton;

    public int Clicks { get; private set; }

    public string PlayerName => name;

    public bool TypingName { get; private set; }

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        var scale = Math.Min(pixelWidth / CanvasWidth, pixelHeight / CanvasHeight);
        DrawBackdrop(canvas, pixelWidth, pixelHeight, scale);

        canvas.Save();
        canvas.Translate(pixelWidth / 2f, 0);
        canvas.Scale(scale);
        DrawText(canvas, "Velmora", 0, 220, 120, look.Bold, SKColors.White);
        DrawText(canvas, "Your tennis career starts here", 0, 300, 36, look.Regular, QuietOnDark);
        DrawCard(canvas);
        canvas.Restore();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Stage.Input.Received, OnInput);
    }

    protected override void OnDestroyed()
    {
        paint.Dispose();
        font.Dispose();
        shadow.Dispose();
        backdrop?.Dispose();
        foreach (var (blob, _) in shaped.Values)
            blob.Dispose();
        look.Dispose();
        base.OnDestroyed();
    }

    private void OnInput(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMoved:
                pointer = ToCanvas(input.Vector);
                break;
            case InputKind.PointerPressed:
                pointer = ToCanvas(input.Vector);
                TypingName = Field.Contains(pointer.X, pointer.Y);
                pressingButton = Button.Contains(pointer.X, pointer.Y);
                break;
            case InputKind.PointerReleased:
                pointer = ToCanvas(input.Vector);
                if (pressingButton && Button.Contains(pointer.X, pointer.Y))
                    CountClick();
                pressingButton = false;
                break;
            case InputKind.Text when TypingName:
                Type(input.Text);
                break;
            case InputKind.KeyPressed when TypingName:
                OnKey(input);
                break;
        }
    }

    private void OnKey(InputEvent input)
    {
        switch (input.Key)
        {
            case Key.Backspace when name.Length > 0:
                var info = new StringInfo(name);
                name = info.SubstringByTextElements(0, info.LengthInTextElements - 1);
                break;
            case Key.V when input.Modifiers.HasFlag(KeyModifiers.Shortcut):
                Type(HostServices.Clipboard.GetText());
                break;
            case Key.C when input.Modifiers.HasFlag(KeyModifiers.Shortcut):
                HostServices.Clipboard.SetText(name);
                break;
            case Key.Enter or Key.Escape or Key.Tab:
                TypingName = false;
                break;
        }
    }

    private void Type(string text)
    {
        foreach (var character in text)
        {
            if (!char.IsControl(character) && name.Length < MaxNameLength)
                name += character;
        }
    }

    private void CountClick()
    {
        Clicks++;
        buttonText = Clicks == 1 ? "1 hit" : $"{Clicks} hits";
    }

    /// <summary>From pixels up from the bottom left to canvas units down from the top centre.</summary>
    private Vector2 ToCanvas(Vector2 pixels)
    {
        var window = Stage.Input.WindowSize;
        var scale = Math.Min(window.X / CanvasWidth, window.Y / CanvasHeight);
        return new Vector2(pixels.X - (window.X / 2), window.Y - pixels.Y) / scale;
    }

    private void DrawBackdrop(SKCanvas canvas, int width, int height, float scale)
    {
        if (backdrop is null || backdropHeight != height)
        {
            backdrop?.Dispose();
            backdrop = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [BackdropTop, BackdropBottom], SKShaderTileMode.Clamp);
            backdropHeight = height;
        }

        paint.Shader = backdrop;
        canvas.DrawRect(0, 0, width, height, paint);
        paint.Shader = null;

        // A court seen from above, faint behind everything.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6 * scale;
        paint.Color = SKColors.White.WithAlpha(18);
        var court = SKRect.Create((width / 2f) - (1100 * scale), height - (560 * scale), 2200 * scale, 1000 * scale);
        canvas.DrawRect(court, paint);
        canvas.DrawLine(court.MidX, court.Top, court.MidX, court.Bottom, paint);
        canvas.DrawLine(court.Left + (court.Width * 0.22f), court.Top, court.Left + (court.Width * 0.22f), court.Bottom, paint);
        canvas.DrawLine(court.Right - (court.Width * 0.22f), court.Top, court.Right - (court.Width * 0.22f), court.Bottom, paint);
        canvas.DrawLine(court.Left + (court.Width * 0.22f), court.MidY, court.Right - (court.Width * 0.22f), court.MidY, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    private void DrawCard(SKCanvas canvas)
    {
        paint.Color = SKColors.Black.WithAlpha(60);
        paint.MaskFilter = shadow;
        canvas.DrawRoundRect(Offset(Card, 0, 10), 24, 24, paint);
        paint.MaskFilter = null;
        paint.Color = SKColors.White;
        canvas.DrawRoundRect(Card, 24, 24, paint);

        DrawText(canvas, "Warm up", 0, Card.Top + 88, 44, look.Bold, Ink);

        paint.Color = Well;
        canvas.DrawRoundRect(Field, 16, 16, paint);
        if (TypingName)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 3;
            paint.Color = Selection;
            canvas.DrawRoundRect(Field, 16, 16, paint);
            paint.Style = SKPaintStyle.Fill;
        }

        var shown = name.Length > 0 ? name : "Type your name";
        var textRight = DrawText(canvas, shown, Field.Left + 32, Field.MidY + 12, 34, look.Regular, name.Length > 0 ? Ink : InkSecondary, centred: false);
        if (TypingName && (long)(Stage.Time.RealElapsed * 2) % 2 == 0)
        {
            paint.Color = Selection;
            var caretX = name.Length > 0 ? textRight + 3 : Field.Left + 32;
            canvas.DrawRect(caretX, Field.MidY - 24, 3, 48, paint);
        }

        DrawButton(canvas);
        DrawText(canvas, "F11 or Alt+Enter for the full screen", 0, Card.Bottom - 40, 26, look.Regular, InkSecondary);
    }

    private void DrawButton(SKCanvas canvas)
    {
        var hovered = Button.Contains(pointer.X, pointer.Y);
        var pressed = pressingButton && hovered;
        const float edge = 8;
        var face = pressed ? Offset(Button, 0, edge - 2) : Button;
        paint.Color = MainActionEdge;
        canvas.DrawRoundRect(Offset(Button, 0, edge), 24, 24, paint);
        paint.Color = hovered && !pressed ? MainActionHover : MainAction;
        canvas.DrawRoundRect(face, 24, 24, paint);
        DrawText(canvas, buttonText, 0, face.MidY + 14, 40, look.Bold, Ink);
    }

    /// <returns>Where the text ends on the right.</returns>
    private float DrawText(SKCanvas canvas, string text, float x, float baseline, float size, SKTypeface typeface, SKColor color, bool centred = true)
    {
        var (blob, width) = Shape(text, size, typeface);
        paint.Color = color;
        var left = centred ? x - (width / 2) : x;
        canvas.DrawText(blob, left, baseline, paint);
        return left + width;
    }

    /// <summary>Lays out a text once, so that a still screen makes no garbage.</summary>
    private (SKTextBlob Blob, float Width) Shape(string text, float size, SKTypeface typeface)
    {
        if (shaped.TryGetValue((text, size, typeface), out var known))
            return known;

        if (shaped.Count > 64)
        {
            foreach (var (blob, _) in shaped.Values)
                blob.Dispose();
            shaped.Clear();
        }

        font.Typeface = typeface;
        font.Size = size;
        var made = (SKTextBlob.Create(text, font) ?? SKTextBlob.Create(" ", font)!, font.MeasureText(text));
        shaped[(text, size, typeface)] = made;
        return made;
    }

    private static SKRect Offset(SKRect rect, float x, float y)
    {
        rect.Offset(x, y);
        return rect;
    }
}
