namespace Velmora.Game.Match.Player;

/// <summary>A player's swipe values that the testers' panels may change during a match: the serve's landing circle, the rally
/// shot's height range, the pace that shrinks the circle, the swipe lengths that count and the perfect windows.</summary>
/// <remarks>Every player starts with <see cref="InForce"/>; a panel gives the user's player a changed copy.</remarks>
public sealed record SwipeTuning
{
    public static SwipeTuning InForce { get; } = new();

    public float minReturnRadius { get; init; } = SwipeRules.minReturnRadius;

    public float maxReturnRadius { get; init; } = SwipeRules.maxReturnRadius;

    public float minSwipeHeight { get; init; } = SwipeRules.minSwipeHeight;

    public float maxSwipeHeight { get; init; } = SwipeRules.maxSwipeHeight;

    /// <summary>Kept beside its partner for the panel; no rule reads it.</summary>
    public float minBoostValue { get; init; } = 0.6f;

    public float maxBoostValue { get; init; } = SwipeRules.maxBoostValue;

    public float swipeMinLength { get; init; } = SwipeRules.swipeMinLength;

    public float swipeMaxLength { get; init; } = SwipeRules.swipeMaxLength;

    public float minPerfectSwipeSpeed { get; init; } = SwipeRules.minPerfectSwipeSpeed;

    public float maxPerfectSwipeSpeed { get; init; } = SwipeRules.maxPerfectSwipeSpeed;

    public float minPerfectSwipeLength { get; init; } = SwipeRules.minPerfectSwipeLength;

    public float maxPerfectSwipeLength { get; init; } = SwipeRules.maxPerfectSwipeLength;

    /// <summary>A perfect swipe starts after this share of the ball's way (the name says max; it is the lower bound).</summary>
    public float maxPerfectSwipeTime { get; init; } = SwipeRules.maxPerfectSwipeTime;

    /// <summary>A perfect swipe ends before this share of the ball's way.</summary>
    public float minPerfectSwipeTime { get; init; } = SwipeRules.minPerfectSwipeTime;

    /// <summary>Set by the design panel; no rule reads them.</summary>
    public float staminaMin { get; init; }

    public float staminaMax { get; init; } = 1;
}
