using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>The swipe timing bar's ranges, in percent of the bar: what a swipe's timing would be graded on it.</summary>
/// <remarks>Nothing sizes or reads the bar during play; the match only notes its make-up when it starts.</remarks>
public sealed class SwipeTiming : Node
{
    public const int Elements = 9;

    public float badRange { get; init; } = 20;

    public float badRange2 { get; init; } = 15;

    public float normalRange { get; init; } = 15;

    public float goodRange { get; init; } = 10;

    public float perfectRange { get; init; } = 10;

    protected override void OnCreated()
    {
        base.OnCreated();
        Stage.Log.LogDebug("Swipe timing bar with {Elements} elements", Elements);
        Stage.Log.LogDebug(
            "Swipe timing ranges: bad {Bad}, bad2 {Bad2}, normal {Normal}, good {Good}, perfect {Perfect}",
            badRange, badRange2, normalRange, goodRange, perfectRange);
    }
}
