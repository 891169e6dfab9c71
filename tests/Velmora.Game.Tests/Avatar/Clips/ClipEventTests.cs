/*
 * Checks the events that clips carry, reading them straight from the clip data without playing
 * anything. Swings must open, strike and close at the tabled times, the serve must toss and strike
 * once, and a run must sound two evenly spaced steps. Times picks out one kind of event, so
 * comparing its result with a one-element list checks both the time and that the event occurs
 * exactly once.
 */
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class ClipEventTests
{
    /// <summary>Each swing's window and contact, in clip seconds: the match's shot choice counts on these.</summary>
    public static TheoryData<int, float, float, float, float> Windows => new()
    {
        { 3000, 0.8f, 0.88f, 0.90f, 1.18f },
        { 3000, 1.55f, 0.88f, 0.90f, 1.18f },
        { 4000, 0.2f, 0.89f, 0.91f, 1.19f },
        { 4000, 1.55f, 0.84f, 0.86f, 1.19f },
        { 3001, 0.8f, 0.40f, 0.42f, 0.70f },
        { 4001, 0.8f, 0.39f, 0.41f, 0.69f },
        { 3010, 2.45f, 0.40f, 0.42f, 0.70f },
        { 3020, 0.45f, 0.19f, 0.25f, 0.50f },
        { 4020, 0.45f, 0.19f, 0.30f, 0.50f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_swing_opens_its_window_before_contact_and_closes_it_after(int id, float height, float open, float contact, float close)
    {
        var events = CourtClips.Swing(id, height).Events;

        Assert.Equal([open], Times(events, ClipEvents.EnableShotPossible));
        Assert.Equal([contact], Times(events, ClipEvents.InvalidSwipeHit));
        Assert.Equal([close], Times(events, ClipEvents.DisableShotPossible));
    }

    [Fact]
    public void Windows_span_two_updates_of_a_swing_played_at_its_fastest()
    {
        // 4.3 times normal speed, at 30 frames a second.
        const float frame = 4.3f / 30;
        // A frame covers 4.3 / 30, about 0.143 clip seconds, so two need 0.287. A window from 0.88
        // to 1.18 lasts 0.30 and just passes.
        foreach (var timing in StrokeTiming.Swings)
            Assert.True(timing.WindowClose - timing.WindowOpen >= 2 * frame, timing.Name);
    }

    [Fact]
    public void The_serve_tosses_then_strikes_once_each_and_the_let_go_is_silent()
    {
        var serve = CourtClips.ServeSwing.Events;

        Assert.Equal([Serve.TossTime], Times(serve, ClipEvents.BallThrow));
        Assert.Equal(3.5f, serve.Single(e => e.Kind == ClipEvents.BallThrow).Number);
        Assert.Equal([Serve.ContactTime], Times(serve, ClipEvents.BallServe));
        Assert.Empty(CourtClips.LetGo.Events);
        Assert.All(CourtClips.Emotes.Concat([CourtClips.Recover, CourtClips.RecoverBackhand]), clip => Assert.Empty(clip.Events));
    }

    [Fact]
    public void Runs_sound_a_step_for_every_footfall()
    {
        var run = CourtClips.Strafes[0];
        var steps = run.Events.Where(e => e.Kind == ClipEvents.Step).ToList();

        Assert.Equal(2, steps.Count);
        // Sorted because either step may come first in the clip; the absolute difference below
        // allows for the same.
        Assert.Equal([0, 1], steps.Select(step => step.Integer).Order());
        Assert.Equal(run.Length / 2, Math.Abs(steps[1].Time - steps[0].Time), 3);
    }

    /// <summary>
    /// Keeps the clip's event order and gives an empty array when the kind is absent, so a missing
    /// event fails the comparison too.
    /// </summary>
    private static float[] Times(IReadOnlyList<ClipEvent> events, ClipEventKind kind) =>
        [.. events.Where(e => e.Kind == kind).Select(e => e.Time)];
}
