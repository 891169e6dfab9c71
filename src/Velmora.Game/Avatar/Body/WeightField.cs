using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Body;

/// <summary>Bone weights as a smooth function of a point at bind, so that pieces that meet share their weights and never part.</summary>
/// <remarks>A chain is a run of joints, each segment owned by one bone; near a joint the two bones blend over a short stretch.</remarks>
public sealed class WeightField
{
    private readonly Rig rig;
    private readonly Vector3[] bind;

    public WeightField(Rig rig, Vector3[] bind)
    {
        this.rig = rig;
        this.bind = bind;
    }

    /// <summary>The weights at a point along a chain of bones, each running from its own joint to the next one's.</summary>
    /// <param name="bones">Bone names in order; the last runs on to <paramref name="end"/>.</param>
    /// <param name="blend">Half the stretch over which two bones share a joint, in metres.</param>
    public BoneWeights Chain(Vector3 point, ReadOnlySpan<string> bones, Vector3 end, float blend)
    {
        // The closest segment and how far along it the point lies, in metres from the segment's start.
        var best = float.MaxValue;
        var (segment, along, length) = (0, 0f, 1f);
        for (var i = 0; i < bones.Length; i++)
        {
            var a = At(bones[i]);
            var b = i + 1 < bones.Length ? At(bones[i + 1]) : end;
            var span = b - a;
            var spanLength = span.Length();
            var t = Math.Clamp(Vector3.Dot(point - a, span) / (spanLength * spanLength), 0, 1);
            var distance = Vector3.DistanceSquared(point, a + (span * t));
            if (distance < best - 1e-9f)
                (best, segment, along, length) = (distance, i, t * spanLength, spanLength);
        }

        var index = Index(bones[segment]);
        if (segment > 0 && along < blend)
            return BoneWeights.Blend(Index(bones[segment - 1]), index, Smooth(-blend, blend, along));
        if (segment + 1 < bones.Length && length - along < blend)
            return BoneWeights.Blend(index, Index(bones[segment + 1]), Smooth(-blend, blend, along - length));
        return BoneWeights.One(index);
    }

    /// <summary>Mixes two sets of weights, <paramref name="amount"/> of the second, keeping the four strongest bones.</summary>
    public static BoneWeights Mix(BoneWeights first, BoneWeights second, float amount)
    {
        if (amount <= 0)
            return first;
        if (amount >= 1)
            return second;

        Span<int> bones = stackalloc int[8];
        Span<float> weights = stackalloc float[8];
        var count = 0;
        Gather(first, 1 - amount, bones, weights, ref count);
        Gather(second, amount, bones, weights, ref count);
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                if (weights[j] > weights[i])
                    ((bones[i], bones[j]), (weights[i], weights[j])) = ((bones[j], bones[i]), (weights[j], weights[i]));
            }
        }

        count = Math.Min(count, 4);
        var total = 0f;
        for (var i = 0; i < count; i++)
            total += weights[i];
        Span<float> w = stackalloc float[4];
        Span<byte> b = stackalloc byte[4];
        for (var i = 0; i < count; i++)
            (w[i], b[i]) = (weights[i] / total, (byte)bones[i]);
        return new BoneWeights(b[0], b[1], b[2], b[3], w[0], w[1], w[2], w[3]);
    }

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/>, eased between; either way round.</summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    public Vector3 At(string bone) => bind[Index(bone)];

    public int Index(string bone) => rig.IndexOf(bone);

    private static void Gather(BoneWeights weights, float scale, Span<int> bones, Span<float> amounts, ref int count)
    {
        Add(weights.Bone0, weights.Weight0 * scale, bones, amounts, ref count);
        Add(weights.Bone1, weights.Weight1 * scale, bones, amounts, ref count);
        Add(weights.Bone2, weights.Weight2 * scale, bones, amounts, ref count);
        Add(weights.Bone3, weights.Weight3 * scale, bones, amounts, ref count);
    }

    private static void Add(int bone, float amount, Span<int> bones, Span<float> amounts, ref int count)
    {
        if (amount <= 0)
            return;
        for (var i = 0; i < count; i++)
        {
            if (bones[i] == bone)
            {
                amounts[i] += amount;
                return;
            }
        }

        (bones[count], amounts[count]) = (bone, amount);
        count++;
    }
}
