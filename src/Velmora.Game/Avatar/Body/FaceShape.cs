namespace Velmora.Game.Avatar.Body;

/// <summary>The few measures that give a face its character; the two face blend shapes move between them.</summary>
/// <param name="EyeOpen">How far the upper lid stands above the eye's middle, 1 for wide open.</param>
/// <param name="EyeTilt">How far the outer corners rise, in metres.</param>
/// <param name="NoseWidth">Across the nostrils, 1 for narrow.</param>
/// <param name="NoseBridge">How far the bridge stands out of the face, 1 for high.</param>
/// <param name="Lips">How full the lips are, 1 for thin.</param>
/// <param name="Cheeks">How broad the cheekbones and jaw are, 1 for narrow.</param>
/// <param name="Brow">How far the brow ridge stands out over the eyes, 1 for a clear ridge.</param>
/// <param name="Chin">How broad and square the chin is, 1 for a narrow, pointed one.</param>
/// <param name="Arch">How high the brows arch, in metres at their peak.</param>
public sealed record FaceShape(float EyeOpen, float EyeTilt, float NoseWidth, float NoseBridge, float Lips, float Cheeks, float Brow, float Chin, float Arch)
{
    /// <summary>A long, narrow face: a high, straight nose, a clear brow, thin lips and a pointed chin.</summary>
    public static readonly FaceShape Base = new(1, 0, 1, 1, 1, 1, 1, 1, 0.0035f);

    /// <summary>Where blend shape 0 leads: narrower eyes under fuller lids, lifted at the corners, a lower bridge, a soft brow, high cheekbones.</summary>
    public static readonly FaceShape Shape0 = new(0.55f, 0.0035f, 1.1f, 0.45f, 1.05f, 1.07f, 0.45f, 1.05f, 0.0015f);

    /// <summary>Where blend shape 1 leads: a broader nose, fuller lips, a strong brow and a broad, square jaw and chin.</summary>
    public static readonly FaceShape Shape1 = new(1, 0, 1.45f, 0.8f, 1.55f, 1.05f, 1.35f, 1.6f, 0.0025f);

    /// <summary>The catalogue's skins weight shape 0 from 0 to 5 and shape 1 from 0 to 2; the shapes reach their full look there.</summary>
    public static readonly float[] FullWeights = [5, 2];
}
