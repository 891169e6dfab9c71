using Velmora.Driver;
using Velmora.Engine.Widgets;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Bars;
using Velmora.Services.Ads;

namespace Velmora.Lab.Career;

/// <summary>The player's hands on the real game's screens: waiting for a widget, clicking it, and going through the dialogs that
/// come up on the way, as a player taps them away.</summary>
internal sealed class CareerHands(UiDriver driver)
{
    /// <summary>The longest a screen may take to show what is waited for: the longest loading and a match's intro.</summary>
    public const double Patience = 60;

    public UiDriver Driver { get; } = driver;

    /// <summary>Where each step goes as it is taken, with the game's wall clock, to tell where a slow or stuck sitting spends its time.</summary>
    public TextWriter? Trace { get; init; }

    public void Step(string what) =>
        Trace?.WriteLine($"{Driver.WallClock.GetUtcNow():MM-dd HH:mm:ss} ({Driver.Stage.Time.RealElapsed:0.0} s) {Current}: {what}");

    public static GameManager Hub => GameManager.Self ?? throw new CareerStuck("the game has no hub");

    public static SceneEnum Current => GameManager.Self?.Scene.GetCurrentScene() ?? SceneEnum.PERSISTENT;

    public T? Find<T>(Func<T, bool>? where = null)
        where T : Widget => Driver.FindAll(where) is [var first, ..] ? first : null;

    /// <summary>Whether a press at the widget's centre would reach it now.</summary>
    public static bool Clickable(Widget? widget) =>
        widget is { IsDestroyed: false, ActiveInTree: true, VisibleInTree: true, InteractableInTree: true, AcceptsInputInTree: true }
        && widget.AlphaInTree > 0.9f;

    /// <summary>Steps until the condition holds, clearing the dialogs in the way; fails as a stuck career when it never does.</summary>
    public void Until(Func<bool> condition, string awaited, double limit = Patience)
    {
        for (var (waited, ticks) = (0.0, 0); !condition(); (waited, ticks) = (waited + 0.1, ticks + 1))
        {
            if (waited > limit)
                throw new CareerStuck($"still not {awaited} after {limit} s on {Current}");
            if (ticks % 100 == 99)
                Step($"waiting {waited:0} s for {awaited}");
            if (!ClearDialog())
                Driver.Run(0.1);
        }
    }

    /// <summary>Waits until the widget can be clicked and clicks it once.</summary>
    public void Click(Func<Widget?> widget, string what, double limit = Patience)
    {
        Until(() => Clickable(widget()), what + " clickable", limit);
        Driver.Click(widget()!);
        Driver.Run(0.2);
    }

    public void Click(Widget? widget)
    {
        if (!Clickable(widget))
            return;
        Driver.Click(widget!);
        Driver.Run(0.2);
    }

    /// <summary>Opens a screen by its tab in the bottom bar, as a player does.</summary>
    public void Tab(SceneEnum scene)
    {
        if (Current == scene)
            return;
        ClickUntil(() => Find<BottomBar>()?.Tabs[BottomBar.GetTabIndex(scene)], () => Current == scene, $"the {scene} tab");
        Driver.Run(1.2);
    }

    /// <summary>Presses the widget until what it leads to happens, as a player presses again when a press was not taken.</summary>
    public void ClickUntil(Func<Widget?> widget, Func<bool> done, string what, int presses = 8)
    {
        for (var press = 0; !done(); press++)
        {
            if (press == presses)
                throw new CareerStuck($"{what} did nothing after {presses} presses on {Current}");
            Click(widget, what);
            for (var waited = 0.0; waited < 6 && !done(); waited += 0.2)
            {
                if (!ClearDialog())
                    Driver.Run(0.2);
            }
        }
    }

    /// <summary>Opens a screen that has no tab, as the button that leads there does.</summary>
    public void Go(SceneEnum scene)
    {
        Until(() => Clickable(Find<BottomBar>()?.Tabs[0]), "a screen that can be left");
        Hub.Scene.LoadScene(scene);
        Until(() => Current == scene, $"on {scene}");
        Driver.Run(1.2);
    }

    /// <summary>Taps away one dialog that a player would answer on the way: an advert, a bag that finds every slot taken, a bag
    /// that opens at once. Answers whether there was one.</summary>
    public bool ClearDialog()
    {
        if (Find<AdCard>() is { } ad)
        {
            // An advert plays out and is closed with its own button.
            Driver.Run(0.5);
            if (Clickable(ad.DoneButton))
                Driver.Click(ad.DoneButton);
            else if (Clickable(ad.CloseButton))
                Driver.Click(ad.CloseButton);
            return true;
        }

        if (Find<FullSlotsModal>() is { } full && Clickable(full.ButtonDiscard.Button))
        {
            // A player who does not pay lets the bag go rather than open it for gems.
            Driver.Click(full.ButtonDiscard.Button);
            return true;
        }

        if (Find<FullWarningModal>() is { } warning && Clickable(warning.ButtonConfirm.Button))
        {
            Driver.Click(warning.ButtonConfirm.Button);
            return true;
        }

        if (Current == SceneEnum.LOOTBAG && Find<LootbagScreen>() is { } bag)
        {
            OpenBag(bag);
            return true;
        }

        return false;
    }

    /// <summary>On the opening screen: taps the bag, shows every card, and goes on, for each bag of the queue.</summary>
    public int OpenBag(LootbagScreen screen)
    {
        var opened = 0;
        for (var guard = 0; Current == SceneEnum.LOOTBAG && guard < 200; guard++)
        {
            if (screen.IsDestroyed)
                break;
            if (Clickable(screen.ButtonContinue.Button))
            {
                var finishing = screen.FinishedOpening;
                Driver.Click(screen.ButtonContinue.Button);
                opened += finishing ? 1 : 0;
            }
            else if (Clickable(screen.TapSurface))
            {
                Driver.Click(screen.TapSurface);
            }

            Driver.Run(0.4);
        }

        if (Current == SceneEnum.LOOTBAG)
            throw new CareerStuck("the bag's opening screen never let the player go on");
        Bags += opened;
        return opened;
    }

    /// <summary>Bags opened through the opening screen in this sitting.</summary>
    public int Bags { get; set; }

    /// <summary>The result dialog's Finish, once the match has ended.</summary>
    public Widget? Finish() => Find<ResultMatchModal>(modal => modal.IsOpen)?.buttonFinish.Button;
}

/// <summary>The career cannot go on: a screen never showed what the player waited for.</summary>
internal sealed class CareerStuck(string message) : Exception(message);
