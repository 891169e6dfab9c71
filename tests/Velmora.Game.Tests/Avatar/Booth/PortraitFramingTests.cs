/*
 * Samples each menu clip in the list 30 times a second through a pose probe and checks that points
 * on the racket and head land inside the portrait rectangle. The probe poses the clip by itself;
 * the booth's character supplies only the world matrix that carries those points into the scene
 * its camera sees. Poses that stray are collected and reported together once the last clip has
 * been played.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Booth;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Booth;

public sealed class PortraitFramingTests
{
    /// <summary>How far the frame reaches round the middle of the strings, with a little room to spare.</summary>
    private const float FrameRadius = 0.17f;

    /// <summary>The breathing idle and every flourish the menu plays.</summary>
    private static AnimationClip[] Moves =>
    [
        MenuClips.Idle(), MenuClips.LookAround(), MenuClips.Tug(), MenuClips.Spin(), MenuClips.Bounce(), MenuClips.ShadowSwing(), MenuClips.ArmStretch(),
        MenuClips.FistPump(), MenuClips.LookAtStrings(), MenuClips.ShoulderRoll(), MenuClips.SideLunge(), MenuClips.Switch(),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Menu_moves_keep_the_racket_and_the_head_inside_the_portrait_of_either_hand(bool leftHanded)
    {
        using var host = new HeadlessHost();
        var booth = host.Add(new PhotoBooth(new Athlete()));
        booth.Character.HoldRacket(!leftHanded);
        var toWorld = booth.Character.WorldMatrix;
        var size = new Vector2(PhotoBooth.PortraitWidth, PhotoBooth.PortraitHeight);
        var probe = new PoseProbe();
        var outside = new List<string>();
        foreach (var clip in Moves)
        {
            for (var t = 0f; t <= clip.Length; t += 1 / 30f)
            {
                probe.Sample(clip, t, leftHanded);
                var (fist, axis, face, sweet) = probe.RacketFrame();
                var across = Vector3.Cross(axis, face);
                // Butt, tip and both sides of the racket, then a point 20 cm above the head joint.
                // The cross product is square to shaft and face, so it runs sideways in the string
                // plane.
                Vector3[] points = [fist - (axis * 0.06f), sweet + (axis * FrameRadius), sweet + (across * FrameRadius), sweet - (across * FrameRadius), probe.Position(AthleteBones.Head) + new Vector3(0, 0.2f, 0)];
                foreach (var point in points)
                {
                    var screen = booth.Camera.WorldToScreen(Vector3.Transform(point, toWorld), size);
                    if (screen.X < 0 || screen.X > size.X || screen.Y < 0 || screen.Y > size.Y)
                    {
                        outside.Add($"{clip.Name} at {t:0.00} s ({screen.X:0}, {screen.Y:0})");
                        // One stray point condemns the sample; the loop goes on with the next time
                        // step.
                        break;
                    }
                }
            }
        }

        Assert.True(outside.Count == 0, string.Join(", ", outside.Take(8)));
    }
}
