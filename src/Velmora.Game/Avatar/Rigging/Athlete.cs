using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>One of the two characters: a skeleton with its anchors, the parts of each level of detail, a racket and an animator.</summary>
/// <remarks>
/// The match reaches the skeleton as <see cref="Armature"/> and its <see cref="Hips"/> and <see cref="Spine"/>. Index 0 of
/// <see cref="AttachPoints"/> and <see cref="RacketAttachPoints"/> serves a right-hander and index 1 a left-hander: the racket
/// in the playing fist, the ball in the other hand.
/// </remarks>
public sealed class Athlete : Node3D
{
    /// <summary>The two levels of detail: 0 for the menus, 1 for the match.</summary>
    public const int LevelsOfDetail = 2;

    /// <summary>The level of detail the match shows.</summary>
    public const int MatchDetail = 1;

    public Athlete()
    {
        Armature = Add(new Skeleton(AthleteRig.Shared));
        Hips = Armature.Bone(AthleteBones.Hips);
        Spine = Armature.Bone(AthleteBones.Spine);

        AttachPoints =
        [
            Armature.Bone(AthleteBones.LeftHand).Add(new Node3D { LocalPosition = AthleteAnchors.BallInHand(Side.Left) }),
            Armature.Bone(AthleteBones.RightHand).Add(new Node3D { LocalPosition = AthleteAnchors.BallInHand(Side.Right) }),
        ];
        RacketAttachPoints =
        [
            Armature.Bone(AthleteBones.RightRacket).Add(new Node3D { LocalRotation = AthleteAnchors.RacketInFist(Side.Right) }),
            Armature.Bone(AthleteBones.LeftRacket).Add(new Node3D { LocalRotation = AthleteAnchors.RacketInFist(Side.Left) }),
        ];

        // The racket's own origin is the fist: the handle reaches below it and the strings above.
        Racket = RacketAttachPoints[0].Add(new Node3D());
        HitPoint = Racket.Add(new Node3D { LocalPosition = new Vector3(0, AthleteAnchors.RacketReach - AthleteAnchors.HandleBelowGrip, 0) });
        RacketFrameLods = [Racket.Add(new Node3D()), Racket.Add(new Node3D { Active = false })];
        RacketGripLods = [Racket.Add(new Node3D()), Racket.Add(new Node3D { Active = false })];

        SkinLods = [Add(new Node3D()), Add(new Node3D { Active = false })];
        ClothLods = [Add(new Node3D()), Add(new Node3D { Active = false })];
        var head = Armature.Bone(AthleteBones.Head);
        Face = head.Add(new Node3D { LocalPosition = HeadShape.Centre - head.Position });
        for (var lod = 0; lod < LevelsOfDetail; lod++)
        {
            var meshes = AthleteMeshes.For(lod);
            var skin = Skinned(SkinLods[lod], meshes.Skin, SkinMaterial);
            var cloth = Skinned(ClothLods[lod], meshes.Cloth, ClothMaterial);
            var eyes = Skinned(SkinLods[lod], meshes.Eyes, EyeMaterial);
            SkinRenderers.Add(skin);
            ClothRenderers.Add(cloth);
            if (lod == MatchDetail)
            {
                // On court the body's shadow is a few texels of the sun's map across: a coarse copy casts the same one, and the
                // eyes inside the head cast none.
                (skin.ShadowMesh, cloth.ShadowMesh, eyes.CastShadows) = (meshes.SkinShadow, meshes.ClothShadow, false);
            }
            RacketRenderers.Add(RacketFrameLods[lod].Add(new MeshRenderer { Mesh = meshes.RacketFrame, SharedMaterial = RacketMaterial }));
            RacketRenderers.Add(RacketGripLods[lod].Add(new MeshRenderer { Mesh = meshes.RacketGrip, SharedMaterial = RacketMaterial }));
        }

        Headband = Face.Add(new Node3D());
        HeadbandRenderer = Headband.Add(new SkinnedMeshRenderer { Mesh = AthleteMeshes.For(0).Headband, SharedMaterial = ClothMaterial });
        HeadbandRenderer.SetBones([Face]);
        ClothRenderers.Add(HeadbandRenderer);
        Armbands = [Wristband(Side.Left), Wristband(Side.Right)];
        DampenerParent = Racket.Add(new Node3D { LocalPosition = RacketGeometry.DampenerPoint });
        Armature.Apply(RestPose.Build(AthleteRig.Shared));

        Shadow = Add(new Node3D { LocalPosition = new Vector3(0, 0.004f, 0) });
        StaminaBarAnchor = Add(new Node3D { LocalPosition = new Vector3(0, AthleteAnchors.StaminaBarHeight, 0) });
        Animator = Add(new Animator(Armature) { Body = this });
    }

    /// <summary>The skin's look, shared by its renderers at both levels of detail.</summary>
    public Material SkinMaterial { get; } = new() { Roughness = 0.62f };

    /// <summary>The eyes' look: glossy, and coloured by the skin picture once the athlete is dressed, plain brown-eyed before.</summary>
    public Material EyeMaterial { get; } = new() { Roughness = 0.25f, Texture = PlainEyes };

    public Material ClothMaterial { get; } = new() { Roughness = 0.8f };

    public Material RacketMaterial { get; } = new() { Roughness = 0.35f };

    /// <summary>The body and head meshes, level 0 first; both carry the face blend shapes.</summary>
    public List<SkinnedMeshRenderer> SkinRenderers { get; } = [];

    /// <summary>The kit's meshes at both levels, and the headband.</summary>
    public List<MeshRenderer> ClothRenderers { get; } = [];

    public List<MeshRenderer> RacketRenderers { get; } = [];

    /// <summary>Where hair and beards are put on: the middle of the head, moving with it.</summary>
    public Node3D Face { get; }

    public Node3D Headband { get; }

    public SkinnedMeshRenderer HeadbandRenderer { get; }

    /// <summary>The wristbands: 0 on the left arm, 1 on the right.</summary>
    public IReadOnlyList<Node3D> Armbands { get; }

    /// <summary>Where a dampener is put on the strings.</summary>
    public Node3D DampenerParent { get; }

    /// <summary>The skeleton; its root bone is <see cref="Hips"/>.</summary>
    public Skeleton Armature { get; }

    public Node3D Hips { get; }

    public Node3D Spine { get; }

    /// <summary>Where the ball is held before the toss: 0 in the left hand (a right-hander's), 1 in the right.</summary>
    public IReadOnlyList<Node3D> AttachPoints { get; }

    /// <summary>Where the racket is held: 0 in the right fist, 1 in the left.</summary>
    public IReadOnlyList<Node3D> RacketAttachPoints { get; }

    /// <summary>The racket, whose origin sits in the fist; its meshes hang under <see cref="RacketFrameLods"/> and <see cref="RacketGripLods"/>.</summary>
    public Node3D Racket { get; }

    /// <summary>The middle of the strings, where the ball is met; impact sparks and the racket trail hang here.</summary>
    public Node3D HitPoint { get; }

    /// <summary>The body parts that wear the skin texture, one group per level of detail.</summary>
    public IReadOnlyList<Node3D> SkinLods { get; }

    /// <summary>The clothes, one group per level of detail.</summary>
    public IReadOnlyList<Node3D> ClothLods { get; }

    public IReadOnlyList<Node3D> RacketFrameLods { get; }

    public IReadOnlyList<Node3D> RacketGripLods { get; }

    /// <summary>The menu shadow's place on the ground under the athlete.</summary>
    public Node3D Shadow { get; }

    /// <summary>Above the head, where the match hangs the stamina bar.</summary>
    public Node3D StaminaBarAnchor { get; }

    public Animator Animator { get; }

    /// <summary>Which level of detail is shown.</summary>
    public int Lod { get; private set; }

    /// <summary>Hides every level of detail but <paramref name="lod"/>; out of range shows none.</summary>
    public void SetLod(int lod)
    {
        Lod = lod;
        foreach (var parts in (ReadOnlySpan<IReadOnlyList<Node3D>>)[SkinLods, ClothLods, RacketFrameLods, RacketGripLods])
        {
            for (var i = 0; i < parts.Count; i++)
                parts[i].Active = i == lod;
        }
    }

    /// <summary>Puts the racket in the right fist or the left, exactly at the attach point.</summary>
    public void HoldRacket(bool rightHanded)
    {
        var point = RacketAttachPoints[rightHanded ? 0 : 1];
        point.Add(Racket);
        Racket.LocalPosition = Vector3.Zero;
        Racket.LocalRotation = Quaternion.Identity;
        RacketHandChanged?.Invoke(rightHanded);
    }

    /// <summary>Raised when the racket changes hands, with true for the right; a portrait frames the racket side by it.</summary>
    public event Action<bool>? RacketHandChanged;

    /// <summary>A small picture laid out as the skin's, with only its eyes region drawn: white eyes with brown irises.</summary>
    private static Texture PlainEyes => plainEyes ??= Texture.Draw((int)(SkinLayout.Size.X / 8), (int)(SkinLayout.Size.Y / 8), canvas =>
    {
        canvas.Clear(SkiaSharp.SKColors.White);
        canvas.Scale(1 / 8f);
        SkinArt.Eyes(canvas, ItemPalettes.DefaultIris);
    });

    private static Texture? plainEyes;

    private SkinnedMeshRenderer Skinned(Node3D parent, Mesh mesh, Material material)
    {
        var renderer = parent.Add(new SkinnedMeshRenderer { Mesh = mesh, SharedMaterial = material });
        renderer.SetBones(Armature.Bones);
        return renderer;
    }

    private Node3D Wristband(Side side)
    {
        var forearm = Armature.Bone(AthleteBones.Sided(side, "LowerArm"));
        var band = forearm.Add(new Node3D());
        ClothRenderers.Add(band.Add(new MeshRenderer { Mesh = BandGeometry.Wristband(AthleteProportions.ArmDirection(AthleteRig.Sign(side))), SharedMaterial = ClothMaterial }));
        return band;
    }

    /// <summary>Back to standing at ease.</summary>
    public void Rest() => Armature.Apply(RestPose.Build(AthleteRig.Shared));
}
