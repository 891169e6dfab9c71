/*
 * Checks the life of a screen: it builds from templates, announces itself, stops taking clicks
 * once another scene is requested, and unloads on the root's request. Open puts a TestScreen on
 * its own canvas and steps once, and FakeUiShell records what the screen asks of the game.
 * TestScreen fills two fields from templates, which lets a test see whether they were set when the
 * build was announced.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Tests.UI;

public sealed class ScreenControllerTests
{
    [Fact]
    public void AScreenAnnouncesItselfOnceItsTemplatesAreLoadedAndItsFieldsSet()
    {
        using var game = new UiRig();
        var built = 0;
        // Listens before the screen is opened, so that no announcement can be missed.
        game.Stage.Root.Listen(ScreenController.BuildCompleted, () => built++);

        var screen = Open(game, SceneEnum.CAREER);
        game.Run(0.5);

        Assert.Equal(1, built);
        Assert.Equal((2, 1), (screen.PartsSeenAtBuild, game.Shell.PreviousUnloads));
        Assert.Equal([new TopBarChange(TopBarType.OVERALL_BONUS, 0, true)], game.Shell.TopBarUpdates);
    }

    /// <summary>
    /// The expected count is 1 only when kept is true and no reward is pending: the first SHOP row
    /// gives 0 because of its pending reward, the second gives 1.
    /// </summary>
    [Theory]
    [InlineData(SceneEnum.PLAYER, false, false)]
    [InlineData(SceneEnum.UPGRADES, false, false)]
    [InlineData(SceneEnum.SHOP, true, true)]
    [InlineData(SceneEnum.SHOP, false, true)]
    public void OnlyTheScreensThatShowNoBonusClearTheTopBarsBonus(SceneEnum scene, bool rewardPending, bool kept)
    {
        using var game = new UiRig();
        game.Shell.TrainingRewardPending = rewardPending;

        Open(game, scene);

        Assert.Equal(kept && !rewardPending ? 1 : 0, game.Shell.TopBarUpdates.Count);
    }

    [Fact]
    public void AScreenTakesNoClicksOnceItsSuccessorIsAskedForAndUnloadsWhenTheRootSaysSo()
    {
        using var game = new UiRig();
        var screen = Open(game, SceneEnum.CAREER);
        game.Run(0.5);
        game.Click(screen.Action);

        game.Shell.LoadScene(SceneEnum.SHOP);
        // The shop has only been requested, not activated, so the request alone must have shut off
        // input.
        Assert.Throws<Velmora.Driver.DriverException>(() => game.Click(screen.Action));

        ViewController.ScreenUnloadRequested.Raise();
        Assert.Equal([SceneEnum.CAREER], game.Shell.Unloaded);
        Assert.Equal(1, screen.Clicks);
    }

    private static TestScreen Open(UiRig game, SceneEnum scene)
    {
        var screen = game.Add(new Scene(scene.ToString())).Add(new Canvas()).Add(new TestScreen(scene));
        game.Step();
        return screen;
    }

    private sealed class TestScreen(SceneEnum scene) : ScreenController(scene)
    {
        private static readonly UiTemplate<Panel> Header = new("Header", static () => new Panel { SizeDelta = new Vector2(400, 100) });
        private static readonly UiTemplate<Button> Play = new("Play", static () => new Button(ButtonStyle.Primary, "Play") { SizeDelta = new Vector2(300, 90) });

        private Panel? header;
        private Button? play;

        /// <summary>
        /// Null until the Play template has arrived, so a test has to run the game for a while
        /// before clicking it.
        /// </summary>
        public Button Action => play!;

        public int PartsSeenAtBuild { get; private set; }

        public int Clicks { get; private set; }

        protected override async Task BuildScreen()
        {
            // Both fills are started without being awaited, so they load side by side. The 2 below
            // has to match their number, and the announcement has to wait for it, or
            // OnBuildCompleted could find a field still null.
            FillHeader().Forget();
            FillPlay().Forget();
            await WaitForTemplates(2);
            InvokeBuildCompleted();
        }

        private async Task FillHeader() => header = await InstantiateUIElement(Header, this, new Vector2(0, 300));

        private async Task FillPlay() => play = (await InstantiateUIElement(Play, this)).OnClick(() => Clicks++);

        protected override void OnBuildCompleted() => PartsSeenAtBuild = (header is null ? 0 : 1) + (play is null ? 0 : 1);
    }
}
