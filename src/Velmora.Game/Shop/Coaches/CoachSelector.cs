/*
 * Lays out the coach carousel and feeds it: the header at the top, the portrait with its arrows
 * below that, then the position text, with the footer held to the bottom edge. BuildSelector hands
 * the coaches and the opening index to the base carousel, GetCellView fills a cell for a given
 * coach, and a completed snap updates the position text. The header and footer are not filled
 * here; CoachesScreen calls their SetData when it shows a coach.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Coaches;

/// <summary>The coaches' portraits one at a time, between arrows, with the shown coach's header above and contract footer below.</summary>
public sealed class CoachSelector : ShopCarousel<CoachCell, CoachItem>
{
    public const float PortraitHeight = 330;

    private readonly Label itemNumberText;

    public CoachSelector()
        : base(CoachCell.Width, static () => new CoachCell())
    {
        Scroller.Loop = true;
        Snapper.CenterCells = true;
        Header = Add(new CoachHeader());
        Header.AnchorMin = new Vector2(0, 1);
        Header.AnchorMax = Vector2.One;
        Header.Pivot = new Vector2(0.5f, 1);
        Footer = Add(new CoachFooter());
        Footer.AnchorMin = Vector2.Zero;
        Footer.AnchorMax = new Vector2(1, 0);
        Footer.Pivot = new Vector2(0.5f, 0);
        Scroller.AnchorMin = new Vector2(0.5f, 1);
        Scroller.AnchorMax = new Vector2(0.5f, 1);
        Scroller.Pivot = new Vector2(0.5f, 1);
        Scroller.SizeDelta = new Vector2(CoachCell.Width, PortraitHeight);
        // Offsets run down from the top edge: the portrait starts at 210, under the header, and
        // the position text at 210 + 330 = 540.
        Scroller.AnchoredPosition = new Vector2(0, -CoachHeader.Height);
        itemNumberText = Add(new Label(string.Empty, Styles.Quiet with { Align = Engine.Text.TextAlign.Center, Wrap = false }));
        itemNumberText.AnchorMin = new Vector2(0, 1);
        itemNumberText.AnchorMax = Vector2.One;
        itemNumberText.Pivot = new Vector2(0.5f, 1);
        itemNumberText.SizeDelta = new Vector2(0, 40);
        itemNumberText.AnchoredPosition = new Vector2(0, -CoachHeader.Height - PortraitHeight);
        (ArrowLeft, ArrowRight) = AddArrows(80, 1);
        foreach (var (arrow, x) in new[] { (ArrowLeft, 0f), (ArrowRight, 1f) })
        {
            // The same x sets anchor and pivot, so the left arrow's left edge and the right
            // arrow's right edge sit on the selector's sides; vertically both centre on the
            // portrait, 210 + 165 = 375 down.
            arrow.Anchor = new Vector2(x, 1);
            arrow.Pivot = new Vector2(x, 0.5f);
            arrow.AnchoredPosition = new Vector2(0, -CoachHeader.Height - (PortraitHeight / 2));
        }

        Blinkers = [Header.Add(new Blinker()), Footer.Add(new Blinker())];
        CoachesOnboarding = Add(new CoachesOnboarding());
    }

    public CoachHeader Header { get; }

    public CoachFooter Footer { get; }

    public Button ArrowLeft { get; }

    public Button ArrowRight { get; }

    /// <summary>The onboarding's highlights: the header, then the footer.</summary>
    public IReadOnlyList<Blinker> Blinkers { get; }

    public CoachesOnboarding CoachesOnboarding { get; }

    public string NumberText => itemNumberText.Text;

    public void BuildSelector(IReadOnlyList<CoachItem> coaches, int snapTo) => Build(coaches, snapTo);

    /// <summary>
    /// Needs the training selector already built, as its button animation joins the two blinkers;
    /// CoachesScreen calls this just before it starts the tutorial.
    /// </summary>
    public void OnboardingReady(TrainingSelector trainings) => CoachesOnboarding.InitOnboarding(Blinkers, trainings.ButtonAnimation);

    protected override CoachCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        // Replaces both the cell's coach and its sprite, so nothing of an earlier coach remains.
        cell.SetData(dataIndex, Items[dataIndex]);
        return cell;
    }

    protected override void OnSnappingComplete(int snappedIndex)
    {
        base.OnSnappingComplete(snappedIndex);
        // The index counts from zero, so index 2 of 8 coaches reads "3 / 8"; the text stays empty
        // until the first snap completes.
        itemNumberText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", snappedIndex + 1, Items.Count);
    }
}
