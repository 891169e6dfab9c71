using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>What the athletes' clips announce; the match listens for these by kind.</summary>
public static class ClipEvents
{
    /// <summary>The swing's window opens: from here until <see cref="DisableShotPossible"/> the racket may meet the ball.</summary>
    public static readonly ClipEventKind EnableShotPossible = new(nameof(EnableShotPossible));

    public static readonly ClipEventKind DisableShotPossible = new(nameof(DisableShotPossible));

    /// <summary>The swing reaches the ball: the match plays it without a swipe when the user gave none that counts.</summary>
    public static readonly ClipEventKind InvalidSwipeHit = new(nameof(InvalidSwipeHit));

    /// <summary>The ball leaves the tossing hand; <see cref="ClipEvent.Number"/> is its upward speed in metres a second.</summary>
    public static readonly ClipEventKind BallThrow = new(nameof(BallThrow));

    /// <summary>The serve's strings meet the tossed ball.</summary>
    public static readonly ClipEventKind BallServe = new(nameof(BallServe));

    /// <summary>The coach's racket meets the fed ball.</summary>
    public static readonly ClipEventKind BallHit = new(nameof(BallHit));

    /// <summary>A foot lands; <see cref="ClipEvent.Integer"/> is 0 for the left, 1 for the right.</summary>
    public static readonly ClipEventKind Step = new(nameof(Step));

    /// <summary>The menu idle has come round: a moment to start a random flourish.</summary>
    public static readonly ClipEventKind PlayRandomAnimation = new(nameof(PlayRandomAnimation));
}
