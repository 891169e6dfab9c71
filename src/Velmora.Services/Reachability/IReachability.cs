namespace Velmora.Services.Reachability;

/// <summary>Whether the game can reach the services it needs.</summary>
public interface IReachability
{
    /// <summary>Answers on a later frame.</summary>
    Task<bool> CheckOnline();
}
