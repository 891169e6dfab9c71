/*
 * Opens lootbags on the lootbag screen and compares what the screen showed with what was saved. A
 * bag arrives either from a claimed slot on the home screen or through the static LootbagTargets,
 * which must be set before the lootbag scene loads. Taps on TapSurface reveal cards, and
 * ButtonContinue then grants, moves on to the next queued bag or leaves. CardsOf turns the
 * wardrobe into balances that can be compared before and after.
 */
using System.Globalization;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Economy;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Tests.Development;

public sealed class LootbagOpeningTests
{
    private const string EpicBag = "2okOgDI5NV";
    private const string RareBag = "z6aY1Wq8KE";

    [Fact]
    public void A_claimed_slot_bag_opens_into_exactly_the_cards_shown_and_a_double_continue_grants_them_once()
    {
        // The slot starts out claimable, so no countdown has to run before the claim button works.
        using var game = new DevelopmentRig(state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState(EpicBag, 1) { claimable = true });
        var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
        // Taken before the claim, because the rewards are checked as differences from these
        // values.
        var before = (game.State.coins, game.State.gems, Cards: CardsOf(game.State));
        game.Click(slot.ButtonClaim);
        game.RunUntil(() => game.Current == SceneEnum.LOOTBAG);
        var screen = game.Screen<LootbagScreen>();
        game.Run(1.5);
        Assert.False(BottomBar.Interactable);

        var cards = screen.Cards.Count;
        Assert.True(cards >= 3);
        // The number of cards depends on the draw, so the loop taps until the screen reports the
        // end. The limit of cards + 2 stops it from hanging if that never happens.
        for (var tap = 0; tap < cards + 2 && !screen.FinishedOpening; tap++)
        {
            game.Click(screen.TapSurface);
            game.Run(0.8);
        }

        game.Run(1);
        Assert.True(screen.FinishedOpening);
        Assert.All(screen.Cards, card => Assert.True(card.Visible));
        // Read before the double tap, since continuing leaves the screen that holds the rewards.
        var rewards = screen.Rewards;
        game.DoubleTap(screen.ButtonContinue.Button);
        game.RunUntil(() => game.Current == SceneEnum.PLAYER);

        var saved = game.Saved();
        Assert.Equal(before.coins + rewards.Coins, saved.coins);
        Assert.Equal(before.gems + rewards.Gems, saved.gems);
        var after = CardsOf(saved);
        for (var rarity = 0; rarity < LootbagRewards.Rarities; rarity++)
        {
            // A bag need not hold a card of each rarity; an empty place has nothing to compare.
            if (rewards.Cards[rarity] is not { } card)
                continue;

            // Cards that reach the price unlock the item and are spent on it.
            var (balance, locked) = before.Cards.TryGetValue(card.uid, out var was) ? was : (EquipmentCards.NewEntry(card)[1], true);
            var now = after[card.uid];
            // An unlock takes the price out of the balance, so it is added back. With a balance of
            // 3, a price of 10 and 8 cards granted, the item unlocks and 1 remains: 1 - 3 + 10 =
            // 8. A new item starts from NewEntry's balance and counts as locked.
            Assert.Equal(rewards.CardQuantities[rarity], now.Balance - balance + (locked && !now.Locked ? card.cards : 0));
        }

        Assert.True(saved.lootbagSlots![0].IsAvailable);
        Assert.True(BottomBar.Interactable);
    }

    [Fact]
    public void Three_queued_bags_count_down_the_next_bag_badge_and_the_last_returns_to_the_scene_it_came_from()
    {
        using var game = new DevelopmentRig();
        game.State.pendingLootbags = [new(RareBag, 3), new(EpicBag, 3), new(RareBag, 3)];
        // The targets name the first queued bag, and ParentScene is where the last bag must lead
        // back to. SHOP differs from the home screen, so a fixed return to PLAYER would fail.
        LootbagTargets.ParentScene = SceneEnum.SHOP;
        LootbagTargets.TargetLootbagUid = RareBag;
        LootbagTargets.TargetDropIndex = 3;
        game.Go(SceneEnum.LOOTBAG);
        var screen = game.Screen<LootbagScreen>();
        var seen = new List<(string, bool, string)>();
        for (var bag = 0; bag < 3; bag++)
        {
            // The badge is read before the bag is opened, as it counts the bags still waiting
            // behind this one.
            var next = screen.NextBagShown ? screen.TextNextBag.Text : "none";
            game.Run(1.2);
            game.Click(screen.TapSurface);
            game.Run(0.2);
            // This press does not leave the bag. The label read after it says what the second
            // press will do: open the next bag or, on the last one, return.
            game.Click(screen.ButtonContinue.Button);
            game.Run(0.6);
            seen.Add((next, screen.HasNextBag, screen.ButtonContinue.Button.Label.Text));
            game.Click(screen.ButtonContinue.Button);
            game.Run(0.3);
        }

        // Of three queued bags the first is already on screen, so the badge goes 2, 1 and then
        // hides.
        Assert.Equal([("2", true, "Open next"), ("1", true, "Open next"), ("none", false, "Continue")], seen);
        game.RunUntil(() => game.Current == SceneEnum.SHOP);
        Assert.Empty(game.Saved().pendingLootbags!);
    }

    [Fact]
    public void A_slot_bag_counts_a_queued_bag_of_the_same_kind_as_next_and_opens_it_after()
    {
        using var game = new DevelopmentRig(state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState(EpicBag, 1) { claimable = true });
        // The queued bag has the same uid as the one in the slot. The badge must still say 1,
        // which shows that the slot bag is not mistaken for the queued one.
        game.State.pendingLootbags = [new(EpicBag, 1)];
        var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
        game.Click(slot.ButtonClaim);
        game.RunUntil(() => game.Current == SceneEnum.LOOTBAG);
        var screen = game.Screen<LootbagScreen>();
        game.Run(1.2);
        Assert.Equal((true, "1"), (screen.NextBagShown, screen.TextNextBag.Text));
        game.Click(screen.TapSurface);
        game.Run(0.2);
        game.Click(screen.ButtonContinue.Button);
        game.Run(0.6);
        Assert.Equal((true, "Open next"), (screen.HasNextBag, screen.ButtonContinue.Button.Label.Text));

        game.Click(screen.ButtonContinue.Button);
        game.Run(0.3);
        Assert.True(game.Saved().lootbagSlots![0].IsAvailable);
        // The second bag comes from the queue, so the slot index goes back to -1, and the slot
        // itself is already free.
        Assert.Equal(-1, screen.ActiveLootbagFromSlotIndex);
        Assert.False(screen.NextBagShown);
    }

    [Fact]
    public void The_count_of_cards_to_come_waits_for_the_bag_to_land_goes_down_a_card_a_tap_and_leaves_with_the_last()
    {
        using var game = new DevelopmentRig();
        LootbagTargets.ParentScene = SceneEnum.PLAYER;
        LootbagTargets.TargetLootbagUid = EpicBag;
        game.Hub.Scene.LoadScene(SceneEnum.LOOTBAG);
        var screen = game.Screen<LootbagScreen>();
        // Sampled over 0.1 seconds into the drop, so the count is looked at while the bag is
        // really falling.
        game.RunUntil(() => screen.Bag.Animation is { Current: LootbagAnimation.Move.Drop, Time: > 0.1f });
        var falling = screen.CardsNumberShown;
        game.RunUntil(() => screen.Bag.Animation.Current == LootbagAnimation.Move.Closed);
        string Count() => screen.CardsNumberShown ? screen.TextCardsNumber.Text : "none";
        // The first entry is taken before any tap. Three cards would give 3, 2, 1 and then none.
        var seen = new List<string> { Count() };
        var cards = screen.Cards.Count;
        for (var tap = 0; tap < cards; tap++)
        {
            game.Click(screen.TapSurface);
            game.Run(1.2);
            seen.Add(Count());
        }

        Assert.False(falling);
        Assert.Equal([.. Enumerable.Range(1, cards).Reverse().Select(left => left.ToString(CultureInfo.InvariantCulture)), "none"], seen);
        Assert.True(screen.FinishedOpening);
    }

    [Fact]
    public void A_bag_the_catalogue_does_not_know_is_dropped_from_the_queue_and_reported_as_fatal()
    {
        using var game = new DevelopmentRig();
        // The unknown bag stands first and a known one second, so the test also shows that only
        // the bad entry is dropped.
        game.State.pendingLootbags = [new("gone", 0), new(RareBag, 0)];
        LootbagTargets.TargetLootbagUid = "gone";
        game.Go(SceneEnum.LOOTBAG);
        Assert.Equal([RareBag], game.Saved().pendingLootbags!.Select(bag => bag.lootbagUid));
        Assert.Contains(game.Log.TakeErrors(), line => line.Contains(LootbagScreen.MissingBagMessage, StringComparison.Ordinal));
    }

    /// <summary>
    /// Flattens the first two wardrobe groups into one dictionary by item uid. A uid that occurred
    /// twice would make ToDictionary throw. A lock value below zero means the item is still locked.
    /// </summary>
    private static Dictionary<string, (int Balance, bool Locked)> CardsOf(DataFormula.State state) =>
        state.wardrobe!.Take(2).SelectMany(types => types).SelectMany(entries => entries)
            .ToDictionary(entry => entry.Key, entry => (entry.Value[EquipmentCards.Balance], entry.Value[EquipmentCards.Lock] < 0));
}
