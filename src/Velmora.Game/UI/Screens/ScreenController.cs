using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Screens;

/// <summary>The base of the menu screens: it takes over from the previous scene, loads its data, builds, and says when it is built.</summary>
/// <remarks>
/// Put it, stretched, on its scene's canvas. Its parts load into its own registry, released when the screen goes. Once another
/// scene has been asked for, the screen takes no more clicks.
/// </remarks>
public abstract class ScreenController : Widget
{
    private int pending;

    protected ScreenController(SceneEnum scene)
    {
        CurrentScene = scene;
        Stretch();
        AddressableCenter = Add(new AssetRegistry());
    }

    /// <summary>Raised whenever a screen has finished building.</summary>
    public static GameEvent BuildCompleted { get; } = new();

    /// <summary>The scene that holds the screen.</summary>
    public SceneEnum CurrentScene { get; }

    /// <summary>Built: its templates are loaded and the parts they made are in their fields.</summary>
    public bool IsBuilt { get; private set; }

    protected AssetRegistry AddressableCenter { get; }

    protected ViewController View => ViewController.Current ?? throw new InvalidOperationException("Screens need the interface's root.");

    /// <summary>Builds a part of the screen from a template into the screen's registry.</summary>
    protected async Task<T> InstantiateUIElement<T>(
        UiTemplate<T> template, Widget parent, Vector2 position = default, string group = AssetGroup.Ui, bool setScale = true)
        where T : Widget
    {
        pending++;
        try
        {
            return await View.InstantiateUIElement(template, parent, position, group, AddressableCenter, setScale, false);
        }
        finally
        {
            // The caller's assignment runs after this, in the same step; the wait below looks again a frame later.
            pending--;
        }
    }

    /// <summary>Waits until the group "UI" holds this many distinct templates and every part started is in place.</summary>
    protected Task WaitForTemplates(int count) =>
        Until(() => pending == 0 && AddressableCenter.Count(AssetGroup.Ui) >= count);

    /// <summary>Announces the screen built; every <see cref="BuildScreen"/> ends with it.</summary>
    protected void InvokeBuildCompleted()
    {
        IsBuilt = true;
        BuildCompleted.Raise();
        OnBuildCompleted();
    }

    /// <summary>The screen's own set-up when it is created, before it hears anything.</summary>
    protected virtual void Initialize()
    {
    }

    /// <summary>Shows the bars it wants, starts its parts, waits for them, and ends with <see cref="InvokeBuildCompleted"/>.</summary>
    protected virtual Task BuildScreen()
    {
        InvokeBuildCompleted();
        return Task.CompletedTask;
    }

    protected virtual Task LoadScreenData() => Task.CompletedTask;

    /// <summary>Runs on the first frame, before the previous scene goes.</summary>
    protected virtual void PreFillData()
    {
    }

    protected virtual void OnBuildCompleted()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        View.SetScreenAddressableCenter(AddressableCenter);
        Initialize();
        Listen(ViewController.ScreenUnloadRequested, OnScreenUnloadRequested);
        Listen(View.Shell.SceneRequested, OnSceneRequested);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var shell = View.Shell;
        if (CurrentScene is not (SceneEnum.PLAYER or SceneEnum.UPGRADES) && !shell.TrainingRewardPending)
            shell.UpdateTopBarData(new TopBarChange(TopBarType.OVERALL_BONUS, 0, true));
        PreFillData();
        TakeOver().Forget();
    }

    protected override void OnDestroyed()
    {
        if (ViewController.Current is { } view && view.ScreenRegistry == AddressableCenter)
            view.SetScreenAddressableCenter(null);
        base.OnDestroyed();
    }

    private async Task TakeOver()
    {
        View.Shell.UnloadPreviousScene();
        await LoadScreenData();
        await BuildScreen();
    }

    private void OnScreenUnloadRequested() => View.Shell.UnloadScene(CurrentScene);

    private void OnSceneRequested(SceneEnum scene)
    {
        if (scene != CurrentScene)
            AcceptsInput = false;
    }
}
