/*
 * Walks through the guided first steps for lootbags and upgrades, pressing what the tutorial
 * points at. The passed predicate given to the rig decides which onboardings count as done, and so
 * which can start. Between steps the tests wait until the tutorial's Dim is clickable, then press
 * it or the highlighted button. TutorialActive is static, while the active step and state are read
 * from the hub's tutorial.
 */
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.Development;

public sealed class OnboardingTests
{
    [Fact]
    public void The_first_bag_is_opened_sped_up_for_free_and_claimed_step_by_step_and_the_career_hint_follows()
    {
        // Three onboardings are left open: PLAYER runs first, and PLAYERPART2 must be open to
        // follow once the bag is claimed.
        using var game = new DevelopmentRig(
            state => state.lootbagSlots![0] = new DataFormula.LootbagSlotState("x0WDxRNwTa", 0),
            passed: onboarding => onboarding is not (OnboardingEnum.PLAYER or OnboardingEnum.PLAYERPART2 or OnboardingEnum.UPGRADES));
        var slot = game.Screen<PlayerScreen>().LootbagSlotsPanel!.GetListOfSlots()[0];
        var tutorial = game.Hub.Tutorial;
        game.RunUntil(() => TutorialManager.TutorialActive && tutorial.TutorialState == OnboardingEnum.PLAYER);
        game.Run(0.5);
        var steps = new List<int> { tutorial.ActiveStep };

        // Waiting for Dim to accept clicks keeps the tap from coming before the step is ready for
        // it.
        game.RunUntil(() => tutorial.Dim.Clickable);
        game.Click(tutorial.Dim);
        game.RunUntil(() => tutorial.Dim.Clickable);
        steps.Add(tutorial.ActiveStep);
        game.Click(slot.ButtonOpen.Button);
        game.RunUntil(() => tutorial.Dim.Clickable);
        steps.Add(tutorial.ActiveStep);
        game.Click(slot.ButtonSpeedUp.Button);
        var dialog = game.Screen<SpeedUpModal>();
        game.Run(0.6);
        // The free button takes the place of the gem button here, so the player cannot spend gems
        // during this step.
        Assert.False(dialog.ButtonGems.ActiveInTree);
        game.Click(dialog.ButtonTutorial.Button);
        game.Run(1.5);
        steps.Add(tutorial.ActiveStep);
        Assert.True(slot.ButtonClaim.ActiveInTree);
        game.Click(slot.ButtonClaim.Button);
        game.RunUntil(() => game.Current == SceneEnum.LOOTBAG);

        // Step 3 is missing because no reading is taken between pressing the slot's speed-up
        // button and finishing with the dialog.
        Assert.Equal([0, 1, 2, 4], steps);
        Assert.True(game.State.IsPassedOnboarding(OnboardingEnum.PLAYER));
        var screen = game.Screen<LootbagScreen>();
        game.Run(1.5);
        game.Click(screen.TapSurface);
        game.Run(0.2);
        // As with any bag, the first press stays on the screen and the second leaves it.
        game.Click(screen.ButtonContinue.Button);
        game.Run(0.6);
        game.Click(screen.ButtonContinue.Button);
        game.RunUntil(() => game.Current == SceneEnum.PLAYER);
        game.Run(1.5);
        Assert.True(TutorialManager.TutorialActive);
        Assert.Equal(OnboardingEnum.PLAYERPART2, tutorial.TutorialState);
    }

    /// <summary>
    /// Coins are 5000 in both cases, so the cards alone decide: 40 allow the upgrade and start the
    /// onboarding, 0 do not.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(0, false)]
    public void The_upgrades_onboarding_starts_only_when_Upgrade_can_be_pressed_and_ends_with_it(int cards, bool starts)
    {
        using var game = new DevelopmentRig(
            state =>
            {
                state.coins = 5000;
                // Index 1 of the entry is its card balance; the item is the first one in the
                // active loadout's second group.
                state.Entry(CustomizationEnum.APPAREL, 0, state.activeLoadout![1][0])![1] = cards;
            },
            passed: onboarding => onboarding != OnboardingEnum.UPGRADES);
        game.Go(SceneEnum.UPGRADES);
        var screen = game.Screen<UpgradesScreen>();
        game.Run(0.5);
        Assert.Equal(starts, TutorialManager.TutorialActive);
        if (!starts)
            return;

        var row = screen.UpgradeSlotsPanel!.Row;
        // The slot row is invisible while the onboarding runs and must be back at full alpha once
        // it ends.
        Assert.Equal(0, row.Alpha);
        game.RunUntil(() => game.Hub.Tutorial.Dim.Clickable);
        game.Click(game.Hub.Tutorial.Dim);
        game.RunUntil(() => game.Hub.Tutorial.Dim.Clickable);
        Assert.Equal(1, game.Hub.Tutorial.ActiveStep);
        game.Click(screen.UpgradeStatsPanel!.ButtonUpgrade.Button);
        game.Run(1);

        Assert.False(TutorialManager.TutorialActive);
        var saved = game.Saved();
        Assert.True(saved.IsPassedOnboarding(OnboardingEnum.UPGRADES));
        // A slot in use proves that the press started a real upgrade and did not merely close the
        // tutorial.
        Assert.False(saved.upgradeSlots![0].IsAvailable);
        Assert.Equal(1, row.Alpha);
    }
}
