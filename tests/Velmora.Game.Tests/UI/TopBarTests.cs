/*
 * Checks the top bar against the rig's shell: changes arrive through TopBarDataUpdated and are
 * counted up or down on the labels, and clicks end up in the shell's lists of opened shops and
 * loaded scenes. Each test calls MakeBars before it looks up the bar. The bar's links to other
 * dialogs are static, so a test that sets them has to put them back.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.UI;

public sealed class TopBarTests
{
    [Fact]
    public void APurchaseCountsBothLabelsAndReportsTheSignedChanges()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<TopBar>();

        // The shell already holds the new totals when the changes are raised, and each change
        // carries only the difference. The coins therefore count from 18,400, which is 19,400 less
        // 1,000, up to 19,400.
        game.Shell.Values = game.Shell.Values with { Gems = 1200, Coins = 19400 };
        game.Shell.TopBarDataUpdated.Raise(new TopBarChange(TopBarType.COINS, 1000, false));
        game.Shell.TopBarDataUpdated.Raise(new TopBarChange(TopBarType.GEMS, -50, false));
        game.Run(0.2);
        // After 0.2 seconds the count is still on its way, below 19,000; by 0.6 it has arrived.
        Assert.Contains("18,", bar.Coins.Value.Text);
        game.Run(0.4);

        Assert.EndsWith("19,400", bar.Coins.Value.Text);
        Assert.EndsWith("1,200", bar.Gems.Value.Text);
        Assert.Equal([(TopBarType.COINS, 1000), (TopBarType.GEMS, -50)], game.Shell.Collected);
    }

    [Fact]
    public void TheOverallBonusShowsBesideTheOverallAndClearsBackToThePlainOne()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<TopBar>();

        // The amount is the overall with its bonus, not a difference: 230 appears after the plain
        // 214, and 0 later takes it away.
        game.Shell.TopBarDataUpdated.Raise(new TopBarChange(TopBarType.OVERALL_BONUS, 230, true));
        game.Run(0.6);
        Assert.Equal(230, bar.OldOverallBonus);
        Assert.Contains("214", bar.Overall.Value.Text);
        Assert.EndsWith("230", bar.Overall.Value.Text);

        game.Shell.TopBarDataUpdated.Raise(new TopBarChange(TopBarType.OVERALL_BONUS, 0, true));
        game.Run(0.6);
        Assert.Equal(0, bar.OldOverallBonus);
        Assert.EndsWith("214", bar.Overall.Value.Text);
        Assert.DoesNotContain("230", bar.Overall.Value.Text);
    }

    [Fact]
    public void ThePlusButtonsOpenTheirShopPartsExceptDuringATutorial()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<TopBar>();

        game.Click(bar.Gems.Plus!);
        game.Click(bar.Coins.Plus!);
        game.Click(bar.Condition.Plus!);
        // From here on, neither a plus button nor the trophies may lead anywhere, so the list
        // below holds just the first three clicks.
        game.Shell.TutorialActive = true;
        game.Click(bar.Gems.Plus!);
        game.Click(bar.Trophies);

        Assert.Equal([ShopTarget.GemPacks, ShopTarget.CoinPacks, ShopTarget.ConditionPacks], game.Shell.ShopsOpened);
        Assert.Empty(game.Shell.Loaded);
    }

    [Fact]
    public void TheScreenButtonsOpenNothingWhileAnotherScreenIsOnItsWayOrTheBarSlidesAway()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<TopBar>();

        // A match was booked: until the loading screen comes in, and while it hides the bar, the buttons open nothing.
        game.Shell.LoadScene(SceneEnum.LOADING);
        // The loading scene has been asked for but is not active yet, and this gap is already
        // closed to clicks.
        game.Click(bar.Trophies);
        game.Click(bar.Gems.Plus!);
        game.Shell.Activate(SceneEnum.LOADING);
        game.View.ResolvePersistentBars(false, false);
        // Three frames into the slide the bar is still partly on screen, so its buttons must
        // refuse clicks themselves.
        game.Step(3);
        game.Click(bar.Trophies);
        // The one entry is the test's own LoadScene call; the clicks added none.
        Assert.Equal([SceneEnum.LOADING], game.Shell.Loaded);
        Assert.Empty(game.Shell.ShopsOpened);

        game.Shell.Activate(SceneEnum.PLAYER);
        game.View.ResolvePersistentBars(true, true);
        // Lets the bar slide back in fully before the click that has to work again.
        game.Run(0.5);
        game.Click(bar.Trophies);
        Assert.Equal([SceneEnum.LOADING, SceneEnum.TROPHIES], game.Shell.Loaded);
    }

    [Fact]
    public void SettingsOpenOnlyOnceTheSecondPlayerOnboardingIsPassedAndNoDialogIsOpen()
    {
        using var game = new UiRig();
        TopBar.Links = new TopBarLinks(Settings: new UiTemplate<Velmora.Game.UI.Dialogs.ModalController>("Settings", static () => new TestDialog()));
        game.MakeBars();
        var bar = game.Find<TopBar>();

        // The flag is taken away and given back around two identical clicks, so it alone decides
        // whether the settings open.
        game.Shell.Passed.Remove(OnboardingEnum.PLAYERPART2);
        game.Click(bar.Settings);
        game.Run(0.6);
        Assert.Empty(game.FindAll<TestDialog>());

        game.Shell.Passed.Add(OnboardingEnum.PLAYERPART2);
        game.Click(bar.Settings);
        game.Run(0.6);
        Assert.Single(game.FindAll<TestDialog>());
        // Links is static and would otherwise carry the test dialog into later tests.
        TopBar.Links = new();
    }

    [Fact]
    public void ShowingAShownBarDoesNothingNotEvenItsCompletion()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<TopBar>();
        var completions = 0;

        // The bar is already shown, so this call drops its callback; the single completion comes
        // from hiding it.
        bar.Toggle(true, () => completions++);
        bar.Toggle(false, () => completions++);
        game.Run(0.5);

        Assert.Equal(1, completions);
        Assert.False(bar.Active);
    }
}
