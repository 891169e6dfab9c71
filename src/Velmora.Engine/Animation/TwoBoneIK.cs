using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>Bends a limb of two bones (upper arm and forearm, thigh and shin) so that its end reaches a point.</summary>
/// <remarks>
/// The limb bends in the plane of the target and the pole, a point the elbow or knee points towards. A target beyond reach
/// straightens the limb towards it; one closer than the limb can fold is met at the shortest reach.
/// </remarks>
public static class TwoBoneIK
{
    /// <summary>Where the middle and the end joint go, given the three joints now, the target and the pole, all in one space.</summary>
    public static (Vector3 Middle, Vector3 End) Solve(Vector3 root, Vector3 middle, Vector3 end, Vector3 target, Vector3 pole)
    {
        var upper = Vector3.Distance(root, middle);
        var lower = Vector3.Distance(middle, end);
        var toTarget = target - root;
        var wanted = toTarget.Length();
        var direction = wanted > 1e-6f ? toTarget / wanted : Vector3.Normalize(end - root);
        var reach = Math.Clamp(wanted, MathF.Abs(upper - lower), upper + lower);

        // The bend goes towards the pole, or failing that the way the limb bends now.
        var bend = Across(pole - root, direction);
        if (bend == Vector3.Zero)
            bend = Across(middle - root, direction);
        if (bend == Vector3.Zero)
            bend = Across(Vector3.UnitY, direction) is { } up && up != Vector3.Zero ? up : Across(Vector3.UnitX, direction);

        var cosine = reach > 1e-6f ? Math.Clamp((upper * upper + reach * reach - lower * lower) / (2 * upper * reach), -1, 1) : 1;
        var sine = MathF.Sqrt(1 - cosine * cosine);
        var newMiddle = root + direction * (upper * cosine) + bend * (upper * sine);
        return (newMiddle, root + direction * reach);
    }

    /// <summary>Turns the two bone nodes so that <paramref name="end"/> reaches the target, keeping each bone's twist as it was.</summary>
    public static void Apply(Scenes.Node3D upper, Scenes.Node3D lower, Scenes.Node3D end, Vector3 target, Vector3 pole)
    {
        var (middle, tip) = Solve(upper.Position, lower.Position, end.Position, target, pole);
        upper.Rotation = Turn(lower.Position - upper.Position, middle - upper.Position) * upper.Rotation;
        lower.Rotation = Turn(end.Position - lower.Position, tip - lower.Position) * lower.Rotation;
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion Turn(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Across(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(axis == Vector3.Zero ? Vector3.UnitZ : axis, MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }

    /// <summary>The unit part of a vector that lies across a direction, or zero when it lies along it.</summary>
    private static Vector3 Across(Vector3 vector, Vector3 direction)
    {
        var across = vector - direction * Vector3.Dot(vector, direction);
        return across.LengthSquared() > 1e-10f ? Vector3.Normalize(across) : Vector3.Zero;
    }
}
