/*
 * Pins who serves next and where both players stand for it. The order of serve is checked by
 * feeding each answer back in for the following point. The standing places come from the server,
 * the side of the court and the baselines of the real court data, and are compared as exact
 * vectors.
 */
using System.Numerics;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Rules;

namespace Velmora.Game.Tests.Match.Rules;

public sealed class ServeRotationTests
{
    [Fact]
    public void The_serve_changes_after_the_first_point_and_then_after_every_second()
    {
        var servers = new List<int>();
        var server = 0;
        for (var counter = 1; counter <= 8; counter++)
        {
            // The server is noted before the change, so each entry is the one who serves point
            // number counter. The serve changes after points 1, 3, 5 and 7.
            servers.Add(server);
            server = ServeRotation.NextServer(server, counter, userAlwaysServes: false);
        }

        Assert.Equal([0, 1, 1, 0, 0, 1, 1, 0], servers);
        Assert.Equal(0, ServeRotation.NextServer(1, 3, userAlwaysServes: true));
    }

    /// <summary>
    /// The server stands at 2 from the centre and the receiver at 3, on opposite signs of X, which
    /// puts them on a diagonal; the other side flips both signs. The receiver stands 0.7 deeper
    /// than the server. When idle, the user waits in the centre and the opponent gets no target.
    /// </summary>
    public static TheoryData<int, int, bool, Vector3, Vector3?> Targets => new()
    {
        { 0, 0, false, new(2, 0, -12.243f), new(-3, 0, 12.943f) },
        { 0, 1, false, new(-2, 0, -12.243f), new(3, 0, 12.943f) },
        { 1, 0, false, new(-3, 0, -12.943f), new(2, 0, 12.243f) },
        { 1, 1, false, new(3, 0, -12.943f), new(-2, 0, 12.243f) },
        { 1, 1, true, new(0, 0, -12.943f), null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Server_and_receiver_stand_diagonally_apart_behind_their_baselines(int server, int side, bool idle, Vector3 user, Vector3? opponent)
    {
        var lines = CourtData.Lines;
        var (u, o) = ServeRotation.Targets(server, side, lines.BaseLine1, lines.BaseLine2, idle);
        Assert.Equal(user, u);
        Assert.Equal(opponent, o);
    }
}
