using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Development;

/// <summary>A booted game with the development screens, for a player who has passed the onboardings, on the home screen.</summary>
internal sealed class DevelopmentRig : UiDriver
{
    /// <param name="data">The player's folder; a second rig on the same folder is a second sitting of the same player.</param>
    public DevelopmentRig(Action<DataFormula.State>? setUp = null, Func<OnboardingEnum, bool>? passed = null, DataFolder? data = null)
        : base(new StageOptions { Data = data })
    {
        var booting = ReturningGame.Boot(Stage, setUp, passed);
        try
        {
            RunUntil(() => booting.IsCompleted, limitSeconds: 60);
        }
        catch
        {
            Log.TakeErrors();
            Dispose();
            throw;
        }

        Hub = booting.Result;
        Run(1.5);
    }

    public GameManager Hub { get; }

    public DataFormula.State State => Hub.Data.Center.State;

    public SceneEnum Current => Hub.Scene.GetCurrentScene();

    /// <summary>The screen of the current scene, once it is built.</summary>
    public T Screen<T>()
        where T : Widget
    {
        RunUntil(() => FindAll<T>().Count > 0);
        return Find<T>();
    }

    /// <summary>Two presses a frame apart at the widget's place, whatever the first one changed there.</summary>
    public void DoubleTap(Widget widget)
    {
        var point = CentreOf(widget);
        Drag(point, point, 0);
        Drag(point, point, 0);
    }

    public void Go(SceneEnum scene)
    {
        Hub.Scene.LoadScene(scene);
        RunUntil(() => Current == scene);
        Run(1.5);
    }

    /// <summary>What the saved file holds now, read back as a second sitting would read it.</summary>
    public DataFormula.State Saved()
    {
        Run(0.1);
        Hub.Data.LoadState();
        return Hub.Data.Center.State;
    }
}
