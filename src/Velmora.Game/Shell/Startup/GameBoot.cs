using Velmora.Engine;
using Velmora.Engine.Audio;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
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
    private static Task? sounds;
    private static Lazy<GameContent>? catalogue;

    /// <summary>Starts reading the shipped catalogue and making the sounds on workers, for a host to call first thing at launch:
    /// by the time its window is open they are ready, and the logo does not wait for them.</summary>
    public static void Prepare()
    {
        sounds ??= Worker.Run(Synth.PrepareAll);
        var early = catalogue ??= new Lazy<GameContent>(static () => CatalogueLoader.Load(new ShippedCatalogueFiles()));
        Worker.Run(() => _ = early.Value);
    }

    /// <param name="scenes">The screens of the areas that have them; any other is an empty scene.</param>
    public static PersistentScene Create(
        Stage stage, string version, IHubView view, IStartUpDialogs dialogs, SceneBuilders? scenes = null, GameContent? content = null,
        LocalServices? services = null)
    {
        // The sounds are made on a worker while the logo shows; the first to play waits for its own if it is not made yet.
        sounds ??= Worker.Run(Synth.PrepareAll);
        services ??= new LocalServices(stage);
        var setup = new HubSetup(
            content ?? TakePrepared() ?? CatalogueLoader.Load(new ShippedCatalogueFiles()),
            version,
            scenes ?? new SceneBuilders(),
            view,
            dialogs,
            services,
            hub => new StateServices(
                hub.Add(new CloudSaveStore(services.Cloud)),
                new DeviceSaves(stage.Preferences, view),
                hub.Add(new RemoteConfigSource(services.Remote, version)),
                HostServices.DeviceId));
        Node[] nodes = [.. new object[] { view, dialogs }.OfType<Node>().Distinct()];
        return new PersistentScene(setup, nodes);
    }

    /// <summary>The catalogue read since <see cref="Prepare"/> (waiting for the rest of it), for the first game made after it:
    /// a later game in the same process reads its own.</summary>
    private static GameContent? TakePrepared()
    {
        var early = catalogue;
        catalogue = null;
        return early?.Value;
    }
}
