/*
 * Loads the user's perfect-swipe windows into three paired sliders on creation and writes them
 * back when the panel is hidden. The slider order, pace, length, then time, is relied on by index
 * in both directions.
 */
using Velmora.Game.Match.Flow;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>The user's perfect-swipe windows: the pace, the length, and the share of the ball's way in which the swipe falls.</summary>
public sealed class SwipeRanges : TuningPanel
{
    public SwipeRanges(GameController match)
        : base(match, "TuningSwipes", holdsMatch: true, height: 470)
    {
        sliders =
        [
            Rows.Add(new MinMaxSlider(UiText.Get("TuningPerfectPace"), 0, 6)),
            Rows.Add(new MinMaxSlider(UiText.Get("TuningPerfectLength"), 0, 1)),
            Rows.Add(new MinMaxSlider(UiText.Get("TuningPerfectTime"), 0, 1)),
        ];
        AddButtons((UiText.Get("TuningDone"), Hide));
    }

    public IReadOnlyList<MinMaxSlider> sliders { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (User is not { } user)
            return;
        var t = user.tuning;
        sliders[0].SetValues(0, 6, t.minPerfectSwipeSpeed, t.maxPerfectSwipeSpeed);
        sliders[1].SetValues(0, 1, t.minPerfectSwipeLength, t.maxPerfectSwipeLength);
        // The time window runs the other way: its low end is maxPerfectSwipeTime and its high end
        // minPerfectSwipeTime. OnHidden must keep the same crossing, or each visit would swap the
        // two.
        sliders[2].SetValues(0, 1, t.maxPerfectSwipeTime, t.minPerfectSwipeTime);
    }

    protected override void OnHidden()
    {
        if (User is not { } user)
            return;
        // The sliders keep one decimal, so a window end of 0.25 comes back as 0.2 even if nobody
        // moved it.
        user.tuning = user.tuning with
        {
            minPerfectSwipeSpeed = sliders[0].Low,
            maxPerfectSwipeSpeed = sliders[0].High,
            minPerfectSwipeLength = sliders[1].Low,
            maxPerfectSwipeLength = sliders[1].High,
            maxPerfectSwipeTime = sliders[2].Low,
            minPerfectSwipeTime = sliders[2].High,
        };
    }
}
