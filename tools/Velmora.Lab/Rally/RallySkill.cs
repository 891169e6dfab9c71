namespace Velmora.Lab.Rally;

/// <summary>How well the lab's player plays: its stats, how soon it reacts, how far its aim strays and how evenly it swipes.</summary>
internal sealed record RallySkill(string Name, int Stat, float ReactionSeconds, float ReactionSpread, float AimNoise, float SwipeSeconds)
{
    public static RallySkill Novice { get; } = new("novice", 30, 0.34f, 0.12f, 1.4f, 0.2f);

    public static RallySkill Good { get; } = new("good", 60, 0.26f, 0.08f, 0.8f, 0.16f);

    public static RallySkill Expert { get; } = new("expert", 90, 0.2f, 0.05f, 0.45f, 0.13f);

    public static RallySkill? Named(string name) => name switch
    {
        "novice" => Novice,
        "good" => Good,
        "expert" => Expert,
        _ => null,
    };
}
