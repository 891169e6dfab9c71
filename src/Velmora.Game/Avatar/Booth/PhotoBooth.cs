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
        ShadowRenderer = athlete.Shadow.Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Plane(new Vector2(1.1f, 0.8f)).Build("Shadow"),
            SharedMaterial = Material.Transparent(Color.White, blob ??= Blob()),
            CastShadows = false,
        });

        // A little above the waist, to the racket's side, looking down a touch: the whole athlete with room round for the
        // racket held out or tossed up in any menu move.
        Camera = Add(new Camera3D
        {
            Target = new RenderTexture(PortraitWidth, PortraitHeight),
            ClearColor = Color.Clear,
            FieldOfView = FieldOfView,
            Near = 1,
            Far = 14,
        });
        Frame(true);
        athlete.RacketHandChanged += Frame;
    }

    /// <summary>The camera's height of view, in degrees.</summary>
    public const float FieldOfView = 28;

    /// <summary>Turns the athlete and sets the camera for a right-hander or, mirrored, a left-hander.</summary>
    /// <remarks>The turn is the rig's, so an athlete put back on the rig standing straight after a match keeps it.</remarks>
    private void Frame(bool rightHanded)
    {
        var s = rightHanded ? 1 : -1;
        Rig.LocalRotation = Rotations.Yaw(-14 * s);
        Camera.LocalPosition = new Vector3(CameraSide * s, 1.17f, 4.6f);
        Camera.LocalRotation = Rotations.Euler(2f, 180 + (CameraTurn * s), 0);
    }

    private const float CameraSide = 0.05f;
    private const float CameraTurn = 0.6f;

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
