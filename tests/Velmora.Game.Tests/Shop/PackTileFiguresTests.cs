/*
 * Buys each coin and condition pack with gems and follows the balances across a restart. Reward
 * and price are read off the tile, the purchase is confirmed in its dialog with a doubled press,
 * and a running expectation is compared with the state after each pack and again on a second rig
 * over the same folder.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.Shop.Parts;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shop;

/// <summary>Every pack sold for gems gives what its tile reads and costs what its button reads, once, and it is still there after a restart.</summary>
public sealed class PackTileFiguresTests
{
    /// <summary>
    /// A tile that reads 500 for 20, for instance, must add 500 to its own balance and take 20
    /// gems, leaving the third figure alone.
    /// </summary>
    [Theory]
    [InlineData(ShopPartsEnum.COIN_PACKS)]
    [InlineData(ShopPartsEnum.CONDITION_PACKS)]
    public void EveryPackForGemsGivesWhatItsTileReadsForThePriceOnItsButtonAndKeepsItAfterARestart(ShopPartsEnum part)
    {
        using var folder = new TempFolder();
        // Condition above its refill mark, so that no refill runs between the sittings.
        var start = new Figures(0, 100_000, 1000);
        Figures expected;
        using (var rig = new ShopRig(state => (state.coins, state.gems, state.condition) = (start.Coins, start.Gems, start.Condition), folder: folder))
        {
            var game = rig.Game;
            ShopScreen.TargetShopPart = (int)part;
            rig.Open<ShopScreen>(SceneEnum.SHOP);
            // Both cells hand out their panels as pack tiles, so one loop serves either part.
            IReadOnlyList<PackTile> tiles = part == ShopPartsEnum.COIN_PACKS ? game.Find<CoinPacksCell>().Panels : game.Find<ConditionPacksCell>().Panels;
            Assert.True(tiles.Count >= 3);
            expected = start;
            foreach (var tile in tiles)
            {
                // Read before the click, so the expectation comes from what the player saw when
                // deciding.
                var (reward, price) = (Shown.Number(tile.TextReward.Text), Shown.Number(tile.BuyButton.Button.Button.Label.Text));
                Assert.True(reward > 0 && price > 0, $"{tile.TextReward.Text} for {tile.BuyButton.Button.Button.Label.Text}");
                game.Click(tile.BuyButton.Button.Button);
                game.Run(1);
                Press.Twice(game, game.Find<PurchaseResourcesModal>(dialog => !dialog.IsDestroyed).ButtonConfirm.Button);
                game.Run(1);
                // The expectation runs on from pack to pack, so an error in one purchase cannot be
                // hidden by the next.
                expected = part == ShopPartsEnum.COIN_PACKS
                    ? expected with { Coins = expected.Coins + reward, Gems = expected.Gems - price }
                    : expected with { Condition = expected.Condition + reward, Gems = expected.Gems - price };
                Assert.Equal(expected, Figures.Of(rig.State));
            }

            game.Log.TakeErrors();
        }

        using var next = ShopRig.Resume(folder);
        Assert.Equal(expected, Figures.Of(next.State));
        next.Game.Log.TakeErrors();
    }
}
