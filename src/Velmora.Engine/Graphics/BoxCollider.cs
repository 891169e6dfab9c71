/*
 * Finds where a ray meets a box by cutting the ray with the pair of planes on each axis and
 * keeping the stretch that lies between all three pairs. The latest entry and earliest exit bound
 * that stretch, and the axis that set the chosen bound gives the normal.
 */
using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>A box round <see cref="Center"/>; a ray that starts inside hits its far side.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool HitLocal(Vector3 origin, Vector3 direction, out float along, out Vector3 normal)
    {
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        var (enter, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        var (enterAxis, exitAxis) = (0, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, lo, hi) = (origin[axis], direction[axis], min[axis], max[axis]);
            if (MathF.Abs(d) < 1e-12f)
            {
                // A ray parallel to these planes never crosses them, so it misses if it starts
                // outside them; otherwise this axis sets no limit.
                if (o < lo || o > hi)
                    return Miss(out along, out normal);
                continue;
            }

            var (near, far) = ((lo - o) / d, (hi - o) / d);
            if (near > far)
                (near, far) = (far, near);
            if (near > enter)
                (enter, enterAxis) = (near, axis);
            if (far < exit)
                (exit, exitAxis) = (far, axis);
        }

        // Either the stretches do not overlap, or the whole box lies behind the origin.
        if (enter > exit || exit < 0)
            return Miss(out along, out normal);

        var (distance, hitAxis) = enter >= 0 ? (enter, enterAxis) : (exit, exitAxis);
        along = distance;
        normal = Vector3.Zero;
        // The normal points out of the box: moving along +x, a ray entering from outside gets -1,
        // and one leaving from inside gets 1.
        normal[hitAxis] = direction[hitAxis] > 0 == enter >= 0 ? -1 : 1;
        return true;
    }

    private static bool Miss(out float along, out Vector3 normal)
    {
        (along, normal) = (0, Vector3.Zero);
        return false;
    }
}
