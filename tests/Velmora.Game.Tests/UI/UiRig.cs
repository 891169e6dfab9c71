using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.UI;

/// <summary>A headless game with the interface's root on a hub scene and a plain screen canvas to open dialogs on.</summary>
internal sealed class UiRig : UiDriver
{
    public UiRig()
    {
        var hub = Add(new Scene("PERSISTENT"));
        View = hub.Add(new ViewController(Shell));
        ScreenCanvas = Add(new Scene("SCREEN")).Add(new Canvas());
        ScreenCanvas.Add(new Backdrop()).Stretch();
        ScreenCanvas.Add(new ModalsParentSetter());
        Step();
        Shell.Activate(Velmora.Game.Shell.Scenes.SceneEnum.BRAND);
        Shell.CurrentScene = Velmora.Game.Shell.Scenes.SceneEnum.PLAYER;
        Run(0.6);
    }

    public FakeUiShell Shell { get; } = new();

    public ViewController View { get; }

    public Canvas ScreenCanvas { get; }

    public void MakeBars()
    {
        Await(View.InstantiatePersistentUI());
        View.ResolvePersistentBars(true, true);
        Run(0.5);
    }

    /// <summary>Opens a screen dialog and lets it grow open.</summary>
    public T Open<T>(UiTemplate<T> template, ModalController? parent = null)
        where T : ModalController
    {
        var modal = Await(View.InstantiateScreenModal(template, parent: parent));
        Run(0.6);
        return modal;
    }

    /// <summary>A tap on the backdrop behind the dialogs, away from any card.</summary>
    public void TapBackdrop()
    {
        Stage.Widgets.Layout();
        var corner = new System.Numerics.Vector2(20, 20);
        Drag(corner, corner, 0);
    }
}
