using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>The names of the athlete's bones: the shared humanoid set, plus the upper chest, the finger groups, the thumbs and the grips.</summary>
/// <remarks>Clips key these names; they are part of the athlete's contract and never change.</remarks>
public static class AthleteBones
{
    public const string Hips = HumanBones.Hips;
    public const string Spine = HumanBones.Spine;
    public const string Chest = HumanBones.Chest;
    public const string UpperChest = "UpperChest";
    public const string Neck = HumanBones.Neck;
    public const string Head = HumanBones.Head;

    public const string LeftShoulder = HumanBones.LeftShoulder;
    public const string LeftUpperArm = HumanBones.LeftUpperArm;
    public const string LeftLowerArm = HumanBones.LeftLowerArm;
    public const string LeftHand = HumanBones.LeftHand;
    public const string LeftFingers = "LeftFingers";
    public const string LeftThumb = "LeftThumb";

    /// <summary>The middle of the left fist, where a handle passes through it.</summary>
    public const string LeftGrip = "LeftGrip";

    public const string RightShoulder = HumanBones.RightShoulder;
    public const string RightUpperArm = HumanBones.RightUpperArm;
    public const string RightLowerArm = HumanBones.RightLowerArm;
    public const string RightHand = HumanBones.RightHand;
    public const string RightFingers = "RightFingers";
    public const string RightThumb = "RightThumb";

    /// <summary>The middle of the right fist, where a handle passes through it.</summary>
    public const string RightGrip = "RightGrip";

    /// <summary>The racket held in each fist: it follows the grip, and a clip moves it off the grip to throw the racket and catch it.</summary>
    public const string LeftRacket = "LeftRacket";

    public const string RightRacket = "RightRacket";

    public const string LeftUpperLeg = HumanBones.LeftUpperLeg;
    public const string LeftLowerLeg = HumanBones.LeftLowerLeg;
    public const string LeftFoot = HumanBones.LeftFoot;
    public const string LeftToes = HumanBones.LeftToes;
    public const string RightUpperLeg = HumanBones.RightUpperLeg;
    public const string RightLowerLeg = HumanBones.RightLowerLeg;
    public const string RightFoot = HumanBones.RightFoot;
    public const string RightToes = HumanBones.RightToes;

    /// <summary>A bone of one side: <c>Sided(Side.Left, "UpperArm")</c> is "LeftUpperArm".</summary>
    public static string Sided(Side side, string part) => (side == Side.Left ? "Left" : "Right") + part;
}
