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
}
