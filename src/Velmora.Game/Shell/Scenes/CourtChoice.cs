using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Shell.Scenes;

/// <summary>Which court scene a game is played in.</summary>
public static class CourtChoice
{
    /// <remarks>The early rounds use the two practice courts whatever the tour's surface; later rounds the surface's own.</remarks>
    public static string For(bool firstStart, int activeRound, SurfaceEnum surface) => firstStart
        ? "Court4"
        : activeRound switch
        {
            >= 4 => "Court" + ((int)surface).ToString(System.Globalization.CultureInfo.InvariantCulture),
            2 or 3 => "Court6",
            _ => "Court5",
        };
}
