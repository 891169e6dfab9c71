using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Court;

/// <summary>Builds one block of stepped stand with its spectators, facing +z with its first row at z = 0.</summary>
/// <remarks>
/// A block is cut into pieces a few metres long and a few rows high, so that the camera's culling drops the many that lie off
/// screen. Only faces that someone on court can see are built, and their light is baked (<see cref="BakedLight"/>). The
/// spectators of a piece follow a handful of bones, so that <see cref="Crowd"/> can make them bob and jump.
/// </remarks>
internal sealed class StandBuilder(BakedLight light, Random random, Crowd crowd)
{
    public const float Rise = 0.42f;
    public const float Depth = 0.82f;
    public const float FrontHeight = 0.6f;

    private const float PieceLength = 8;
    private const int PieceRows = 6;
    private const float SeatPitch = 0.55f;

    private static readonly Color StepLight = Color.Hex(0x9EA1A5);
    private static readonly Color StepDark = Color.Hex(0x8F9296);
    private static readonly Color BackWall = Color.Hex(0x30343C);
    private static readonly Color FrontWall = Color.Hex(0x2A3558);

    /// <summary>A block of <paramref name="rows"/> rows, <paramref name="length"/> metres long, a share <paramref name="fill"/>
    /// of its seats taken, turned by <paramref name="turn"/> and standing at <paramref name="at"/>.</summary>
    public Node3D Build(int rows, float length, float fill, Color seat, Quaternion turn, Vector3 at)
    {
        var stand = new Node3D { Rotation = turn, Position = at };
        var pieces = Math.Max(1, (int)MathF.Round(length / PieceLength));
        var pieceLength = length / pieces;
        var material = new Material { Shader = ShaderKind.Unlit };
        for (var p = 0; p < pieces; p++)
        {
            var x0 = (-length / 2) + (p * pieceLength);
            for (var firstRow = 0; firstRow < rows; firstRow += PieceRows)
            {
                var lastRow = Math.Min(rows, firstRow + PieceRows);
                Piece(stand, material, seat, turn, rows, new Span(x0, x0 + pieceLength, p == 0, p == pieces - 1), firstRow, lastRow, fill);
            }
        }

        return stand;
    }

    private void Piece(Node3D stand, Material material, Color seat, Quaternion turn, int rows, Span span, int firstRow, int lastRow, float fill)
    {
        var mesh = new MeshBuilder { Weights = BoneWeights.One(0) };
        var length = span.X1 - span.X0;
        var middle = (span.X0 + span.X1) / 2;
        if (firstRow == 0)
            Block(mesh, FrontWall, new Vector3(middle, 1.05f, 0.05f), new Vector3(length, 0.9f, 0.1f), span);
        for (var row = firstRow; row < lastRow; row++)
        {
            var y = FrontHeight + (row * Rise);
            var z = -(row * Depth);
            mesh.Weights = BoneWeights.One(0);
            Block(mesh, row % 2 == 0 ? StepLight : StepDark, new Vector3(middle, y / 2, z - (Depth / 2)), new Vector3(length, y, Depth), span);
            Block(mesh, seat, new Vector3(middle, y + 0.4f, z - 0.5f), new Vector3(length, 0.08f, 0.4f), span);
            for (var x = span.X0 + (SeatPitch / 2); x < span.X1; x += SeatPitch)
            {
                if (random.NextDouble() > fill)
                    continue;
                mesh.Weights = BoneWeights.One(1 + random.Next(Crowd.GroupsPerPiece));
                var height = 0.9f + ((float)random.NextDouble() * 0.15f);
                var place = new Vector3(x + (((float)random.NextDouble() - 0.5f) * 0.12f), y, z - 0.55f);
                Spectator(mesh, place, height);
            }
        }

        if (lastRow == rows)
        {
            mesh.Weights = BoneWeights.One(0);
            var top = FrontHeight + (rows * Rise);
            Block(mesh, BackWall, new Vector3(middle, top + 0.6f, -(rows * Depth) - 0.15f), new Vector3(length, 1.2f, 0.3f), span);
        }

        var built = light.Bake(mesh.Build("Stand"), turn);
        var renderer = stand.Add(new SkinnedMeshRenderer { Mesh = built, CastShadows = false, SharedMaterial = material });

        // The bones sit in the middle of the piece, as the renderer's culling box takes them in.
        var centre = built.Bounds.Center;
        var bones = new Node3D[1 + Crowd.GroupsPerPiece];
        for (var i = 0; i < bones.Length; i++)
            bones[i] = stand.Add(new Node3D { LocalPosition = centre });
        renderer.SetBones(bones);
        crowd.Adopt(bones.AsSpan(1));
    }

    /// <summary>A seated spectator as little as reads from the court: a shirt and a head topped with hair, the legs hidden by
    /// the row in front and the back never seen.</summary>
    private void Spectator(MeshBuilder mesh, Vector3 feet, float height)
    {
        var shirt = Figures.Shirts[random.Next(Figures.Shirts.Length)];
        var skin = Figures.Skins[random.Next(Figures.Skins.Length)];
        var hair = random.Next(4) == 0 ? Color.Hex(0x9A7040) : Color.Hex(0x2A1E16);
        var turn = Rotations.Yaw(random.Next(-12, 12));
        Vector3 At(float x, float y, float z) => feet + Vector3.Transform(new Vector3(x, y, z) * height, turn);
        Oriented(mesh, shirt, shirt, At(0, 0.78f, 0), new Vector3(0.44f, 0.58f, 0.26f) * height, turn);
        Oriented(mesh, skin, hair, At(0, 1.22f, 0.01f), new Vector3(0.2f, 0.25f, 0.21f) * height, turn);
    }

    /// <summary>A box of which only the front, the top and, at the stand's ends, the sides are built.</summary>
    private static void Block(MeshBuilder mesh, Color colour, Vector3 centre, Vector3 size, Span span)
    {
        var h = size / 2;
        mesh.Color = colour;
        Face(mesh, centre + new Vector3(0, 0, h.Z), Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(mesh, centre + new Vector3(0, h.Y, 0), Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        if (span.First && centre.X - h.X <= span.X0 + 0.01f)
            Face(mesh, centre - new Vector3(h.X, 0, 0), -Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        if (span.Last && centre.X + h.X >= span.X1 - 0.01f)
            Face(mesh, centre + new Vector3(h.X, 0, 0), Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
    }

    /// <summary>A small turned box with its front, top and sides; <paramref name="top"/> colours the top face.</summary>
    private static void Oriented(MeshBuilder mesh, Color colour, Color top, Vector3 centre, Vector3 size, Quaternion turn)
    {
        var h = size / 2;
        var (x, y, z) = (Vector3.Transform(Vector3.UnitX, turn), Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, turn));
        mesh.Color = colour;
        Face(mesh, centre + (z * h.Z), z, x * h.X, y * h.Y);
        Face(mesh, centre - (x * h.X), -x, z * h.Z, y * h.Y);
        Face(mesh, centre + (x * h.X), x, z * h.Z, y * h.Y);
        mesh.Color = top;
        Face(mesh, centre + (y * h.Y), y, x * h.X, z * h.Z);
    }

    private static void Face(MeshBuilder mesh, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v)
    {
        var a = mesh.AddVertex(centre - u - v, normal, Vector2.Zero);
        var b = mesh.AddVertex(centre + u - v, normal, Vector2.UnitX);
        var c = mesh.AddVertex(centre + u + v, normal, Vector2.One);
        var d = mesh.AddVertex(centre - u + v, normal, Vector2.UnitY);
        mesh.AddQuad(a, b, c, d);
    }

    private readonly record struct Span(float X0, float X1, bool First, bool Last);
}
