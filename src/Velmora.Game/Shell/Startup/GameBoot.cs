using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Hosting;
using Velmora.Services;

namespace Velmora.Game.Shell.Startup;

/// <summary>Makes the persistent scene of a game on the local services; loading it starts the logo, the splash and start-up.</summary>
public static class GameBoot
{
    /// <param name="scenes">The screens of the areas that have them; any other is an empty scene.</param>
    public static PersistentScene Create(
        Stage stage, string version, IHubView view, IStartUpDialogs dialogs, SceneBuilders? scenes = null, GameContent? content = null,
        LocalServices? services = null)
    {
        services ??= new LocalServices(stage);
        var steps = new LocalShellServices(services, view, () => (GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.")).Cache);
        var setup = new HubSetup(
            content ?? CatalogueLoader.Load(new ShippedCatalogueFiles()),
            version,
            scenes ?? new SceneBuilders(),
            view,
            dialogs,
            steps,
            hub => new StateServices(
                hub.Add(new CloudSaveStore(services.Cloud)),
                new DeviceSaves(stage.Preferences, view),
                hub.Add(new RemoteConfigSource(services.Remote, version)),
                HostServices.DeviceId));
        Node[] nodes = [steps, .. new object[] { view, dialogs }.OfType<Node>().Distinct()];
        return new PersistentScene(setup, nodes);
    }
}
