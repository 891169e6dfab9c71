using Velmora.Engine.Widgets;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>The place in a screen where its dialogs go: over the whole window, in the dialogs' band.</summary>
public sealed class ModalsParentSetter : Widget
{
    public ModalsParentSetter()
    {
        Stretch();
        Layer = DrawLayer.Dialogs;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ViewController.Current?.SetScreenModalsParent(this);
    }

    protected override void OnDestroyed()
    {
        if (ViewController.Current is { } view && view.ScreenModalsParent == this)
            view.SetScreenModalsParent(null);
        base.OnDestroyed();
    }
}
