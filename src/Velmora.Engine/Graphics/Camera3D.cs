using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>A perspective view from the node's position along its forward, onto the screen or into a render texture.</summary>
/// <remarks>Screen points are pixels from the bottom left of the output, as the raw pointer reports them.</remarks>
public sealed class Camera3D : WorldNode3D
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200;

    /// <summary>What fills the picture behind everything; a transparent colour leaves a render texture see-through there.</summary>
    public Color ClearColor { get; set; } = Color.Hex(0x2E8C76);

    /// <summary>Leaves what earlier cameras drew and only clears depth, to draw on top of them.</summary>
    public bool ClearDepthOnly { get; set; }

    /// <summary>One bit per renderer layer; the camera draws renderers whose layer bit is set.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>Null draws onto the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The part of the output drawn into, in fractions of it from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras onto the same output draw in rising depth.</summary>
    public int Depth { get; set; }

    /// <summary>The size in pixels of what the camera draws onto: its render texture, or the window.</summary>
    public Vector2 OutputSize => Target is { } target ? new(target.Width, target.Height) : Stage.Input.WindowSize;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = WorldMatrix;
            return Matrix4x4.CreateLookAtLeftHanded(world.Translation, world.Translation + Forward, Up);
        }
    }

    public bool Draws(int layer) => (CullingMask & (1u << layer)) != 0;

    /// <summary>Depth runs from -1 at <see cref="Near"/> to 1 at <see cref="Far"/>, as OpenGL clips it.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => Projection.Perspective(FieldOfView, aspect, Near, Far);

    public Matrix4x4 ViewProjection(Vector2 outputSize) => ViewMatrix * ProjectionMatrix(AspectOf(outputSize));

    /// <summary>The ray from the eye through a screen point.</summary>
    public Ray ScreenToRay(Vector2 screenPoint) => ScreenToRay(screenPoint, OutputSize);

    public Ray ScreenToRay(Vector2 screenPoint, Vector2 outputSize)
    {
        var ndc = ToNormalised(screenPoint, outputSize);
        Matrix4x4.Invert(ViewProjection(outputSize), out var inverse);
        var near = Unproject(new Vector3(ndc, -1), inverse);
        var far = Unproject(new Vector3(ndc, 1), inverse);
        return new Ray(Position, far - near);
    }

    /// <summary>The screen point of a world point, with its distance in front of the camera as z (negative behind it).</summary>
    public Vector3 WorldToScreen(Vector3 world) => WorldToScreen(world, OutputSize);

    public Vector3 WorldToScreen(Vector3 world, Vector2 outputSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection(outputSize));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        var pixels = ViewportPixels(outputSize);
        var point = pixels.Min + (ndc + Vector2.One) / 2 * pixels.Size;
        return new Vector3(point, clip.W);
    }

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 inverse)
    {
        var point = Vector4.Transform(new Vector4(ndc, 1), inverse);
        return new Vector3(point.X, point.Y, point.Z) / point.W;
    }

    private float AspectOf(Vector2 outputSize)
    {
        var pixels = ViewportPixels(outputSize);
        return pixels.Height > 0 ? pixels.Width / pixels.Height : 1;
    }

    private Vector2 ToNormalised(Vector2 screenPoint, Vector2 outputSize)
    {
        var pixels = ViewportPixels(outputSize);
        return (screenPoint - pixels.Min) / pixels.Size * 2 - Vector2.One;
    }

    private Rect ViewportPixels(Vector2 outputSize) =>
        new(Viewport.X * outputSize.X, Viewport.Y * outputSize.Y, Viewport.Width * outputSize.X, Viewport.Height * outputSize.Y);

    private protected override void Join(RenderWorld world) => world.Cameras.Add(this);

    private protected override void Leave(RenderWorld world) => world.Cameras.Remove(this);
}
