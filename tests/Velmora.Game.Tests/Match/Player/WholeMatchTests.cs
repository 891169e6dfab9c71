/*
 * Plays a complete match through the pointer alone, once with a weak and once with a strong
 * simulated player. The rig supplies the match and the recorded launches, and the tennis player
 * added to its host swipes through the scene's camera until the match reports its end. The test
 * then checks that the result was requested once, that the score is long enough and that both
 * sides really played.
 */
using Velmora.Driver.Tennis;
using Velmora.Game.Match.Bridge;

namespace Velmora.Game.Tests.Match.Player;

public sealed class WholeMatchTests
{
    [Theory]
    [InlineData("novice")]
    [InlineData("expert")]
    public void A_whole_match_is_played_to_its_result_by_pointer_swipes_alone(string skillName)
    {
        var skill = TennisSkill.All.Single(s => s.Name == skillName);
        // The match is shortened to 5 points, and both the rig and the player get fixed seeds so
        // that a run can be repeated.
        var hub = new Fixtures.StubMatchHub(matchPoints: 5);
        hub.State.rightHanded = true;
        using var rig = new PlayerRig(hub, seed: 3);
        var player = rig.Host.Add(new TennisPlayer(rig.Match, () => rig.Scene.Camera, skill, new Random(3)));
        // Requests are counted rather than flagged, so a result shown twice fails the test.
        var results = 0;
        rig.Host.Add(new Engine.Scenes.Node()).Listen(GameScreenBridge.ShowMatchResultRequested, () => results++);

        rig.Host.RunUntil(() => rig.Match.matchEnded, limitSeconds: 900);
        // The result is checked two seconds after the end, which leaves room for a delayed request
        // and for a wrongly repeated one.
        rig.Host.Run(2);

        Assert.Equal(1, results);
        Assert.True(Math.Max(rig.Match.score[0], rig.Match.score[1]) >= 5, $"{rig.Match.score[0]}-{rig.Match.score[1]}");
        Assert.True(player.Serves > 0 && player.Hits > 0, $"serves {player.Serves}, hits {player.Hits} of {player.Returns}");
        // The opponent must have struck at least one ball that was not a serve; otherwise the
        // match could be won on serves alone.
        Assert.Contains(rig.Launches, launch => !launch.ByUser && launch.Type != Velmora.Game.Match.Flight.BallType.SERVE);
    }
}
