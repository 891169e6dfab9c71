using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Court;

/// <summary>On a court that can wear any surface, shows the one of the place being played.</summary>
public sealed class BeginnerCourtController : Node
{
    private readonly SurfaceEnum place;

    /// <param name="court">A court with all four surfaces.</param>
    /// <param name="surface">The surface of the place in the hand-off record.</param>
    public BeginnerCourtController(CourtSet court, SurfaceEnum surface)
    {
        Court = court;
        place = surface;
    }

    public CourtSet Court { get; }

    /// <summary>The surface objects, indexed like <see cref="SurfaceEnum"/>.</summary>
    public IReadOnlyList<Node?> surface => Court.Surfaces;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var i = 0; i < surface.Count; i++)
            surface[i]?.Active = i == (int)place;
    }
}
