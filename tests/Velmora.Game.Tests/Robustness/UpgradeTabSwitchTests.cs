/*
 * Presses Upgrade straight after a change of type in the wardrobe, with no frames run by the test
 * itself between the two clicks, then reads the saved upgrade slot to see which item it took.
 */
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.Tests.Development;

namespace Velmora.Game.Tests.Robustness;

/// <summary>Upgrade pressed at once after picking another type in the wardrobe, before its items have settled.</summary>
public sealed class UpgradeTabSwitchTests
{
    [Fact]
    public void Upgrade_pressed_right_after_a_type_change_starts_nothing_for_the_type_before()
    {
        using var game = new DevelopmentRig(state =>
        {
            state.coins = 5000;
            state.Entry(CustomizationEnum.APPAREL, 0, state.activeLoadout![1][0])![1] = 40;
        });
        game.Go(SceneEnum.UPGRADES);
        var screen = game.Screen<UpgradesScreen>();

        game.Click(screen.Wardrobe.GetCellButton(1, (int)ApparelEnum.SHORTS));
        var panel = screen.UpgradeStatsPanel!;
        game.Click(panel.ButtonUpgrade.Button);
        game.Run(1);

        var slot = game.Saved().upgradeSlots![0];
        // Two outcomes pass: a free slot, or a slot holding the uid of the item now active. A uid
        // left from the earlier selection fails.
        Assert.True(slot.IsAvailable || slot.equipUid == screen.ActiveCustomization?.uid, $"The slot holds {slot.equipUid}");
    }
}
