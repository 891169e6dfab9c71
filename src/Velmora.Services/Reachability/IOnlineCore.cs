namespace Velmora.Services.Reachability;

/// <summary>The core that the other online services start from.</summary>
public interface IOnlineCore
{
    /// <summary>Completes on a later frame once the core is ready.</summary>
    /// <exception cref="ServiceException">The core could not start.</exception>
    Task Initialize(string environment);
}
