using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Hosting;

namespace Velmora.Game.State.Remote;

/// <summary>Fetches the remote configuration at every start-up and applies it to the settings.</summary>
/// <remarks>Until a fetch succeeds, every setting keeps what the catalogue says; a failed fetch is only logged.</remarks>
public sealed class RemoteController : Node
{
    public const string DeveloperKey = "Developer";

    private readonly IRemoteConfigService service;
    private readonly MasterSettings settings;
    private readonly IFaultReport faults;
    private readonly string deviceId;
    private Task<bool>? initializing;
    private bool fetched;

    public RemoteController(IRemoteConfigService service, MasterSettings settings, IFaultReport faults, string deviceId)
    {
        this.service = service;
        this.settings = settings;
        this.faults = faults;
        this.deviceId = deviceId;
        Center = new RemoteCenter(service);
    }

    public RemoteCenter Center { get; private set; }

    /// <summary>The testers' flag, from the last completed fetch; it outlives a restart until the next fetch.</summary>
    public bool isDeveloper { get; private set; }

    /// <summary>The testers' console, shown once the testers' flag is seen and never hidden again.</summary>
    public Node? debugConsole { get; set; }

    /// <summary>Fetches and applies once per start-up; a second call while it runs waits for the same fetch.</summary>
    /// <remarks>A start-up tried again after a failed fetch (a retry from an error dialog) fetches again.</remarks>
    /// <returns>Whether the configuration was fetched and applied in full.</returns>
    public Task<bool> Initialize()
    {
        if (initializing is null || (initializing.IsCompleted && !fetched))
            initializing = FetchAndApply();
        return initializing;
    }

    /// <summary>Before a restart: the start-up parameters go, and the next start-up fetches again.</summary>
    public void CleanUp()
    {
        Center = new RemoteCenter(service);
        initializing = null;
        fetched = false;
    }

    protected override void OnCreated() => service.FetchCompleted += CheckDebugConsole;

    protected override void OnDestroyed() => service.FetchCompleted -= CheckDebugConsole;

    private async Task<bool> FetchAndApply()
    {
        try
        {
            await service.FetchAsync(new RemoteAttributes(deviceId));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            faults.ReportException(error, silent: true, fatal: false);
            return false;
        }

        fetched = true;
        return Center.ResolveRemoteConfig(settings, Stage.Log, faults);
    }

    private void CheckDebugConsole()
    {
        isDeveloper = Center.GetBool(DeveloperKey);
        if (isDeveloper && debugConsole is not null)
            debugConsole.Active = true;
    }
}
