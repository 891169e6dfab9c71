using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Lab.Figure;

/// <summary>The lab's stand-in athlete: one skinned body on a skeleton, a racket in the right hand, and an animator.</summary>
public sealed class Figure : Node3D
{
    private readonly FigureMotions motions = FigureMotions.Instance;

    public Figure()
    {
        Skeleton = Add(new Skeleton(motions.Rig));
        Body = Add(new SkinnedMeshRenderer { Mesh = motions.BodyMesh, SharedMaterial = new Material { Roughness = 0.6f } });
        Body.SetBones(Skeleton.Bones);
        var racket = new MeshRenderer { Mesh = motions.RacketMesh, SharedMaterial = new Material { Roughness = 0.35f } };
        Racket = Skeleton.Bone(HumanBones.RightHand).Add(racket);
        Animator = Add(new Animator(Skeleton) { Controller = motions.Controller, Body = this });
    }

    public Skeleton Skeleton { get; }

    public SkinnedMeshRenderer Body { get; }

    public MeshRenderer Racket { get; }

    public Animator Animator { get; }

    /// <summary>Runs while set, at full speed; stands ready otherwise.</summary>
    public bool Running
    {
        get => Animator.Get(motions.Speed) > 0.5f;
        set => Animator.Set(motions.Speed, value ? 1 : 0);
    }

    public void Swing() => Animator.Set(motions.Swing);

    /// <summary>How far into the forehand the figure is, in seconds, while it plays or blends in; null otherwise.</summary>
    public float? SwingSeconds
    {
        get
        {
            var state = Animator.IsInTransition ? Animator.GetNextState() : Animator.GetCurrentState();
            return state.Is(motions.Forehand) ? (float)state.NormalizedTime * state.Length : null;
        }
    }
}
