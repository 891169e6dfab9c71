using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Graphics;

/// <summary>A ribbon left behind by the node as it moves, narrowing and fading over its lifetime: the ball's streak.</summary>
public sealed class Trail : Renderer, ILateUpdatable
{
    private readonly Vector3[] points;
    private readonly float[] times;
    private int first;
    private bool clearPending;

    public Trail(int capacity = 64)
    {
        points = new Vector3[Math.Max(2, capacity)];
        times = new float[points.Length];
        CastShadows = false;
    }

    /// <summary>How long a point stays, in seconds.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>The node must move this far before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public (float Start, float End) Width { get; set; } = (0.06f, 0);

    /// <summary>From the node (start) to the oldest point (end).</summary>
    public (Color Start, Color End) Colors { get; set; } = (Color.White, Color.White.WithAlpha(0));

    /// <summary>While false, no new points are laid, and the old ones fade away.</summary>
    public bool Emitting { get; set; } = true;

    public Clock Clock { get; set; } = Clock.Scaled;

    public int Count { get; private set; }

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (var i = 0; i < Count; i++)
                bounds = bounds.Encapsulate(GetPoint(i));
            return bounds;
        }
    }

    private float Now => (float)Stage.Time.ElapsedOn(Clock);

    /// <summary>A point by age: 0 is the newest.</summary>
    public Vector3 GetPoint(int index) => points[Slot(index)];

    /// <summary>From 0 for the newest point to 1 for one about to vanish.</summary>
    public float GetAge(int index) => Lifetime > 0 ? Math.Clamp((Now - times[Slot(index)]) / Lifetime, 0, 1) : 1;

    /// <summary>Forgets every point, so that the next one starts afresh where the node stands.</summary>
    public void Clear()
    {
        Count = 0;
        clearPending = false;
    }

    /// <summary>Clears at the next step, after the node has moved, so that no streak joins the old place to the new one.</summary>
    public void ClearNextStep() => clearPending = true;

    void ILateUpdatable.OnLateUpdate()
    {
        if (clearPending)
            Clear();

        var now = Now;
        while (Count > 0 && now - times[Slot(Count - 1)] > Lifetime)
            Count--;

        if (!Emitting)
            return;

        var position = Position;
        if (Count >= 2 && Vector3.Distance(position, GetPoint(1)) < MinVertexDistance)
        {
            // Too close to the last laid point: the head just follows the node.
            points[Slot(0)] = position;
            times[Slot(0)] = now;
            return;
        }

        first = (first + points.Length - 1) % points.Length;
        points[first] = position;
        times[first] = now;
        Count = Math.Min(Count + 1, points.Length);
    }

    private int Slot(int index) => (first + index) % points.Length;

    protected override Material DefaultMaterial() => new() { Shader = ShaderKind.Particle };
}
