using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>A widget that knows the size its content wants, such as a label or a row; layouts and fitting ask it.</summary>
public interface IMeasurable
{
    /// <summary>The preferred size, in canvas units, when no wider than <paramref name="maxWidth"/> (which may be infinite).</summary>
    Vector2 Measure(float maxWidth);
}
