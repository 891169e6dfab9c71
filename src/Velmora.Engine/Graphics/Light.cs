namespace Velmora.Engine.Graphics;

/// <summary>A light: the sun, shining along the node's forward, or a point that fades out at its range.</summary>
public sealed class Light : WorldNode3D
{
    public LightKind Kind { get; set; } = LightKind.Sun;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>How dark a shadow is, from 0 (none) to 1 (no sunlight at all). Only the first sun casts shadows.</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>How far from the camera shadows are drawn, in metres; nearer makes them sharper.</summary>
    public float ShadowDistance { get; set; } = 40;

    /// <summary>For a point light, in metres.</summary>
    public float Range { get; set; } = 10;

    private protected override void Join(RenderWorld world) => world.Lights.Add(this);

    private protected override void Leave(RenderWorld world) => world.Lights.Remove(this);
}

public enum LightKind
{
    Sun,
    Point,
}
