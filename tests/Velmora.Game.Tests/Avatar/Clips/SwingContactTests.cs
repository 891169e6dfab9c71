using System.Numerics;
using Velmora.Game.Avatar.Clips;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class SwingContactTests
{
    private const float Tolerance = 0.02f;

    /// <summary>The racket's place at contact as the match expects it: x to the side of the player, at the hit point's height, level with the body.</summary>
    public static TheoryData<int, float, float, float> Contacts
    {
        get
        {
            // Beside the player by the ball's height class (low below 0.4 m, medium below 1.2 m, high below 1.9 m).
            var data = new TheoryData<int, float, float, float>();
            foreach (var height in ContactPoints.Heights(3000))
            {
                var (low, high) = (height < 0.4f, height >= 1.2f);
                data.Add(3000, 0.90f, height, 0.3f);
                data.Add(4000, high ? 0.86f : 0.91f, height, -0.9f);
                data.Add(3001, 0.42f, height, low || high ? 0.8f : 0.9f);
                data.Add(4001, 0.41f, height, low ? -0.6f : high ? -1.3f : -1.2f);
            }

            foreach (var height in ContactPoints.Heights(3010))
                data.Add(3010, 0.42f, height, 0);
            data.Add(3020, 0.25f, 0.45f, 1.45f);
            data.Add(4020, 0.30f, 0.45f, -1.45f);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Contacts))]
    public void The_strings_meet_the_ball_at_contact_in_either_hand(int id, float contact, float height, float side)
    {
        var clip = CourtClips.Swing(id, height);
        var probe = new PoseProbe();
        foreach (var mirrored in new[] { false, true })
        {
            var sweet = probe.Sample(clip, contact, mirrored).Racket().SweetSpot;
            var expected = new Vector3(mirrored ? -side : side, height, 0);
            Assert.True(Vector3.Distance(expected, sweet) <= Tolerance, $"{clip.Name} at {height} m, mirrored {mirrored}: strings at {sweet}, ball at {expected}");
        }
    }
}
