using Velmora.Engine.Graphics;
using Velmora.Engine.Timing;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Match.Loading;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shell.Hub;

/// <summary>Where the areas meet: each is handed the pieces of the others that it was built to borrow.</summary>
internal static class AreaJoins
{
    public static void Connect()
    {
        var portraits = new HomePortraits();
        CharacterPortraits.Source = portraits;
        LoadingScreen.Portraits = portraits;
        LoadingScreen.Cards = static (isPlayer, fallback) =>
        {
            var card = new LoadingStatsPanel(isPlayer, fallback);
            return new LoadingCard(card, card.Toggle);
        };
        LobbyDialogs.Current = new LootbagSlotDialogs();
    }

    /// <summary>A restart took away the match the loading screen was filming the two sides for.</summary>
    public static void DropMatchPortraits() => HomeAthletes.Current?.ReleaseMatchHold();

    /// <summary>The career's and the loading screen's portraits are the menus' own two characters, not a second staging.</summary>
    private sealed class HomePortraits : ICharacterPortraits, ILoadingPortraits
    {
        private static HomeAthletes Athletes => HomeAthletes.Ensure();

        public Camera3D Camera(bool isPlayer)
        {
            var staging = Athletes.Staging;
            return (isPlayer ? staging.PlayerBooth : staging.OpponentBooth).Camera;
        }

        public void Watch(bool isPlayer, bool watching)
        {
            // A card that goes with the whole game finds nothing left to stop.
            if (watching)
                Athletes.Watch(isPlayer, true);
            else
                HomeAthletes.Current?.Watch(isPlayer, false);
        }

        /// <summary>The loading screen films both sides until the match borrows them.</summary>
        public Camera3D Film(bool isPlayer)
        {
            Athletes.WatchUntilLent(isPlayer);
            return Camera(isPlayer);
        }

        public Task Dress(bool isPlayer, IReadOnlyList<IReadOnlyList<string>> loadout) => Athletes.Builder.ApplyCustomizations(isPlayer, loadout);

        public Task Dressed(bool isPlayer)
        {
            var builder = Athletes.Builder;
            return Delay.Until(isPlayer ? builder.IsPlayerCustomized : builder.IsOpponentCustomized);
        }

        public void UpdateOpponentModel(bool rightHanded) => Athletes.Builder.UpdateOpponentModel(rightHanded);
    }

    /// <summary>The lobby's questions about full lootbag slots, asked with the lootbag screens' own dialogs.</summary>
    private sealed class LootbagSlotDialogs : ILobbyDialogs
    {
        public void OpenFullSlots(string lootbagUid, Action<bool, bool, RarityEnum> resolve) => OpenFullSlotsAsync(lootbagUid, resolve).Forget();

        public void OpenFullWarning(string? prizeUid, Action confirm, Action cancel) => OpenFullWarningAsync(prizeUid, confirm, cancel).Forget();

        private static async Task OpenFullSlotsAsync(string lootbagUid, Action<bool, bool, RarityEnum> resolve)
        {
            if (ViewController.Current is not { } view || GameManager.Self?.MasterSettings.GetLootbagItem(lootbagUid) is null)
            {
                resolve(false, false, RarityEnum.NONE);
                return;
            }

            var modal = await view.InstantiateScreenModal(FullSlotsModal.Template).ConfigureAwait(true);
            modal.Listen(FullSlotsModal.ResolveLootbag, resolve);
            modal.SetData(lootbagUid);
        }

        private static async Task OpenFullWarningAsync(string? prizeUid, Action confirm, Action cancel)
        {
            if (ViewController.Current is not { } view || prizeUid is null || GameManager.Self?.MasterSettings.GetLootbagItem(prizeUid) is not { } prize)
            {
                confirm();
                return;
            }

            var modal = await view.InstantiateScreenModal(FullWarningModal.Template).ConfigureAwait(true);
            modal.SetData(confirm, prize, cancel);
        }
    }
}
