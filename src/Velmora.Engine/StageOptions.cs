using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Engine.Localization;
using Velmora.Engine.Storage;

namespace Velmora.Engine;

/// <summary>What a host hands to a new <see cref="Stage"/>.</summary>
public sealed record StageOptions
{
    public ILogger Log { get; init; } = NullLogger.Instance;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Makes a run repeatable; without one, every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>Where the player's files lie; without one, a run keeps nothing. The host opens it and disposes of it after the stage.</summary>
    public DataFolder? Data { get; init; }

    /// <summary>The texts to show; the shipped tables by default.</summary>
    public StringTables? Texts { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 WindowSize { get; init; } = new(1280, 720);
}
