using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Tutorial;

/// <summary>A hand that taps at the control a step waits for, following it wherever it is laid out.</summary>
public sealed class HandIndicator : Image, ILateUpdatable
{
    /// <summary>The fingertip, as a share of the picture; the hand is placed by it.</summary>
    private static readonly Vector2 Tip = new(0.36f, 0.97f);

    private const float TapDepth = 14;
    private const float TapsPerSecond = 1.4f;

    private Widget? target;
    private Vector2 offset;

    public HandIndicator()
        : base(TutorialArt.Hand)
    {
        Anchor = Vector2.Zero;
        Pivot = Tip;
        SizeDelta = new Vector2(150, 180);
        PreserveAspect = true;
        RaycastTarget = false;
        BlocksRaycasts = false;
        Visible = false;
    }

    public Widget? Target => target is { IsDestroyed: false } ? target : null;

    /// <summary>Points at a point of a widget, in its own units from its pivot; a point outside it falls back to its centre.</summary>
    public void PointAt(Widget widget, Vector2 localOffset)
    {
        target = widget;
        offset = localOffset;
        Visible = true;
        Follow();
    }

    public void Hide()
    {
        target = null;
        Visible = false;
        Scale = Vector2.One;
    }

    /// <summary>Where the fingertip rests on the target, in canvas units.</summary>
    public Vector2 RestPoint()
    {
        if (Target is not { } widget)
            return AnchoredPosition;

        var rect = widget.LocalRect;
        return widget.LocalToCanvas(rect.Contains(offset) ? offset : rect.Center);
    }

    void ILateUpdatable.OnLateUpdate()
    {
        if (target is null)
            return;
        if (target.IsDestroyed)
        {
            Hide();
            return;
        }

        // A step may point at a control that shows a moment later, such as Claim once the sped-up bag is ready.
        Visible = target.ActiveInTree;
        Follow();
    }

    private void Follow()
    {
        if (Target is null)
            return;

        var phase = (float)(Stage.Time.RealElapsed * TapsPerSecond % 1);
        var lift = TapDepth * (1 - MathF.Abs(MathF.Sin(phase * MathF.PI)));
        AnchoredPosition = RestPoint() - new Vector2(0, lift);
    }
}
