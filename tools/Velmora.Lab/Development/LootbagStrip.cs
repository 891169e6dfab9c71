using SkiaSharp;
using Velmora.Desktop.Rendering;
using Velmora.Driver.Development;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Shell.Scenes;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Development;

/// <summary>
/// Eight moments of one bag opening on the real screen: the bag dropping in and landing, the unzip, the first
/// card on its way out and at rest, a later card, the last card and the row of them all, each with its time since the drop,
/// three to a row.
/// </summary>
internal sealed class LootbagStrip : IShotSubject
{
    private const int Columns = 3;
    private const int Rows = 3;
    private const int Places = Columns * Rows;

    /// <summary>A bag of several cards, so that a later card and the last one are not the first.</summary>
    private const string BagUid = "wGoqWpzlKa";

    /// <summary>Seconds after a tap until the card it lets out has flown to the middle and grown.</summary>
    private const double CardAtRest = LootbagAnimation.RevealCardAt + 0.5;

    private const double FirstTap = 1.2;
    private const double TapGap = 0.8;

    private readonly List<(string Moment, double Seconds, SKImage Picture)> frames = [];

    public string Name => nameof(LootbagStrip);

    public SubjectKind Kind => SubjectKind.Sheet;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var photograph = context.Photograph ?? throw new InvalidOperationException("The bag's strip needs a screen to draw its moments on.");
        var hub = await ReturningGame.Boot(context.Stage, null, null);
        await Delay.Seconds(1.5);
        LootbagTargets.ParentScene = SceneEnum.PLAYER;
        LootbagTargets.TargetLootbagUid = BagUid;
        hub.Scene.LoadScene(SceneEnum.LOOTBAG);
        LootbagScreen? screen = null;
        await Delay.Until(() => (screen = hub.Scene.Find(SceneEnum.LOOTBAG)?.Descendants().OfType<LootbagScreen>().FirstOrDefault()) is
        { Bag.Animation.Current: LootbagAnimation.Move.Drop });
        var clock = context.Stage.Time;
        var dropped = clock.RealElapsed - screen!.Bag.Animation.Time;
        var cards = screen.Cards.Count;
        if (cards < 3)
            throw new InvalidOperationException($"The bag gave {cards} cards; the strip needs three to show a later card and the last.");

        var live = new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
        async Task At(double seconds) => await Delay.Until(() => clock.RealElapsed - dropped >= seconds - 1e-6);
        async Task Take(string moment, double seconds)
        {
            await At(seconds);
            frames.Add((moment, clock.RealElapsed - dropped, photograph(live)));
        }

        async Task Tap(double seconds)
        {
            await At(seconds);
            screen.Tap();
        }

        // The first tap unzips the bag, and the first card follows of itself once the unzip is over.
        var firstCard = FirstTap + LootbagAnimation.UnzipSeconds;
        await Take("dropping in", LootbagAnimation.DropLandsAt * 0.8);
        await Take("landing", LootbagAnimation.DropLandsAt + 0.08);
        await Tap(FirstTap);
        await Take("unzipping", FirstTap + (LootbagAnimation.UnzipSeconds * 0.5));
        await Take("first card out", firstCard + LootbagAnimation.RevealCardAt + 0.2);
        await Take("first card", firstCard + CardAtRest + 0.2);

        // One tap a card after that; the middle one stands for every card between the first and the last.
        var later = (cards + 1) / 2;
        var lastTap = firstCard + (TapGap * (cards - 1));
        for (var card = 1; card < cards; card++)
        {
            var tap = firstCard + (TapGap * card);
            await Tap(tap);
            if (card == later - 1 && card != cards - 1)
                await Take($"card {card + 1} of {cards}", tap + CardAtRest + 0.1);
        }

        await Take("last card", lastTap + CardAtRest);
        await Delay.Until(() => screen.FinishedOpening);
        await Take("all", lastTap + CardAtRest + 1.2);
        return new ShotFrame(new Sheet("A bag opening", frames));
    }

    /// <summary>
    /// The moments in reading order, three to a row and each in the screen's own shape, with its number, what it shows and
    /// its time beneath it, so that nothing covers the screen; the last place tells what the strip is.
    /// </summary>
    private sealed class Sheet(string title, IReadOnlyList<(string Moment, double Seconds, SKImage Picture)> frames) : ICanvasLayer
    {
        public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
        {
            canvas.Clear(new SKColor(0x16, 0x10, 0x3A));
            using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var (width, height) = (pixelWidth / (float)Columns, pixelHeight / (float)Rows);
            using var font = new SKFont(Fonts.Typeface(FontWeight.Bold), height * 0.085f);
            using var big = new SKFont(Fonts.Typeface(FontWeight.Bold), height * 0.12f);
            var gap = pixelWidth * 0.002f;
            for (var i = 0; i < frames.Count && i < Places - 1; i++)
            {
                var (moment, seconds, picture) = frames[i];
                var cell = SKRect.Create((i % Columns * width) + gap, (i / Columns * height) + gap, width - (2 * gap), height - (2 * gap));
                var caption = height * 0.14f;
                var fit = Math.Min(cell.Width / picture.Width, (cell.Height - caption) / picture.Height);
                var shown = SKRect.Create(cell.MidX - (picture.Width * fit / 2), cell.Top, picture.Width * fit, picture.Height * fit);
                canvas.DrawImage(picture, shown, new SKSamplingOptions(SKCubicResampler.Mitchell));
                canvas.DrawText($"{i + 1}  {moment}  {seconds:0.00} s", shown.Left, shown.Bottom + (caption * 0.7f), SKTextAlign.Left, font, text);
            }

            var (x, y) = ((Places - 1) % Columns * width, (Places - 1) / Columns * height);
            canvas.DrawText(title, x + (width * 0.06f), y + (height * 0.42f), SKTextAlign.Left, big, text);
            canvas.DrawText("seconds since the drop", x + (width * 0.06f), y + (height * 0.6f), SKTextAlign.Left, font, text);
        }
    }
}
