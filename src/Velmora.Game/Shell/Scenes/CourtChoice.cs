using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Shell.Scenes;

/// <summary>Which court scene a game is played in.</summary>
public static class CourtChoice
{
    /// <remarks>The early rounds use the two practice courts whatever the tour's surface; later rounds the surface's own.</remarks>
    public static string For(bool firstStart, int activeRound, SurfaceEnum surface) =>
        "Court" + IndexFor(firstStart, activeRound, surface).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The number of the court scene that <see cref="For"/> names.</summary>
    public static int IndexFor(bool firstStart, int activeRound, SurfaceEnum surface) => firstStart
        ? 4
        : activeRound switch
        {
            >= 4 => (int)surface,
            2 or 3 => 6,
            _ => 5,
        };
}
