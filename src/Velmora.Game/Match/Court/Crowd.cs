using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Court;

/// <summary>The spectators' mood and motion: a restless sway at rest, a jumping cheer after a fine point, a slump at a miss.</summary>
/// <remarks>Each stand piece hangs its spectators on <see cref="GroupsPerPiece"/> bones; this node moves the bones, so a whole
/// stadium moves for the price of a few matrices a frame.</remarks>
public sealed class Crowd : Node, IUpdatable
{
    public const int GroupsPerPiece = 6;

    /// <summary>How long a cheer takes to die down, in seconds.</summary>
    public const float CheerSeconds = 2.2f;

    private const float GroanSeconds = 1.2f;
    private const float Sway = 0.012f;
    private const float Jump = 0.16f;
    private const float Slump = 0.05f;

    private readonly List<(Node3D Bone, Vector3 Seat, float Phase, float Eagerness)> groups = [];
    private float time;

    /// <summary>How loud the last cheer still is, from 0 to 1.</summary>
    public float Cheering { get; private set; }

    /// <summary>How deep the last groan still is, from 0 to 1.</summary>
    public float Groaning { get; private set; }

    public int Groups => groups.Count;

    /// <summary>Applause: the stands jump up and settle over <see cref="CheerSeconds"/>; <paramref name="strength"/> from 0 to 1.</summary>
    public void Cheer(float strength = 1) => Cheering = Math.Clamp(MathF.Max(Cheering, strength), 0, 1);

    /// <summary>A groan: the spectators sink a little, and the cheer stops.</summary>
    public void Groan()
    {
        Groaning = 1;
        Cheering = 0;
    }

    /// <summary>The height a group stands above its seat now; pure, for the tests and the pictures.</summary>
    public static float Lift(float time, float phase, float eagerness, float cheering, float groaning)
    {
        var sway = Sway * MathF.Sin((time * 1.3f) + phase);
        var hop = MathF.Max(0, MathF.Sin((time * 9) + (phase * 3)));
        return sway + (Jump * eagerness * cheering * hop) - (Slump * groaning);
    }

    public void OnUpdate()
    {
        var delta = Stage.Time.Delta;
        time += delta;
        Cheering = MathF.Max(0, Cheering - (delta / CheerSeconds));
        Groaning = MathF.Max(0, Groaning - (delta / GroanSeconds));
        for (var i = 0; i < groups.Count; i++)
        {
            var (bone, rest, phase, eagerness) = groups[i];
            bone.LocalPosition = rest + new Vector3(0, Lift(time, phase, eagerness, Cheering, Groaning), 0);
        }
    }

    internal void Adopt(ReadOnlySpan<Node3D> bones)
    {
        foreach (var bone in bones)
        {
            // Phases spread by the golden angle, so that neighbouring groups never move together.
            var n = groups.Count;
            groups.Add((bone, bone.LocalPosition, n * 2.39996f, 0.55f + (0.45f * ((n * 7) % GroupsPerPiece) / (GroupsPerPiece - 1))));
        }
    }
}
