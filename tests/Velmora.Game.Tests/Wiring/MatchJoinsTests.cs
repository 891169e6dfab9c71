/*
 * Plays a whole HubGame to check that separately built areas share the same objects and answer
 * each other. One test follows the two characters from their menu booths through the loading
 * screen to the court and back after FinishGame. The other opens the lobby's lootbag dialogs,
 * clicks their buttons and checks the callbacks. Both reach the areas through static entry points
 * such as HomeAthletes.Current and LobbyDialogs.Current, which they read only once the hub has got
 * far enough to set them.
 */
using System.Numerics;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Loading;
using Velmora.Game.Match.Player;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;

namespace Velmora.Game.Tests.Wiring;

/// <summary>The places where the areas meet, played through a whole game: the characters, the portraits, the dialogs, the aids.</summary>
public sealed class MatchJoinsTests
{
    [Fact]
    public void The_match_plays_with_the_menus_dressed_characters_and_gives_them_back_to_their_booths()
    {
        using var folder = new TempFolder();
        using var game = HubGame.WithCareerMatch(folder, new DataFormula.CharacterState { uid = "rival", name = "Ilse", surname = "Kal", stats = new() });
        var hub = game.Hub;

        hub.LoadGame();
        // Waits for exactly one loading screen that shows its side panels and has a portrait
        // camera, since the checks below compare that camera.
        game.Driver.RunUntil(() => game.Driver.FindAll<LoadingScreen>() is [{ SidePanelsShown: true, PlayerPortrait.Camera: not null }]);
        var athletes = HomeAthletes.Current!;
        // Kept from before the match, so the same two booths can be checked again after it.
        var (playerBooth, opponentBooth) = (athletes.Staging.PlayerBooth, athletes.Staging.OpponentBooth);
        // One staging: the loading screen and the career show the same two booths.
        var loading = game.Driver.Find<LoadingScreen>();
        Assert.Same(playerBooth.Camera, loading.PlayerPortrait.Camera);
        Assert.Same(opponentBooth.Camera, loading.OpponentPortrait.Camera);
        Assert.Same(playerBooth.Camera, CharacterPortraits.Current.Camera(true));
        Assert.Same(athletes, hub.PlayerBuilder);

        game.Driver.RunUntil(() => game.Driver.FindAll<GameScreen>().Count == 1, limitSeconds: 20);
        game.Driver.Step(2);
        var controller = CommonScript.i!.gameController!;
        Assert.Same(playerBooth.Character, controller.User.Body);
        Assert.Same(opponentBooth.Character, controller.Opponent.Body);
        // Dressing may end after the game screen appears, so it gets up to three seconds more.
        game.Driver.RunUntil(() => athletes.Builder.IsPlayerCustomized() && athletes.Builder.IsOpponentCustomized(), limitSeconds: 3);
        // During the match the body hangs elsewhere than on its booth's rig, and the booth's
        // camera and the menu light are off.
        Assert.NotSame(playerBooth.Rig, playerBooth.Character.Parent);
        Assert.False(playerBooth.Camera.Active || athletes.Staging.MenuLight.Active);

        // The tutorial's hand and window reach the players through the HUD, in front of the court's own aids.
        var hud = game.Driver.Find<GameScreen>();
        Assert.Same(hud.Markers, PlayerAids.Current);
        PlayerAids.Current.ShowSwipeHand(new Vector2(400, 300), 0.5f);
        Assert.True(hud.SwipeHand.Visible);
        Assert.Equal(0.5f, hud.SwipeHand.Alpha);
        PlayerAids.Current.HideSwipeHand();
        Assert.False(hud.SwipeHand.Visible);
        var (user, opponent) = ((PlayerController)controller.User, (PlayerController)controller.Opponent);
        var coach = hub.Tutorial.Coach;
        // The window holds the players only when it is both opaque and waiting for a tap; either
        // one alone, as in the last two rows, must not stop play.
        foreach (var (alpha, waitsForTap, holds) in new[] { (1f, true, true), (1f, false, false), (0f, true, false) })
        {
            (coach.Panel.Alpha, coach.TapPanel.Visible) = (alpha, waitsForTap);
            Assert.Equal(holds, user.TutorialWindowVisible());
            Assert.Equal(holds, opponent.TutorialWindowVisible());
        }

        (coach.Panel.Alpha, coach.TapPanel.Visible) = (0, false);

        hub.Cache.Center.GameConfig!.SetOutput(true, 5, 1, 0, 0);
        hub.FinishGame();
        game.Driver.Run(4);
        foreach (var booth in new[] { playerBooth, opponentBooth })
        {
            // The parent alone is not enough: an offset kept from the court would put the
            // character outside its booth, and a match clock would leave its menu animation on the
            // wrong time.
            Assert.Same(booth.Rig, booth.Character.Parent);
            Assert.Equal(Vector3.Zero, booth.Character.LocalPosition);
            Assert.Equal(Engine.Timing.Clock.Real, booth.Character.Animator.Clock);
        }

        Assert.True(athletes.Staging.MenuLight.Active);
        Assert.False(playerBooth.Character.IsDestroyed || opponentBooth.Character.IsDestroyed);
        // The menus' flourishes play on them again without a fault (the driver fails the test on any logged error).
        game.Driver.Run(10);
    }

    [Fact]
    public void The_lobby_asks_about_full_slots_with_the_lootbag_dialogs_and_hears_every_answer()
    {
        using var folder = new TempFolder();
        // Saves a returning player into the folder, and is disposed before HubGame opens the same
        // folder.
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();
        // A bag with a real rarity, so a NONE in the answer cannot have come from the bag itself.
        var bag = game.Hub.MasterSettings.GetLootbags().First(item => item.rarity != RarityEnum.NONE);
        var dialogs = LobbyDialogs.Current!;

        (bool Pending, bool Kept, RarityEnum Rarity)? answer = null;
        dialogs.OpenFullSlots(bag.uid, (pending, kept, rarity) => answer = (pending, kept, rarity));
        game.Driver.Run(0.6);
        game.Driver.Click(game.Driver.Find<FullSlotsModal>().ButtonDiscard.Button);
        game.Driver.Run(0.6);
        Assert.Equal((false, false, RarityEnum.NONE), answer);
        Assert.Empty(game.Driver.FindAll<FullSlotsModal>());

        answer = null;
        // No frame runs before the check, so an unknown bag must be answered at once, with the
        // same values as a discard. The caller is never left waiting.
        dialogs.OpenFullSlots("no-such-bag", (pending, kept, rarity) => answer = (pending, kept, rarity));
        Assert.Equal((false, false, RarityEnum.NONE), answer);

        var (confirmed, cancelled) = (0, 0);
        // The counters run on across both dialogs: cancelling gives (0, 1), then confirming gives
        // (1, 1), so each button calls only its own callback.
        dialogs.OpenFullWarning(bag.uid, () => confirmed++, () => cancelled++);
        game.Driver.Run(0.6);
        game.Driver.Click(game.Driver.Find<FullWarningModal>().ButtonCancel.Button);
        game.Driver.Run(0.6);
        Assert.Equal((0, 1), (confirmed, cancelled));
        dialogs.OpenFullWarning(bag.uid, () => confirmed++, () => cancelled++);
        game.Driver.Run(0.6);
        game.Driver.Click(game.Driver.Find<FullWarningModal>().ButtonConfirm.Button);
        game.Driver.Run(0.6);
        Assert.Equal((1, 1), (confirmed, cancelled));
    }
}
