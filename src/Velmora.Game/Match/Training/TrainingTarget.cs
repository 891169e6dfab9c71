using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Training;

/// <summary>One target on the far half: a glowing mat the ball must land on, with a bull's-eye of two rings ("50" outside,
/// "100" on top) when the training counts points. A moving target travels round its anchor cells.</summary>
/// <remarks>The mat keeps its rectangle's size; the rings stay round whatever the mat's shape.</remarks>
public sealed class TrainingTarget : Node3D, IUpdatable
{
    /// <summary>The ray-test layer of the targets and their rings.</summary>
    public const int Layer = 9;

    /// <summary>Points for landing on the mat outside the rings.</summary>
    public const int MatPoints = 25;

    /// <summary>The rings' diameters as a share of the mat's shorter side.</summary>
    public const float OuterRing = 0.8f;

    public const float InnerRing = 0.4f;

    private static Mesh? plateMesh;
    private static Mesh? discMesh;
    private static Mesh? edgeMesh;

    /// <summary>The width of the mat's bright border, in metres.</summary>
    private const float EdgeWidth = 0.08f;

    private readonly MeshRenderer[] edges = new MeshRenderer[4];
    private readonly List<Vector3> path = [];
    private float[] distances = [];
    private TrainingController? tc;

    public TrainingTarget()
    {
        objModel = Add(new Node3D());
        objModel.Add(new MeshRenderer { Mesh = PlateMesh, CastShadows = false, SharedMaterial = Material.Transparent(MatColor) });
        Plate = objModel.Add(new BoxCollider { Layer = Layer, Size = new Vector3(1, 0.002f, 1) });
        for (var i = 0; i < edges.Length; i++)
            edges[i] = Add(new MeshRenderer { Mesh = EdgeMesh, CastShadows = false, SharedMaterial = Material.Unlit(EdgeColor) });
        tBullseye = Add(new Node3D());
        tBullseye1 = tBullseye.Add(new TargetRing(50, OuterRingColor, 0.02f));
        tBullseye2 = tBullseye.Add(new TargetRing(100, InnerRingColor, 0.04f));
    }

    public static Color MatColor => Color.Hex(0xF6C445).WithAlpha(0.55f);

    public static Color EdgeColor => Color.Hex(0xFFF3C4);

    public static Color OuterRingColor => Color.Hex(0xFFFFFF);

    public static Color InnerRingColor => Color.Hex(0xE5484D);

    /// <summary>The mat, scaled to the target's size.</summary>
    public Node3D objModel { get; }

    /// <summary>The mat's ray-test shape.</summary>
    public BoxCollider Plate { get; }

    public Node3D tBullseye { get; }

    /// <summary>The outer ring, "50".</summary>
    public TargetRing tBullseye1 { get; }

    /// <summary>The inner ring, "100".</summary>
    public TargetRing tBullseye2 { get; }

    public bool hitted { get; private set; }

    public TargetData? td { get; private set; }

    /// <summary>The mat's size on the ground in metres.</summary>
    public Vector2 Size { get; private set; }

    public int pointID { get; private set; }

    public float animDistTraveled { get; private set; }

    private static Mesh PlateMesh => plateMesh ??= new MeshBuilder().Plane(Vector2.One).Build("TargetMat");

    private static Mesh EdgeMesh => edgeMesh ??= new MeshBuilder().Box(new Vector3(1, 0.01f, 1)).Build("TargetEdge");

    internal static Mesh DiscMesh => discMesh ??= new MeshBuilder().Disc(0.5f, 40).Build("TargetRing");

    /// <summary>Places the target for <paramref name="data"/>; <paramref name="grid"/> is the anchor grid a moving target travels on.</summary>
    public void SetTarget(TrainingController controller, TargetData data, Vector3[,] grid, bool bullseye)
    {
        tc = controller;
        td = data;
        hitted = false;
        Size = TrainingRules.TargetSize(data.rShot);
        LocalPosition = TrainingRules.TargetPosition(data.rShot);
        objModel.LocalScale = new Vector3(Size.X, 1, Size.Y);
        PlaceEdges();
        ActivateBulleye(bullseye);
        SetAnim(data, grid);
        Active = true;
    }

    /// <summary>Shows the bull's-eye, each ring round and moved by the target's anchor inside the mat.</summary>
    public void ActivateBulleye(bool show)
    {
        tBullseye.Active = show;
        if (!show || td is null)
            return;
        var side = MathF.Min(Size.X, Size.Y);
        foreach (var (ring, share) in new[] { (tBullseye1, OuterRing), (tBullseye2, InnerRing) })
        {
            var diameter = side * share;
            var offset = TrainingRules.RingOffset(td.bullsEyeAnchor, new Vector2(diameter / Size.X, diameter / Size.Y));
            ring.LocalPosition = new Vector3(offset.X * Size.X, ring.LocalPosition.Y, offset.Y * Size.Y);
            ring.LocalScale = new Vector3(diameter, 1, diameter);
        }
    }

    /// <summary>The ball landed here: one more hit for the session and the points of the part it landed on.</summary>
    public void Hit(int points)
    {
        hitted = true;
        tc?.SetNextTarget(true);
        tc?.AddScore(points);
    }

    public void ResetTarget() => hitted = false;

    public void OnUpdate()
    {
        if (td is { animated: true } && path.Count > 1)
            UpdateAnim(Stage.Time.Delta);
    }

    /// <summary>Where the target will stand <paramref name="seconds"/> from now: where it is, unless it travels.</summary>
    public Vector3 PositionIn(float seconds)
    {
        if (td is not { animated: true } || path.Count < 2)
            return Position;
        var local = TrainingRules.PointAlong(path, distances, animDistTraveled + (td.targetSpeed * seconds)) with { Y = 0.05f };
        return Parent is Node3D parent ? parent.TransformPoint(local) : local;
    }

    /// <summary>Moves a travelling target on by <paramref name="dt"/> scaled seconds.</summary>
    public void UpdateAnim(float dt)
    {
        if (td is null || distances.Length == 0)
            return;
        var length = distances[^1];
        animDistTraveled += td.targetSpeed * dt;
        if (length > 0 && animDistTraveled > length)
            animDistTraveled -= length;
        while (pointID < distances.Length - 2 && animDistTraveled > distances[pointID + 1])
            pointID++;
        if (animDistTraveled < distances[pointID])
            pointID = 0;
        var point = TrainingRules.PointAlong(path, distances, animDistTraveled);
        LocalPosition = point with { Y = 0.05f };
    }

    private void PlaceEdges()
    {
        var (x, z) = ((Size.X - EdgeWidth) / 2, (Size.Y - EdgeWidth) / 2);
        (Vector3 At, Vector3 Scale)[] sides =
        [
            (new Vector3(0, 0.01f, z), new Vector3(Size.X, 1, EdgeWidth)),
            (new Vector3(0, 0.01f, -z), new Vector3(Size.X, 1, EdgeWidth)),
            (new Vector3(x, 0.01f, 0), new Vector3(EdgeWidth, 1, Size.Y)),
            (new Vector3(-x, 0.01f, 0), new Vector3(EdgeWidth, 1, Size.Y)),
        ];
        for (var i = 0; i < edges.Length; i++)
            (edges[i].LocalPosition, edges[i].LocalScale) = sides[i];
    }

    private void SetAnim(TargetData data, Vector3[,] grid)
    {
        path.Clear();
        (pointID, animDistTraveled) = (0, 0);
        if (!data.animated || data.animPoints.Count == 0)
        {
            distances = [];
            return;
        }

        foreach (var (x, y) in data.animPoints)
            path.Add(grid[Math.Clamp(x, 0, grid.GetLength(0) - 1), Math.Clamp(y, 0, grid.GetLength(1) - 1)]);
        path.Add(path[0]);
        distances = TrainingRules.PathDistances(path);
        LocalPosition = path[0] with { Y = 0.05f };
    }

    /// <summary>Where a ball landing at <paramref name="landing"/> meets the targets, if it does: a ray from just above straight down.
    /// A ring gives its points and belongs to the target two levels up; the mat gives <see cref="MatPoints"/>.</summary>
    public static (TrainingTarget Target, int Points)? Test(Vector3 landing)
    {
        var ray = new Ray(landing + new Vector3(0, 1, 0), -Vector3.UnitY);
        if (!Physics.Raycast(ray, out var hit, 2, Physics.Mask(Layer)))
            return null;
        return hit.Collider.Parent switch
        {
            TargetRing { Parent.Parent: TrainingTarget target } ring => (target, ring.Points),
            Node3D { Parent: TrainingTarget target } => (target, MatPoints),
            _ => null,
        };
    }

    /// <summary>A ring of the bull's-eye, named by its points.</summary>
    public sealed class TargetRing : Node3D
    {
        public TargetRing(int points, Color color, float lift)
        {
            Points = points;
            LocalPosition = new Vector3(0, lift, 0);
            Add(new MeshRenderer { Mesh = DiscMesh, CastShadows = false, SharedMaterial = Material.Unlit(color) });
            Add(new SphereCollider { Layer = Layer, Radius = 0.5f }).LocalScale = new Vector3(1, 0.01f, 1);
        }

        public int Points { get; }

        public string Name => Points.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
