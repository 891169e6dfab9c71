using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>A bar under the reward track that places the contract's wins between the rewards' markers, with a counter riding on it.</summary>
public sealed class SponsorWinsBar : Widget
{
    public const float FirstPosX = 170;
    public const float AdditionPosX = 320;
    public const float Height = 64;

    /// <summary>The bar starts this far before the track, so that marker k stands under the centre of the reward cell k.</summary>
    public const float Lead = FirstPosX - (AdditionPosX / 2);

    private readonly Widget content;
    private readonly Widget markers;
    private readonly Panel winsCounter;
    private readonly Label textWins;

    public SponsorWinsBar()
    {
        SizeDelta = new Vector2(0, Height);
        var mask = Add(new Mask());
        mask.Stretch();
        content = mask.Add(new Widget());
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = Vector2.Zero;
        ProgressBar = content.Add(new ProgressBar(0.25f));
        ProgressBar.AnchorMin = new Vector2(0, 0.5f);
        ProgressBar.AnchorMax = new Vector2(1, 0.5f);
        ProgressBar.SizeDelta = new Vector2(0, 20);
        markers = content.Add(new Widget());
        markers.Stretch();
        winsCounter = content.Add(new Panel { Fill = Theme.Colors.Accent, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(190, 52), Shadow = Theme.Shadows.Raised });
        winsCounter.AnchorMin = new Vector2(0, 0.5f);
        winsCounter.AnchorMax = new Vector2(0, 0.5f);
        winsCounter.Pivot = new Vector2(0.5f);
        textWins = winsCounter.Add(new Label(string.Empty, Styles.From(Theme.Text.Small, Color.White) with
        {
            Align = Engine.Text.TextAlign.Center,
            VerticalAlign = Engine.Text.TextVerticalAlign.Middle,
            Wrap = false,
            MinSize = 16,
        }));
        textWins.Stretch(Theme.Space(1));
    }

    public ProgressBar ProgressBar { get; }

    public int Wins { get; private set; }

    /// <summary>Where the counter rests, in the bar's units.</summary>
    public float CounterX { get; private set; }

    public string WinsText => textWins.Text;

    /// <summary>The rewards' dots, in the rewards' order.</summary>
    public IEnumerable<Widget> Markers => markers.Children.OfType<Widget>();

    /// <summary>The bar's content: as long as the track, and moved along with it.</summary>
    public Widget Content => content;

    /// <summary>
    /// Where a number of wins sits on a bar of that width: marker k, the reward k, at 170 + 320 k; between markers in whole
    /// steps, truncated; past the last requirement, at the bar's end.
    /// </summary>
    public static float TargetX(int wins, IReadOnlyList<int> requirements, float contentWidth)
    {
        if (requirements.Count == 0)
            return 0;
        if (wins > requirements[^1])
            return MathF.Floor(contentWidth);

        int startX = 0, startRequirement = 0;
        for (var k = 0; k < requirements.Count; k++)
        {
            var endX = (int)(FirstPosX + (AdditionPosX * k));
            if (requirements[k] >= wins)
            {
                var span = requirements[k] - startRequirement;
                var step = span == 0 ? 0 : (endX - startX) / span;
                return startX + (step * (wins - startRequirement));
            }

            (startX, startRequirement) = (endX, requirements[k]);
        }

        return MathF.Floor(contentWidth);
    }

    /// <summary>Makes the bar as long as a track of that width, with its lead before it.</summary>
    public void SetLength(float trackWidth) => content.SizeDelta = new Vector2(trackWidth + Lead, 0);

    /// <summary>Keeps the bar under the track scrolled to that position.</summary>
    public void Follow(float scrollPosition) => content.AnchoredPosition = new Vector2(-scrollPosition - Lead, 0);

    public async Task SetValue(int wins, IReadOnlyList<int> requirements)
    {
        Wins = wins;
        SetWinsText();
        PlaceMarkers(wins, requirements);
        if (requirements.Count == 0)
        {
            ProgressBar.UpdateProgress(0);
            MoveCounter(0);
            return;
        }

        await Until(() => content.Size.X > 0);
        if (IsDestroyed)
            return;
        var target = TargetX(wins, requirements, content.Size.X);
        ProgressBar.UpdateProgress(target / content.Size.X);
        MoveCounter(target);
    }

    public void SetWinsText() => textWins.Text = UiText.Get("Wins") + ": <font=\"GilroyBold SDF\">" + ViewHelper.FormatNumber(Wins);

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ => SetWinsText());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetWinsText();
    }

    /// <summary>A dot under each reward, filled once the wins reach it.</summary>
    private void PlaceMarkers(int wins, IReadOnlyList<int> requirements)
    {
        markers.DestroyChildren();
        for (var k = 0; k < requirements.Count; k++)
        {
            var reached = wins >= requirements[k];
            var dot = markers.Add(new Panel
            {
                Fill = reached ? Theme.Colors.Main : Theme.Colors.Well,
                BorderColor = Theme.Colors.Accent,
                BorderWidth = 4,
                Radius = 14,
                SizeDelta = new Vector2(28),
            });
            dot.AnchorMin = new Vector2(0, 0.5f);
            dot.AnchorMax = new Vector2(0, 0.5f);
            dot.Pivot = new Vector2(0.5f);
            dot.AnchoredPosition = new Vector2(FirstPosX + (AdditionPosX * k), 0);
        }
    }

    private void MoveCounter(float x)
    {
        CounterX = x;

        // The counter rides on the bar's line; at either end it stays whole inside the bar.
        var half = winsCounter.SizeDelta.X / 2;
        var shown = Math.Clamp(x, half, Math.Max(half, content.Size.X - half));
        winsCounter.MoveTo(new Vector2(shown, 0), 0.25f).With(Ease.OutQuad);
    }
}
