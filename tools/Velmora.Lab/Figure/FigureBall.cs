using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Lab.Figure;

/// <summary>A ball that comes in to meet the figure's forehand at the contact point, and goes back the way it came.</summary>
/// <remarks>It is placed from the swing's own time after the animators have run, so it meets the strings exactly.</remarks>
internal sealed class FigureBall : MeshRenderer, ILateUpdatable
{
    private const float Radius = 0.034f;
    private const float Return = 0.7f;

    private static readonly Vector3 Start = new(2.4f, 1.3f, 11);
    private static readonly Vector3 Away = new(-1.5f, 1.6f, 12);

    private readonly Figure figure;

    public FigureBall(Figure figure)
    {
        this.figure = figure;
        Mesh = new MeshBuilder { Color = Color.Hex(0xE4F74A) }.Sphere(Radius, 16, 10).Build("Ball");
        SharedMaterial = new Material { Roughness = 0.8f, Emission = Color.Hex(0x2A3008) };
        Visible = false;
    }

    public void OnLateUpdate()
    {
        var seconds = figure.SwingSeconds;
        var contact = FigureClips.ContactTime;
        if (seconds is not { } time || time > contact + Return)
        {
            Visible = false;
            return;
        }

        // Out of the contact point it leaves from the strings' front, not their middle.
        var point = FigureClips.ContactPoint + new Vector3(0, 0, Radius);
        var place = time <= contact ? Arc(Start, point, time / contact, 0.6f) : Arc(point, Away, (time - contact) / Return, 1.2f);
        Position = figure.TransformPoint(place);
        Visible = true;
    }

    private static Vector3 Arc(Vector3 from, Vector3 to, float share, float height) =>
        Vector3.Lerp(from, to, share) + new Vector3(0, 4 * height * share * (1 - share), 0);
}
