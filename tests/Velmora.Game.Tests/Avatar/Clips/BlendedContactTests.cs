/*
 * Plays a swing at a shot height between two keyed ones and checks that the blended pose still
 * brings the strings within 6 cm of the ball. The ball's place is interpolated in a straight line
 * between the contact points of the nearest keyed heights. The athlete's own animator does the
 * blending, so controller, height and state are set before time is advanced.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class BlendedContactTests
{
    /// <summary>Heights between the keyed ones, where the animator blends two swings; the racket's side is interpolated likewise.</summary>
    public static TheoryData<int, float> Between => new()
    {
        { 3000, 0.3f }, { 3000, 0.9f }, { 3000, 1.63f }, { 4000, 0.7f }, { 4000, 1.1f }, { 4000, 1.46f },
        { 3001, 0.3f }, { 3001, 0.5f }, { 3001, 1.3f }, { 4001, 0.3f }, { 4001, 0.7f }, { 4001, 1.8f }, { 3010, 1.98f }, { 3010, 2.12f }, { 3010, 2.6f }, { 3010, 2.9f },
    };

    [Theory]
    [MemberData(nameof(Between))]
    public void Between_keyed_heights_the_strings_stay_close_to_the_ball(int id, float height)
    {
        using var host = new HeadlessHost();
        var parameters = new PlayerAnimator();
        var athlete = new Athlete();
        athlete.Animator.Controller = parameters.Controller;
        athlete.Animator.Set(parameters.ShotHeight, height);
        parameters.SetPlayerState(athlete.Animator, id);

        var heights = ContactPoints.Heights(id);
        // Both searches are strict and rely on ascending heights; a test height must lie between
        // two keyed ones, or First or Last throws.
        var above = heights.First(h => h > height);
        var below = heights.Last(h => h < height);
        var share = (height - below) / (above - below);
        var expected = Vector3.Lerp(ContactPoints.For(id, below), ContactPoints.For(id, above), share);
        var contact = ContactPoints.ContactTime(StrokeTiming.Swings.Single(s => s.Id == id), height);

        // Past the start's blend, then on to contact.
        athlete.Animator.Advance(0.06f);
        // The two advances add up to the contact time.
        athlete.Animator.Advance(contact - 0.06f);
        var strings = athlete.HitPoint.Position;
        Assert.True(Vector3.Distance(expected, strings) < 0.06f, $"strings at {strings}, ball at {expected}: {Vector3.Distance(expected, strings):0.000} m");
    }
}
