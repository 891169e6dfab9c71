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
/// The window shows its last picture of the interface again while <see cref="WidgetStage.DrawsAsBefore"/> says the widgets
/// would draw the same: every change a player could see must say otherwise, and a picture said to be the same must be.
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
        ["window resize"] = screen => screen.Ui.Resize(800, 450),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void EveryChangeAPlayerCouldSeeDrawsTheInterfaceAfresh(string change)
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var screen = new Sampler(ui);
        if (change != "caret blink")
            ui.Stage.Widgets.Focus(null);
        Settle(ui);
        using var before = Picture(ui);

        Changes[change](screen);
        ui.Step();

        var asBefore = ui.Stage.Widgets.DrawsAsBefore(ui.Stage.Input.WindowSize);
        using var after = Picture(ui);
        Assert.False(SamePixels(before, after), $"{change}: the case should change what the player sees");
        Assert.False(asBefore, $"{change}: the window would have shown its old picture");
    }

    [Fact]
    public void APictureSaidToBeTheSameIsTheSameThroughASessionOfPlay()
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var screen = new Sampler(ui);
        var previous = Picture(ui);
        var (kept, frames) = (0, 0);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                ui.Step();
                var asBefore = ui.Stage.Widgets.DrawsAsBefore(Window);
                var now = Picture(ui);
                frames++;
                if (asBefore)
                {
                    kept++;
                    Assert.True(SamePixels(previous, now), $"frame {frames} was said to draw as before but drew differently");
                }

                previous.Dispose();
                previous = now;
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
        screen.Render(SKColors.SeaGreen);
        Frames(20);
        previous.Dispose();

        // The check must not pass by keeping nothing: most of these frames rest.
        Assert.InRange(kept, frames / 2, frames - 20);
    }

    [Theory]
    [InlineData(nameof(OwnDrawing), false)]
    [InlineData(nameof(MarkedDrawing), true)]
    [InlineData(nameof(PlainCard), true)]
    [InlineData(nameof(CardDrawnOver), false)]
    public void AGameWidgetThatDrawsForItselfIsKeptOnlyIfItReportsItsChanges(string kind, bool kept)
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var canvas = ui.Add(new Canvas());
        Widget widget = kind switch
        {
            nameof(OwnDrawing) => new OwnDrawing(),
            nameof(MarkedDrawing) => new MarkedDrawing(),
            nameof(PlainCard) => new PlainCard(),
            _ => new CardDrawnOver(),
        };
        canvas.Add(widget).SizeDelta = new Vector2(300, 200);

        Settle(ui, expected: kept);

        // Hidden, it draws nothing, and what it would draw no longer matters.
        widget.Visible = false;
        ui.Step();
        Settle(ui);
    }

    [Fact]
    public void AWidgetThatReportsItsChangesRedrawsWhenItDoes()
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = Window });
        var widget = ui.Add(new Canvas()).Add(new MarkedDrawing { SizeDelta = new Vector2(300, 200) });
        Settle(ui);

        widget.Shade = SKColors.Crimson;
        ui.Step();

        Assert.False(ui.Stage.Widgets.DrawsAsBefore(Window));
    }

    /// <summary>Steps until the widgets rest, and checks that they are then said to draw as before.</summary>
    private static void Settle(UiDriver ui, bool expected = true)
    {
        var size = ui.Stage.Input.WindowSize;
        ui.Step(3);
        ui.Stage.Widgets.DrawsAsBefore(size);
        ui.Step();
        Assert.Equal(expected, ui.Stage.Widgets.DrawsAsBefore(size));
    }

    private static SKImage Picture(UiDriver ui)
    {
        var size = ui.Stage.Input.WindowSize;
        return WidgetRenderer.RenderToImage(ui.Stage, (int)size.X, (int)size.Y);
    }

    private static bool SamePixels(SKImage a, SKImage b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return false;
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        return first.GetPixelSpan().SequenceEqual(second.GetPixelSpan());
    }

    /// <summary>A game's widget that draws for itself and says nothing of its changes.</summary>
    private sealed class OwnDrawing : Widget
    {
        public override void Draw(SKCanvas canvas, in DrawContext context) => canvas.DrawColor(SKColors.Teal);
    }

    [ReportsRedraws]
    private sealed class MarkedDrawing : Widget
    {
        private readonly SKPaint paint = new();

        public SKColor Shade
        {
            get;
            set => SetDrawn(ref field, value);
        } = SKColors.Teal;

        public override void Draw(SKCanvas canvas, in DrawContext context)
        {
            paint.Color = Shade;
            canvas.DrawRect(context.Bounds, paint);
        }
    }

    /// <summary>A card of the game that only fills itself in: the engine's panel draws it.</summary>
    private sealed class PlainCard : Panel
    {
        public PlainCard() => Fill = Theme.Colors.Well;
    }

    private sealed class CardDrawnOver : Panel
    {
        public override void Draw(SKCanvas canvas, in DrawContext context)
        {
            base.Draw(canvas, context);
            canvas.DrawColor(SKColors.Gold.WithAlpha(40));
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

            Overlay = ui.Add(new Canvas());
            Place(Overlay, new Panel { Fill = Theme.Colors.Pill, Radius = 20 }, new(-420, -60), new(200, 200));
            // A tutorial's dim over the controls on the left, which the pointer passes through.
            Place(ui.Add(new Canvas(DrawLayer.TutorialDim)), new Image { Tint = Color.Black.WithAlpha(0.5f), BlocksRaycasts = false }, new(-620, -170), new(640, 420));
            Field.Focus();
        }

        public UiDriver Ui { get; }

        public Panel Card { get; }

        public Label Title { get; }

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
