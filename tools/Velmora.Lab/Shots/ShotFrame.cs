using Velmora.Desktop.Rendering;

namespace Velmora.Lab.Shots;

/// <summary>What draws a subject, and what it can tell about its texts once it has settled.</summary>
public sealed record ShotFrame(ICanvasLayer? Canvas, IWorldPass? World = null)
{
    /// <summary>Labels whose text does not fit them.</summary>
    public Func<IEnumerable<string>> ClippedLabels { get; init; } = () => [];

    /// <summary>Text keys that the string tables lack.</summary>
    public Func<IEnumerable<string>> MissingKeys { get; init; } = () => [];
}
