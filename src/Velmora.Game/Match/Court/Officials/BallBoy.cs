using Velmora.Engine.Animation;

namespace Velmora.Game.Match.Court.Officials;

/// <summary>A ball kid: crouched and ready by the net, or waiting upright behind a baseline.</summary>
public sealed class BallBoy : Official
{
    private readonly BoolParameter headDown;

    public BallBoy(bool atTheNet, Uniform uniform)
        : this(atTheNet, uniform, OfficialAnimators.BallBoy(atTheNet))
    {
    }

    private BallBoy(bool atTheNet, Uniform uniform, (AnimatorController Controller, BoolParameter HeadDown) animator)
        : base(animator.Controller, uniform, LookWeights.Others)
    {
        AtTheNet = atTheNet;
        headDown = animator.HeadDown;
    }

    public bool AtTheNet { get; }

    public bool IsHeadDown => Animator.Get(headDown);

    /// <summary>With even odds, bows the head (or lifts it, for false).</summary>
    public void HeadDown(bool down)
    {
        if (Stage.Random.NextDouble() < 0.5)
            Animator.Set(headDown, down);
    }
}
