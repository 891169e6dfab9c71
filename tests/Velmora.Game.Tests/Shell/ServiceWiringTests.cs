/*
 * Runs the whole shell on local services and checks that sign-out, purchases, notifications and
 * remote values pass through the hub to the right place. Progress lives in a temporary folder, so
 * disposing one rig and opening another on the same folder acts as closing and reopening the game.
 * Most tests first create a returning player that way, then run the host until the PLAYER scene is
 * current. Actions go through the hub, and results are read from the state, the store or the
 * pending notifications.
 */
using System.Text;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Timers;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Notifications;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shell;

/// <summary>The hub over the real controllers and the local services: what joins them, not what each does alone.</summary>
public sealed class ServiceWiringTests
{
    [Fact]
    public void Signing_out_restarts_the_game_and_the_next_sign_in_finds_everything_the_player_had()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        // Declared outside the block so that the amount outlives this rig and can be compared with
        // what the next one reads from the folder.
        int coins;
        using (var rig = new ShellRig(folder))
        {
            rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);

            // Earned but not yet written: signing out writes it before the player leaves.
            rig.State.coins += 1234;
            coins = rig.State.coins;
            // Keeps the present rules object, because its replacement is the sign that the restart
            // has rebuilt the data. The PLAYER scene is already current here, so waiting for that
            // alone would end before the restart began.
            var rules = rig.Hub.Data.Center;
            rig.Hub.Auth.LogOut();
            rig.RunUntil(() => !ReferenceEquals(rules, rig.Hub.Data.Center));
            rig.RunUntil(() => rig.Hub.Data.InitDone && rig.Current == SceneEnum.PLAYER);

            Assert.Equal((coins, "Ada"), (rig.State.coins, rig.State.name));
            Assert.True(rig.Hub.Auth.initDone);
            // No question may be asked again: the sign-in after the restart must find the stored
            // consent, language and profile.
            Assert.Empty(rig.Dialogs.Asked);
            Assert.Null(rig.View.Error);
        }

        // A new rig has nothing in memory, so the coins can come from the folder alone. This
        // proves they were written, not just carried through the restart.
        using var next = new ShellRig(folder);
        next.RunUntil(() => next.Current == SceneEnum.PLAYER);
        Assert.Equal(coins, next.State.coins);
    }

    [Fact]
    public void A_purchase_through_the_hub_is_granted_once_a_cancelled_one_never_and_a_tap_while_asking_is_ignored()
    {
        using var folder = new TempFolder();
        using var rig = Returning(folder);
        var store = (LocalStore)rig.Services.Store;
        var granted = new List<BillingProductEnum>();

        rig.Hub.Billing.PurchaseProduct(BillingProductEnum.GEM_PACK1, () => granted.Add(BillingProductEnum.GEM_PACK1));
        // Made while the store still asks about GEM_PACK1. It must neither replace that purchase
        // nor wait its turn, so one confirmation grants the first pack and leaves nothing pending.
        rig.Hub.Billing.PurchaseProduct(BillingProductEnum.GEM_PACK2, () => granted.Add(BillingProductEnum.GEM_PACK2));
        rig.Host.Step();
        rig.Host.Click(store.Pending!.Confirm);
        rig.Host.Run(1);
        Assert.Equal([BillingProductEnum.GEM_PACK1], granted);
        Assert.Null(store.Pending);

        rig.Hub.Billing.PurchaseProduct(BillingProductEnum.GEM_PACK3, () => granted.Add(BillingProductEnum.GEM_PACK3));
        rig.Host.Step();
        rig.Host.Click(store.Pending!.Cancel);
        rig.Host.Run(1);
        Assert.Equal([BillingProductEnum.GEM_PACK1], granted);
        // A cancelled purchase must clear the product in progress, and it is no error to show the
        // player.
        Assert.Null(rig.Hub.Billing.billingProduct);
        Assert.Null(rig.View.Error);
    }

    [Fact]
    public void Start_up_plays_the_menu_music_schedules_the_six_day_reminder_and_forwards_the_states_notices()
    {
        using var folder = new TempFolder();
        using var rig = Returning(folder);
        Assert.Equal(SoundDatabase.MusicVolume, rig.Hub.Audio.MusicVolume);
        var notifications = (LocalNotifications)rig.Services.Notifications;
        rig.Host.Run(1);
        var now = rig.Host.Stage.Time.Wall.GetUtcNow();

        var lastStart = Assert.Single(notifications.Pending, pending => pending.Id == PushNotificationController.Id(PushNotificationEnum.LastStart48Hours));
        // Six days are 144 hours. The lower bound gives 0.1 hour for the time that has passed
        // since scheduling, and the upper one accepts a reminder up to 13 hours later.
        Assert.InRange((lastStart.Due - now).TotalHours, 144 - 0.1, 144 + 13);

        IStateShell shell = rig.Hub;
        // Called through the interface the game state uses. The slot number becomes part of the
        // upgrade's id, giving "upgradefinished2", while the lootbag's id carries none. Cancelling
        // must arrive at the same ids.
        shell.ScheduleNotice(TimerKind.Lootbag, rig.Hub.Data.Center.Now.AddHours(2), 0);
        shell.ScheduleNotice(TimerKind.Upgrade, rig.Hub.Data.Center.Now.AddHours(3), 2);
        rig.Host.Run(1);
        Assert.Contains(notifications.Pending, pending => pending.Id == "lootbagopeningfinished");
        Assert.Contains(notifications.Pending, pending => pending.Id == "upgradefinished2");

        shell.CancelNotice(TimerKind.Lootbag, 0);
        shell.CancelNotice(TimerKind.Upgrade, 2);
        Assert.DoesNotContain(notifications.Pending, pending => pending.Id is "lootbagopeningfinished" or "upgradefinished2");
    }

    [Fact]
    public void The_sale_lists_of_the_remote_values_reach_the_store_prices()
    {
        using var folder = new TempFolder();
        using var rig = new ShellRig(folder);
        // The file has to be there before consent lets start-up go on and fetch the remote values.
        rig.Data.File("remote-config.json").Write(Encoding.UTF8.GetBytes("""{ "products_sale20": ["packA"], "products_sale50": ["packB"] }"""));
        rig.Consent();
        // The language question marks the point by which the sale lists must have reached billing.
        // A pack in neither list, such as packC, has no sale.
        rig.RunUntil(() => rig.Dialogs.Asked.Contains(StartUpQuestion.Language));

        Assert.Equal(
            [ProductSaleEnum.SALE20, ProductSaleEnum.SALE50, ProductSaleEnum.NONE],
            new[] { "packA", "packB", "packC" }.Select(rig.Hub.Billing.GetProductSale));
    }

    /// <summary>
    /// The first rig is disposed before the second opens the same folder, so the player comes from
    /// what was stored. The caller owns the returned rig, already on the PLAYER scene, and must
    /// dispose it.
    /// </summary>
    private static ShellRig Returning(TempFolder folder)
    {
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        var rig = new ShellRig(folder);
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        return rig;
    }
}
