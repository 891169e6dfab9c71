namespace Velmora.Driver.Tennis;

/// <summary>How well a driven player plays: how soon it reacts, when and how briskly it swipes at a coming ball, how close to the
/// lines it dares to aim, how often it sends the ball away from its rival, and how far its aim strays.</summary>
/// <param name="ReactionSeconds">From the other player's contact to the earliest start of the swipe, on average; a serve waits
/// twice as long.</param>
/// <param name="ReactionSpread">How far either side of the average a reaction may fall.</param>
/// <param name="AimNoise">How far from the spot it means, in metres, a shot may be aimed.</param>
/// <param name="SwipeSeconds">How long a serve swipe takes, touch down to touch up, over 1.4.</param>
/// <param name="SwipeAt">The share of the ball's way to the hit point at which a return swipe begins, on average; the game
/// rewards a swipe that starts after 0.4 and ends before 0.7.</param>
/// <param name="SwipeAtSpread">How far either side of that the start strays.</param>
/// <param name="Pace">Return swipe speed in screen heights a second; 3 to 4 is the game's best.</param>
/// <param name="PaceSpread">How far either side of that the pace strays.</param>
/// <param name="SideMargin">The least distance from a sideline it aims at, in metres.</param>
/// <param name="DepthMargin">The least distance inside the far baseline it aims at, in metres.</param>
/// <param name="OpenCourt">The share of its rally shots aimed at the side its rival does not stand on.</param>
public sealed record TennisSkill(string Name, float ReactionSeconds, float ReactionSpread, float AimNoise, float SwipeSeconds,
    float SwipeAt, float SwipeAtSpread, float Pace, float PaceSpread, float SideMargin, float DepthMargin, float OpenCourt)
{
    public static TennisSkill Novice { get; } = new("novice", 0.34f, 0.12f, 2.4f, 0.2f, 0.45f, 0.33f, 2.2f, 0.9f, 1.2f, 2f, 0.2f);

    public static TennisSkill Good { get; } = new("good", 0.26f, 0.08f, 1.3f, 0.16f, 0.47f, 0.16f, 3.1f, 0.6f, 0.9f, 1.6f, 0.5f);

    public static TennisSkill Expert { get; } = new("expert", 0.2f, 0.05f, 0.8f, 0.13f, 0.5f, 0.07f, 3.5f, 0.35f, 0.6f, 1.2f, 0.8f);

    public static IReadOnlyList<TennisSkill> All { get; } = [Novice, Good, Expert];
}
