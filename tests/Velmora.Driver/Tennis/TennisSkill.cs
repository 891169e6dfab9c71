namespace Velmora.Driver.Tennis;

/// <summary>How well a driven player plays: how soon it reacts to a coming ball, how far its aim strays and how quickly it swipes.</summary>
/// <param name="ReactionSeconds">From the other player's contact to the start of the swipe, on average.</param>
/// <param name="ReactionSpread">How far either side of the average a reaction may fall.</param>
/// <param name="AimNoise">How far from the spot it means, in metres, a shot may be aimed.</param>
/// <param name="SwipeSeconds">How long a swipe takes, touch down to touch up.</param>
public sealed record TennisSkill(string Name, float ReactionSeconds, float ReactionSpread, float AimNoise, float SwipeSeconds)
{
    public static TennisSkill Novice { get; } = new("novice", 0.36f, 0.12f, 1.5f, 0.22f);

    public static TennisSkill Good { get; } = new("good", 0.27f, 0.08f, 0.8f, 0.16f);

    public static TennisSkill Expert { get; } = new("expert", 0.2f, 0.05f, 0.4f, 0.13f);

    public static IReadOnlyList<TennisSkill> All { get; } = [Novice, Good, Expert];
}
