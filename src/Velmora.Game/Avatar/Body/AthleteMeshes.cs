using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Body;

/// <summary>The athlete's meshes at each level of detail, built once and shared by both characters.</summary>
public sealed class AthleteMeshes
{
    private static readonly AthleteMeshes?[] Cache = new AthleteMeshes?[Athlete.LevelsOfDetail];

    private AthleteMeshes(int lod)
    {
        var fields = new BodyFields(AthleteRig.Shared);
        var plain = new BodyGeometry(fields, lod, FaceShape.Base);
        Skin = WithoutFaintBones(FaceBlends.Build(face => new BodyGeometry(fields, lod, face).Skin("Skin")));
        Cloth = WithoutFaintBones(plain.Cloth("Cloth"));
        Eyes = plain.Eyes("Eyes");
        Headband = BandGeometry.Headband(lod);
        RacketFrame = RacketGeometry.Frame(lod);
        RacketGrip = RacketGeometry.Grip(lod);
        skinShadow = new(() => MeshThinning.Thin(Skin, ShadowDetail, mostBones: 2));
        clothShadow = new(() => MeshThinning.Thin(Cloth, ShadowDetail, mostBones: 2));
    }

    /// <summary>The size in metres below which the shadow copies keep no shape: under a texel of the sun's shadow map over a
    /// court.</summary>
    public const float ShadowDetail = 0.05f;

    private readonly Lazy<Mesh> skinShadow;
    private readonly Lazy<Mesh> clothShadow;

    /// <summary>The skin from head to ankle, with the two face blend shapes.</summary>
    public Mesh Skin { get; }

    /// <summary>Shirt, shorts, socks and shoes.</summary>
    public Mesh Cloth { get; }

    public Mesh Eyes { get; }

    /// <summary>A coarse copy of <see cref="Skin"/> on two bones a vertex, for the shadow it casts.</summary>
    public Mesh SkinShadow => skinShadow.Value;

    /// <summary>A coarse copy of <see cref="Cloth"/> on two bones a vertex, for the shadow it casts.</summary>
    public Mesh ClothShadow => clothShadow.Value;

    public Mesh Headband { get; }

    public Mesh RacketFrame { get; }

    public Mesh RacketGrip { get; }

    /// <summary>Drops the bones that move a vertex by less than a thousandth: the skin then bends on two bones a vertex, by a
    /// cheaper program, with no change a player could see.</summary>
    private static Mesh WithoutFaintBones(Mesh mesh)
    {
        if (mesh.BoneWeights is { } weights)
            mesh.SetBoneWeights([.. weights.Select(w => w.Strongest(4, below: 0.001f))]);
        return mesh;
    }

    public static AthleteMeshes For(int lod) => Cache[lod] ??= new AthleteMeshes(lod);
}
