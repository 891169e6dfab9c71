namespace Velmora.Game.Match.Court;

/// <summary>What the match offers a court when it comes in: a place to register itself. The match's controller implements it.</summary>
public interface ICourtHost
{
    /// <summary>The court that has come in, and the controller that switches its sides and obstacles.</summary>
    void RegisterCourt(CourtSet activeCourtObj, CourtController courtController);
}
