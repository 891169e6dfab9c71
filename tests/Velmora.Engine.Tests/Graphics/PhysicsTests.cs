/*
 * Casts rays at box, sphere, plane and mesh colliders in a headless host and checks which one is
 * reported, how far away, and with what point and normal. The first test covers nearest hit, layer
 * masks, maximum distance and inactive nodes; the second covers colliders under a turned and
 * scaled parent.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Tests.Graphics;

public sealed class PhysicsTests
{
    [Fact]
    public void ARayHitsTheNearestColliderInItsLayers()
    {
        using var host = new HeadlessHost();
        // The face towards the ray stands half of 0.1 before z = 0, so from z = -10 the hit comes
        // at 10 - 0.05 = 9.95.
        var net = host.Add(new BoxCollider { LocalPosition = new(0, 0.5f, 0), Size = new(12, 1, 0.1f), Layer = 3 });
        var target = host.Add(new SphereCollider { LocalPosition = new(0, 0.5f, 5), Radius = 1, Layer = 4 });
        var ground = host.Add(new PlaneCollider());
        var ray = new Ray(new(0, 0.5f, -10), Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(net, hit.Collider);
        Assert.Equal(9.95f, hit.Distance, 1e-4f);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // Masking out layer 3 lets the ray pass through the net to the sphere, whose near side is
        // at z = 5 - 1 = 4, or 14 from the origin.
        Assert.True(Physics.Raycast(ray, out hit, layerMask: Physics.Mask(4)));
        Assert.Same(target, hit.Collider);
        Assert.Equal(14, hit.Distance, 1e-4f);

        // The nearer of the two is 9.95 away, just beyond the limit of 9.
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 9, layerMask: Physics.Mask(3, 4)));

        // The direction is not of unit length. Falling 3 units also carries the ray 3 along z,
        // from (2, 3, 2) to (2, 0, 5).
        Assert.True(Physics.Raycast(new Ray(new(2, 3, 2), new(0, -1, 1)), out hit, layerMask: Physics.Mask(0)));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(new Vector3(2, 0, 5), hit.Point, new Tolerance(1e-4f));

        net.Active = false;
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Same(target, hit.Collider);
    }

    [Fact]
    public void CollidersAreTestedWhereTheirNodesAreTurnedAndScaled()
    {
        using var host = new HeadlessHost();
        var holder = host.Add(new Engine.Scenes.Node3D { LocalPosition = new(3, 0, 0), LocalRotation = Rotations.Yaw(90) });
        holder.LocalScale = new(2);
        var box = holder.Add(new BoxCollider { Size = new(1, 1, 0.2f) });
        var mesh = host.Add(new MeshCollider { Mesh = new MeshBuilder().Box(Vector3.One).Build(), LocalPosition = new(0, 0, 8) });

        // Turned a quarter, the thin box lies across x, two units wide with its scale; it is 0.2 x 2 thick along x.
        Assert.True(Physics.Raycast(new Ray(new(-5, 0, 0), Vector3.UnitX), out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Equal(new Vector3(2.8f, 0, 0), hit.Point, new Tolerance(1e-4f));
        Assert.Equal(-Vector3.UnitX, hit.Normal, new Tolerance(1e-4f));

        // Off centre and off both diagonals, the ray meets the cube's face inside a triangle. The
        // face is at 8 - 0.5 = 7.5.
        Assert.True(Physics.Raycast(new Ray(new(0.2f, 0.1f, 0), Vector3.UnitZ), out hit));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 1e-4f);
        Assert.False(Physics.Raycast(new Ray(new(0.2f, 0.1f, 0), -Vector3.UnitZ), out _));
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < epsilon;

        /// <summary>
        /// Nearness is not transitive, so only a constant hash is sure to agree for vectors that
        /// compare equal.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
