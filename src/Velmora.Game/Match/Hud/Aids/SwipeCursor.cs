using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>A ring under the finger while it is held: it appears only once the finger has rested half a second.</summary>
public sealed class SwipeCursor : Widget, IUpdatable
{
    public const float ShowAfter = 0.5f;

    public SwipeCursor()
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        SizeDelta = new Vector2(88);
        circle = Add(new Panel { Fill = Color.White.WithAlpha(0.12f), BorderColor = Color.White.WithAlpha(0.8f), BorderWidth = 4, Radius = 44 });
        circle.Stretch();
        RaycastTarget = false;
        BlocksRaycasts = false;
        Active = false;
    }

    public Panel circle { get; }

    /// <summary>How long the cursor has been on.</summary>
    public float duration { get; private set; }

    /// <summary>Follows the finger from where it went down; the ring is hidden until it has rested.</summary>
    public void Begin(Vector2 canvasPoint)
    {
        AnchoredPosition = canvasPoint;
        circle.Visible = false;
        duration = 0;
        Active = true;
    }

    public void Move(Vector2 canvasPoint) => AnchoredPosition = canvasPoint;

    public void End() => Active = false;

    public void OnUpdate()
    {
        duration += Stage.Time.RealDelta;
        if (duration > ShowAfter)
            circle.Visible = true;
    }
}
