using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Match.Hud;

/// <summary>The match's score panel in the top left corner: a row per player with the short name and the points, and the
/// serve marker beside the row of whoever serves. A new number slides in over the old one.</summary>
public sealed class ScoreBoard : Panel
{
    /// <summary>How far above its place the board waits while hidden.</summary>
    public const float outPosY = 200;

    /// <summary>The marker's height above (the user) or below (the opponent) the board's middle.</summary>
    public const float ballPosY = 32.5f;

    /// <summary>The little wind-up of the marker before it changes rows.</summary>
    public const float ballPosYAdd = 12.5f;

    /// <summary>How far a score slides to make way for the next.</summary>
    public const float scorePosX = 35;

    public const float SlideSeconds = 0.25f;
    public const float Width = 300;
    public const float Height = 124;

    private const float Margin = 32;
    private const float RowHeight = 50;
    private const float ScoreBox = 60;

    private readonly Side player;
    private readonly Side opponent;

    public ScoreBoard()
    {
        Fill = Theme.Colors.Bar.WithAlpha(0.92f);
        Radius = Theme.Radius.Card * 0.75f;
        Shadow = Theme.Shadows.Raised;
        AnchorMin = new Vector2(0, 1);
        AnchorMax = new Vector2(0, 1);
        Pivot = new Vector2(0, 1);
        SizeDelta = new Vector2(Width, Height);
        player = new Side(this, ballPosY, Theme.Colors.Accent);
        opponent = new Side(this, -ballPosY, Theme.Colors.Pill);
        rectBall = Add(new Panel
        {
            Fill = Theme.Colors.Main,
            Radius = 9,
            SizeDelta = new Vector2(18),
            AnchorMin = new Vector2(0, 0.5f),
            AnchorMax = new Vector2(0, 0.5f),
            AnchoredPosition = new Vector2(26, ballPosY),
        });
    }

    public Label textPlayerShort => player.Name;

    public Label textOpponentShort => opponent.Name;

    public Label textPlayerScore => player.Score;

    public Label textOpponentScore => opponent.Score;

    public Label textPlayerScoreNew => player.ScoreNew;

    public Label textOpponentScoreNew => opponent.ScoreNew;

    /// <summary>The serve marker.</summary>
    public Widget rectBall { get; }

    /// <summary>The marker is on the user's row.</summary>
    public bool ballIsPlayer { get; private set; }

    public int playerScore { get; private set; }

    public int opponentScore { get; private set; }

    /// <summary>Both counts at 0, the names in capitals, the marker at the server's row, and the board slides in.</summary>
    public void Show(string playerShort, string opponentShort, bool isPlayer)
    {
        playerScore = opponentScore = 0;
        player.Name.Text = playerShort.ToUpperInvariant();
        opponent.Name.Text = opponentShort.ToUpperInvariant();
        player.Reset("0");
        opponent.Reset("0");
        rectBall.StopTweens();
        rectBall.AnchoredPosition = rectBall.AnchoredPosition with { Y = isPlayer ? ballPosY : -ballPosY };
        ballIsPlayer = isPlayer;
        this.MoveTo(new Vector2(Margin, -Margin), SlideSeconds).With(Ease.Linear);
    }

    public void Hide() => this.MoveTo(new Vector2(Margin, outPosY), SlideSeconds).With(Ease.Linear);

    /// <summary>Moves the marker to the server's row, with a short wind-up; nothing when it is there already.</summary>
    public void UpdateBall(bool isPlayer)
    {
        if (isPlayer == ballIsPlayer)
            return;

        var x = rectBall.AnchoredPosition.X;
        var windUp = rectBall.AnchoredPosition.Y + (isPlayer ? -ballPosYAdd : ballPosYAdd);
        rectBall.MoveTo(new Vector2(x, windUp), 0.1f).With(Ease.Linear).Then(() =>
            rectBall.MoveTo(new Vector2(x, isPlayer ? ballPosY : -ballPosY), SlideSeconds).With(Ease.Linear)
                .Then(() => ballIsPlayer = isPlayer));
    }

    public void SetScore(int playerScore, int opponentScore)
    {
        player.Slide(Number(playerScore));
        opponent.Slide(Number(opponentScore));
        this.playerScore = playerScore;
        this.opponentScore = opponentScore;
    }

    /// <summary>"AD" on the side with the advantage, nothing on the other; the counts stay.</summary>
    public void SetScoreAd(bool isPlayer)
    {
        player.Slide(isPlayer ? Advantage : string.Empty);
        opponent.Slide(isPlayer ? string.Empty : Advantage);
    }

    /// <summary>One more point for a side, counted on from the last number.</summary>
    public void UpdateScore(bool isPlayer)
    {
        if (isPlayer)
            player.Slide(Number(++playerScore));
        else
            opponent.Slide(Number(++opponentScore));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AnchoredPosition = new Vector2(Margin, outPosY);
    }

    private const string Advantage = "<size=40>AD";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>One player's row: the name, and a box whose mask hides the number waiting to slide in.</summary>
    private sealed class Side
    {
        public Side(ScoreBoard board, float y, Color box)
        {
            var row = board.Add(new Widget
            {
                AnchorMin = new Vector2(0, 0.5f),
                AnchorMax = new Vector2(1, 0.5f),
                SizeDelta = new Vector2(0, RowHeight),
                AnchoredPosition = new Vector2(0, y),
            });
            Name = row.Add(new Label(string.Empty, new TextFormat(30, FontWeight.Bold, Color.White, VerticalAlign: TextVerticalAlign.Middle, Wrap: false))
            {
                AnchorMin = new Vector2(0, 0),
                AnchorMax = new Vector2(1, 1),
                OffsetMin = new Vector2(48, 0),
                OffsetMax = new Vector2(-(ScoreBox + 24), 0),
            });
            var frame = row.Add(new Panel
            {
                Fill = box,
                Radius = 10,
                AnchorMin = new Vector2(1, 0.5f),
                AnchorMax = new Vector2(1, 0.5f),
                Pivot = new Vector2(1, 0.5f),
                SizeDelta = new Vector2(ScoreBox, RowHeight - 6),
                AnchoredPosition = new Vector2(-16, 0),
            });
            var mask = frame.Add(new Mask());
            mask.Stretch();
            var figure = new TextFormat(32, FontWeight.Bold, Color.White, TextAlign.Center, TextVerticalAlign.Middle, Wrap: false);
            // The shown number sits one slide left of its holder and the next one a slide right, so that at +scorePosX the
            // shown one is in the box and the next one waits outside it.
            Score = Holder(mask, -scorePosX).Add(Number(figure));
            ScoreNew = Holder(mask, scorePosX).Add(Number(figure));
            Reset("0");
        }

        public Label Name { get; }

        public Label Score { get; }

        public Label ScoreNew { get; }

        /// <summary>Shows a text at once, with the second text waiting outside.</summary>
        public void Reset(string text)
        {
            Score.StopTweens();
            ScoreNew.StopTweens();
            Score.Text = text;
            Score.AnchoredPosition = ScoreNew.AnchoredPosition = new Vector2(scorePosX, 0);
        }

        /// <summary>The shown text slides out to the left while the new one slides in from the right.</summary>
        public void Slide(string text)
        {
            Score.MoveTo(new Vector2(-scorePosX, 0), SlideSeconds).With(Ease.Linear);
            ScoreNew.Text = text;
            ScoreNew.MoveTo(new Vector2(-scorePosX, 0), SlideSeconds).With(Ease.Linear).Then(() =>
            {
                Score.Text = text;
                Score.AnchoredPosition = ScoreNew.AnchoredPosition = new Vector2(scorePosX, 0);
            });
        }

        private static Widget Holder(Widget mask, float x)
        {
            var holder = mask.Add(new Widget());
            holder.Stretch();
            holder.AnchoredPosition = new Vector2(x, 0);
            return holder;
        }

        private static Label Number(TextFormat format)
        {
            var label = new Label(string.Empty, format);
            label.Stretch();
            return label;
        }
    }
}
