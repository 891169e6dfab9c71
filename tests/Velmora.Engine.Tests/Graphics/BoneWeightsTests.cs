using Velmora.Engine.Graphics;

namespace Velmora.Engine.Tests.Graphics;

public sealed class BoneWeightsTests
{
    public static TheoryData<BoneWeights, int, BoneWeights> Cases => new()
    {
        // At most so many bones, the strongest.
        { new(3, 7, 9, 2, 0.1f, 0.5f, 0.3f, 0.1f), 2, new(7, 9, 0, 0, 0.625f, 0.375f, 0, 0) },
        { new(3, 7, 0, 0, 0.2f, 0.8f, 0, 0), 0, new(7, 0, 0, 0, 1, 0, 0, 0) },

        // Faint bones go wherever they stand, the rest move to the front, strongest first, and add up to 1 again.
        { new(3, 7, 9, 2, 0.0004f, 0.6f, 0.3996f, 0), 4, new(7, 9, 0, 0, 0.6f / 0.9996f, 0.3996f / 0.9996f, 0, 0) },
        { new(1, 2, 3, 4, 0.25f, 0.25f, 0.25f, 0.25f), 4, new(1, 2, 3, 4, 0.25f, 0.25f, 0.25f, 0.25f) },
        { new(5, 0, 0, 0, 1, 0, 0, 0), 4, new(5, 0, 0, 0, 1, 0, 0, 0) },

        // The strongest stays even when every bone is faint.
        { new(4, 6, 0, 0, 0.0002f, 0.0008f, 0, 0), 4, new(6, 0, 0, 0, 1, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyTheStrongestBonesStayAndStillAddUpToOne(BoneWeights weights, int most, BoneWeights expected)
    {
        var kept = weights.Strongest(most, below: 0.001f);

        Assert.Equal((expected.Bone0, expected.Bone1, expected.Bone2, expected.Bone3), (kept.Bone0, kept.Bone1, kept.Bone2, kept.Bone3));
        Assert.Equal(expected.Weight0, kept.Weight0, 0.0001f);
        Assert.Equal(expected.Weight1, kept.Weight1, 0.0001f);
        Assert.Equal(expected.Weight2, kept.Weight2, 0.0001f);
        Assert.Equal(expected.Weight3, kept.Weight3, 0.0001f);
    }
}
