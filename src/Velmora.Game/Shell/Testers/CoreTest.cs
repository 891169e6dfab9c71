using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Hud;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Shell.Testers;

/// <summary>
/// The testers' match panel at the left of the HUD, shown only with the remote "Developer" flag: group 0 ends the game in a
/// win, group 1 (not in a new player's first game) drives the HUD and the result and opens the testers' shop list.
/// </summary>
public sealed class CoreTest : Widget
{
    private const float ButtonWidth = 210;
    private const float ButtonHeight = 56;

    private readonly ICoreTestServices services;

    public CoreTest(ICoreTestServices services)
    {
        this.services = services;
        Actions = new CoreTestActions(services);
        AnchorMin = AnchorMax = Pivot = new Vector2(0, 0.5f);
        AnchoredPosition = new Vector2(Theme.Space(3), -Theme.Space(6));
        SizeDelta = new Vector2((ButtonWidth * 2) + Theme.Space(1), (ButtonHeight * 8) + (Theme.Space(1) * 6) + Theme.Space(2));
        var groups = Add(new Column { Spacing = Theme.Space(2), StretchAcross = true });
        groups.Stretch();
        var first = groups.Add(Group(("Success", Actions.TestSuccess)));
        var second = groups.Add(Group(
            ("Fail", Actions.TestFail),
            ("Show header", Actions.TestShowHeader),
            ("Hide header", Actions.TestHideHeader),
            ("Toggle ball", Actions.TestToggleBall),
            ("Set score", Actions.TestSetScore),
            ("Advantage", Actions.TestSetAdScore),
            ("Player +1", Actions.TestPlayerScore),
            ("Opponent +1", Actions.TestOpponentScore),
            ("Pop-up text", Actions.TestPopUpOneText),
            ("Pop-up 3 2 1", Actions.TestPopUpMoreText),
            ("Pop-up score", Actions.TestPopUpScore),
            ("End game", Actions.TestEndGame),
            ("Shop list", OpenShopList)));
        objBtns = [first, second];
    }

    public CoreTestActions Actions { get; }

    /// <summary>The two button groups.</summary>
    public IReadOnlyList<Widget> objBtns { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(GameScreen.ResetSession, () => Stage.Log.LogInformation("RESET SESSION - Restart Game, etc."));
        Listen(GameScreen.CompleteSession, () => Stage.Log.LogInformation("COMPLETE SESSION - Put Character Back To Init State, etc."));
        objBtns[0].Active = services.Developer;
        objBtns[1].Active = services.Developer && !services.FirstStart;
    }

    /// <summary>The testers' shop list over the HUD; the only way to it, so it exists only in testers' mode.</summary>
    public DebugShopList? ShopList { get; private set; }

    private void OpenShopList()
    {
        if (ShopList is { IsDestroyed: false })
            return;
        ShopList = ParentWidget!.Add(new DebugShopList(services.Shop, new CSVProducts(() => services.Products)));
    }

    private static Grid Group(params (string Label, Action Press)[] buttons)
    {
        var grid = new Grid { Columns = 2, CellSize = new Vector2(ButtonWidth, ButtonHeight), Spacing = new Vector2(Theme.Space(1)) };
        foreach (var (label, press) in buttons)
        {
            var button = grid.Add(new SimpleButton(ButtonStyle.Secondary).OnClick(press));
            button.SetLabel(label);
        }

        return grid;
    }
}
