using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Every clip the athletes play on court, right-handed, built once and shared by both players' animators.</summary>
public static class CourtClips
{
    private static readonly Lazy<IReadOnlyDictionary<(int Id, float Height), AnimationClip>> Swings = new(BuildSwings);

    /// <summary>A swing at one of the heights it is keyed at (see <see cref="ContactPoints.Heights"/>).</summary>
    public static AnimationClip Swing(int id, float height) => Swings.Value[(id, height)];

    private static Dictionary<(int, float), AnimationClip> BuildSwings()
    {
        var swings = new Dictionary<(int, float), AnimationClip>();
        foreach (var height in ContactPoints.Heights(StrokeTiming.ForehandLong))
        {
            swings[(StrokeTiming.ForehandLong, height)] = Groundstrokes.Forehand(StrokeTiming.FhLong, height);
            swings[(StrokeTiming.ForehandShort, height)] = Groundstrokes.Forehand(StrokeTiming.FhShort, height);
            swings[(StrokeTiming.BackhandLong, height)] = Groundstrokes.Backhand(StrokeTiming.BhLong, height);
            swings[(StrokeTiming.BackhandShort, height)] = Groundstrokes.Backhand(StrokeTiming.BhShort, height);
        }

        foreach (var height in ContactPoints.Heights(StrokeTiming.Smash))
            swings[(StrokeTiming.Smash, height)] = Overheads.Smash(height);
        swings[(StrokeTiming.ForehandReach, ContactPoints.ReachHeight)] = Overheads.Reach(StrokeTiming.FhReach);
        swings[(StrokeTiming.BackhandReach, ContactPoints.ReachHeight)] = Overheads.Reach(StrokeTiming.BhReach);
        return swings;
    }
}
