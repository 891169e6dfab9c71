using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Training;

/// <summary>The ball machine behind the far baseline: a squat body with a hopper of balls and a barrel aimed at the user, which
/// kicks back a little as it shoots.</summary>
public sealed class BallMachine : Node3D, IUpdatable
{
    /// <summary>Where the machine stands: a little behind the far baseline, in the middle.</summary>
    public static readonly Vector3 Place = new(0, 0, 12.6f);

    private static Mesh? body;
    private static Mesh? barrel;
    private static Mesh? hopperBall;
    private float recoil;

    public BallMachine()
    {
        LocalPosition = Place;
        LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var frame = Add(new MeshRenderer { Mesh = Body, SharedMaterial = Material.Lit(Color.Hex(0x3C6FD1)) });
        frame.LocalPosition = new Vector3(0, 0.35f, 0);
        Barrel = Add(new Node3D { LocalPosition = new Vector3(0, 0.82f, 0.1f) });
        var tube = Barrel.Add(new MeshRenderer { Mesh = BarrelMesh, SharedMaterial = Material.Lit(Color.Hex(0xE0E4EA)) });
        tube.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        tube.LocalPosition = new Vector3(0, 0, 0.25f);
        BallSpawn = Barrel.Add(new Node3D { LocalPosition = new Vector3(0, 0, 0.6f) });
        for (var i = 0; i < 7; i++)
        {
            var ball = Add(new MeshRenderer { Mesh = HopperBall, SharedMaterial = Material.Lit(Color.Hex(0xD7F35A)) });
            ball.LocalPosition = new Vector3(-0.16f + (0.11f * (i % 4)), 0.75f + (0.08f * (i / 4)), -0.2f + (0.05f * (i % 3)));
        }
    }

    public Node3D Barrel { get; }

    /// <summary>The mouth of the barrel, where a ball leaves.</summary>
    public Node3D BallSpawn { get; }

    private static Mesh Body => body ??= new MeshBuilder().Box(new Vector3(0.75f, 0.7f, 0.85f), 0.08f).Build("BallMachine");

    private static Mesh BarrelMesh => barrel ??= new MeshBuilder().Capsule(0.075f, 0.55f).Build("BallMachineBarrel");

    private static Mesh HopperBall => hopperBall ??= new MeshBuilder().Sphere(0.05f, 12, 8).Build("BallMachineHopper");

    /// <summary>The barrel tips back as the next ball goes in.</summary>
    public void Load() => recoil = 0.5f;

    /// <summary>The shot: the barrel snaps forward.</summary>
    public void Fire() => recoil = -0.4f;

    public void OnUpdate()
    {
        recoil *= MathF.Max(0, 1 - (6 * Stage.Time.Delta));
        Barrel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f - (0.1f * recoil));
    }
}
