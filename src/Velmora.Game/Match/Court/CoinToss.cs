using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Court;

/// <summary>Tosses a coin for the first serve: the player calls heads or tails, the coin spins and lands, and whoever wins the
/// call serves. The match's own flow lets the user serve first and does not show it.</summary>
public sealed class CoinToss : Widget
{
    /// <summary>The device preference that keeps the side the last toss came down on.</summary>
    public const string LastCoinSide = "LastCoinSide";

    public const int HEADS = 0;
    public const int TAILS = 1;

    public const float SpinSeconds = 0.7f;
    public const float ShowSeconds = 1;

    private const int HalfTurns = 10;
    private const float Swell = 1.4f;

    private readonly Action<bool> placeForServe;
    private readonly Row buttons = new()
    {
        Spacing = Theme.Space(3),
        Anchor = new Vector2(0.5f, 0.16f),
        Pivot = new Vector2(0.5f, 0.5f),
        SizeDelta = new Vector2(560, 100),
        Alignment = new Vector2(0.5f, 0.5f),
    };

    /// <param name="placeForServe">Places the players for the serve and shows the score board, told whether the user serves.</param>
    public CoinToss(Action<bool> placeForServe)
    {
        this.placeForServe = placeForServe;
        SizeDelta = new Vector2(720, 620);
        Coin = Add(new Coin { Anchor = new Vector2(0.5f, 0.62f), Pivot = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(260, 260) });
        Result = Add(new Label(string.Empty, Styles.Title with { Align = TextAlign.Center, Color = Color.White })
        {
            Anchor = new Vector2(0.5f, 0.16f),
            Pivot = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(680, 60),
            Visible = false,
        });
        HeadsButton = new SimpleButton { SizeDelta = new Vector2(260, 96) };
        TailsButton = new SimpleButton(ButtonStyle.Secondary) { SizeDelta = new Vector2(260, 96) };
        HeadsButton.SetLabel(UiText.Get("CoinHeads"));
        TailsButton.SetLabel(UiText.Get("CoinTails"));
        HeadsButton.OnClick(Heads);
        TailsButton.OnClick(Tails);
        buttons.Add(HeadsButton);
        buttons.Add(TailsButton);
        Add(buttons);
    }

    public Coin Coin { get; }

    public Label Result { get; }

    public SimpleButton HeadsButton { get; }

    public SimpleButton TailsButton { get; }

    public bool Tossing { get; private set; }

    /// <summary>The side the player called, and the side the coin came down on; -1 before a toss.</summary>
    public int Called { get; private set; } = -1;

    public int Drawn { get; private set; } = -1;

    /// <summary>The side a toss comes down on: with a chance of one in three the other side from last time, else a fresh throw.</summary>
    public static int Draw(Random random, int? lastSide) =>
        lastSide is { } last && random.Next(3) == 0 ? 1 - last : random.Next(2);

    /// <summary>A dark rounded card behind the coin and the buttons, so that they read over any court.</summary>
    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        using var card = new SKPaint { IsAntialias = true, Color = Engine.Graphics.Texture.ToSkia(Theme.Colors.Bar.WithAlpha(0.88f)) };
        canvas.DrawRoundRect(context.Bounds, Theme.Radius.Card, Theme.Radius.Card, card);
    }

    public void Heads() => Toss(HEADS);

    public void Tails() => Toss(TAILS);

    private void Toss(int side)
    {
        if (Tossing)
            return;
        Tossing = true;
        Called = side;
        var preferences = Stage.Preferences;
        Drawn = Draw(Stage.Random, preferences.HasKey(LastCoinSide) ? preferences.GetInt(LastCoinSide) : null);
        preferences.SetInt(LastCoinSide, Drawn);
        buttons.Visible = false;
        StartRoutine(Spin());
    }

    private IEnumerable<Pause> Spin()
    {
        var start = Stage.Time.RealElapsed;
        for (var t = 0f; t < 1; t = (float)((Stage.Time.RealElapsed - start) / SpinSeconds))
        {
            var turn = HalfTurns * t;
            Coin.ShowsHeads = ((int)turn % 2 == 0) == (Drawn == HEADS ^ HalfTurns % 2 == 1);
            Coin.Turn = MathF.Abs(MathF.Cos(MathF.PI * turn));
            Coin.Scale = new Vector2(1 + ((Swell - 1) * MathF.Sin(MathF.PI * t)));
            yield return Pause.NextFrame;
        }

        (Coin.Turn, Coin.Scale, Coin.ShowsHeads) = (1, Vector2.One, Drawn == HEADS);
        var userServes = Drawn == Called;
        Result.Text = UiText.Get(userServes ? "SERVING" : "RECEIVING");
        Result.Visible = true;
        yield return Pause.Real(ShowSeconds);
        Visible = false;
        Tossing = false;
        placeForServe(userServes);
    }
}

/// <summary>The coin itself, gold with a raised rim: heads shows a player's head, tails two crossed rackets. It narrows as it
/// turns edge on.</summary>
public sealed class Coin : Widget
{
    private static readonly SKColor Gold = new(0xF2, 0xC2, 0x3A);
    private static readonly SKColor Rim = new(0xC8, 0x93, 0x1E);
    private static readonly SKColor Shine = new(0xFF, 0xE4, 0x8A);

    public bool ShowsHeads { get; set; } = true;

    /// <summary>How much of its face shows, from 1 (face on) to 0 (edge on).</summary>
    public float Turn { get; set; } = 1;

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var bounds = context.Bounds;
        var radius = MathF.Min(bounds.Width, bounds.Height) / 2;
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(MathF.Max(Turn, 0.06f), 1);
        using var fill = new SKPaint { IsAntialias = true, Color = Rim };
        canvas.DrawCircle(0, 0, radius, fill);
        fill.Color = Gold;
        canvas.DrawCircle(0, 0, radius * 0.86f, fill);
        fill.Color = Shine;
        canvas.DrawCircle(-radius * 0.34f, -radius * 0.34f, radius * 0.2f, fill);
        using var emblem = new SKPaint { IsAntialias = true, Color = Rim, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.07f, StrokeCap = SKStrokeCap.Round };
        if (ShowsHeads)
        {
            canvas.DrawCircle(0, -radius * 0.16f, radius * 0.2f, emblem);
            canvas.DrawArc(new SKRect(-radius * 0.44f, radius * 0.12f, radius * 0.44f, radius * 0.8f), 180, 180, false, emblem);
        }
        else
        {
            foreach (var lean in (ReadOnlySpan<float>)[-35, 35])
            {
                canvas.Save();
                canvas.RotateDegrees(lean);
                canvas.DrawOval(0, -radius * 0.22f, radius * 0.17f, radius * 0.24f, emblem);
                canvas.DrawLine(0, radius * 0.02f, 0, radius * 0.52f, emblem);
                canvas.Restore();
            }
        }

        canvas.Restore();
    }
}
