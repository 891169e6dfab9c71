using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;

namespace Velmora.Game.Match.Court.Officials;

/// <summary>The officials' animator controllers, made of their idle loops: the parameters the court's components write, and
/// for the line judge a loop for each of its states.</summary>
public static class OfficialAnimators
{
    public const string State = "State";
    public const string Mirror = "Mirror";
    public const string Speak = "speak";
    public const string HeadDown = "headDown";

    private const float Blend = 0.3f;

    /// <summary>A line judge: standing at ease, or crouched, hands on knees, watching the line.</summary>
    public static (AnimatorController Controller, IntParameter State, BoolParameter Mirror) LineJudge()
    {
        var controller = new AnimatorController();
        // Judges start crouched over their lines, as they watch a point.
        var state = controller.Int(State, Linesman.STATE_FOCUS);
        var mirror = controller.Bool(Mirror);
        var crouch = controller.AddState("Crouch", OfficialClips.LineJudgeCrouched);
        var stand = controller.AddState("Stand", OfficialClips.LineJudgeStanding);
        stand.MirrorParameter = mirror;
        crouch.MirrorParameter = mirror;

        // Half standing and focused crouch; standing, called in or out, and at ease stand.
        foreach (var value in (ReadOnlySpan<int>)[Linesman.STATE_HALF_STAND, Linesman.STATE_FOCUS])
            stand.To(crouch).When(Condition.Is(state, value)).Over(Blend);
        foreach (var value in (ReadOnlySpan<int>)[Linesman.STATE_STAND, Linesman.STATE_IN, Linesman.STATE_OUT])
            crouch.To(stand).When(Condition.Is(state, value)).Over(Blend);
        return (controller, state, mirror);
    }

    public static (AnimatorController Controller, BoolParameter Speak) Umpire()
    {
        var controller = OfficialClips.Controller(OfficialClips.UmpireSeated);
        return (controller, controller.Bool(Speak));
    }

    /// <summary>A ball kid: crouched and ready by the net, or waiting upright at the back.</summary>
    public static (AnimatorController Controller, BoolParameter HeadDown) BallBoy(bool atTheNet)
    {
        var controller = OfficialClips.Controller(atTheNet ? OfficialClips.BallKidReady : OfficialClips.BallKidWaiting);
        return (controller, controller.Bool(HeadDown));
    }
}
