using System.Collections.Concurrent;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Shared;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Shell.Scenes;

/// <summary>
/// What a match makes the first time and keeps for the whole run, made on a worker thread instead of in the frame that
/// builds the match: its sounds and the players' court animator as soon as the first screen past the splash is shown, and the
/// painted surfaces of its court as soon as a match is asked for, while the loading screen comes in.
/// </summary>
/// <remarks>
/// Each is kept behind a thread-safe lazy value and touches no game; a match that needs one before the worker is done waits
/// for the rest of it, as it would have made it itself.
/// </remarks>
public static class MatchWarmUp
{
    private static readonly ConcurrentDictionary<int, Task> Courts = [];
    private static Task? shared;

    /// <summary>Starts the sounds and the animator once for the whole process; later calls hand back the same task.</summary>
    public static Task Start() => shared ??= Worker.Run(static () =>
    {
        _ = MatchAnimator.Shared;
        _ = MatchSounds.Of(SurfaceEnum.HARD);
    });

    /// <summary>Starts painting the surfaces of a court scene once, for the court that the loading screen builds after the core.</summary>
    public static Task Court(int court) => Courts.GetOrAdd(court, static court => Worker.Run(() =>
    {
        foreach (var surface in CourtBuilder.PaintedSurfaces(court))
            _ = CourtTextures.Surface(surface);
    }));
}
