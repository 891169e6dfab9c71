namespace Velmora.Engine.Graphics;

/// <summary>Something in the world that is drawn with a material: meshes, decals, particles, trails and lines.</summary>
public abstract class Renderer : WorldNode3D
{
    private Material? material;
    private bool ownsMaterial;

    /// <summary>From 0 to 31; a camera draws the layers in its culling mask.</summary>
    public int Layer { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Whether it throws a shadow in the sun; turn it off for floors, which have nothing below them to shade.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The material as assigned, perhaps shared with other renderers; changing it changes them all.</summary>
    public Material SharedMaterial
    {
        get => material ??= DefaultMaterial();
        set
        {
            material = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied the first time it is asked for, so changes stay here.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = SharedMaterial.Clone();
                ownsMaterial = true;
            }

            return material!;
        }
        set
        {
            material = value;
            ownsMaterial = true;
        }
    }

    /// <summary>The box around what is drawn, in world space, for culling and sorting.</summary>
    public abstract Bounds WorldBounds { get; }

    protected virtual Material DefaultMaterial() => new();

    private protected override void Join(RenderWorld world) => world.Renderers.Add(this);

    private protected override void Leave(RenderWorld world) => world.Renderers.Remove(this);
}
