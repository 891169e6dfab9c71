using System.Numerics;

namespace Velmora.Driver.Tennis;

/// <summary>The finger of a driven player: it presses at a stroke's first point, moves through the rest and lifts at the last.</summary>
/// <remarks>Points are in window pixels from the bottom left, as the game's input has them.</remarks>
public interface IPointerHand
{
    /// <summary>Whether the last stroke is still under way; a new one waits for it.</summary>
    bool Busy { get; }

    /// <param name="step">Real seconds between two points: about one frame, so that each point is seen in a frame of its own.</param>
    void Stroke(IReadOnlyList<Vector2> points, float step);
}
