using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>A camera-facing polyline of a set width through points: a run path, a predicted flight.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> points = [];

    public LineRenderer() => CastShadows = false;

    /// <summary>Points in the world, or in the node's space when false.</summary>
    public bool WorldSpace { get; set; } = true;

    public (float Start, float End) Width { get; set; } = (0.05f, 0.05f);

    public (Color Start, Color End) Colors { get; set; } = (Color.White, Color.White);

    public int Count => points.Count;

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (var i = 0; i < points.Count; i++)
                bounds = bounds.Encapsulate(GetWorldPoint(i));
            return bounds;
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        foreach (var point in newPoints)
            points.Add(point);
    }

    public void SetPoint(int index, Vector3 point) => points[index] = point;

    public Vector3 GetWorldPoint(int index) => WorldSpace ? points[index] : TransformPoint(points[index]);

    protected override Material DefaultMaterial() => new() { Shader = ShaderKind.Particle };
}
