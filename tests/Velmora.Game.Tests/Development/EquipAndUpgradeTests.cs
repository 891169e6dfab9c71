/*
 * Drives the player and upgrades screens by clicks and checks what they show against what was
 * saved. Each test boots a DevelopmentRig, usually with a delegate that edits the player's state
 * during the boot, so the items, coins and cards it needs exist before a screen is built. Saved()
 * reloads the state from storage, which is how a test tells a stored change from one held only in
 * memory. Upgrades and rents run on the rig's WallClock: a test advances it, then runs some frames
 * so that the screen notices. Unlock, ReadyToUpgrade and StatsOf prepare or read the same wardrobe
 * entries as the game.
 */
using System.Globalization;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Game.Development.Equipment;
using Velmora.Game.Development.Player;
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Economy;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Development;

/// <summary>
/// A wardrobe entry is found by category, type and uid, and is an array whose first number is the
/// level, the second the cards and the third the new or seen mark. Category 1 is apparel, and its
/// type 0 is the headband; the tests use these numbers and the enums side by side.
/// </summary>
public sealed class EquipAndUpgradeTests
{
    [Fact]
    public void Equipping_a_shirt_saves_it_raises_the_overall_by_the_difference_and_puts_it_on_the_player()
    {
        // Filled by the delegate during the boot, so it has its value once the rig's constructor
        // returns.
        string? spare = null;
        using var game = new DevelopmentRig(state => spare = Unlock(state, CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT));
        var screen = game.Screen<PlayerScreen>();
        var settings = game.Hub.MasterSettings;
        var before = game.State.GetOverall(settings);
        // Added before the click, because a listener hears only the changes announced after it was
        // created.
        var changes = game.Hub.Add(new OverallChanges());
        for (var category = 0; category < 3; category++)
        {
            for (var type = 0; type < game.State.activeLoadout![category].Count; type++)
                Assert.NotNull(screen.Wardrobe.GetCellImageComponent(category, type).ImageMiniature.Sprite);
        }

        game.Click(screen.Wardrobe.GetCellButton(1, (int)ApparelEnum.TSHIRT));
        game.Run(0.5);
        var selector = screen.UpgradeableSelector!;
        // Bounded by the number of items, so a shirt missing from the carousel fails the next
        // assertion instead of looping for ever.
        for (var step = 0; step < selector.Items.Count && screen.ActiveCustomization?.uid != spare; step++)
        {
            game.Click(selector.ArrowRight);
            game.Run(0.8);
        }

        Assert.Equal(spare, screen.ActiveCustomization?.uid);
        var header = (UpgradeableHeader)selector.Header;
        game.Click(header.ButtonEquip.Button);
        game.Run(0.5);

        var saved = game.Saved();
        Assert.Equal(spare, saved.activeLoadout![1][(int)ApparelEnum.TSHIRT]);
        // The list must hold exactly one change, equal to the new overall less the old. A change
        // announced twice, or a total sent in place of the difference, fails.
        Assert.Equal([saved.GetOverall(settings) - before], changes.Seen);
        Assert.False(header.ButtonEquip.IsInteractable);
    }

    [Fact]
    public void Focusing_a_locked_or_spare_shirt_shows_it_on_the_player_in_the_stats_and_top_bar_and_leaving_puts_the_worn_one_back()
    {
        string? spare = null;
        using var game = new DevelopmentRig(state => spare = Unlock(state, CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT));
        var screen = game.Screen<PlayerScreen>();
        var settings = game.Hub.MasterSettings;
        var shirt = HomeAthletes.Current!.Builder.Side(true).Cloth.ImageTShirt;
        var topBar = Velmora.Game.UI.Root.ViewController.Current!.TopBar!.Overall.Value;
        game.Click(screen.Wardrobe.GetCellButton(1, (int)ApparelEnum.TSHIRT));
        game.Run(1);
        var selector = screen.UpgradeableSelector!;
        var worn = game.State.GetActiveEquipUid(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT);
        // The slot opens on the worn shirt, so the look and the rows captured next are those with
        // no preview running.
        Assert.Equal(worn, screen.ActiveCustomization?.uid);
        var wornLook = shirt.Image;
        var wornStats = StatsOf(game.State, worn);
        var overall = game.State.GetOverall(settings);
        var rows = screen.OverallStatsPanel!.StatRows;
        var wornRows = rows.Select(row => row.TextBaseOverall.Text).ToArray();
        Assert.NotNull(wornLook);
        // The arrow appears in the top bar only while a preview differs from the real overall, so
        // its absence means that nothing is being previewed.
        Assert.DoesNotContain("›", topBar.Text, StringComparison.Ordinal);

        // Each shirt the carousel comes to, locked or not, is put on and counted as if worn.
        var looks = new Dictionary<string, Velmora.Engine.Graphics.Texture?>();
        var (locked, changed) = (0, 0);
        // One step fewer than there are items visits each other shirt once and stops before the
        // carousel comes round to the worn one.
        for (var step = 0; step < selector.Items.Count - 1; step++)
        {
            game.Click(selector.ArrowRight);
            game.Run(1.5);
            var focused = screen.ActiveCustomization!;
            Assert.NotEqual(worn, focused.uid);
            locked += game.State.HasEquipUnlocked(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT, focused.uid) ? 0 : 1;
            looks[focused.uid] = shirt.Image;
            Assert.NotNull(shirt.Image);
            Assert.NotSame(wornLook, shirt.Image);

            var candidate = StatsOf(game.State, focused.uid);
            // Swaps the worn shirt's share of the overall for the focused one's. With an overall
            // of 120, a worn shirt worth 30 and a candidate worth 36, the top bar must end in 126.
            var preview = overall - Total(wornStats) + Total(candidate);
            // A shirt worth as much as the worn one leaves the overall as it is, with no arrow to the same figure.
            Assert.EndsWith(preview.ToString(CultureInfo.InvariantCulture), topBar.Text, StringComparison.Ordinal);
            Assert.Equal(preview != overall, topBar.Text.Contains('›', StringComparison.Ordinal));
            changed += preview != overall ? 1 : 0;
            for (var stat = 0; stat < rows.Count; stat++)
            {
                var text = rows[stat].TextBaseOverall.Text;
                // A stat the two shirts share must keep its text to the letter, with no arrow to
                // the same number.
                if (candidate[stat] == wornStats[stat])
                {
                    Assert.Equal(wornRows[stat], text);
                    continue;
                }

                // Takes the figure after the last arrow, or the whole text when there is none,
                // since a missing character gives -1 and the slice then starts at 0.
                var now = int.Parse(wornRows[stat][(wornRows[stat].LastIndexOf('>') + 1)..], CultureInfo.InvariantCulture);
                // A row at 12 with a worn 3 and a candidate 5 must end in 14. The leading space
                // keeps 114 from passing for 14.
                Assert.EndsWith(" " + (now - wornStats[stat] + candidate[stat]).ToString(CultureInfo.InvariantCulture), text, StringComparison.Ordinal);
            }
        }

        // Without a locked shirt and one that changes the overall among those visited, the checks
        // in the loop would have proved nothing about either.
        Assert.True(locked > 0 && changed > 0);
        Assert.Contains(spare!, looks.Keys);
        // Each shirt must have a texture of its own; a preview that stuck on one shirt would give
        // fewer textures than uids.
        Assert.Equal(looks.Count, looks.Values.Distinct().Count());

        // Another slot of the wardrobe, and then another screen, each put the worn shirt back and end the preview.
        game.Click(screen.Wardrobe.GetCellButton(1, (int)ApparelEnum.SHORTS));
        game.Run(1.5);
        Assert.Same(wornLook, shirt.Image);
        game.Click(screen.Wardrobe.GetCellButton(1, (int)ApparelEnum.TSHIRT));
        game.Run(1);
        game.Click(selector.ArrowRight);
        game.Run(1.5);
        // Confirms that a preview is running again before the screen is left, otherwise the return
        // to the worn look below would be no evidence.
        Assert.NotSame(wornLook, shirt.Image);
        game.Click(Velmora.Game.UI.Root.ViewController.Current!.BottomBar!.Tabs[1]);
        game.RunUntil(() => game.Current != SceneEnum.PLAYER);
        game.Run(2);
        Assert.Same(wornLook, shirt.Image);
        // Previewing must not have touched the stored loadout, so the uid is checked in the saved
        // state and not just on the player.
        Assert.Equal(worn, game.Saved().GetActiveEquipUid(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT));
        Assert.DoesNotContain("›", topBar.Text, StringComparison.Ordinal);
        Assert.EndsWith(overall.ToString(CultureInfo.InvariantCulture), topBar.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void New_items_first_in_the_list_join_the_notice_list_which_ends_once_each_has_been_seen()
    {
        string[] uids = [];
        using var game = new DevelopmentRig(state =>
        {
            var items = Velmora.Game.Shell.Hub.GameManager.Self!.MasterSettings.GetCustomizations(CustomizationEnum.APPAREL, 0)!;
            uids = [.. items.Select(item => item.uid)];
            // The last headband is worn and the first two are new, so the catalogue's order
            // differs from the order expected of the notice list.
            var worn = (UpgradeableCustomizationItem)items[^1];
            state.wardrobe![1][0][worn.uid] = [worn.minLevel, 0, EquipmentCards.Seen, 0];
            state.activeLoadout![1][0] = worn.uid;
            foreach (var fresh in items.Take(2).Cast<UpgradeableCustomizationItem>())
                state.wardrobe[1][0][fresh.uid] = [fresh.minLevel, 0, EquipmentCards.New, 0];
        });
        var screen = game.Screen<PlayerScreen>();
        game.RunUntil(() => screen.UpgradeableSelector is { Items.Count: > 0 });
        var selector = screen.UpgradeableSelector!;
        // The notice list puts the worn item first and the new ones after it, and leaves out the
        // rest of the catalogue.
        Assert.Equal([uids[^1], uids[0], uids[1]], selector.Items.Select(cell => cell.Item.uid));

        // Stops as soon as the count changes, which is the sign that the list has given way to the
        // full one. Three presses are enough to come past both new items.
        for (var step = 0; step < 3 && selector.Items.Count == 3; step++)
        {
            game.Click(selector.ArrowRight);
            game.Run(1.5);
        }

        Assert.Equal(uids.Length, selector.Items.Count);
        Assert.False(game.Saved().IsEquipNew(CustomizationEnum.APPAREL, 0, uids[0]));
    }

    [Fact]
    public void An_upgrade_takes_its_price_runs_in_the_first_slot_and_a_double_claim_raises_the_level_once()
    {
        using var game = new DevelopmentRig(ReadyToUpgrade);
        game.Go(SceneEnum.UPGRADES);
        var screen = game.Screen<UpgradesScreen>();
        var item = screen.ActiveCustomization!;
        // The step is read before the press, because its cost, cards and duration are needed after
        // the screen has moved on.
        var next = screen.Steps!.Value.Next!;
        var level = game.State.GetEquipLevel(CustomizationEnum.APPAREL, 0, item.uid);
        var panel = screen.UpgradeStatsPanel!;
        Assert.True(panel.UpgradeUsable);
        // The second press comes a frame after the first, so it tests that a purchase already made
        // is not made again.
        game.DoubleTap(panel.ButtonUpgrade.Button);
        game.Run(0.5);

        var saved = game.Saved();
        // The 5000 coins and 40 cards come from ReadyToUpgrade. A step costing 200 coins must
        // leave 4800; charged twice it would leave 4600.
        Assert.Equal(5000 - next.cost, saved.coins);
        Assert.Equal(40 - next.cards, saved.GetEquipCards(CustomizationEnum.APPAREL, 0, item.uid));
        Assert.Equal(item.uid, saved.upgradeSlots![0].equipUid);
        // A second slot still free shows that the second press did not start the upgrade there
        // too.
        Assert.True(saved.upgradeSlots[1].IsAvailable);
        Assert.False(panel.ButtonUpgrade.Button.Interactable);

        // One second past the end, so that the result does not hang on how the exact moment of
        // expiry is treated.
        game.WallClock.Advance(TimeSpan.FromSeconds(next.duration + 1));
        game.Run(1.5);
        var slot = screen.UpgradeSlotsPanel!.Slots[0];
        Assert.True(slot.ButtonClaim.ActiveInTree);
        // The slot must be claimable in the saved state as well as on screen, so that the claim
        // survives a restart.
        Assert.True(game.Saved().upgradeSlots![0].claimable);
        game.DoubleTap(slot.ButtonClaim.Button);
        game.Run(1.5);

        saved = game.Saved();
        Assert.Equal(level + 1, saved.GetEquipLevel(CustomizationEnum.APPAREL, 0, item.uid));
        Assert.True(saved.upgradeSlots![0].IsAvailable);
        // The flag is static and would outlast this screen, so it has to be down again once the
        // claim is over.
        Assert.False(UpgradeSlot.IsClaiming);
    }

    [Fact]
    public void The_home_screens_Upgrade_opens_the_upgrades_screen_on_that_item_once_and_a_later_visit_opens_on_the_headband()
    {
        string? spare = null;
        using var game = new DevelopmentRig(state =>
        {
            spare = Unlock(state, CustomizationEnum.APPAREL, (int)ApparelEnum.SHORTS);
            // Index 1 of the entry is the card count; Unlock has just created the entry with none.
            state.Entry(CustomizationEnum.APPAREL, (int)ApparelEnum.SHORTS, spare)![1] = 40;
        });
        var home = game.Screen<PlayerScreen>();
        game.Click(home.Wardrobe.GetCellButton(1, (int)ApparelEnum.SHORTS));
        game.Run(0.5);
        var selector = home.UpgradeableSelector!;
        for (var step = 0; step < selector.Items.Count && home.ActiveCustomization?.uid != spare; step++)
        {
            game.Click(selector.ArrowRight);
            game.Run(0.8);
        }

        game.Click(((UpgradeableHeader)selector.Header).ButtonUpgrade.Button);
        game.RunUntil(() => game.Current == SceneEnum.UPGRADES);
        var upgrades = game.Screen<UpgradesScreen>();
        game.Run(1.5);
        Assert.Equal((CustomizationEnum.APPAREL, (int)ApparelEnum.SHORTS, spare), (upgrades.ActiveCategory, upgrades.ActiveType, upgrades.ActiveCustomization?.uid));
        // The wardrobe has to mark the same slot as the screen shows, so both tab and item are
        // checked beside the active customization.
        Assert.Equal((1, (int)ApparelEnum.SHORTS), (upgrades.Wardrobe.ActiveTabIndex, upgrades.Wardrobe.ActiveItemIndex));

        // Leaving and coming back shows that the requested item was used up by the first visit:
        // the second falls back to type 0 and what is worn there.
        game.Go(SceneEnum.PLAYER);
        game.Go(SceneEnum.UPGRADES);
        upgrades = game.Screen<UpgradesScreen>();
        Assert.Equal((CustomizationEnum.APPAREL, 0), (upgrades.ActiveCategory, upgrades.ActiveType));
        Assert.Equal(game.State.GetActiveEquipUid(CustomizationEnum.APPAREL, 0), upgrades.ActiveCustomization?.uid);
    }

    [Fact]
    public void An_upgrade_started_in_one_sitting_is_claimed_in_the_next()
    {
        using var folder = new TempFolder();
        string uid;
        int level;
        using (var data = DataFolder.Open(folder.Path))
        using (var first = new DevelopmentRig(ReadyToUpgrade, data: data))
        {
            first.Go(SceneEnum.UPGRADES);
            var screen = first.Screen<UpgradesScreen>();
            uid = screen.ActiveCustomization!.uid;
            level = first.State.GetEquipLevel(CustomizationEnum.APPAREL, 0, uid);
            first.Click(screen.UpgradeStatsPanel!.ButtonUpgrade.Button);
            first.Run(0.5);
        }

        using var again = DataFolder.Open(folder.Path);
        // Booted without a set-up delegate, so the running upgrade found below can only have come
        // from the folder.
        using var second = new DevelopmentRig(data: again);
        Assert.Equal(uid, second.State.upgradeSlots![0].equipUid);
        // Must be longer than the upgrade's duration, which is not read here; a longer first step
        // in the catalogue would need a longer advance.
        second.WallClock.Advance(TimeSpan.FromMinutes(10));
        second.Go(SceneEnum.UPGRADES);
        var slot = second.Screen<UpgradesScreen>().UpgradeSlotsPanel!.Slots[0];
        second.RunUntil(() => slot.ButtonClaim.ActiveInTree);
        second.Click(slot.ButtonClaim.Button);
        second.Run(1);
        Assert.Equal(level + 1, second.Saved().GetEquipLevel(CustomizationEnum.APPAREL, 0, uid));
    }

    [Fact]
    public void An_upgrade_that_ends_while_the_upgrades_screen_is_still_building_is_claimable_when_it_shows()
    {
        using var game = new DevelopmentRig(ReadyToUpgrade);
        game.Go(SceneEnum.UPGRADES);
        var screen = game.Screen<UpgradesScreen>();
        // Read before the upgrade starts, while the screen still shows the step about to be
        // bought.
        var duration = screen.Steps!.Value.Next!.duration;
        game.Click(screen.UpgradeStatsPanel!.ButtonUpgrade.Button);
        game.Go(SceneEnum.PLAYER);

        // The countdown runs out in the frames between the scene change and the slots being bound.
        game.Hub.Scene.LoadScene(SceneEnum.UPGRADES);
        game.RunUntil(() => game.Current == SceneEnum.UPGRADES);
        game.WallClock.Advance(TimeSpan.FromSeconds(duration + 1));
        var upgrades = game.Screen<UpgradesScreen>();
        // Pins the moment the test is about: the screen is there but its slots are not. If the
        // screen came to build them sooner, the test would fail here instead of passing without
        // having tried the case.
        Assert.Null(upgrades.UpgradeSlotsPanel);
        game.RunUntil(() => upgrades.UpgradeSlotsPanel is not null);
        game.Run(1.5);
        var slot = upgrades.UpgradeSlotsPanel!.Slots[0];
        Assert.True(slot.ButtonClaim.ActiveInTree);
        Assert.True(game.Saved().upgradeSlots![0].claimable);
    }

    [Fact]
    public void Renting_the_last_slot_pays_once_is_saved_opens_the_slot_and_locks_it_again_when_the_rent_runs_out()
    {
        using var game = new DevelopmentRig(state => state.gems = 300);
        game.Go(SceneEnum.UPGRADES);
        // The last slot is the one that is rented; it starts out locked.
        var rented = game.Screen<UpgradesScreen>().UpgradeSlotsPanel!.Slots[^1];
        Assert.True(rented.ContentLocked.ActiveInTree);
        game.Click(rented.ButtonRent!.Button);
        var dialog = game.Screen<RentSlotModal>();
        // Gives the dialog time to open before it is pressed.
        game.Run(0.6);
        game.DoubleTap(dialog.ButtonRent.Button);
        game.Run(1);

        var saved = game.Saved();
        // The price is the one the dialog shows, taken once: at a price of 100 the 300 gems become
        // 200, while two payments would leave 100.
        Assert.Equal(300 - dialog.CostRentSlot, saved.gems);
        Assert.True(saved.upgradeSlotRent!.IsActive);
        // Open but idle: the rent unlocks the slot and starts no upgrade in it.
        Assert.True(rented.ContentInactive.ActiveInTree);
        Assert.True(rented.RentHeader!.ActiveInTree);

        // The rent is counted in days; the extra second takes the clock past its end.
        game.WallClock.Advance(TimeSpan.FromDays(game.Hub.MasterSettings.timeRentSlot.GetValue()) + TimeSpan.FromSeconds(1));
        game.Run(1.5);
        Assert.False(game.Saved().upgradeSlotRent!.IsActive);
        Assert.True(rented.ContentLocked.ActiveInTree);
    }

    /// <summary>The overall's changes as the top bar hears them.</summary>
    private sealed class OverallChanges : Node
    {
        /// <summary>
        /// In the order heard, repeats included, so a test can compare both the number of changes
        /// and their amounts.
        /// </summary>
        public List<int> Seen { get; } = [];

        protected override void OnCreated()
        {
            base.OnCreated();
            // The same message carries other top bar figures too, so only those marked as the
            // overall are kept. Addable is the amount of the change, not the new total.
            Listen(DataCenter.TopBarDataUpdated, change =>
            {
                if (change.Type == TopBarType.OVERALL)
                    Seen.Add(change.Addable);
            });
        }
    }

    /// <summary>Coins and cards enough for the worn headband's next step.</summary>
    private static void ReadyToUpgrade(DataFormula.State state)
    {
        state.coins = 5000;
        // Writes into the entry itself, so the worn headband must already have one. The count of
        // 40 is the figure from which the upgrade test subtracts.
        state.Entry(CustomizationEnum.APPAREL, 0, state.activeLoadout![1][0])![1] = 40;
    }

    /// <summary>Unlocks an item of the slot that is not worn, and answers its uid.</summary>
    [Fact]
    public void An_upgraded_shirt_equipped_at_home_is_worn_in_the_next_match_with_its_stats()
    {
        string? spare = null;
        using var game = new DevelopmentRig(state =>
        {
            spare = Unlock(state, CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT);
            // One level above its first, so that a match reading the stats of the first level
            // would come out with a different total.
            state.wardrobe![(int)CustomizationEnum.APPAREL][(int)ApparelEnum.TSHIRT][spare][0]++;
        });
        var screen = game.Screen<PlayerScreen>();
        var settings = game.Hub.MasterSettings;
        game.Click(screen.Wardrobe.GetCellButton(1, (int)ApparelEnum.TSHIRT));
        game.Run(0.5);
        var selector = screen.UpgradeableSelector!;
        for (var step = 0; step < selector.Items.Count && screen.ActiveCustomization?.uid != spare; step++)
        {
            game.Click(selector.ArrowRight);
            game.Run(0.8);
        }

        game.Click(((UpgradeableHeader)selector.Header).ButtonEquip.Button);
        game.Run(0.5);

        // On to the calendar's first tour, joined and played from its lobby.
        game.Click(Velmora.Game.UI.Root.ViewController.Current!.BottomBar!.Tabs[1]);
        // The screen can be found before it is built, and one being torn down may still be found,
        // so both are ruled out before anything is clicked.
        game.RunUntil(() => game.FindAll<Velmora.Game.Career.Calendar.CareerScreen>().Any(calendar => calendar.IsBuilt && !calendar.IsDestroyed));
        game.Run(1.5);
        var calendar = game.Find<Velmora.Game.Career.Calendar.CareerScreen>(calendar => !calendar.IsDestroyed);
        game.Click(calendar.WeekSelector!.GetActiveCells().First(cell => cell.WeekIndex == 0).Tours[0].ButtonJoin);
        game.RunUntil(() => game.FindAll<Velmora.Game.Career.Lobby.MatchScreen>().Any(lobby => lobby.IsBuilt && !lobby.IsDestroyed));
        game.Run(1.5);
        var lobby = game.Find<Velmora.Game.Career.Lobby.MatchScreen>(lobby => !lobby.IsDestroyed);
        game.Click(lobby.MatchActionsPanel!.JoinButton);
        game.Run(1);
        game.Click(lobby.MatchActionsPanel.PlayButton);
        game.RunUntil(() => game.FindAll<Velmora.Game.Match.Hud.GameScreen>().Count == 1, limitSeconds: 30);
        game.Step(2);

        var controller = Velmora.Game.Match.Flow.CommonScript.i!.gameController!;
        var athletes = HomeAthletes.Current!;
        // The match must use the very body shown at home, which is why the clothes put on there
        // can be looked for on it.
        Assert.Same(athletes.Player, controller.User.Body);
        // The clothes go on over some frames, so the list of uids is read only once the body
        // reports that it is finished.
        game.RunUntil(() => athletes.Builder.IsPlayerCustomized(), limitSeconds: 3);
        Assert.Contains(spare!, athletes.Builder.Player.CachedUids);

        // The shirt's level counts: one level lower the player would have come with less.
        var played = controller.playerStateStats!.GetTotal();
        Assert.Equal(game.State.GetOverall(settings), played);
        // Lowers the level in memory only. If the shirt's level had no share in the overall, the
        // two totals would stay equal and the last check would fail.
        game.State.wardrobe![(int)CustomizationEnum.APPAREL][(int)ApparelEnum.TSHIRT][spare!][0]--;
        Assert.True(played > game.State.GetOverall(settings));
    }

    /// <summary>A shirt's six stats at the level the player has it, or at its first level while locked, in the stats panel's order.</summary>
    private static int[] StatsOf(DataFormula.State state, string uid)
    {
        // Single throws when the uid is not in the T-shirt list, so this can only be asked about
        // shirts.
        var item = (UpgradeableCustomizationItem)Velmora.Game.Shell.Hub.GameManager.Self!.MasterSettings.GetCustomizations(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT)!
            .Single(candidate => candidate.uid == uid);
        var level = state.HasEquipUnlocked(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT, uid) ? state.GetEquipLevel(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT, uid) : item.minLevel;
        // The steps start at the item's first level, not at zero: with a first level of 3, level 5
        // is found at index 2.
        var stats = item.upgrades[level - item.minLevel].stats;
        // The order has to follow the panel's rows, because the preview test pairs stats and rows
        // by index.
        return [stats.stamina, stats.forehand, stats.backhand, stats.speed, stats.serve, stats.volley];
    }

    private static int Total(int[] stats) => stats.Sum();

    /// <summary>Equip pressed in the frame in which another wardrobe slot is chosen, before that slot's carousel has focused an
    /// item: the header coming in still shows its last item, and the item focused is still the one of the slot being left;
    /// neither may land in the slot being opened.</summary>
    [Theory]
    [InlineData(CustomizationEnum.APPAREL, (int)ApparelEnum.HEADBAND, CustomizationEnum.FACE, (int)FaceEnum.HAIR)]
    [InlineData(CustomizationEnum.FACE, (int)FaceEnum.HAIR, CustomizationEnum.RACKET, 0)]
    [InlineData(CustomizationEnum.APPAREL, (int)ApparelEnum.TSHIRT, CustomizationEnum.APPAREL, (int)ApparelEnum.SHOES)]
    public void Equip_pressed_as_another_slot_is_chosen_leaves_every_slot_as_it_was(CustomizationEnum fromCategory, int fromType, CustomizationEnum toCategory, int toType)
    {
        using var game = new DevelopmentRig();
        var screen = game.Screen<PlayerScreen>();
        // The slot to be opened is visited first so that its header has shown an item; that
        // leftover is what the early Equip could wrongly put on.
        screen.OnWardrobeItemSelected(toCategory, toType);
        game.Run(1);
        screen.OnWardrobeItemSelected(fromCategory, fromType);
        game.Run(1);
        // Copies the inner lists too. Keeping the state's own lists would compare them with
        // themselves and hide a change made in place.
        var before = game.State.activeLoadout!.Select(types => types.ToList()).ToList();

        // No frame is run between this and Equip, so the new slot's carousel has not yet focused
        // an item. A Run here would take away the case being tested.
        screen.OnWardrobeItemSelected(toCategory, toType);
        // The face has its own selector with a different type of header, so Equip has to be called
        // on the one belonging to the slot being opened.
        if (toCategory == CustomizationEnum.FACE)
            ((ProfileHeader)screen.FaceSelector!.Header).Equip();
        else
            ((UpgradeableHeader)screen.UpgradeableSelector!.Header).Equip();
        game.Run(1);

        Assert.Equal(before, game.State.activeLoadout!);
        // The early press must not stop the new slot from opening properly: it still ends focused
        // on what is worn there.
        Assert.Equal(game.State.GetActiveEquipUid(toCategory, toType), screen.ActiveCustomization?.uid);
        // Choosing the slot that is already open must cause no error either, which the empty log
        // confirms.
        screen.OnWardrobeItemSelected(toCategory, toType);
        game.Run(1);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Gives the player the last item of the slot that is not worn, at its first level and with no
    /// cards, and leaves the loadout alone. It throws if the slot has no other item, and replaces
    /// an entry the item already had. It reads the settings from the running game, so it belongs in
    /// a rig's set-up delegate.
    /// </summary>
    private static string Unlock(DataFormula.State state, CustomizationEnum category, int type)
    {
        var settings = Velmora.Game.Shell.Hub.GameManager.Self!.MasterSettings;
        var worn = state.GetActiveEquipUid(category, type);
        var item = (UpgradeableCustomizationItem)settings.GetCustomizations(category, type)!.Last(candidate => candidate.uid != worn);
        state.wardrobe![(int)category][type][item.uid] = [item.minLevel, 0, 0, 0];
        return item.uid;
    }
}
