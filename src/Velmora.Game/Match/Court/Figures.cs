using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Court;

/// <summary>How a low-detail person on the court or in the stands holds itself.</summary>
internal enum Pose
{
    Standing,
    Seated,
    Crouching,
}

/// <summary>Low-poly people for the officials, the ball boys and the crowd: blocky limbs and a round head, facing +z, feet on
/// the origin. The crowd is many of them merged into one mesh per stand.</summary>
internal static class Figures
{
    public static readonly Color[] Skins = [Color.Hex(0xF1C9A5), Color.Hex(0xD9A57C), Color.Hex(0xA86F48), Color.Hex(0x6E452B), Color.Hex(0xE8B994)];

    public static readonly Color[] Shirts =
    [
        Color.Hex(0xE8E8E8), Color.Hex(0xD9463B), Color.Hex(0x2E5FAF), Color.Hex(0xF2C230), Color.Hex(0x3D9A5B),
        Color.Hex(0x1E1E28), Color.Hex(0xE87EA8), Color.Hex(0x7AC7E8), Color.Hex(0xF08A2E), Color.Hex(0x8E5BBF),
    ];

    /// <summary>Appends one person to <paramref name="builder"/>, placed by <paramref name="place"/>.</summary>
    public static void Person(MeshBuilder builder, Matrix4x4 place, Pose pose, Color shirt, Color trousers, Color skin, Color hair, float height = 1)
    {
        var scale = Matrix4x4.CreateScale(height);
        void Part(Color colour, Vector3 size, Vector3 at, float pitch = 0)
        {
            var part = new MeshBuilder { Color = colour }.Box(size).Build();
            builder.Append(part, Matrix4x4.CreateRotationX(float.DegreesToRadians(pitch)) * Matrix4x4.CreateTranslation(at) * scale * place);
        }

        var (hip, torsoLean) = pose switch
        {
            Pose.Seated => (0.48f, 0f),
            Pose.Crouching => (0.55f, 25f),
            _ => (0.92f, 0f),
        };
        switch (pose)
        {
            case Pose.Seated:
                Part(trousers, new Vector3(0.34f, 0.14f, 0.44f), new Vector3(0, hip, 0.18f));
                Part(trousers, new Vector3(0.3f, 0.46f, 0.14f), new Vector3(0, 0.23f, 0.38f));
                break;
            case Pose.Crouching:
                Part(trousers, new Vector3(0.34f, 0.3f, 0.34f), new Vector3(0, 0.4f, 0.1f), -30);
                Part(trousers, new Vector3(0.3f, 0.3f, 0.16f), new Vector3(0, 0.15f, 0.2f));
                break;
            default:
                Part(trousers, new Vector3(0.14f, 0.86f, 0.16f), new Vector3(-0.1f, 0.45f, 0));
                Part(trousers, new Vector3(0.14f, 0.86f, 0.16f), new Vector3(0.1f, 0.45f, 0));
                break;
        }

        var lean = Matrix4x4.CreateRotationX(float.DegreesToRadians(torsoLean)) * Matrix4x4.CreateTranslation(0, hip, 0);
        void Upper(Color colour, Vector3 size, Vector3 at)
        {
            var part = new MeshBuilder { Color = colour }.Box(size).Build();
            builder.Append(part, Matrix4x4.CreateTranslation(at) * lean * scale * place);
        }

        Upper(shirt, new Vector3(0.4f, 0.56f, 0.24f), new Vector3(0, 0.3f, 0));
        Upper(shirt, new Vector3(0.11f, 0.5f, 0.13f), new Vector3(-0.26f, 0.3f, pose == Pose.Seated ? 0.06f : 0));
        Upper(shirt, new Vector3(0.11f, 0.5f, 0.13f), new Vector3(0.26f, 0.3f, pose == Pose.Seated ? 0.06f : 0));
        Upper(skin, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0, 0.62f, 0));
        var head = new MeshBuilder { Color = skin }.Sphere(0.115f, 8, 5).Build();
        builder.Append(head, Matrix4x4.CreateTranslation(0, 0.76f, 0) * lean * scale * place);
        var cap = new MeshBuilder { Color = hair }.Sphere(0.12f, 8, 3).Build();
        builder.Append(cap, Matrix4x4.CreateScale(1, 0.6f, 1) * Matrix4x4.CreateTranslation(0, 0.81f, -0.015f) * lean * scale * place);
    }

    /// <summary>One person as a mesh of its own, for an official or a ball boy.</summary>
    public static Mesh Single(Pose pose, Color shirt, Color trousers, Color skin, Color hair, string name)
    {
        var builder = new MeshBuilder();
        Person(builder, Matrix4x4.Identity, pose, shirt, trousers, skin, hair);
        return builder.Build(name);
    }
}
