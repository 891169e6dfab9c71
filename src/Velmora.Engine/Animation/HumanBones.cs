namespace Velmora.Engine.Animation;

/// <summary>The names of a humanoid's bones, shared by rigs and clips so that any humanoid clip plays on any humanoid rig.</summary>
public static class HumanBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";

    public const string LeftShoulder = "LeftShoulder";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightShoulder = "RightShoulder";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";

    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string LeftToes = "LeftToes";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";
    public const string RightToes = "RightToes";

    private const string Left = "Left";
    private const string Right = "Right";

    /// <summary>The bone on the other side: "LeftHand" for "RightHand"; a bone on the middle line is its own mirror.</summary>
    public static string Mirror(string bone) =>
        bone.StartsWith(Left, StringComparison.Ordinal) ? Right + bone[Left.Length..]
        : bone.StartsWith(Right, StringComparison.Ordinal) ? Left + bone[Right.Length..]
        : bone;
}
