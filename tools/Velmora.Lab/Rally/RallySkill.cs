using Velmora.Driver.Tennis;

namespace Velmora.Lab.Rally;

/// <summary>A skill of the lab's player, and the stats its player has in the lab's prepared save.</summary>
internal sealed record RallySkill(TennisSkill Play, int Stat)
{
    public static RallySkill Novice { get; } = new(TennisSkill.Novice, 30);

    public static RallySkill Good { get; } = new(TennisSkill.Good, 60);

    public static RallySkill Expert { get; } = new(TennisSkill.Expert, 90);

    public static RallySkill? Named(string name) => new[] { Novice, Good, Expert }.FirstOrDefault(skill => skill.Play.Name == name);
}
