using Velmora.Desktop.Rendering;
using Velmora.Driver.Development;
using Velmora.Engine.Timing;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Records;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Development;

/// <summary>The home screen, the upgrades screen, their dialogs and the bag opening, on a booted game with a returning player.</summary>
internal sealed class DevelopmentShots(string name, Func<GameManager, Task> open, Action<DataFormula.State>? setUp = null) : IShotSubject
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new DevelopmentShots("PlayerScreen", _ => Task.CompletedTask, FilledSlots),
        new DevelopmentShots("LootbagScreen-Closed", hub => OpenBag(hub, "2okOgDI5NV", taps: 0)),
    ];

    /// <summary>A bag to claim, one opening, one waiting and an empty slot.</summary>
    private static void FilledSlots(DataFormula.State state)
    {
        var slots = state.lootbagSlots!;
        slots[0] = new DataFormula.LootbagSlotState("2okOgDI5NV", 0) { claimable = true };
        slots[1] = new DataFormula.LootbagSlotState("z6aY1Wq8KE", 0);
        slots[1].StartClaiming(GameManager.Self!.Data.Center.Now.AddMinutes(-20));
        slots[2] = new DataFormula.LootbagSlotState("66pNWjv0nw", 0);
    }

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var hub = await ReturningGame.Boot(context.Stage, setUp);
        await Delay.Seconds(1.5);
        await open(hub);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }

    private static async Task OpenBag(GameManager hub, string bagUid, int taps)
    {
        LootbagTargets.ParentScene = SceneEnum.PLAYER;
        LootbagTargets.TargetLootbagUid = bagUid;
        hub.Scene.LoadScene(SceneEnum.LOOTBAG);
        await Delay.Until(() => hub.Scene.GetCurrentScene() == SceneEnum.LOOTBAG);
        await Delay.Seconds(1.2);
    }
}
