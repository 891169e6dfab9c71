using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court.Officials;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Court;

/// <summary>How big the venue around a court is; it grows with the stage of the career.</summary>
public enum Venue
{
    /// <summary>A fenced practice court with a bench, for the tutorial.</summary>
    Practice,

    /// <summary>A club court with a small stand along one side.</summary>
    Club,

    /// <summary>An arena with stands on all four sides.</summary>
    Arena,

    /// <summary>A full stadium: deep, steep stands, full of people.</summary>
    Stadium,
}

/// <summary>One built court: its surfaces, net, officials and stands, with the parts the match works with named.</summary>
public sealed class CourtSet : Node3D
{
    internal CourtSet(int index, Venue venue)
    {
        Index = index;
        Venue = venue;
    }

    /// <summary>Its number, 0 to 6, as the match's choice of court names it.</summary>
    public int Index { get; }

    public Venue Venue { get; }

    /// <summary>The surfaces it can show, indexed like <see cref="SurfaceEnum"/>; a court of one surface has that one at its index
    /// and none at the others.</summary>
    public IReadOnlyList<MeshRenderer?> Surfaces { get; internal set; } = [];

    /// <summary>What stands between the near side's camera and the court: switched off while the user plays from there.</summary>
    public IReadOnlyList<Node> Side1Obstacles { get; internal set; } = [];

    /// <summary>The far side's stands and walls.</summary>
    public IReadOnlyList<Node> Side2Obstacles { get; internal set; } = [];

    /// <summary>The flat wall the ball strikes at the net's centre height.</summary>
    public BoxCollider NetCollider { get; internal set; } = null!;

    /// <summary>The deep volume around the net that tells the ball it is crossing.</summary>
    public BoxCollider NetDetection { get; internal set; } = null!;

    public Light Sun { get; internal set; } = null!;

    public SkyLight Sky { get; internal set; } = null!;

    /// <summary>The spectators, who sway, cheer and groan.</summary>
    public Crowd Crowd { get; internal set; } = null!;

    /// <summary>The second light, for the court turned round; off until then.</summary>
    public Light Sun2 { get; internal set; } = null!;

    /// <summary>The line judges, the user's half first: left side line, baseline, right side line on each half.</summary>
    public IReadOnlyList<Linesman> LineJudges { get; internal set; } = [];

    public Umpire? Umpire { get; internal set; }

    public IReadOnlyList<BallBoy> BallBoys { get; internal set; } = [];

    public IReadOnlyList<SpeedMeter> SpeedMeters { get; internal set; } = [];

    /// <summary>The court's controller, which registered the court with the match when it was built.</summary>
    public CourtController Controller { get; internal set; } = null!;

    /// <summary>On a court of four surfaces, the part that shows the place's one; absent elsewhere.</summary>
    public BeginnerCourtController? Beginner { get; internal set; }

    /// <summary>Shows the surface of <paramref name="surface"/> and hides the others; a court of one surface keeps its own.</summary>
    public void ShowSurface(SurfaceEnum surface)
    {
        if (Surfaces.Count(s => s is not null) < 2)
            return;
        for (var i = 0; i < Surfaces.Count; i++)
            Surfaces[i]?.Active = i == (int)surface;
    }

    /// <summary>Switches the near side's obstacles by the first flag and the far side's by the second.</summary>
    public void EnableObstacles(bool side1Active, bool side2Active)
    {
        foreach (var node in Side1Obstacles)
            node.Active = side1Active;
        foreach (var node in Side2Obstacles)
            node.Active = side2Active;
    }
}
