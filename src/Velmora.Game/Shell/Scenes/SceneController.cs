using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Shell.Scenes;

/// <summary>Loads the screens by number, one after another, and the match scenes by name; keeps the last three screens.</summary>
/// <remarks>
/// Each load tracks its own scene, so two overlapping requests cannot finish each other. A second request for a scene that
/// is loading or waits its turn is ignored, as is one for a scene already loaded. Unloading never changes the history.
/// </remarks>
public sealed class SceneController(SceneBuilders builders) : Node
{
    public const string CORE_SCENE_NAME = "CoreGame";

    private readonly SceneEnum[] currentScenes = [SceneEnum.BRAND, SceneEnum.BRAND, SceneEnum.BRAND];
    private readonly Dictionary<SceneEnum, Scene> live = [];
    private readonly HashSet<SceneEnum> requested = [];
    private Task loads = Task.CompletedTask;

    public static GameEvent<SceneEnum> SceneLoaded { get; } = new();

    public static GameEvent<SceneEnum> SceneActivated { get; } = new();

    public static GameEvent<SceneEnum> SceneUnloaded { get; } = new();

    /// <summary>A screen was asked for; the one it replaces stops taking clicks.</summary>
    public static GameEvent<SceneEnum> SceneRequested { get; } = new();

    /// <summary>True: loaded. False: loading, or unloaded. Absent: never loaded.</summary>
    public Dictionary<SceneEnum, bool> LoadedScenes { get; } = [];

    /// <summary>The court chosen by the last <see cref="LoadCourt"/>.</summary>
    public string COURT_SCENE_NAME { get; private set; } = "Court1";

    public SceneEnum GetCurrentScene() => currentScenes[2];

    public SceneEnum GetPreviousScene() => currentScenes[1];

    /// <summary>How often <see cref="UnloadMatch"/> ran: a match asked for before the last one is not wanted any more.</summary>
    public int MatchUnloads { get; private set; }

    /// <summary>The scene object of a loaded screen, if it is loaded.</summary>
    public Scene? Find(SceneEnum scene) => live.GetValueOrDefault(scene);

    public void LoadScene(SceneEnum scene, bool allowSceneActivation = true)
    {
        if (scene == SceneEnum.PERSISTENT || LoadedScenes.GetValueOrDefault(scene) || !requested.Add(scene))
            return;
        SceneRequested.Raise(scene);
        var previous = loads;
        loads = Load(previous, scene, allowSceneActivation);
        loads.Forget();
    }

    public void UnloadScene(SceneEnum scene)
    {
        if (scene != SceneEnum.PERSISTENT)
            Unload(scene).Forget();
    }

    public void UnloadPreviousScene() => UnloadScene(GetPreviousScene());

    public Task<bool> LoadCore() => LoadNamed(CORE_SCENE_NAME);

    public Task<bool> UnloadCore() => UnloadNamed(CORE_SCENE_NAME);

    public Task<bool> LoadCourt(bool firstStart, int activeRound, SurfaceEnum surface)
    {
        COURT_SCENE_NAME = CourtChoice.For(firstStart, activeRound, surface);
        return LoadNamed(COURT_SCENE_NAME);
    }

    public Task<bool> UnloadCourt() => UnloadNamed(COURT_SCENE_NAME);

    /// <summary>Takes the core and the court away, and any of them still on its way as it comes in.</summary>
    public void UnloadMatch()
    {
        MatchUnloads++;
        UnloadCore().Forget();
        UnloadCourt().Forget();
    }

    private async Task Load(Task previous, SceneEnum scene, bool activate)
    {
        try
        {
            await previous.ConfigureAwait(true);
        }
        catch (Exception)
        {
            // The earlier load's failure was logged where it happened; this one still runs.
        }

        try
        {
            if (LoadedScenes.GetValueOrDefault(scene))
                return;
            LoadedScenes[scene] = false;
            var made = await Stage.Scenes.Load(builders.For(scene), onCurrent: () => Shift(scene), onCreated: () =>
            {
                LoadedScenes[scene] = true;
                SceneLoaded.Raise(scene);
                if (activate)
                    SceneActivated.Raise(scene);
            }).ConfigureAwait(true);
            live[scene] = made;
        }
        finally
        {
            requested.Remove(scene);
        }
    }

    private void Shift(SceneEnum scene)
    {
        currentScenes[0] = currentScenes[1];
        currentScenes[1] = currentScenes[2];
        currentScenes[2] = scene;
    }

    private async Task Unload(SceneEnum scene)
    {
        await Delay.NextFrame();
        if (!LoadedScenes.GetValueOrDefault(scene) || !live.Remove(scene, out var made))
            return;
        LoadedScenes[scene] = false;
        await Stage.Scenes.Unload(made).ConfigureAwait(true);
        SceneUnloaded.Raise(scene);
    }

    private async Task<bool> LoadNamed(string name)
    {
        var unloads = MatchUnloads;
        var made = await Stage.Scenes.Load(name, builders.For(name)).ConfigureAwait(true);
        if (made != null && unloads != MatchUnloads)
            await Stage.Scenes.Unload(made).ConfigureAwait(true);
        return true;
    }

    /// <summary>Completes at once when no scene of that name is loaded.</summary>
    private async Task<bool> UnloadNamed(string name)
    {
        foreach (var scene in Stage.Scenes.All)
        {
            if (scene.Name == name)
            {
                await Stage.Scenes.Unload(scene).ConfigureAwait(true);
                return true;
            }
        }

        return true;
    }
}
