using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Booth;

/// <summary>One side's staging: the character standing on a soft shadow, and a camera that renders it full length onto a clear picture.</summary>
/// <remarks>The rig is the booth's child and the character the rig's first child, as the match expects when it borrows and returns it.</remarks>
public sealed class PhotoBooth : Node3D
{
    /// <summary>The portrait's size: tall, to hold a standing athlete with room for the racket.</summary>
    public const int PortraitWidth = 512;
    public const int PortraitHeight = 1024;

    private static Texture? blob;

    public PhotoBooth(Athlete athlete)
    {
        Rig = Add(new Node3D());
        Character = Rig.Add(athlete);
        athlete.LocalRotation = Rotations.Yaw(-14);
        ShadowRenderer = athlete.Shadow.Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Plane(new Vector2(1.1f, 0.8f)).Build("Shadow"),
            SharedMaterial = Material.Transparent(Color.White, blob ??= Blob()),
            CastShadows = false,
        });

        // A little above the waist, a little to the side, looking down a touch: the whole athlete with a margin round.
        Camera = Add(new Camera3D
        {
            Target = new RenderTexture(PortraitWidth, PortraitHeight),
            ClearColor = Color.Clear,
            FieldOfView = 27,
            Near = 1,
            Far = 12,
            LocalPosition = new Vector3(0.35f, 1.15f, 4.6f),
            LocalRotation = Rotations.Euler(3.2f, 184.3f, 0),
        });
    }

    public Node3D Rig { get; }

    public Athlete Character { get; }

    public MeshRenderer ShadowRenderer { get; }

    public Camera3D Camera { get; }

    /// <summary>The live portrait, transparent round the athlete.</summary>
    public RenderTexture View => Camera.Target!;

    private static Texture Blob() => Texture.Draw(128, 128, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 62, [new SKColor(20, 12, 50, 150), new SKColor(20, 12, 50, 70), new SKColor(20, 12, 50, 0)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(64, 64, 64, paint);
    });
}
