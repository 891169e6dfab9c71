using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Avatar.Legacy;

/// <summary>An older racket: frame and string materials, grip and dampener chosen by index when its object is enabled.</summary>
/// <remarks>It reads the match's selections; without a match (a null source) it does nothing.</remarks>
public sealed class LegacyRacket(IReadOnlyList<LegacyRacketFrame> frames, IReadOnlyList<Material> matRacket, IReadOnlyList<Material> matStrings, IReadOnlyList<Node3D> dampeners)
{
    public bool InShop { get; set; }

    public List<MeshRenderer?> RendFrame { get; } = [];

    public List<MeshRenderer?> RendStrings { get; } = [];

    public List<MeshRenderer?> RendStrings2 { get; } = [];

    public List<Node3D> Grips { get; } = [];

    /// <summary>Reads the selections (grip, frame, strings, dampener) when enabled; none outside a match.</summary>
    public void OnEnabled(Func<(int Grip, int Frame, int Strings, int Dampener)>? selections)
    {
        if (selections is null)
            return;
        var (grip, frame, strings, dampener) = selections();
        SetStats(grip, frame, strings, dampener);
    }

    /// <summary>Gathers the renderers and grips of every racket, afresh each time.</summary>
    public void Init()
    {
        RendFrame.Clear();
        RendStrings.Clear();
        RendStrings2.Clear();
        Grips.Clear();
        foreach (var frame in frames)
        {
            RendFrame.Add(frame.Frame);
            RendStrings.Add(frame.Strings);
            if (frame.InnerStrings is not null)
                RendStrings2.Add(frame.InnerStrings);
            Grips.AddRange(frame.Grips);
        }
    }

    public void SetStats(int grip, int frame, int strings, int dampener)
    {
        Init();
        SetGrip(grip);
        SetFrame(frame);
        SetStrings(strings);
        SetDampener(dampener);
    }

    public void SetGrip(int id)
    {
        for (var i = 0; i < Grips.Count; i++)
            Grips[i].Active = i == id;
    }

    public void SetFrame(int id)
    {
        foreach (var renderer in RendFrame)
        {
            if (renderer is null)
                continue;
            renderer.SharedMaterial = matRacket[id];

            // In the shop the frame is shown with a softer sheen.
            if (InShop)
                renderer.Material.Roughness = 0.5f;
        }
    }

    public void SetStrings(int id)
    {
        for (var i = 0; i < RendStrings.Count; i++)
        {
            if (RendStrings[i] is { } renderer)
                renderer.SharedMaterial = matStrings[id];
            if (i < RendStrings2.Count && RendStrings2[i] is { } inner)
                inner.SharedMaterial = matStrings[id];
        }
    }

    public void SetDampener(int id)
    {
        for (var i = 0; i < dampeners.Count; i++)
            dampeners[i].Active = i == id;
    }
}

/// <summary>One racket model of an older racket: its frame, its strings (and inner strings), and its grips.</summary>
public sealed record LegacyRacketFrame(MeshRenderer? Frame, MeshRenderer? Strings, MeshRenderer? InnerStrings, IReadOnlyList<Node3D> Grips);
