using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>The line on the ground from the user to where they run, which fades once drawn.</summary>
public sealed class PlayerPathTrail : Node3D
{
    public const float FadeSeconds = 0.6f;

    private static readonly Color LineColor = Color.Hex(0xCBF243);

    private float fade = -1;

    public PlayerPathTrail()
    {
        trail = Add(new LineRenderer { Width = (0.08f, 0.04f), Colors = (LineColor, LineColor.WithAlpha(0.2f)) });
        trail.SharedMaterial = Material.Transparent(Color.White);
        Active = false;
    }

    public LineRenderer trail { get; }

    /// <summary>Three points: the start, the middle and the end; then the "LineFade" takes the line away.</summary>
    public void SetPoints(Vector3 start, Vector3 end)
    {
        Active = true;
        trail.SetPoints(start, (start + end) / 2, end);
        fade = 0;
        trail.Colors = (LineColor, LineColor.WithAlpha(0.2f));
    }

    public void Step(float seconds)
    {
        if (fade < 0)
            return;

        fade += seconds;
        var alpha = Math.Clamp(1 - (fade / FadeSeconds), 0, 1);
        trail.Colors = (LineColor.WithAlpha(alpha), LineColor.WithAlpha(0.2f * alpha));
        if (fade >= FadeSeconds)
        {
            fade = -1;
            Active = false;
        }
    }
}
