using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Panels;

/// <summary>
/// A panel that waits collapsed to a strip of <see cref="INIT_SIZE"/> units at one edge of its parent, half faded,
/// and slides that edge open to fill the parent.
/// </summary>
public sealed class DynamicPanel : Widget
{
    public const float INIT_SIZE = 100;

    public DynamicPanel(bool horizontal, bool inverse, float animDuration = 0.25f, bool dontFade = false)
    {
        Horizontal = horizontal;
        Inverse = inverse;
        AnimDuration = animDuration;
        DontFade = dontFade;
        Stretch();
        TransformContent = Add(new Widget());
        TransformContent.Stretch();
    }

    public bool Horizontal { get; }

    public bool Inverse { get; }

    public float AnimDuration { get; }

    public bool DontFade { get; }

    public Widget TransformContent { get; }

    public float CurrentPadding { get; private set; }

    public Widget GetContentTransform() => TransformContent;

    public float CalculatePadding()
    {
        var parent = ParentWidget?.Size ?? Vector2.Zero;
        return (Horizontal ? parent.X : parent.Y) - INIT_SIZE;
    }

    public void SetPadding(float padding)
    {
        (OffsetMin, OffsetMax) = PanelPadding.Apply(OffsetMin, OffsetMax, Horizontal, Inverse, padding);
        InvalidateLayout();
    }

    /// <summary>Collapses to its strip once the parent has a size.</summary>
    public async Task Deactivate()
    {
        await Until(ParentSized);
        CurrentPadding = CalculatePadding();
        SetPadding(CurrentPadding);
        Alpha = DontFade ? 1 : 0.5f;
    }

    /// <summary>Slides open and fades in, at once or over <see cref="AnimDuration"/>; the action runs when it is open.</summary>
    public async Task Activate(bool immediate, Action? onComplete = null)
    {
        await Until(ParentSized);
        if (immediate)
        {
            CurrentPadding = 0;
            SetPadding(0);
            Alpha = 1;
            onComplete?.Invoke();
            return;
        }

        _ = this.FadeTo(1, AnimDuration).With(Ease.Linear);
        _ = this.TweenValue(CurrentPadding, 0, AnimDuration, padding =>
        {
            CurrentPadding = padding;
            SetPadding(padding);
        }).With(Ease.Linear).Then(onComplete);
    }

    public Task Activate(Action? onComplete) => Activate(false, onComplete);

    protected override void OnCreated()
    {
        base.OnCreated();
        Deactivate().Forget();
    }

    private bool ParentSized()
    {
        RootCanvas?.Layout();
        return ParentWidget is { Size: { X: not 0, Y: not 0 } };
    }
}
