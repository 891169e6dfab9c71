using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velmora.Engine;

/// <summary>What a host hands to a new <see cref="Stage"/>.</summary>
public sealed record StageOptions
{
    public ILogger Log { get; init; } = NullLogger.Instance;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Makes a run repeatable; without one, every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 WindowSize { get; init; } = new(1280, 720);
}
