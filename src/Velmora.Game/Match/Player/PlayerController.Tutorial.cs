using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;

namespace Velmora.Game.Match.Player;

// The gameplay tutorial's hand, which shows the swipe to make when the player waits too long to serve.
public sealed partial class PlayerController
{
    private float serveIdleTime;
    private Routine? swipeHand;

    /// <summary>While the player waits to serve without touching, the idle time grows until the hand shows the swipe.</summary>
    private void CountServeIdle()
    {
        if (isInput || TutorialWindowVisible() || swipeHand is not null)
            return;
        serveIdleTime += Stage.Time.Delta;
        var step = gc!.tutorialGpStep;
        if (serveIdleTime <= (step is 1 or 5 ? 1.8f : 5))
            return;
        serveIdleTime = 0;
        AnimateSwipeHand(step == 5 ? 0.7f : 1.2f, pause: false);
    }

    /// <summary>The hand moves from above the user's player to the tutorial's target, fading in and out; with <paramref name="pause"/>
    /// play slows to a stop first. While play stands still it shows the swipe again and again.</summary>
    public void AnimateSwipeHand(float duration, bool pause)
    {
        swipeHand?.Stop();
        swipeHand = StartRoutine(Hand(duration, pause));
    }

    private IEnumerable<Pause> Hand(float duration, bool pause)
    {
        while (true)
        {
            aids.ShowSwipeHand(Vector2.Zero, 0);
            if (pause)
                gc?.SetTimeScale(0, 0.5f);
            var user = gc?.player?.Body ?? model;
            var camera = landscapeCamera;
            var target = gc?.TrainingTarget?.Invoke()?.Position ?? new Vector3(0, 0, 8);
            var start = camera is null ? Vector2.Zero : Flat(camera.WorldToScreen(user.Position + new Vector3(0, 2, 0), ScreenSize));
            var end = camera is null ? Vector2.Zero : Flat(camera.WorldToScreen(target, ScreenSize));
            for (var e = 0f; e < duration; e += Stage.Time.RealDelta)
            {
                var alpha = e < 0.7f * duration ? e / 0.3f : 1 - ((e - (duration - 0.3f)) / 0.3f);
                aids.ShowSwipeHand(Vector2.Lerp(start, end, Math.Clamp(e / duration, 0, 1)), Math.Clamp(alpha, 0, 1));
                yield return Pause.NextFrame;
            }

            serveIdleTime = 0;
            aids.HideSwipeHand();
            yield return Pause.Real(0.5f);
            if (Stage.Time.Scale > 0.01f)
                break;
            pause = false;
        }

        swipeHand = null;
    }

    private static Vector2 Flat(Vector3 screen) => new(screen.X, screen.Y);
}
