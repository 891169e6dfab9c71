using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>The testers' switches of a match, a column at the right edge: the serve swap, the shot restriction, the vignette, the
/// crowd's silence and the forfeit; above them the match's testers' texts.</summary>
public sealed class TesterControls : Widget, IUpdatable
{
    public const float ButtonWidth = 200;

    public const float ButtonHeight = 56;

    /// <summary>The serve swap's label while it is on, and while it is off.</summary>
    public static readonly Color SwapOn = new(0, 1, 0), SwapOff = new(0.5f, 0.5f, 0.5f);

    private readonly Column column;
    private readonly GameController match;
    private bool vignetteShown;
    private (string, string, string) shown;

    public TesterControls(GameController match)
    {
        this.match = match;
        Texts = Add(new Label(string.Empty, TuningLook.Value with { Wrap = true, VerticalAlign = Engine.Text.TextVerticalAlign.Bottom })
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 0),
            AnchoredPosition = new Vector2(0, Theme.Space(1)),
            SizeDelta = new Vector2(0, 120),
        });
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

    /// <summary>The swing chosen, the user's last shot quality and the rally's count, as the match writes them.</summary>
    public Label Texts { get; }

    public SimpleButton ServeSwap { get; }

    public SimpleButton ShotType { get; }

    public SimpleButton VignetteSwitch { get; }

    public SimpleButton Silence { get; }

    public SimpleButton Forfeit { get; }

    public void OnUpdate()
    {
        var now = (match.txtSwipeScore, match.txtShotPL, match.txtRallyCounter);
        if (now == shown)
            return;
        shown = now;
        // The rally's text grows a line a shot: its latest line is enough on screen.
        var rally = now.Item3[(now.Item3.LastIndexOf('\n') + 1)..];
        Texts.Text = string.Join('\n', new[] { now.Item1, now.Item2, rally }.Where(text => text.Length > 0));
    }

    private SimpleButton Button(string label, Action press)
    {
        var button = column.Add(new SimpleButton(ButtonStyle.Secondary) { SizeDelta = new Vector2(ButtonWidth, ButtonHeight) });
        button.SetLabel(label);
        button.OnClick(press);
        return button;
    }
}
