using System.Numerics;

namespace Velmora.Game.Match.Rules;

/// <summary>Who serves and where both players stand for it. The serve changes after the 1st, 3rd, 5th… counted point, like a
/// tie-break; each server alternates halves point by point.</summary>
public static class ServeRotation
{
    /// <summary>The server after a counted point has brought the counter to <paramref name="serveCounter"/>.</summary>
    public static int NextServer(int server, int serveCounter, bool userAlwaysServes) =>
        userAlwaysServes ? 0 : serveCounter % 2 == 1 ? 1 - server : server;

    /// <summary>Where the user and the opponent walk to before a serve, from the two baselines' middles.</summary>
    /// <returns>The opponent's target is null in a training the opponent does not play.</returns>
    public static (Vector3 User, Vector3? Opponent) Targets(int server, int servingSide, Vector3 baseLine1, Vector3 baseLine2, bool opponentIdle)
    {
        var sign = servingSide == 0 ? 1 : -1;
        if (server == 0)
            return (baseLine1 + new Vector3(2 * sign, 0, -0.3f), baseLine2 + new Vector3(-3 * sign, 0, 1));
        if (opponentIdle)
            return (baseLine1 + new Vector3(0, 0, -1), null);
        return (baseLine1 + new Vector3(-3 * sign, 0, -1), baseLine2 + new Vector3(2 * sign, 0, 0.3f));
    }
}
