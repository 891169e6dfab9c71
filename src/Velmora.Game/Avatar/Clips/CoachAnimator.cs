using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>
/// The training coach's animator: "coachState" 1000 feeds off the racket, 2000 throws, 0 waits; "Idle" 1 waits with empty
/// hands. Each feed plays once and fires its event once; a new feed starts it again, even during the last one's follow-through.
/// </summary>
/// <remarks>The coach returns "coachState" to 0 at the feed's event, so a feed is asked for again by writing 1000 or 2000 anew.</remarks>
public sealed class CoachAnimator
{
    public const int Waiting = 0;
    public const int SlowServe = 1000;
    public const int BallThrow = 2000;

    public CoachAnimator()
    {
        CoachState = Controller.Int("coachState");
        Idle = Controller.Float("Idle");
        Wait = Controller.AddState("Idle", BlendTree.Linear(Idle, (0, Clips.Value.WaitRacket), (1, Clips.Value.WaitHands)));
        Feed = Controller.AddState("Feed", Clips.Value.Feed);
        Throw = Controller.AddState("Throw", Clips.Value.Throw);

        foreach (var (state, value, clip) in new[] { (Feed, SlowServe, Clips.Value.Feed), (Throw, BallThrow, Clips.Value.Throw) })
        {
            Wait.To(state).When(Condition.Is(CoachState, value)).Over(0.15f);

            // Past its event the feed may start over for the next ball; before it, a held value must not restart it.
            var pastEvent = (clip.Events[0].Time / clip.Length) + 0.02f;
            state.To(state).When(Condition.Is(CoachState, value)).AtExitTime(pastEvent).Over(0.15f);
            state.To(Wait).AtExitTime(1).Over(0.2f);
        }
    }

    public AnimatorController Controller { get; } = new();

    public IntParameter CoachState { get; }

    public FloatParameter Idle { get; }

    public AnimatorState Wait { get; }

    public AnimatorState Feed { get; }

    public AnimatorState Throw { get; }

    private static readonly Lazy<(AnimationClip WaitRacket, AnimationClip WaitHands, AnimationClip Feed, AnimationClip Throw)> Clips =
        new(() => (CoachClips.Waiting(true), CoachClips.Waiting(false), CoachClips.Feed(), CoachClips.Throw()));
}
