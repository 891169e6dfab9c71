using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Velmora.Driver.Tennis;
using Velmora.Engine.Input;

namespace Velmora.Lab.Play;

/// <summary>A finger on the real X pointer: each stroke is one xdotool run of a press, moves a frame apart and a lift, which the
/// game then receives through the window's own events like any mouse.</summary>
internal sealed class XPointerHand(XDisplay display, InputState input) : IPointerHand
{
    private Process? running;

    public bool Busy => running is { HasExited: false };

    /// <summary>Strokes made, and how many of their xdotool runs failed.</summary>
    public int Strokes { get; private set; }

    public void Stroke(IReadOnlyList<Vector2> points, float step)
    {
        running?.Dispose();
        var pause = step.ToString("0.000", CultureInfo.InvariantCulture);
        var commands = new List<string>();
        for (var i = 0; i < points.Count; i++)
        {
            commands.AddRange(Move(points[i]));
            if (i == 0)
                commands.AddRange(["mousedown", "1"]);
            commands.AddRange(["sleep", pause]);
        }

        commands.AddRange(["mouseup", "1"]);
        running = display.Send(commands);
        Strokes++;
    }

    /// <summary>A click where a widget is drawn, at a point in window pixels from the bottom left.</summary>
    public void Click(Vector2 point)
    {
        running?.Dispose();
        running = display.Send([.. Move(point), "sleep", "0.05", "click", "1"]);
    }

    /// <summary>The game counts up from the window's bottom, X down from its top.</summary>
    private string[] Move(Vector2 point) =>
        ["mousemove", "--window", display.Window!, XDisplay.Number(point.X), XDisplay.Number(input.WindowSize.Y - point.Y)];
}
