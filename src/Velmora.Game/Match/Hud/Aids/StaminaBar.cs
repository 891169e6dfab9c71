using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>A player's stamina as a small bar floating above their head: green when fresh, red when spent, and an outline
/// that flashes red once it falls below 30 %.</summary>
public sealed class StaminaBar : Widget, ILateUpdatable
{
    public const float Low = 0.3f;
    public const float Width = 96;
    public const float Height = 14;

    private static readonly Color DefaultFrame = Color.Hex(0x16103A).WithAlpha(0.9f);
    private static readonly Color RedFrame = Color.Hex(0xE5484D);

    private readonly Func<(Vector3 Head, float Stamina)?> read;
    private readonly Func<Vector3, Vector2?> toCanvas;
    private Tween? outlineAnim;

    /// <param name="read">The player's head and stamina 0-1, or nothing while there is no such player.</param>
    /// <param name="toCanvas">Where a world point shows on the canvas, or nothing while it is not in view.</param>
    public StaminaBar(bool ai, Func<(Vector3 Head, float Stamina)?> read, Func<Vector3, Vector2?> toCanvas)
    {
        AI = ai;
        this.read = read;
        this.toCanvas = toCanvas;
        AnchorMin = AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0);
        SizeDelta = new Vector2(Width, Height);
        imgOutline = Add(new Panel { Fill = Color.Clear, BorderColor = DefaultFrame, BorderWidth = 3, Radius = Height / 2 });
        imgOutline.Stretch(-3);
        imgBg = Add(new Panel { Fill = Color.Hex(0x16103A).WithAlpha(0.6f), Radius = Height / 2 });
        imgBg.Stretch();
        imgFill = imgBg.Add(new Panel { Radius = Height / 2, AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f) });
    }

    /// <summary>The computer's bar, not the user's.</summary>
    public bool AI { get; }

    public Panel imgBg { get; }

    public Panel imgOutline { get; }

    public Panel imgFill { get; }

    public float barValue { get; private set; } = 1;

    /// <summary>The outline's warning flash is playing.</summary>
    public bool Flashing => outlineAnim is { IsRunning: true };

    /// <summary>Red through amber to green as stamina goes from none to full.</summary>
    public static Color FillColor(float value)
    {
        var t = Math.Clamp(value, 0, 1);
        return t < 0.5f
            ? Color.Lerp(Color.Hex(0xE5484D), Color.Hex(0xFFA63D), t * 2)
            : Color.Lerp(Color.Hex(0xFFA63D), Color.Hex(0x7BD94A), (t - 0.5f) * 2);
    }

    /// <summary>The fill's width follows the value; a value below 0 after a hard shot draws nothing until the next step.</summary>
    public void UpdateValue(float value)
    {
        barValue = value;
        imgFill.SizeDelta = new Vector2(Width * MathF.Max(value, 0), 0);
        imgFill.Fill = FillColor(value);
        UpdateAnim();
    }

    public void OnLateUpdate()
    {
        if (read() is not { } player || toCanvas(player.Head) is not { } point)
        {
            Visible = false;
            return;
        }

        Visible = true;
        AnchoredPosition = point;
        UpdateValue(player.Stamina);
    }

    private void UpdateAnim()
    {
        if (barValue < Low)
        {
            if (!Flashing)
            {
                imgOutline.BorderColor = RedFrame;
                outlineAnim = imgOutline.FadeTo(0.25f, 0.3f).With(Ease.Linear).Swing();
            }

            return;
        }

        if (outlineAnim is not null)
        {
            outlineAnim.Stop();
            outlineAnim = null;
        }

        imgOutline.Alpha = 1;
        imgOutline.BorderColor = DefaultFrame;
    }
}
