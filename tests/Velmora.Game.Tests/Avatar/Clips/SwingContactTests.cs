using System.Numerics;
using Velmora.Game.Avatar.Clips;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class SwingContactTests
{
    private const float Tolerance = 0.02f;

    /// <summary>The racket's place at contact as the match expects it: x to the side of the player, at the hit point's height, level with the body.</summary>
    public static TheoryData<int, float, float, float> Contacts => new()
    {
        { 3000, 0.90f, 0.3f, 0.3f }, { 3000, 0.90f, 0.8f, 0.3f }, { 3000, 0.90f, 1.5f, 0.3f },
        { 4000, 0.91f, 0.3f, -0.9f }, { 4000, 0.91f, 0.8f, -0.9f }, { 4000, 0.86f, 1.5f, -0.9f },
        { 3001, 0.42f, 0.3f, 0.8f }, { 3001, 0.42f, 0.8f, 0.9f }, { 3001, 0.42f, 1.5f, 0.8f },
        { 4001, 0.41f, 0.3f, -0.6f }, { 4001, 0.41f, 0.8f, -1.2f }, { 4001, 0.41f, 1.5f, -1.3f },
        { 3010, 0.42f, 2.1f, 0f }, { 3010, 0.42f, 2.8f, 0f },
        { 3020, 0.25f, 0.45f, 1.45f }, { 4020, 0.30f, 0.45f, -1.45f },
    };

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
