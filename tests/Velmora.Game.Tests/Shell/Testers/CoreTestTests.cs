/*
 * Checks the in-game developer panel through real clicks on a driven UI. Panel builds the scene
 * around a CoreTest, Button finds a control by its label, and FakeTesters records the service
 * calls the panel makes. The bridge requests are observed by listeners on extra nodes in the same
 * driver, which have to be added before the click that raises them. Each test then compares the
 * recorded calls, the raised requests and the changed GameConfig.
 */
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Shell.Testers;
using Velmora.Game.State.Cache;

namespace Velmora.Game.Tests.Shell.Testers;

public sealed class CoreTestTests
{
    /// <summary>
    /// Without developer rights both button groups are hidden. A developer in a first game sees
    /// just the first group, and in a later game both.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, false)]
    public void The_panel_shows_only_to_developers_and_only_its_way_through_in_a_first_game(bool developer, bool firstStart, bool first, bool second)
    {
        using var driver = new UiDriver();
        var panel = Panel(driver, new FakeTesters { Developer = developer, FirstStart = firstStart });
        Assert.Equal((first, second), (panel.objBtns[0].ActiveInTree, panel.objBtns[1].ActiveInTree));
    }

    [Fact]
    public void Success_in_the_first_game_only_ends_the_onboarding()
    {
        using var driver = new UiDriver();
        var testers = new FakeTesters { Developer = true, FirstStart = true };
        var results = Count(driver, GameScreenBridge.ShowMatchResultRequested) + Count(driver, GameScreenBridge.ShowTrainingResultRequested);
        var panel = Panel(driver, testers);

        driver.Click(Button(panel, "Success"));
        driver.Step();

        // Exact equality also proves that "end match" was not called: a first game is left through
        // the onboarding alone, and the config keeps its initial won value.
        Assert.Equal(["onboarding"], testers.Calls);
        Assert.Equal(0, results());
        Assert.False(testers.Config.won);
    }

    [Theory]
    [InlineData(GameModeEnum.MATCH, true)]
    [InlineData(GameModeEnum.MATCH, false)]
    [InlineData(GameModeEnum.TRAINING, true)]
    [InlineData(GameModeEnum.TRAINING, false)]
    [InlineData(GameModeEnum.BULLSEYE, true)]
    [InlineData(GameModeEnum.BULLSEYE, false)]
    public void Success_and_fail_end_the_match_and_raise_its_result_with_a_fitting_score(GameModeEnum mode, bool success)
    {
        using var driver = new UiDriver();
        var testers = new FakeTesters { Developer = true };
        testers.Config.mode = mode;
        var matchResults = Count(driver, GameScreenBridge.ShowMatchResultRequested);
        var trainingResults = Count(driver, GameScreenBridge.ShowTrainingResultRequested);
        var panel = Panel(driver, testers);

        driver.Click(Button(panel, success ? "Success" : "Fail"));
        driver.Step();

        var config = testers.Config;
        Assert.Equal(["end match"], testers.Calls);
        Assert.Equal(success, config.won);
        // MATCH has a result request of its own, while TRAINING and BULLSEYE share the training
        // one. The pair also proves that the other request stayed silent.
        Assert.Equal(mode == GameModeEnum.MATCH ? (1, 0) : (0, 1), (matchResults(), trainingResults()));
        if (mode != GameModeEnum.MATCH)
        {
            // Modes other than MATCH get no invented score, so the four numbers keep their initial
            // zeros whether the player won or lost.
            Assert.Equal((0, 0, 0, 0), (config.playerScore, config.opponentScore, config.playerAces, config.opponentAces));
            return;
        }

        // Puts the scores in winner and loser order so that one pair of ranges serves both
        // outcomes. With the winner at 5 to 9 and the loser at 0 to 4 the ranges cannot meet, so a
        // score can never contradict the won flag.
        var (winner, loser) = success ? (config.playerScore, config.opponentScore) : (config.opponentScore, config.playerScore);
        Assert.InRange(winner, 5, 9);
        Assert.InRange(loser, 0, 4);
        Assert.InRange(config.playerAces, 0, 4);
        Assert.InRange(config.opponentAces, 0, 4);
    }

    [Fact]
    public void The_hud_buttons_drive_the_bridge_and_end_game_leaves()
    {
        using var driver = new UiDriver();
        var testers = new FakeTesters { Developer = true };
        var told = new List<string>();
        var listener = driver.Add(new Node());
        listener.Listen(GameScreenBridge.ShowHeaderRequested, (player, opponent, serving) => told.Add($"header {player} {opponent} {serving}"));
        listener.Listen(GameScreenBridge.UpdateBallRequested, serving => told.Add($"ball {serving}"));
        listener.Listen(GameScreenBridge.UpdateScoreRequested, user => told.Add($"point {user}"));
        // Calls done at once, because a sequence that waits for one pop-up to finish before
        // showing the next would otherwise stop at the first text.
        listener.Listen(GameScreenBridge.PopUpTextRequested, (text, done) => { told.Add(text); done?.Invoke(); });
        listener.Listen(GameScreenBridge.PopUpNumberRequested, (number, done) => { told.Add($"{number}"); done?.Invoke(); });
        var panel = Panel(driver, testers);

        // The order matters: the header announces True as serving, so the first toggle has to give
        // False and the second True again.
        foreach (var label in new[] { "Show header", "Toggle ball", "Toggle ball", "Player +1", "Opponent +1", "Pop-up 3 2 1", "End game", "Shop list" })
        {
            driver.Click(Button(panel, label));
            driver.Step();
        }

        // "Out" comes from the End game button, which also accounts for the single "finish" call.
        // Shop list adds nothing to this list and is checked by its visible panel instead.
        Assert.Equal(["header PLA OPP True", "ball False", "ball True", "point True", "point False", "3", "2", "1", "Out"], told);
        Assert.Equal(["finish"], testers.Calls);
        Assert.True(panel.ShopList is { ActiveInTree: true });
    }

    private static CoreTest Panel(UiDriver driver, FakeTesters testers)
    {
        // The panel goes under a canvas in a scene named GAME and gets two steps before a test
        // looks at it or clicks.
        var panel = driver.Add(new Scene("GAME")).Add(new Canvas()).Add(new CoreTest(testers));
        driver.Step(2);
        return panel;
    }

    /// <summary>
    /// Single throws when a label is missing or appears twice, so a renamed button fails here and
    /// not as a click without effect.
    /// </summary>
    private static Button Button(CoreTest panel, string label) =>
        panel.Descendants().OfType<Button>().Single(button => button.Label.Text == label);

    /// <summary>
    /// Returns a function that reads the captured counter, so the value is the count at the time of
    /// the call, not at the time of registration.
    /// </summary>
    private static Func<int> Count(UiDriver driver, Velmora.Engine.GameEvent raised)
    {
        var count = 0;
        driver.Add(new Node()).Listen(raised, () => count++);
        return () => count;
    }

    private sealed class FakeTesters : ICoreTestServices
    {
        public List<string> Calls { get; } = [];

        public bool Developer { get; init; }

        public bool FirstStart { get; init; }

        public GameConfig Config { get; } = new();

        /// <summary>
        /// The interface allows a missing config. Implementing it explicitly lets the tests use the
        /// non-null property without checks.
        /// </summary>
        GameConfig? ICoreTestServices.Config => Config;

        /// <summary>
        /// The fixed seed makes the drawn scores and aces the same on each run.
        /// </summary>
        public Random Random { get; } = new(4);

        public void EndMatch() => Calls.Add("end match");

        public void CompleteGameplayOnboarding() => Calls.Add("onboarding");

        public void FinishGame() => Calls.Add("finish");

        public IDebugShopServices Shop { get; } = new DebugShopTests.FakeShop();

        public IEnumerable<Velmora.Services.Store.StoreProduct> Products => [];
    }
}
