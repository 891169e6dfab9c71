using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Assets;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Engine.Tests.Widgets;

/// <summary>
/// The window keeps pictures of the widgets that do not change: every frame it shows must be the frame that drawing all the
/// widgets afresh would give, whatever changed, and at rest it must show the kept pictures.
/// </summary>
public sealed class KeptPictureTests
{
    private static readonly Vector2 Window = new(640, 360);

    private static readonly Dictionary<string, Action<Sampler>> Changes = new()
    {
        ["label text"] = screen => screen.Title.Text = "Second round",
        ["label colour"] = screen => screen.Title.Color = Theme.Colors.Badge,
        ["panel fill"] = screen => screen.Card.Fill = Theme.Colors.Accent,
        ["panel border"] = screen => (screen.Card.BorderWidth, screen.Card.BorderColor) = (8, Theme.Colors.Ink),
        ["image tint"] = screen => screen.Picture.Tint = Color.Hex(0x2050F0),
        ["image sprite"] = screen => screen.Picture.Sprite = Sampler.Star,
        ["image fill amount"] = screen => screen.Bar.FillAmount = 0.8f,
        ["mask padding"] = screen => screen.Scroll.Padding = new Insets(40, 40, 40, 40),
        ["a row cut by its mask"] = screen => ((Label)screen.Scroll.Content.Children[3]).Text = "Row four, renamed",
        ["text standing out of its label"] = screen => screen.Title.Text = "Second round of the summer tour at the seaside",
        ["a shadowed card's size"] = screen => screen.Card.SizeDelta -= new Vector2(0, 60),
        ["position"] = screen => screen.Card.AnchoredPosition += new Vector2(30, 0),
        ["rotation"] = screen => screen.Picture.Rotation = 20,
        ["hidden"] = screen => screen.Picture.Visible = false,
        ["deactivated"] = screen => screen.Picture.Active = false,
        ["alpha"] = screen => screen.Card.Alpha = 0.5f,
        ["disabled"] = screen => screen.Button.Interactable = false,
        ["lifted above the dim"] = screen => screen.Button.LiftDrawing = true,
        ["canvas order"] = screen => screen.Overlay.Order = -1,
        ["a running tween"] = screen =>
        {
            screen.Card.FadeTo(0.3f, 1);
            screen.Ui.Step(6);
        },
        ["a scroll"] = screen => screen.Ui.Wheel(screen.Ui.CentreOf(screen.Scroll), new Vector2(0, -2)),
        ["a recycled list cell"] = screen => screen.List.ScrollPosition = 330,
        ["hover"] = screen => screen.Point(InputKind.PointerMoved, screen.Button),
        ["press"] = screen => screen.Point(InputKind.PointerPressed, screen.Button),
        ["toggle"] = screen => screen.Toggle.Snap(true),
        ["slider"] = screen => screen.Slider.Value = 0.9f,
        ["text typed"] = screen => screen.Field.Text = "Ada",
        ["caret blink"] = screen => screen.Ui.Run(0.6),
        ["dropdown opened"] = screen => screen.Dropdown.Open(),
        ["a camera's new render"] = screen => screen.Render(SKColors.OrangeRed),
        ["a game widget's own drawing"] = screen => screen.Own.Shade = SKColors.Crimson,
        ["a game widget's own clip"] = screen => screen.Loose.Inset = 60,
        ["window resize"] = screen => screen.Ui.Resize(800, 450),
    };

    // Changes that cannot be mended in the kept pictures: other widgets are drawn, or in another order or size, or a game's
    // widget draws where it likes. Every other change here is small enough to be mended, even under the tutorial's
    // see-through dim, under a mask, or with a shadow or text that reaches beyond the widget's rectangle.
    private static readonly HashSet<string> Afresh =
    [
        "hidden", "deactivated", "lifted above the dim", "canvas order", "a recycled list cell", "dropdown opened",
        "a game widget's own drawing", "a game widget's own clip", "window resize",
    ];

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AfterAnyChangeTheWindowShowsWhatDrawingAfreshWould(string change)
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var screen = new Sampler(ui);
        if (change != "caret blink")
            ui.Stage.Widgets.Focus(null);
        using var window = new KeptWindow(ui);
        window.Settle();
        using var before = Fresh(ui);

        Changes[change](screen);
        ui.Step();

        using var shown = window.Frame(out _);
        using var fresh = Fresh(ui);
        Assert.False(Alike(before, fresh), $"{change}: the case should change what the player sees");
        Assert.True(Alike(shown, fresh), $"{change}: the window showed a stale picture ({window.Kept.LastFrame})");
        Assert.True(
            Afresh.Contains(change) != (window.Kept.LastFrame == KeptFrame.Mended),
            $"{change}: drawn as {window.Kept.LastFrame}, {window.Kept.MendedPixels} pixels mended");
    }

    [Fact]
    public void ThroughASessionOfPlayEveryFrameIsWhatDrawingAfreshWouldGive()
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var screen = new Sampler(ui);
        using var window = new KeptWindow(ui);
        var (reused, frames) = (0, 0);
        var ways = new Dictionary<KeptFrame, int>();

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                ui.Step();
                using var shown = window.Frame(out var kept);
                using var fresh = Fresh(ui);
                frames++;
                reused += kept ? 1 : 0;
                ways[window.Kept.LastFrame] = ways.GetValueOrDefault(window.Kept.LastFrame) + 1;
                Assert.True(Alike(shown, fresh), $"frame {frames} showed a stale picture");
            }
        }

        Frames(40);
        screen.Point(InputKind.PointerMoved, screen.Button);
        Frames(20);
        screen.Point(InputKind.PointerPressed, screen.Button);
        Frames(10);
        screen.Point(InputKind.PointerReleased, screen.Button);
        Frames(20);
        screen.Point(InputKind.PointerMoved, screen.Toggle);
        screen.Point(InputKind.PointerPressed, screen.Toggle);
        screen.Point(InputKind.PointerReleased, screen.Toggle);
        Frames(30);
        ui.Stage.Input.Post(new InputEvent(InputKind.Text, Text: "Mia"));
        Frames(50);
        screen.Card.FadeTo(0.4f, 0.3f);
        Frames(40);
        screen.List.JumpToDataIndex(5);
        Frames(60);

        // A live part, such as a portrait that moves, is drawn between the kept pictures of what lies below and above it.
        for (var i = 0; i < 30; i++)
        {
            screen.Render(i % 2 == 0 ? SKColors.SeaGreen : SKColors.Goldenrod);
            screen.Own.Shade = i % 3 == 0 ? SKColors.Teal : SKColors.Crimson;
            Frames(1);
        }

        // A count on a button moves the button's icon as its words grow: the button draws from its words.
        for (var i = 0; i < 12; i++)
        {
            screen.Render(i % 2 == 0 ? SKColors.SeaGreen : SKColors.Goldenrod);
            screen.Counter.Text = new string('8', 1 + (i % 4));
            Frames(1);
        }

        // Kept pictures must be shown, and mended, for the check to mean anything: most of these frames rest or change in one
        // place; the list's jump and the live parts' starts are drawn afresh.
        Assert.InRange(reused, frames / 2, frames - 3);
        Assert.InRange(ways.GetValueOrDefault(KeptFrame.Mended), 20, frames);
        Assert.True(ways.GetValueOrDefault(KeptFrame.Drawn) + ways.GetValueOrDefault(KeptFrame.Made) >= 3, string.Join(", ", ways));
    }

    [Fact]
    public void AtRestWithALiveWidgetAndABlinkingCaretTheKeptPicturesAreShownWithoutGarbage()
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var screen = new Sampler(ui);
        using var window = new KeptWindow(ui);
        window.Settle();

        // Long enough for a blink or two, so that the mending path has run once before it is measured.
        for (var i = 0; i < 70; i++)
        {
            ui.Step();
            window.Show();
        }

        var (allocated, reused) = (0L, 0);
        for (var i = 0; i < 100; i++)
        {
            ui.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            reused += window.Show() ? 1 : 0;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The caret blinks three times in these 100 frames, each time with the live game widget: three frames each are drawn afresh.
        Assert.Equal(0, allocated);
        Assert.InRange(reused, 91, 100);
    }

    private static SKImage Fresh(UiDriver ui)
    {
        var size = ui.Stage.Input.WindowSize;
        return WidgetRenderer.RenderToImage(ui.Stage, (int)size.X, (int)size.Y);
    }

    /// <summary>The same picture but for rounding: kept pictures are blended once more on their way to the window.</summary>
    private static bool Alike(SKImage a, SKImage b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return false;
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        var x = first.GetPixelSpan();
        var y = second.GetPixelSpan();
        for (var i = 0; i < x.Length; i++)
        {
            if (Math.Abs(x[i] - y[i]) > 2)
                return false;
        }

        return true;
    }

    /// <summary>A window in memory that draws the stage's widgets frame after frame as the game's window does.</summary>
    private sealed class KeptWindow : IDisposable
    {
        private readonly UiDriver ui;
        private readonly KeptInterface kept;

        public KeptInterface Kept => kept;
        private SKSurface? surface;
        private Vector2 surfaceSize;

        public KeptWindow(UiDriver ui)
        {
            this.ui = ui;
            kept = new KeptInterface(ui.Stage.Widgets, SKSurface.Create);
        }

        /// <summary>Draws a frame; true where kept pictures were shown.</summary>
        public bool Show()
        {
            var size = ui.Stage.Input.WindowSize;
            if (surface is null || surfaceSize != size)
            {
                surface?.Dispose();
                surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
                surfaceSize = size;
            }

            surface.Canvas.Clear(SKColors.Black);
            return kept.Draw(surface.Canvas, size);
        }

        public SKImage Frame(out bool reused)
        {
            reused = Show();
            return surface!.Snapshot();
        }

        /// <summary>Runs frames until kept pictures are shown, which must be soon for a screen at rest.</summary>
        public void Settle()
        {
            for (var i = 0; i < 5; i++)
            {
                ui.Step();
                if (Show())
                    return;
            }

            Assert.Fail("A screen at rest was drawn afresh for five frames.");
        }

        public void Dispose()
        {
            kept.Dispose();
            surface?.Dispose();
        }
    }

    /// <summary>A game's widget that draws for itself and says nothing of its changes: it is drawn live every frame.</summary>
    private sealed class OwnDrawing : Widget
    {
        private readonly SKPaint paint = new();

        public SKColor Shade { get; set; } = SKColors.Teal;

        public override void Draw(SKCanvas canvas, in DrawContext context)
        {
            paint.Color = Shade;
            canvas.DrawRect(context.Bounds, paint);
        }
    }

    /// <summary>A game's clip that says nothing of its changes: what it clips is drawn live every frame.</summary>
    private sealed class LooseMask : Widget
    {
        public float Inset { get; set; }

        protected internal override bool ClipsChildren => true;

        protected internal override void ClipChildren(SKCanvas canvas, in DrawContext context)
        {
            var box = context.Bounds;
            box.Inflate(-Inset, -Inset);
            canvas.ClipRect(box);
        }
    }

    /// <summary>A screen with one of each of the engine's widgets, small enough to draw in software every frame.</summary>
    private sealed class Sampler
    {
        public static readonly Sprite Star = Sprite.FromSvg("star", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48"><path d="M24 3 L30 18 L46 18 L33 28 L38 45 L24 35 L10 45 L15 28 L2 18 L18 18 Z" fill="#F5B400"/></svg>""");

        private static readonly Sprite Gem = Sprite.FromSvg("gem", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48"><path d="M10 18 L18 6 H30 L38 18 L24 44 Z" fill="#3FA9F5"/></svg>""");

        private readonly RenderTexture texture = new(32, 32);

        public Sampler(UiDriver ui)
        {
            Ui = ui;
            var canvas = ui.Add(new Canvas());
            canvas.Add(new Backdrop()).Stretch();
            Counter = Place(canvas, new Button(ButtonStyle.Secondary, "3") { Icon = Gem }, new(-620, 460), new(360, 96));
            Card = Place(canvas, Panel.Card(), new(-620, 300), new(560, 320));
            Title = Place(Card, new Label("First round", Styles.Title), new(0, 110), new(500, 80));
            Picture = Place(Card, new Image(Gem) { PreserveAspect = true }, new(-180, -40), new(120, 120));
            Bar = Place(Card, new Image { Tint = Theme.Colors.Accent, FillMethod = ImageFill.Horizontal, FillAmount = 0.3f }, new(80, -40), new(300, 40));
            Button = Place(canvas, new Button(ButtonStyle.Primary, "Play"), new(-620, -40), new(360, 96));
            Toggle = Place(canvas, new Toggle("Music"), new(-620, -180), new(360, 64));
            Slider = Place(canvas, new Slider(), new(-620, -300), new(400, 48));
            Field = Place(canvas, new TextField(placeholderText: "Your name"), new(0, 300), new(480, 72));
            Dropdown = Place(canvas, new Dropdown(["Clay", "Grass", "Hard"]) { Value = 0 }, new(0, 180), new(480, 72));
            var camera = ui.Add(new Camera3D { Target = texture });
            Place(canvas, new CameraView(camera), new(0, -60), new(240, 240));
            Render(SKColors.SteelBlue);

            Scroll = Place(canvas, new ScrollView(), new(600, 200), new(480, 400));
            var rows = Scroll.Content;
            (rows.AnchorMin, rows.AnchorMax, rows.Pivot, rows.SizeDelta) = (new(0, 1), Vector2.One, new(0.5f, 1), new(0, 1200));
            for (var i = 0; i < 12; i++)
                Place(rows, new Label($"Row {i + 1}"), new(0, 560 - 100 * i), new(440, 80));

            List = Place(canvas, new RecyclingList { Spacing = 20, Loop = false, Source = new Weeks() }, new(300, -360), new(900, 200));
            List.ReloadData();

            Own = Place(canvas, new OwnDrawing(), new(300, 40), new(160, 120));
            Loose = Place(canvas, new LooseMask(), new(520, 40), new(200, 160));
            Place(Loose, new Panel { Fill = Theme.Colors.Main }, Vector2.Zero, new(200, 160));

            Overlay = ui.Add(new Canvas());
            Place(Overlay, new Panel { Fill = Theme.Colors.Pill, Radius = 20 }, new(-420, -60), new(200, 200));
            // A tutorial's dim over the controls on the left, which the pointer passes through.
            Place(ui.Add(new Canvas(DrawLayer.TutorialDim)), new Image { Tint = Color.Black.WithAlpha(0.5f), BlocksRaycasts = false }, new(-620, -170), new(640, 420));
            Field.Focus();
        }

        public UiDriver Ui { get; }

        public Panel Card { get; }

        public Label Title { get; }

        public Button Counter { get; }

        public Image Picture { get; }

        public Image Bar { get; }

        public Button Button { get; }

        public Toggle Toggle { get; }

        public Slider Slider { get; }

        public TextField Field { get; }

        public Dropdown Dropdown { get; }

        public ScrollView Scroll { get; }

        public RecyclingList List { get; }

        public Canvas Overlay { get; }

        public OwnDrawing Own { get; }

        public LooseMask Loose { get; }

        /// <summary>Stores a camera's render of one colour, as the renderer would after drawing the camera's view.</summary>
        public void Render(SKColor colour)
        {
            var pixels = new byte[texture.Width * texture.Height * 4];
            for (var i = 0; i < pixels.Length; i += 4)
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (colour.Red, colour.Green, colour.Blue, 255);
            texture.Store(pixels, bottomUp: false);
        }

        /// <summary>Posts a pointer event at the centre of a widget, for the next frame.</summary>
        public void Point(InputKind kind, Widget widget) =>
            Ui.Stage.Input.Post(new InputEvent(kind, Ui.Stage.Widgets.CanvasToWindow(Ui.CentreOf(widget))));

        private static T Place<T>(Widget parent, T widget, Vector2 at, Vector2 size)
            where T : Widget
        {
            parent.Add(widget);
            (widget.AnchoredPosition, widget.SizeDelta) = (at, size);
            return widget;
        }

        /// <summary>Ten cards of a week each, recycled as the list moves.</summary>
        private sealed class Weeks : IListSource
        {
            private readonly CellTemplate<Panel> template = new(() =>
            {
                var card = Panel.Well();
                card.Add(new Label(string.Empty, Styles.Body)).Stretch();
                return card;
            });

            public int CellCount => 10;

            public float CellSize(int dataIndex) => 280;

            public Widget CellFor(RecyclingList list, int dataIndex, int cellIndex)
            {
                var cell = list.TakeCell(template);
                ((Label)cell.Children[0]).Text = $"Week {dataIndex + 1}";
                return cell;
            }
        }
    }
}
