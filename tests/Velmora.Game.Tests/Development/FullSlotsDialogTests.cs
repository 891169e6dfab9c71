/*
 * Plays the full-slots dialog and the full-slots warning on a running rig, using taps as a player
 * would make them. Each test opens a dialog, hands it its data with SetData, then runs 0.6 seconds
 * before the first tap. Results are read from the saved state, from the ResolveLootbag event that
 * the Resolutions node records, and from the static BottomBar.Interactable flag.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.Development;

public sealed class FullSlotsDialogTests
{
    private const string EpicBag = "2okOgDI5NV";

    [Fact]
    public void The_backdrop_does_not_close_the_full_slots_dialog_and_a_double_pay_charges_and_queues_once()
    {
        using var game = new DevelopmentRig(state => state.gems = 1000);
        var heard = game.Hub.Add(new Resolutions());
        var dialog = game.Await(ViewController.Current!.InstantiateScreenModal(FullSlotsModal.Template));
        dialog.SetData(EpicBag);
        game.Run(0.6);
        TapBackdrop(game);
        game.Run(0.6);
        Assert.True(dialog.IsOpen);

        // The expected price comes from the modal's own formula and the loaded catalogue, so the
        // check follows the bag's data. A second charge would leave 1000 - 2 * price.
        var price = FullSlotsModal.GetOpenNowPrice(game.Hub.MasterSettings.GetLootbagItem(EpicBag)!, game.Hub.MasterSettings);
        game.DoubleTap(dialog.ButtonOpenNow.Button);
        game.Run(0.6);

        var saved = game.Saved();
        Assert.Equal(1000 - price, saved.gems);
        Assert.Equal([EpicBag], saved.pendingLootbags!.Select(bag => bag.lootbagUid));
        Assert.Equal([(true, true, RarityEnum.EPIC)], heard.Seen);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_backdrop_tap_on_the_warning_counts_as_cancel_and_unlocks_the_bar_and_play_runs_once()
    {
        using var game = new DevelopmentRig();
        var bag = game.Hub.MasterSettings.GetLootbagItem(EpicBag)!;
        var view = ViewController.Current!;
        // Locking the bar by hand means the later check passes only if the cancel path unlocks it.
        BottomBar.Interactable = false;
        var warning = game.Await(view.InstantiateScreenModal(FullWarningModal.Template));
        warning.SetData(() => Assert.Fail("Cancelled, the round is not played."), bag);
        game.Run(0.6);
        TapBackdrop(game);
        game.Run(0.6);
        Assert.True(BottomBar.Interactable);
        Assert.True(warning.IsDestroyed);

        var played = 0;
        warning = game.Await(view.InstantiateScreenModal(FullWarningModal.Template));
        warning.SetData(() => played++, bag);
        game.Run(0.6);
        game.DoubleTap(warning.ButtonConfirm.Button);
        game.Run(0.6);
        Assert.Equal(1, played);
    }

    private static void TapBackdrop(DevelopmentRig game)
    {
        // A drag that starts and ends at one point is a tap, placed near the corner to hit the
        // backdrop and not the dialog.
        var corner = new System.Numerics.Vector2(20, 20);
        game.Drag(corner, corner, 0);
    }

    private sealed class Resolutions : Node
    {
        public List<(bool, bool, RarityEnum)> Seen { get; } = [];

        protected override void OnCreated()
        {
            base.OnCreated();
            Listen(FullSlotsModal.ResolveLootbag, (open, add, rarity) => Seen.Add((open, add, rarity)));
        }
    }
}
