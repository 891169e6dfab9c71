/*
 * Builds the figure's rig, clips, meshes and state graph on first use and hands out the same set
 * through Instance. The graph is steered by Speed, which chooses between standing and running, and
 * by Swing, which starts the stroke.
 */
using Velmora.Engine.Animation;

namespace Velmora.Lab.Figure;

/// <summary>The figure's rig, clips and controller, made once and shared by every figure.</summary>
internal sealed class FigureMotions
{
    private static readonly Lazy<FigureMotions> Shared = new(() => new FigureMotions());

    /// <summary>
    /// The rig comes first because clips and skin are made against its bones, and the parameters
    /// come before the transitions that test them.
    /// </summary>
    private FigureMotions()
    {
        Rig = FigureRig.Build();
        Speed = Controller.Float("Speed");
        Swing = Controller.Trigger("Swing");
        var ready = Controller.AddState("Ready", FigureClips.Ready(Rig));
        var run = Controller.AddState("Run", FigureClips.Run(Rig));
        var forehand = Forehand = Controller.AddState("Forehand", FigureClips.Forehand(Rig));
        ready.To(run).When(Condition.Above(Speed, 0.5f)).Over(0.25f);
        run.To(ready).When(Condition.Below(Speed, 0.5f)).Over(0.3f);
        Controller.FromAnyState(forehand).When(Condition.Fired(Swing)).Over(0.15f);
        // The stroke goes back by way of Ready; if Speed is still above 0.5, the first transition
        // then leads on to Run.
        forehand.To(ready).AtExitTime(0.97f).Over(0.2f);
        BodyMesh = FigureMesh.Build(Rig);
        RacketMesh = FigureRacket.Build();
    }

    public static FigureMotions Instance => Shared.Value;

    public Rig Rig { get; }

    public AnimatorController Controller { get; } = new();

    public FloatParameter Speed { get; }

    public TriggerParameter Swing { get; }

    public AnimatorState Forehand { get; }

    public Engine.Graphics.Mesh BodyMesh { get; }

    public Engine.Graphics.Mesh RacketMesh { get; }
}
