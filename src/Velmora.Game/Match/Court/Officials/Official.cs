using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Court.Effects;

namespace Velmora.Game.Match.Court.Officials;

/// <summary>A person on court who is not playing: an athlete's body in a uniform, playing one of the officials' idle loops,
/// and turning head and body towards a point once one is set.</summary>
public abstract class Official : Node3D, ILateUpdatable
{
    private readonly Node3D spine;
    private Vector3? lookTarget;

    private readonly LookWeights weights;

    protected Official(AnimatorController controller, Uniform uniform, LookWeights weights)
    {
        this.weights = weights;
        Body = Add(new Athlete());
        Body.SetLod(1);
        Body.Racket.Active = false;

        // Seen from across the court, the officials need no headband, wristbands or eyes of their own, and their hair throws no
        // shadow worth its price.
        Body.Headband.Active = false;
        foreach (var band in Body.Armbands)
            band.Active = false;
        foreach (var renderer in Body.SkinLods[1].Children.OfType<SkinnedMeshRenderer>().Where(r => r.Mesh == AthleteMeshes.For(1).Eyes))
            renderer.Active = false;

        // Nor do they need the match's players' detail: a dozen full bodies would cost more to draw than the whole stadium. Two
        // bones a vertex bend an idle loop well enough, for half the work.
        foreach (var renderer in Body.SkinLods[1].Children.Concat(Body.ClothLods[1].Children).OfType<SkinnedMeshRenderer>().Where(r => r.Active))
            renderer.Mesh = renderer.Mesh is { } mesh ? Coarse(mesh) : null;

        // Thirteen bodies in the shadow map would cost as much as the rest of the court; a soft shade under each reads as well.
        foreach (var renderer in Body.Descendants().OfType<MeshRenderer>())
            renderer.CastShadows = false;
        Add(SoftShadow.Create(0.9f, 0.9f, 0.45f));
        Body.SkinMaterial.Color = uniform.Skin;
        Body.ClothMaterial.Color = uniform.Cloth;
        var hair = Body.Face.Add(new MeshRenderer { Mesh = HairStyles.Build(uniform.Hair, lod: 1), CastShadows = false, SharedMaterial = Material.Lit(uniform.HairColour) });
        hair.SharedMaterial.Roughness = 0.8f;
        Body.Animator.Controller = controller;
        Body.Animator.ApplyRootMotion = false;
        Head = Body.Armature.Bone(AthleteBones.Head);
        spine = Body.Spine;
    }

    public Athlete Body { get; }

    /// <summary>The size in metres below which an official's shape is not kept: about two pixels of a full-screen match at the umpire's distance.</summary>
    internal const float Detail = 0.05f;

    private static readonly Dictionary<Mesh, Mesh> CoarseMeshes = [];

    public Animator Animator => Body.Animator;

    protected Node3D Head { get; }

    private static Mesh Coarse(Mesh mesh)
    {
        lock (CoarseMeshes)
        {
            if (!CoarseMeshes.TryGetValue(mesh, out var coarse))
                CoarseMeshes[mesh] = coarse = MeshThinning.Thin(mesh, Detail, mostBones: 2);
            return coarse;
        }
    }

    /// <summary>Turns head and body towards <paramref name="target"/> from now on; null lets the idle play alone again.</summary>
    public void SetIKTarget(Vector3? target) => lookTarget = target;

    public virtual void OnLateUpdate()
    {
        if (lookTarget is not { } target)
            return;
        var limit = 180 * (1 - Math.Clamp(weights.Clamp, 0, 1));
        if (limit <= 0)
            return;
        Velmora.Engine.Animation.LookAt.Apply(spine, target, Vector3.UnitZ, weights.Look * weights.Body, limit);
        Velmora.Engine.Animation.LookAt.Apply(Head, target, Vector3.UnitZ, weights.Look * weights.Head, limit);
    }
}

/// <summary>How an official turns towards a look-at target: <paramref name="Look"/> is the share of the turn the figure takes,
/// <paramref name="Body"/> and <paramref name="Head"/> how much of that each takes, and <paramref name="Clamp"/> holds the turn to
/// that share less of a half turn (1 holds it still).</summary>
public readonly record struct LookWeights(float Look, float Body, float Head, float Clamp)
{
    public static LookWeights LineJudge => new(0.8f, 0.1f, 0.8f, 1);

    /// <summary>The umpire's and the ball kids'.</summary>
    public static LookWeights Others => new(0.4f, 0.05f, 0.9f, 0.8f);
}

/// <summary>How an official is dressed.</summary>
public readonly record struct Uniform(Color Cloth, Color Skin, string Hair, Color HairColour);
