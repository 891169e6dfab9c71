/*
 * Builds a numeric display from flat meshes and shows a number by switching nodes on and off. The
 * constructor stacks all ten digits in each of the three places, and SetValue then leaves one of
 * them active in each. No number is stored: Value works it out from the active nodes, so code that
 * toggles them through digits changes what it returns. OnCreated sets the display to 0.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Court;

/// <summary>A three-figure display of lit segments by the court: each place holds ten digits, of which one shows.</summary>
public sealed class SpeedMeter : Node3D
{
    private const float DigitWidth = 0.34f;
    private const float DigitHeight = 0.56f;
    private static readonly Color Lit = Color.Hex(0xFFB020);

    // Which of the seven segments (top, upper right, lower right, bottom, lower left, upper left, middle) each digit lights.
    private static readonly byte[] Segments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];
    /// <summary>
    /// Built by the first meter and shared by later ones, so a change to one of these meshes would
    /// show on every display.
    /// </summary>
    private static Mesh[]? digitMeshes;

    /// <summary>
    /// Indexed by place, hundreds first, then by digit; SetValue and Value both rely on the second
    /// index being the figure shown.
    /// </summary>
    private readonly Node3D[][] places = new Node3D[3][];

    public SpeedMeter()
    {
        // The digits lie at z = 0 and face -z; the box, 0.08 deep and centred at 0.05, starts 0.01
        // behind them, so it does not cover them.
        var face = new MeshBuilder { Color = Color.Hex(0x111418) }.Box(new Vector3((3 * DigitWidth) + 0.3f, DigitHeight + 0.24f, 0.08f)).Build("Speed display");
        Add(new MeshRenderer { Mesh = face, LocalPosition = new Vector3(0, 0, 0.05f), SharedMaterial = Material.Lit(Color.White) });
        var meshes = digitMeshes ??= [.. Enumerable.Range(0, 10).Select(DigitMesh)];
        var material = Material.Unlit(Lit);
        for (var place = 0; place < 3; place++)
        {
            var holder = Add(new Node3D { LocalPosition = new Vector3((place - 1) * (DigitWidth + 0.06f), 0, 0) });
            places[place] = new Node3D[10];
            for (var digit = 0; digit < 10; digit++)
                places[place][digit] = holder.Add(new MeshRenderer { Mesh = meshes[digit], CastShadows = false, SharedMaterial = material });
        }
    }

    /// <summary>The three places, hundreds first, each with its digits 0 to 9.</summary>
    public IReadOnlyList<IReadOnlyList<Node3D>> digits => places;

    /// <summary>The value shown, read back from the digits that are on.</summary>
    public int Value
    {
        get
        {
            var value = 0;
            // A place with no active digit gives -1, which counts as 0. With 2, 0 and 7 lit, the
            // value grows from 2 to 20 to 207.
            foreach (var place in places)
                value = (value * 10) + Math.Max(0, Array.FindIndex(place, digit => digit.Active));
            return value;
        }
    }

    /// <summary>Shows <paramref name="v"/>'s hundreds, tens and units.</summary>
    public void SetValue(int v)
    {
        // The clamp keeps the hundreds index within 0 to 9: 1234 shows as 999, and a negative
        // value as 000. Leading zeros stay lit, so 45 reads 045.
        v = Math.Clamp(v, 0, 999);
        foreach (var place in places)
        {
            foreach (var digit in place)
                digit.Active = false;
        }

        places[0][v / 100].Active = true;
        places[1][v % 100 / 10].Active = true;
        places[2][v % 10].Active = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Any value set before this runs is replaced by 0.
        SetValue(0);
    }

    private static Mesh DigitMesh(int digit)
    {
        // The thickness of a bar. Bars are shortened by it so that they meet at their edges
        // without overlapping: the top bar ends at x = 0.14, where the upright beside it begins.
        const float t = 0.06f;
        const float w = DigitWidth;
        const float h = DigitHeight;
        (Vector2 Centre, Vector2 Size)[] bars =
        [
            (new(0, h / 2), new(w - t, t)), (new(w / 2, h / 4), new(t, (h / 2) - t)), (new(w / 2, -h / 4), new(t, (h / 2) - t)),
            (new(0, -h / 2), new(w - t, t)), (new(-w / 2, -h / 4), new(t, (h / 2) - t)), (new(-w / 2, h / 4), new(t, (h / 2) - t)),
            (new(0, 0), new(w - t, t)),
        ];
        var mesh = new MeshBuilder();
        for (var s = 0; s < 7; s++)
        {
            // Bit s of the digit's mask switches bars[s], so both tables must keep the same order
            // of segments.
            if ((Segments[digit] & (1 << s)) == 0)
                continue;
            var (c, size) = bars[s];
            var n = -Vector3.UnitZ;
            var a = mesh.AddVertex(new Vector3(c.X - (size.X / 2), c.Y - (size.Y / 2), 0), n, Vector2.Zero);
            var b = mesh.AddVertex(new Vector3(c.X + (size.X / 2), c.Y - (size.Y / 2), 0), n, Vector2.UnitX);
            var d = mesh.AddVertex(new Vector3(c.X + (size.X / 2), c.Y + (size.Y / 2), 0), n, Vector2.One);
            var e = mesh.AddVertex(new Vector3(c.X - (size.X / 2), c.Y + (size.Y / 2), 0), n, Vector2.UnitY);
            mesh.AddQuad(a, b, d, e);
        }

        return mesh.Build($"Digit {digit}");
    }
}
