using SkiaSharp;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Widgets;

/// <summary>A node of the interface: a rectangle placed by anchors in its parent's, drawn with Skia, hearing the pointer.</summary>
/// <remarks>
/// Units are those of the <see cref="Canvas"/>, y up. A hidden widget is neither drawn, laid out nor hit; a widget that is not
/// interactable is drawn in its disabled look and still covers what lies under it, but takes no clicks.
/// </remarks>
public partial class Widget : Node
{
    /// <summary>Drawn and laid out. Unlike <see cref="Node.Active"/>, a hidden widget goes on being updated.</summary>
    public bool Visible
    {
        get;
        set => Set(ref field, value);
    } = true;

    /// <summary>This widget's own alpha, which also fades everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether this widget and those below it take clicks; when not, they are drawn disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether this widget and those below it can be hit at all; when not, the pointer passes through to what lies under.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// Whether this widget and those below it take clicks, while looking as usual and still covering what lies under them.
    /// A closing dialog and a screen that is being replaced turn it off.
    /// </summary>
    public bool AcceptsInput { get; set; } = true;

    /// <summary>Whether the widget itself can be hit where it is drawn; pictures and panels are, plain containers are not.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// Draws this subtree in another band than its canvas, above or below its neighbours; input meets it there too.
    /// Masks of the widgets above it do not clip it.
    /// </summary>
    public DrawLayer? Layer
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Draws this subtree in <see cref="DrawLayer.Lifted"/>, above the tutorial's dim, clear of the masks above it.</summary>
    public bool LiftDrawing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Lets this subtree be hit in <see cref="DrawLayer.Lifted"/>, above the tutorial's dim, clear of the masks above it.</summary>
    public bool LiftInput
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The band this subtree is drawn in, if it leaves its canvas's band.</summary>
    internal DrawLayer? DrawLayerOverride => LiftDrawing ? DrawLayer.Lifted : Layer;

    /// <summary>The band in which this subtree is hit, if it leaves its canvas's band.</summary>
    internal DrawLayer? InputLayerOverride => LiftInput ? DrawLayer.Lifted : Layer;

    /// <summary>The nearest widget above this one, if any.</summary>
    public Widget? ParentWidget => Parent as Widget;

    /// <summary>The canvas this widget is drawn on, if it is on one.</summary>
    public Canvas? RootCanvas => FindAncestor<Canvas>();

    /// <summary>Alpha times that of every widget above.</summary>
    public float AlphaInTree => Alpha * (ParentWidget?.AlphaInTree ?? 1);

    /// <summary>Visible, and every widget above it visible and active.</summary>
    public bool VisibleInTree => ActiveInTree && Visible && (ParentWidget?.VisibleInTree ?? true);

    /// <summary>Interactable, and every widget above it interactable.</summary>
    public bool InteractableInTree => Interactable && (ParentWidget?.InteractableInTree ?? true);

    /// <summary>Accepts input, and every widget above it does.</summary>
    public bool AcceptsInputInTree => AcceptsInput && (ParentWidget?.AcceptsInputInTree ?? true);

    /// <summary>Blocks raycasts, and every widget above it does.</summary>
    public bool BlocksRaycastsInTree => BlocksRaycasts && (ParentWidget?.BlocksRaycastsInTree ?? true);

    /// <summary>Whether pointer notices reach this widget: it is live, visible, not faded to nothing, interactable and accepting input.</summary>
    public bool TakesInput => VisibleInTree && AlphaInTree > 0 && InteractableInTree && AcceptsInputInTree && !IsDestroyed;

    /// <summary>Draws the widget itself; its children are drawn after it, on top.</summary>
    public virtual void Draw(SKCanvas canvas, in DrawContext context)
    {
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnParentChanged() => InvalidateLayout();

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled() => Stage.Widgets.Release(this);

    /// <summary>Sets a field and, if it changed, asks for a new layout and a new picture.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        InvalidateLayout();
        Redraw();
    }
}
