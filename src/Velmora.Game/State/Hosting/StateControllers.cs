using Velmora.Engine.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Remote;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Startup;

namespace Velmora.Game.State.Hosting;

/// <summary>The state's controllers, made and wired together under the hub's node; the hub drives start-up through them.</summary>
public sealed class StateControllers : IDisposable
{
    public StateControllers(
        Node hub, GameContent content, string version, IStateShell shell, IStartUpShell startUp, StateServices services)
    {
        var stage = hub.Stage;
        var host = new StateHost(this, shell, stage.Log);
        Remote = hub.Add(new RemoteController(services.Remote, content.Settings, shell, services.DeviceId));
        Data = new DataController(services.Store, services.Device,
            () => new DataCenter(content.Settings, stage.Time.Wall, stage.Random, host, version));
        Cache = hub.Add(new CacheController(Data, Remote));
        HeadsUp = hub.Add(new HeadsUpController(Data, Cache, Remote, content.Timers, shell, startUp));
    }

    public RemoteController Remote { get; }

    public DataController Data { get; }

    public CacheController Cache { get; }

    public HeadsUpController HeadsUp { get; }

    /// <summary>The state's part of a restart, in the order that leaves nothing of the old run running.</summary>
    public void CleanUp()
    {
        Remote.CleanUp();
        HeadsUp.CleanUp();
        Data.CleanUp();
        Cache.CleanUp();
        HeadsUp.ToggleHeadsUps(true);
    }

    public void Dispose() => Data.Dispose();
}

/// <summary>The outside services the state's controllers use.</summary>
public sealed record StateServices(ISaveStore Store, ISaveDevice Device, IRemoteConfigService Remote, string DeviceId);
