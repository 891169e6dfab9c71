using Velmora.Engine.Timing;

namespace Velmora.Services.Reachability;

/// <summary>Every service lives on this machine, so the game is always online, unless a tester says otherwise.</summary>
public sealed class LocalReachability(ServiceFaults faults) : IReachability
{
    public async Task<bool> CheckOnline()
    {
        await Delay.NextFrame();
        return !faults.Is("reachability", "check", "offline");
    }
}
