/*
 * Describes pictures of the player, upgrades and bag screens and their dialogs, each as a name, a
 * step that opens the view, an optional change to the saved state and an optional answer to which
 * onboardings are passed. Build boots a returning player's game with the last two, lets it settle,
 * runs the opening step and hands back a frame of the stage. The helpers at the end do the
 * opening: they load a scene, wait until it is current, act on its screen and give animations time
 * to finish.
 */
using Velmora.Desktop.Rendering;
using Velmora.Driver.Development;
using Velmora.Engine.Timing;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Development;

/// <summary>The home screen, the upgrades screen, their dialogs and the bag opening, on a booted game with a returning player.</summary>
internal sealed class DevelopmentShots(string name, Func<GameManager, Task> open, Action<DataFormula.State>? setUp = null, Func<OnboardingEnum, bool>? passed = null) : IShotSubject
{
    /// <summary>
    /// The list is made once, but its lambdas run only during Build. That matters because they read
    /// GameManager.Self and ViewController.Current, which belong to the game booted for the
    /// picture.
    /// </summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new DevelopmentShots("PlayerScreen", _ => Task.CompletedTask, FilledSlots),
        new DevelopmentShots("PlayerScreen-Onboarding", _ => Delay.Seconds(1.5), state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState("x0WDxRNwTa", 0),
            onboarding => onboarding is not (OnboardingEnum.PLAYER or OnboardingEnum.PLAYERPART2 or OnboardingEnum.UPGRADES)),
        new DevelopmentShots("PlayerScreen-Face", hub => Tap(hub, screen => screen.Wardrobe.SelectTabButton(2))),
        new DevelopmentShots("PlayerScreen-Locked", hub => Tap(hub, screen => screen.UpgradeableSelector!.MoveForward(1))),
        new DevelopmentShots("UpgradesScreen", hub => Open(hub, SceneEnum.UPGRADES), Upgrading),
        new DevelopmentShots("UpgradesScreen-Onboarding", async hub =>
        {
            // Open already waits 1.5 s after the scene is current, so with the next delay the
            // picture comes about 3 s in.
            await Open(hub, SceneEnum.UPGRADES);
            await Delay.Seconds(1.5);
        }, state => (state.coins, state.Entry(Game.State.Catalogue.CustomizationEnum.APPAREL, 0, state.activeLoadout![1][0])![1]) = (5000, 40),
            onboarding => onboarding is not OnboardingEnum.UPGRADES),
        new DevelopmentShots("UpgradesScreen-MaxRented", hub => OpenUpgradesDialog(hub, screen => screen.UpgradeStatsPanel!.ToggleMaxStats.Toggle.IsOn = true), state =>
        {
            // Builds on the common upgrading state and adds a rent that starts now, by the game's
            // clock.
            Upgrading(state);
            state.upgradeSlotRent = new DataFormula.UpgradeSlotRent(GameManager.Self!.Data.Center.Now);
        }),
        new DevelopmentShots("RentSlotModal", hub => OpenUpgradesDialog(hub, screen => screen.UpgradeSlotsPanel!.Slots[^1].Rent().Forget()), Upgrading),
        new DevelopmentShots("FullSlotsModal", _ => Dialog(async view => (await view.InstantiateScreenModal(FullSlotsModal.Template)).SetData("2okOgDI5NV"))),
        new DevelopmentShots("FullWarningModal", hub => Dialog(async view => (await view.InstantiateScreenModal(FullWarningModal.Template)).SetData(null, hub.MasterSettings.GetLootbagItem("z6aY1Wq8KE")!))),
        new DevelopmentShots("LootbagScreen-Closed", hub => OpenBag(hub, "2okOgDI5NV", taps: 0)),
        new DevelopmentShots("LootbagScreen-Card", hub => OpenBag(hub, "2okOgDI5NV", taps: 3)),
        new DevelopmentShots("LootbagScreen-All", hub => OpenBag(hub, "wGoqWpzlKa", taps: 20)),
        new LootbagStrip(),
    ];

    /// <summary>The shirt upgrading, a racket part to claim, and cards and coins to spare.</summary>
    private static void Upgrading(DataFormula.State state)
    {
        // Times are set against the game's own clock, not the machine's, so that ages such as the
        // minute-old second slot hold whatever time the game runs at. GameManager.Self must
        // therefore exist when this runs.
        var now = GameManager.Self!.Data.Center.Now;
        var loadout = state.activeLoadout!;
        state.coins = 5000;
        state.gems = 300;
        state.upgradeSlots![0] = new DataFormula.UpgradeSlotState(loadout[1][1], 1, 1, now);
        state.upgradeSlots[1] = new DataFormula.UpgradeSlotState(loadout[0][0], 0, 0, now.AddMinutes(-1));
        // Marks the second slot's minute-old upgrade as finished, which sets it apart from the
        // shirt's, begun just now.
        state.upgradeSlots[1].FinishClaiming();
        state.Entry(Game.State.Catalogue.CustomizationEnum.APPAREL, 0, loadout[1][0])![1] = 40;
    }

    /// <summary>A bag to claim, one opening, one waiting and an empty slot.</summary>
    private static void FilledSlots(DataFormula.State state)
    {
        // Only the first three slots are written; any further slot stays as the boot left it.
        var slots = state.lootbagSlots!;
        slots[0] = new DataFormula.LootbagSlotState("2okOgDI5NV", 0) { claimable = true };
        slots[1] = new DataFormula.LootbagSlotState("z6aY1Wq8KE", 0);
        // Started 20 minutes back, so the bag is shown part of the way through its opening time.
        slots[1].StartClaiming(GameManager.Self!.Data.Center.Now.AddMinutes(-20));
        slots[2] = new DataFormula.LootbagSlotState("66pNWjv0nw", 0);
    }

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    /// <summary>
    /// The frame draws the live stage, not a stored image, so the opening step must leave the game
    /// in exactly the state to be photographed.
    /// </summary>
    public async Task<ShotFrame> Build(ShotContext context)
    {
        var hub = await ReturningGame.Boot(context.Stage, setUp, passed);
        await Delay.Seconds(1.5);
        await open(hub);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }

    /// <summary>
    /// LoadScene returns before the scene is in place, so callers that look for its screen rely on
    /// the wait here. The delay after it lets the entrance play out.
    /// </summary>
    private static async Task Open(GameManager hub, SceneEnum scene)
    {
        hub.Scene.LoadScene(scene);
        await Delay.Until(() => hub.Scene.GetCurrentScene() == scene);
        await Delay.Seconds(1.5);
    }

    /// <summary>
    /// Expects the game to be on the player scene, where the boot leaves it; without a PlayerScreen
    /// there, First throws.
    /// </summary>
    private static async Task Tap(GameManager hub, Action<PlayerScreen> act)
    {
        act(hub.Scene.Find(SceneEnum.PLAYER)!.Descendants().OfType<PlayerScreen>().First());
        await Delay.Seconds(1.2);
    }

    /// <summary>
    /// The action runs only after Open, since the upgrades screen cannot be found in the tree
    /// before its scene is current. The last second is for the dialog or toggle to settle.
    /// </summary>
    private static async Task OpenUpgradesDialog(GameManager hub, Action<UpgradesScreen> act)
    {
        await Open(hub, SceneEnum.UPGRADES);
        act(hub.Scene.Find(SceneEnum.UPGRADES)!.Descendants().OfType<UpgradesScreen>().First());
        await Delay.Seconds(1);
    }

    /// <summary>
    /// Takes the view controller current at the time of the call and awaits the opening function
    /// whole, including the filling in of the dialog's data, before the wait.
    /// </summary>
    private static async Task Dialog(Func<ViewController, Task> open)
    {
        await open(ViewController.Current!);
        await Delay.Seconds(1);
    }

    private static async Task OpenBag(GameManager hub, string bagUid, int taps)
    {
        // Both targets are static and are set before the load, so that the bag scene finds its bag
        // and the scene it was opened from.
        LootbagTargets.ParentScene = SceneEnum.PLAYER;
        LootbagTargets.TargetLootbagUid = bagUid;
        hub.Scene.LoadScene(SceneEnum.LOOTBAG);
        await Delay.Until(() => hub.Scene.GetCurrentScene() == SceneEnum.LOOTBAG);
        await Delay.Seconds(1.2);
        var screen = hub.Scene.Find(SceneEnum.LOOTBAG)!.Descendants().OfType<LootbagScreen>().First();
        // The first tap unzips the bag and gets a longer wait than those that follow. Three taps
        // take 0.9 + 0.3 + 0.3 = 1.5 s, and the closing delay makes it 2.1 s; with no taps the bag
        // stays closed.
        for (var tap = 0; tap < taps; tap++)
        {
            screen.Tap();
            await Delay.Seconds(tap == 0 ? 0.9 : 0.3);
        }

        await Delay.Seconds(0.6);
    }
}
