using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;

namespace Velmora.Services.Reachability;

/// <summary>A core with nothing to connect to: it is ready on the next frame.</summary>
public sealed class LocalOnlineCore(ServiceFaults faults, ILogger log) : IOnlineCore
{
    public async Task Initialize(string environment)
    {
        await Delay.NextFrame();
        if (faults.Is("core", "initialize", "fail"))
            throw new ServiceException($"The online services of the environment \"{environment}\" did not start (services.json)");
        log.LogInformation("Online services ready in the environment {Environment}", environment);
    }
}
