/*
 * Follows the loading screen on the way into a match, back out to the tour lobby, and from
 * start-up into the first lesson. HubGame runs the real hub and scenes; LoadGame starts the way
 * in, and FinishGame starts the way out once SetOutput has stored a result. The tests wait with
 * RunUntil for a screen or scene to appear and look at the loading screen before it is destroyed.
 * A due advertisement can hold the way out, and the last test checks that it does.
 */
using Velmora.Game.Career.Lobby;
using Velmora.Game.Development.Player;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;
using Velmora.Game.UI.Root;
using Velmora.Services.Ads;

namespace Velmora.Game.Tests.Match.Hud;

public sealed class LoadingScreenTests
{
    [Fact]
    public void AMatchIsEnteredPastBothPlayersAndAFactAndLeftBackToTheTourLobby()
    {
        using var folder = new TempFolder();
        using var game = HubGame.WithCareerMatch(folder, new DataFormula.CharacterState { uid = "rival", name = "Ilse", surname = "Kal", country = "AT", stats = new() { serve = 40 } });
        var hub = game.Hub;

        hub.LoadGame();
        game.Driver.RunUntil(() => game.Driver.FindAll<LoadingScreen>().Count == 1);
        var entering = game.Driver.Find<LoadingScreen>();
        // The two sides come in once both are dressed.
        game.Driver.RunUntil(() => entering.textDebug.Text.Length > 0);
        game.Driver.Run(0.6);
        // Facts are numbered from 1, and the number is also the end of the text key, so an index
        // of 0 would look up a key outside the range.
        Assert.InRange(entering.FactIndex, 1, LoadingScreen.FactCount);
        Assert.Equal(UiText.Get("Fact" + entering.FactIndex), entering.FactText.Text);
        Assert.Equal(("VS", true), (entering.textDebug.Text, entering.SidePanelsShown));
        // The career's card, filled from the hand-over record: this match was booked without the lobby's round record.
        var opponent = Assert.IsType<LoadingStatsPanel>(entering.OpponentStats!.Widget);
        Assert.Contains("Ilse", opponent.PersonalInfo, StringComparison.Ordinal);
        Assert.Contains("40", opponent.OverallText, StringComparison.Ordinal);
        Assert.NotEmpty(Assert.IsType<LoadingStatsPanel>(entering.PlayerStats!.Widget).PersonalInfo);
        // The panels are checked while the court is still not loaded, which shows that the players
        // are presented during the wait and not after it.
        Assert.False(hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.GAME));

        game.Driver.RunUntil(() => game.Current == SceneEnum.GAME && entering.IsDestroyed);
        Assert.Contains(game.Driver.Stage.Scenes.All, scene => scene.Name == SceneController.CORE_SCENE_NAME);
        Assert.Contains(game.Driver.Stage.Scenes.All, scene => scene.Name == "Court5");
        Assert.Single(game.Driver.FindAll<GameScreen>());

        var config = hub.Cache.Center.GameConfig!;
        // FinishGame works on the stored result, so the output is set before it is called.
        config.SetOutput(true, 5, 2, 0, 0);
        hub.FinishGame();
        game.Driver.RunUntil(() => game.Driver.FindAll<LoadingScreen>().Count == 1);
        var leaving = game.Driver.Find<LoadingScreen>();
        game.Driver.Run(0.5);
        // The same screen serves the way out, but with the plain loading text and without the side
        // panels, although the stats widgets themselves keep full opacity.
        Assert.Equal((UiText.Get("Loading"), false), (leaving.textDebug.Text, leaving.SidePanelsShown));
        Assert.Equal((1f, 1f), (leaving.PlayerStats!.Widget.Alpha, leaving.OpponentStats!.Widget.Alpha));
        Assert.Empty(game.Driver.FindAll<GameScreen>());

        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH && leaving.IsDestroyed);
        Assert.DoesNotContain(game.Driver.Stage.Scenes.All, scene => scene.Name == SceneController.CORE_SCENE_NAME);
        // Back in the lobby the finished match's config has been replaced by a new one with
        // nothing pending, so the result cannot be resolved a second time from it.
        Assert.NotSame(config, hub.Cache.Center.GameConfig);
        Assert.False(hub.Cache.Center.GameConfig!.pendingResolve);
    }

    [Fact]
    public void OnTheWayIntoTheLessonBothFiguresComeInDressed()
    {
        using var folder = new TempFolder();
        using var game = new HubGame(folder);
        FrameScenes.Register(game.Scenes);
        game.AnswerStartUp();
        game.Driver.RunUntil(() => game.Driver.FindAll<LoadingScreen>().Count == 1, limitSeconds: 60);
        var loading = game.Driver.Find<LoadingScreen>();

        // Frame by frame until the lesson takes the screen: each portrait comes into sight with its side dressed (the match
        // puts the same look on again later, which leaves the figure as it is).
        var (shownUndressed, seen) = (new HashSet<string>(), new HashSet<string>());
        // The condition is evaluated as the driver advances, which lets it sample the portraits on
        // the way and still end the wait when the screen is destroyed.
        game.Driver.RunUntil(() =>
        {
            var builder = HomeAthletes.Current?.Builder;
            foreach (var (side, view, dressed) in new[]
            {
                ("player", loading.PlayerPortrait, builder?.IsPlayerCustomized() == true),
                ("opponent", loading.OpponentPortrait, builder?.IsOpponentCustomized() == true),
            })
            {
                // The order of the tests matters. seen.Add is reached only when the portrait is
                // visible, and returns true only the first time, so a side is judged on its first
                // visible frame: undressed then, it is recorded, even if it is dressed one frame
                // later.
                if (loading.SidePanelsShown && view.Camera is not null && view.Alpha > 0 && seen.Add(side) && !dressed)
                    shownUndressed.Add(side);
            }

            return loading.IsDestroyed;
        }, limitSeconds: 30);

        Assert.Empty(shownUndressed);
        // Without this check the empty set above would also pass if no portrait had ever been
        // shown. Order sorts by name, which puts the opponent first.
        Assert.Equal(["opponent", "player"], seen.Order());
    }

    [Fact]
    public void AfterAWinTheDueAdvertisementHoldsTheWayOutUntilItIsClosed()
    {
        using var folder = new TempFolder();
        using var game = HubGame.WithCareerMatch(folder, new DataFormula.CharacterState { uid = "rival", name = "Ilse", surname = "Kal", stats = new() });
        var hub = game.Hub;
        hub.LoadGame();
        game.Driver.RunUntil(() => game.Current == SceneEnum.GAME);
        // The advertisement has to be prepared and available before the match is finished, or
        // there would be no card to hold the way out.
        hub.Monetize.PrepareInterstitial(AdInterstitialEnum.AFTER_WIN);
        game.Driver.RunUntil(() => hub.Monetize.IsInterstitialAvailable(AdInterstitialEnum.AFTER_WIN));

        hub.Cache.Center.GameConfig!.SetOutput(true, 5, 1, 0, 0);
        hub.showInterstitial = true;
        hub.FinishGame();
        game.Driver.RunUntil(() => game.Driver.FindAll<AdCard>().Count == 1);
        // The request is used up by the time the card is shown, so the same win does not ask for a
        // second one.
        Assert.False(hub.showInterstitial);
        // Four seconds pass with the card open, and the game must still stand at LOADING with the
        // core scene in place; the lobby comes only after the click on Done.
        game.Driver.Run(4);
        Assert.Equal(SceneEnum.LOADING, game.Current);
        Assert.Contains(game.Driver.Stage.Scenes.All, scene => scene.Name == SceneController.CORE_SCENE_NAME);

        game.Driver.Click(game.Driver.Find<AdCard>().DoneButton);
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH);
        Assert.DoesNotContain(game.Driver.Stage.Scenes.All, scene => scene.Name == SceneController.CORE_SCENE_NAME);
    }
}
