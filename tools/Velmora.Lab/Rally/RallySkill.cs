namespace Velmora.Lab.Rally;

/// <summary>How well the lab's player plays: its stats, how soon it reacts, when and how briskly it swipes at a coming ball, how
/// close to the lines it dares to aim, how often it sends the ball away from its rival, and how far its aim strays.</summary>
/// <param name="SwipeSeconds">Its serve swipe takes 1.4 times this long.</param>
/// <param name="SwipeAt">The share of the ball's way to the hit point at which its swipe begins, on average; the game rewards a
/// swipe that starts after 0.4 and ends before 0.7.</param>
/// <param name="SwipeAtSpread">How far either side of that the start strays.</param>
/// <param name="Pace">Swipe speed in screen heights a second; 3 to 4 is the game's best.</param>
/// <param name="PaceSpread">How far either side of that the pace strays.</param>
/// <param name="SideMargin">The least distance from a sideline it aims at, in metres.</param>
/// <param name="DepthMargin">The least distance inside the far baseline it aims at, in metres.</param>
/// <param name="OpenCourt">The share of its rally shots aimed at the side its rival does not stand on.</param>
internal sealed record RallySkill(string Name, int Stat, float ReactionSeconds, float ReactionSpread, float AimNoise, float SwipeSeconds,
    float SwipeAt, float SwipeAtSpread, float Pace, float PaceSpread, float SideMargin, float DepthMargin, float OpenCourt)
{
    public static RallySkill Novice { get; } = new("novice", 30, 0.34f, 0.12f, 2.4f, 0.2f, 0.45f, 0.33f, 2.2f, 0.9f, 1.2f, 2f, 0.2f);

    public static RallySkill Good { get; } = new("good", 60, 0.26f, 0.08f, 1.3f, 0.16f, 0.47f, 0.16f, 3.1f, 0.6f, 0.9f, 1.6f, 0.5f);

    public static RallySkill Expert { get; } = new("expert", 90, 0.2f, 0.05f, 0.8f, 0.13f, 0.5f, 0.07f, 3.5f, 0.35f, 0.6f, 1.2f, 0.8f);

    public static RallySkill? Named(string name) => name switch
    {
        "novice" => Novice,
        "good" => Good,
        "expert" => Expert,
        _ => null,
    };
}
