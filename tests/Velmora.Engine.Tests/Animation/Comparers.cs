using System.Numerics;

namespace Velmora.Engine.Tests.Animation;

/// <summary>Equal within a millimetre.</summary>
internal sealed class VectorComparer(float tolerance = 1e-3f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}

/// <summary>The same turn, whichever sign the quaternion has.</summary>
internal sealed class RotationComparer : IEqualityComparer<Quaternion>
{
    public bool Equals(Quaternion x, Quaternion y) => MathF.Abs(Quaternion.Dot(x, y)) >= 1 - 1e-5f;

    public int GetHashCode(Quaternion obj) => 0;
}
