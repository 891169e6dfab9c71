/*
 * Drives the game through one lootbag from a waiting slot to the wardrobe and checks that the
 * balances change by the amounts the cards display. The test seeds a bag and gems, shortens the
 * wait by a video and then by gems, claims the bag and taps it open. Shown.Read takes the totals
 * from the visible cards, while Boosters and Cards flatten the state into dictionaries for
 * comparison before and after. Both sittings share one data folder, so the first must end before
 * the second opens on it.
 */
using Velmora.Engine.Storage;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Economy;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.SpeedUp;
using Velmora.Services.Ads;

namespace Velmora.Game.Tests.Development;

public sealed class WonBagTests
{
    private const string RareBag = "z6aY1Wq8KE";

    [Fact]
    public void A_waiting_bag_sped_up_by_video_and_by_gems_opens_into_exactly_the_cards_shown_once_and_so_the_next_sitting_reads()
    {
        using var folder = new TempFolder();
        using var data = DataFolder.Open(folder.Path);
        DataFormula.State granted;
        Shown shown;
        int gemsPaid;
        (int Coins, int Gems, Dictionary<string, int> Boosters, Dictionary<string, (int Balance, bool Locked)> Cards) before;
        using (var game = new DevelopmentRig(state => (state.lootbagSlots![0], state.gems) = (new DataFormula.LootbagSlotState(RareBag, 0), 1000), data: data))
        {
            var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
            game.Click(slot.ButtonOpen.Button);
            game.Run(0.5);

            // The video takes its minutes off, and the gems then ask only for what is left.
            game.Click(slot.ButtonSpeedUp.Button);
            var dialog = game.Screen<SpeedUpModal>();
            game.Run(0.6);
            var fullPrice = dialog.CurrentPrice;
            game.Click(dialog.ButtonWatchAd.Button);
            game.Run(AdCard.RewardedSeconds + 0.5);
            game.Click(game.Find<AdCard>().DoneButton);
            game.Run(1.5);
            gemsPaid = dialog.CurrentPrice;
            // The range includes both ends, so the video must lower the price yet leave something
            // to pay: a full price of 10 accepts 1 to 9.
            Assert.InRange(gemsPaid, 1, fullPrice - 1);
            var gems = game.State.gems;
            // The second tap must not charge again; the balance check below allows one price only.
            game.DoubleTap(dialog.ButtonGems.Button);
            game.Run(1.5);
            Assert.Equal(gems - gemsPaid, game.State.gems);

            // Taken after the gems are paid and before the claim, so the speed-up's cost stays out
            // of the bag's difference.
            before = (game.State.coins, game.State.gems, Boosters(game.State), Cards(game.State));
            game.Click(slot.ButtonClaim);
            game.RunUntil(() => game.Current == SceneEnum.LOOTBAG);
            var screen = game.Screen<LootbagScreen>();
            game.Run(1.5);
            // The cap on taps makes a bag that never finishes fail the assertion below instead of
            // looping forever.
            for (var tap = 0; tap < 12 && !screen.FinishedOpening; tap++)
            {
                game.Click(screen.TapSurface);
                game.Run(0.8);
            }

            game.Run(1);
            Assert.True(screen.FinishedOpening);
            // Read before Continue is pressed, while the cards are still on the screen.
            shown = Shown.Read(game.Hub.MasterSettings, screen);
            game.DoubleTap(screen.ButtonContinue.Button);
            game.RunUntil(() => game.Current == SceneEnum.PLAYER);
            game.Run(1);
            granted = game.Saved();
        }

        // Each card's figure reached the balances once, and the next sitting reads the same and grants nothing more.
        Assert.Equal(before.Coins + shown.Coins, granted.coins);
        Assert.Equal(before.Gems + shown.Gems, granted.gems);
        // A booster not held before counts from zero.
        foreach (var (uid, quantity) in shown.Boosters)
            Assert.Equal(before.Boosters.GetValueOrDefault(uid) + quantity, Boosters(granted)[uid]);
        var after = Cards(granted);
        foreach (var (item, quantity) in shown.Cards)
        {
            // Cards that reach the price unlock the item and are spent on it.
            var (balance, locked) = before.Cards.TryGetValue(item.uid, out var was) ? was : (EquipmentCards.NewEntry(item)[EquipmentCards.Balance], true);
            var now = after[item.uid];
            // The unlock price is added back only when this bag unlocked the item. With item.cards
            // at 10, a balance going from 4 to 2 gives 2 - 4 + 10 = 8 cards shown.
            Assert.Equal(quantity, now.Balance - balance + (locked && !now.Locked ? item.cards : 0));
        }

        Assert.True(granted.lootbagSlots![0].IsAvailable);
        Assert.Empty(granted.pendingLootbags ?? []);

        // No seeding callback here: the state has to come from the folder.
        using var again = new DevelopmentRig(data: data);
        again.Screen<PlayerScreen>();
        again.Run(1);
        Assert.Equal((granted.coins, granted.gems), (again.State.coins, again.State.gems));
        Assert.Equal(Cards(granted), Cards(again.State));
        Assert.Equal(Boosters(granted), Boosters(again.State));
        Assert.True(again.State.lootbagSlots![0].IsAvailable);
    }

    /// <summary>
    /// Copies the dictionary, so a snapshot keeps its figures while the game plays on; null becomes
    /// empty.
    /// </summary>
    private static Dictionary<string, int> Boosters(DataFormula.State state) => new(state.boosters ?? []);

    /// <summary>
    /// Covers only the wardrobe's first two groups, keyed by uid; a uid present twice would throw.
    /// A negative lock value reads as locked.
    /// </summary>
    private static Dictionary<string, (int Balance, bool Locked)> Cards(DataFormula.State state) =>
        state.wardrobe!.Take(2).SelectMany(types => types).SelectMany(entries => entries)
            .ToDictionary(entry => entry.Key, entry => (entry.Value[EquipmentCards.Balance], entry.Value[EquipmentCards.Lock] < 0));

    /// <summary>What the opened bag's cards say they give, read from the cards as the player sees them.</summary>
    private sealed record Shown(int Coins, int Gems, Dictionary<string, int> Boosters, List<(UpgradeableCustomizationItem Item, int Quantity)> Cards)
    {
        public static Shown Read(MasterSettings settings, LootbagScreen screen)
        {
            Assert.True(screen.Cards.Count >= 3);
            // The collections are filled in place, while coins and gems are summed in locals and
            // set by the final copy, which keeps the same collections.
            var shown = new Shown(0, 0, [], []);
            var (coins, gems) = (0, 0);
            foreach (var card in screen.Cards)
            {
                Assert.True(card.Visible);
                Assert.Equal($"{card.Quantity}x", card.TextQuantity.Text);
                switch (card.Kind)
                {
                    case LootbagCardType.COINS:
                        coins += card.Quantity;
                        break;
                    case LootbagCardType.GEMS:
                        gems += card.Quantity;
                        break;
                    case LootbagCardType.BOOSTER:
                        // The card carries only a label, so the uid is found by name; Single fails
                        // on no match or two, and Add fails if a booster appears on two cards.
                        shown.Boosters.Add(settings.GetBoosters(false).Single(booster => booster.itemName == card.ItemLabel).uid, card.Quantity);
                        break;
                    default:
                        // Including the break tag makes the whole last line match: "Racket" is not
                        // found in a label ending "<br>Pro Racket".
                        var item = screen.Rewards.Cards.OfType<UpgradeableCustomizationItem>().Single(item => card.ItemLabel.EndsWith("<br>" + item.itemName, StringComparison.Ordinal));
                        shown.Cards.Add((item, card.Quantity));
                        break;
                }
            }

            return shown with { Coins = coins, Gems = gems };
        }
    }
}
