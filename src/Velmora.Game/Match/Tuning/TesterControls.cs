using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>The testers' switches of a match, a column at the right edge: the serve swap, the shot restriction, the vignette, the
/// crowd's silence and the forfeit.</summary>
public sealed class TesterControls : Widget
{
    public const float ButtonWidth = 200;

    public const float ButtonHeight = 56;

    /// <summary>The serve swap's label while it is on, and while it is off.</summary>
    public static readonly Color SwapOn = new(0, 1, 0), SwapOff = new(0.5f, 0.5f, 0.5f);

    private readonly Column column;
    private bool vignetteShown;

    public TesterControls(GameController match)
    {
        column = Add(new Column { Spacing = Theme.Space(1), StretchAcross = true });
        column.Stretch();
        AnchorMin = AnchorMax = Pivot = new Vector2(1, 0.5f);
        AnchoredPosition = new Vector2(-24, 0);
        SizeDelta = new Vector2(ButtonWidth, (5 * ButtonHeight) + (4 * Theme.Space(1)));
        ServeSwap = Button(UiText.Get("TestersServeSwap"), () =>
        {
            match.ToggleServe();
            ServeSwap!.Button.Label.Color = match.toggleServingPlayer ? SwapOn : SwapOff;
        });
        ServeSwap.Button.Label.Color = SwapOff;
        ShotType = Button(GameController.RestrictedShotLabel(match.restrictedShotType), () =>
        {
            match.ChangeRestrictedShotType();
            ShotType!.SetLabel(GameController.RestrictedShotLabel(match.restrictedShotType));
        });
        VignetteSwitch = Button(UiText.Get("TestersVignette"), () =>
        {
            vignetteShown = !vignetteShown;
            match.ShowVignette(vignetteShown);
        });
        Silence = Button(UiText.Get("TestersStopSounds"), match.StopSounds);
        Forfeit = Button(UiText.Get("TestersForfeit"), match.Forfeit);
    }

    public SimpleButton ServeSwap { get; }

    public SimpleButton ShotType { get; }

    public SimpleButton VignetteSwitch { get; }

    public SimpleButton Silence { get; }

    public SimpleButton Forfeit { get; }

    private SimpleButton Button(string label, Action press)
    {
        var button = column.Add(new SimpleButton(ButtonStyle.Secondary) { SizeDelta = new Vector2(ButtonWidth, ButtonHeight) });
        button.SetLabel(label);
        button.OnClick(press);
        return button;
    }
}
