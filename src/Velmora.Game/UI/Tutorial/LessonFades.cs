using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The lesson's panels come back by dipping out first, so that a panel shown again still draws the eye.</summary>
public static class LessonFades
{
    public static void Reappear(Widget widget, float inSeconds)
    {
        widget.Visible = true;
        widget.FadeTo(0, 0.3f).With(Ease.InSine).Then(() => widget.FadeTo(1, inSeconds).With(Ease.InSine));
    }
}
