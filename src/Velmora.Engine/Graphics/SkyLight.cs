namespace Velmora.Engine.Graphics;

/// <summary>The soft fill light from all round: the sky's colour on surfaces facing up, the ground's on those facing down.</summary>
public sealed class SkyLight : WorldNode3D
{
    public Color SkyColor { get; set; } = Color.Hex(0xB8C6E8);

    public Color GroundColor { get; set; } = Color.Hex(0x5A6A58);

    public float Intensity { get; set; } = 0.55f;

    private protected override void Join(RenderWorld world) => world.Skies.Add(this);

    private protected override void Leave(RenderWorld world) => world.Skies.Remove(this);
}
