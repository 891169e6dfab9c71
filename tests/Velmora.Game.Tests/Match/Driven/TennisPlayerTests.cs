/*
 * Plays a whole match at each of three skills with a driven player and compares how well its
 * swipes were timed. Play builds the rig, tallies the kind of each rally shot as the ball is
 * launched, and returns the shares in a Figures record. The match is simulated rather than mocked,
 * so a change to swipe timing, movement or ball flight can shift these numbers.
 */
using Velmora.Driver.Tennis;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Player;
using Velmora.Game.Tests.Match.Player;

namespace Velmora.Game.Tests.Match.Driven;

/// <summary>The driven player's timing as the game judges it: the kinds of its rally swipes, and whether a ball it reached in time
/// is then hit.</summary>
public sealed class TennisPlayerTests
{
    [Fact]
    public void Better_players_time_their_swipes_better_and_hit_the_balls_they_reach()
    {
        var novice = Play(TennisSkill.Novice);
        var good = Play(TennisSkill.Good);
        var expert = Play(TennisSkill.Expert);

        Assert.True(novice.Perfect < good.Perfect && good.Perfect < expert.Perfect,
            $"perfect shares: novice {novice.Perfect:0.00}, good {good.Perfect:0.00}, expert {expert.Perfect:0.00}");
        Assert.True(expert.Perfect >= 0.6, $"expert perfect {expert.Perfect:0.00} of {expert.Swipes}");
        Assert.True(novice.Mistimed >= 0.2, $"novice early or late {novice.Mistimed:0.00} of {novice.Swipes}");
        Assert.True(expert.Mistimed <= 0.05, $"expert early or late {expert.Mistimed:0.00} of {expert.Swipes}");
        // Nearly every ball a player reached and swiped at in time is then played.
        var (inTime, hit) = (novice.InTime + good.InTime + expert.InTime, novice.HitAfter + good.HitAfter + expert.HitAfter);
        // The floor of 30 balls over the three matches keeps the 95 per cent from being met by a
        // handful of lucky hits, or by none at all.
        Assert.True(inTime >= 30 && hit >= 0.95 * inTime, $"hit {hit} of {inTime}: {novice}, {good}, {expert}");
    }

    private static Figures Play(TennisSkill skill)
    {
        var hub = new Fixtures.StubMatchHub();
        hub.State.rightHanded = true;
        using var rig = new PlayerRig(hub, seed: 11);
        // Rig and player are both seeded with 11 for each skill, so the skills are compared from
        // the same random start.
        var player = rig.Host.Add(new TennisPlayer(rig.Match, () => rig.Scene.Camera, skill, new Random(11)));
        var kinds = new int[4];
        rig.Host.Add(new Engine.Scenes.Node()).Listen(rig.Match.ball.Launched, ball =>
        {
            // Serves are left out because only rally swipes are judged; a quality outside 0 to 3
            // is clamped into the nearest end slot.
            if (ball is { playerShot: true, ballType: not BallType.SERVE })
                kinds[Math.Clamp(rig.User.returnProperties.shotQualityType, 0, 3)]++;
        });

        rig.Host.RunUntil(() => rig.Match.matchEnded, limitSeconds: 900);
        // With no swipes at all the divisor becomes 1, so the shares are 0 instead of NaN and the
        // assertions fail with readable figures.
        var swipes = Math.Max(1, kinds.Sum());
        return new Figures(swipes, kinds[(int)SwipeType.PERFECT_SWIPE] / (double)swipes,
            (kinds[(int)SwipeType.EARLY_SWIPE] + kinds[(int)SwipeType.LATE_SWIPE]) / (double)swipes, player.SwipedInTime, player.HitAfterSwipe);
    }

    private sealed record Figures(int Swipes, double Perfect, double Mistimed, int InTime, int HitAfter);
}
