namespace Velmora.Engine.Graphics;

/// <summary>Up to four bones that move one vertex, by index into the renderer's bone list, with weights that sum to 1.</summary>
public readonly record struct BoneWeights(
    byte Bone0, byte Bone1, byte Bone2, byte Bone3, float Weight0, float Weight1, float Weight2, float Weight3)
{
    /// <summary>Wholly bound to one bone.</summary>
    public static BoneWeights One(int bone) => new((byte)bone, 0, 0, 0, 1, 0, 0, 0);

    /// <summary>Shared between two bones: <paramref name="amount"/> of the second, the rest of the first.</summary>
    public static BoneWeights Blend(int first, int second, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        return new((byte)first, (byte)second, 0, 0, 1 - amount, amount, 0, 0);
    }

    /// <summary>The same vertex on at most <paramref name="most"/> of its strongest bones, without those that move it by less
    /// than <paramref name="below"/>, strongest first, the weights scaled to add up to 1 again; the strongest bone always stays.</summary>
    /// <remarks>A vertex that follows fewer bones is bent by a cheaper program, and a bone with a thousandth of the say moves it
    /// by no more than a thousandth of its swing.</remarks>
    public BoneWeights Strongest(int most, float below = 0)
    {
        Span<(float Weight, byte Bone)> all = [(Weight0, Bone0), (Weight1, Bone1), (Weight2, Bone2), (Weight3, Bone3)];
        all.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));
        var kept = 1;
        while (kept < Math.Clamp(most, 1, 4) && all[kept].Weight >= below)
            kept++;
        var total = 0f;
        for (var i = 0; i < kept; i++)
            total += all[i].Weight;
        if (total <= 0)
            return this;
        Span<(float Weight, byte Bone)> front = [(0, 0), (0, 0), (0, 0), (0, 0)];
        for (var i = 0; i < kept; i++)
            front[i] = (all[i].Weight / total, all[i].Bone);
        return new(front[0].Bone, front[1].Bone, front[2].Bone, front[3].Bone, front[0].Weight, front[1].Weight, front[2].Weight, front[3].Weight);
    }
}
