/*
 * Checks the shares a blend tree gives its clips, by weighing a value on a line or a point on a
 * plane into an array and comparing that with known weights.
 */
using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

public sealed class BlendTreeTests
{
    /// <summary>
    /// One clip can stand at every place, since only the weights are looked at.
    /// </summary>
    private static readonly AnimationClip Clip = TestRig.Swing("Any", loop: true);
    private static readonly AnimationClip[] Clips = [Clip, Clip, Clip, Clip, Clip];

    [Theory]
    [InlineData(-1, new[] { 1f, 0, 0 })]
    [InlineData(0, new[] { 1f, 0, 0 })]
    [InlineData(0.5f, new[] { 0.5f, 0.5f, 0 })]
    [InlineData(1.75f, new[] { 0, 0.25f, 0.75f })]
    [InlineData(5, new[] { 0, 0, 1f })]
    public void ALineMixesTheTwoNeighbours(float value, float[] expected)
    {
        var parameter = new AnimatorController().Float("Speed");
        // The clips are given out of order, yet the weights come back by rising threshold: 1.75
        // gives 0.25 to the clip at 1 and 0.75 to the one at 2.
        var tree = BlendTree.Linear(parameter, (2, Clips[2]), (0, Clips[0]), (1, Clips[1]));

        // An animator hands every state room for the clips of its largest one.
        var weights = new float[5];

        tree.Weigh(new Vector2(value, 0), weights);

        Assert.Equal([.. expected, 0, 0], weights, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    /// <summary>
    /// Four points lie on a clip, one lies between clips and two lie outside them all.
    /// </summary>
    public static TheoryData<float, float> Points =>
        new() { { 0, 0 }, { 1, 0 }, { 0, 1 }, { -1, 0 }, { 0.3f, 0.6f }, { -0.7f, -0.9f }, { 2, 2 } };

    [Theory]
    [MemberData(nameof(Points))]
    public void APlaneIsExactAtEachClipAndItsSharesAddUpToOne(float x, float y)
    {
        var controller = new AnimatorController();
        Vector2[] places = [new(0, 0), new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        var tree = BlendTree.Planar(controller.Float("X"), controller.Float("Y"), [.. places.Select(place => (place, Clip))]);
        var weights = new float[places.Length];
        var point = new Vector2(x, y);

        tree.Weigh(point, weights);

        Assert.Equal(1, weights.Sum(), 4);
        Assert.All(weights, weight => Assert.InRange(weight, 0, 1));
        var exact = Array.IndexOf(places, point);
        // Weights follow rising X, and OrderBy keeps ties in their given order: (1, 0), at index 1
        // of places, has its weight at index 4.
        if (exact >= 0)
            Assert.Equal(1, weights[Array.IndexOf(places.OrderBy(p => p.X).ToArray(), point)], 4);
    }
}
