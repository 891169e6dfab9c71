/*
 * Checks the bottom bar's tabs: which scene a tap loads, when the load happens, and where the
 * highlight stands. A test builds the bars in a UiRig, then clicks a tab or activates a scene
 * through the shell, and runs time so that the highlight and the delayed load can finish.
 * Shell.Loaded lists the scenes asked for, which tells a dropped or cancelled load from a
 * completed one. Interactable and OnVisualNotification are reached through the BottomBar type and
 * not through the bar a test finds.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Tests.UI;

public sealed class BottomBarTests
{
    [Fact]
    public void ATabLoadsItsSceneAfterTheHighlightAndASecondQuickTapIsDropped()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<BottomBar>();

        game.Click(bar.Tabs[1]);
        game.Click(bar.Tabs[4]);
        // After 0.1 seconds the load is still waiting for the highlight; by 0.3 it has been made.
        // The tabs then stay locked until the new scene is activated.
        game.Run(0.1);
        Assert.Empty(game.Shell.Loaded);
        game.Run(0.2);

        Assert.Equal([SceneEnum.CAREER], game.Shell.Loaded);
        Assert.False(BottomBar.Interactable);
        game.Shell.Activate(SceneEnum.CAREER);
        Assert.True(BottomBar.Interactable);
    }

    [Fact]
    public void TappingTheShownTabLoadsNothingAndLeavesTheTabsUsable()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<BottomBar>();

        // Tab 2 is the one already shown. Had this tap locked the tabs, the later tap on tab 5
        // would be dropped and the sponsors scene would be missing.
        game.Click(bar.Tabs[2]);
        game.Run(0.5);
        game.Click(bar.Tabs[5]);
        game.Run(0.5);

        Assert.Equal([SceneEnum.SPONSORS], game.Shell.Loaded);
    }

    [Fact]
    public void ANewerActivationCancelsTheLoadAnOlderOneHadPending()
    {
        using var game = new UiRig();
        game.MakeBars();

        game.Shell.Activate(SceneEnum.SHOP);
        // With the current scene no longer the shop, the shop's pending load still has something
        // to do, so an empty list shows that the newer activation cancelled it.
        game.Shell.CurrentScene = SceneEnum.COACHES;
        game.Run(0.05);
        game.Shell.Activate(SceneEnum.COACHES);
        game.Run(0.5);

        Assert.Empty(game.Shell.Loaded);
    }

    [Fact]
    public void AnOlderActivationWaitingForItsTabsSizeLeavesTheHighlightToANewerOne()
    {
        using var game = new UiRig();
        // Builds the bars without MakeBars, so that the test itself decides when the bar is shown
        // and laid out.
        game.Await(game.View.InstantiatePersistentUI());
        var bar = game.View.BottomBar!;

        // The hidden bar's tabs have no size yet: the shop's activation, and the showing of the bar, wait for the layout.
        game.Shell.Activate(SceneEnum.SHOP);
        game.View.ResolvePersistentBars(false, true);
        game.Step();
        // A screen came in just after the bar was laid out: its activation finds the tabs sized and places the highlight
        // before the two older ones look again.
        game.Shell.Activate(SceneEnum.COACHES);
        game.Run(0.5);

        Assert.Contains("Coaches", bar.ActiveTabText.Text);
        Assert.Equal(game.CentreOf(bar.Tabs[4]).X, game.CentreOf(bar.ActiveTab).X, 0.5f);
        // Only tab 4 has its own name at alpha 0, because the highlight shows that name instead.
        // An older activation finishing late would hide another tab's name.
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.5f, 0.5f], bar.Tabs.Select(tab => tab.Name.Alpha));
        Assert.Empty(game.Shell.Loaded);
    }

    [Fact]
    public void AScreenAskedForWhileATabWaitsToLoadCancelsThatLoad()
    {
        using var game = new UiRig();
        game.MakeBars();

        // The home screen came in and its tab waits to load it; a match is booked before the wait ends.
        game.Shell.Activate(SceneEnum.PLAYER);
        game.Run(0.05);
        game.Shell.LoadScene(SceneEnum.LOADING);
        game.Shell.CurrentScene = SceneEnum.LOADING;
        game.Run(0.5);

        // The one entry is the match's own request; a second would be the home tab's load slipping
        // through.
        Assert.Equal([SceneEnum.LOADING], game.Shell.Loaded);
    }

    /// <summary>
    /// Without an onboarding the tap loads. During one it loads nothing, unless PLAYERPART2 is
    /// still to be passed: then the same tap loads its scene and also moves the tutorial on by one
    /// step.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    public void TabsAreDeadUnderAnOnboardingExceptTheOneThatPointsAtThem(bool tutorial, bool secondPartPassed, int loads)
    {
        using var game = new UiRig();
        game.MakeBars();
        game.Shell.TutorialActive = tutorial;
        if (!secondPartPassed)
            game.Shell.Passed.Remove(OnboardingEnum.PLAYERPART2);

        game.Click(game.Find<BottomBar>().Tabs[6]);
        game.Run(0.5);

        Assert.Equal(loads, game.Shell.Loaded.Count);
        Assert.Equal(secondPartPassed ? 0 : 1, game.Shell.TutorialSteps);
    }

    [Fact]
    public void TheCareerTabOpensTheTourLobbyWhileItIsTheCareersOpenPage()
    {
        using var game = new UiRig();
        game.MakeBars();
        // With this flag set, tab 1 loads MATCH where it otherwise loads CAREER, yet the highlight
        // still reads "Career".
        game.Shell.MatchWindowIsOpen = true;
        var bar = game.Find<BottomBar>();

        game.Click(bar.Tabs[1]);
        game.Run(0.5);

        Assert.Equal([SceneEnum.MATCH], game.Shell.Loaded);
        Assert.Contains("Career", bar.ActiveTabText.Text);
    }

    [Fact]
    public void ShowingTheTourLobbyHighlightsTheCareerTabAndLoadsNothing()
    {
        using var game = new UiRig();
        game.MakeBars();

        // MATCH is shown under the career tab, and highlighting that tab must not load CAREER over
        // the lobby.
        game.Shell.Activate(SceneEnum.MATCH);
        game.Run(0.5);

        Assert.Empty(game.Shell.Loaded);
        Assert.Contains("Career", game.Find<BottomBar>().ActiveTabText.Text);
    }

    [Fact]
    public void TheHighlightFollowsItsTabAfterALanguageChangeEvenWhenTheTabDoesNotMove()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<BottomBar>();
        var tab = bar.Tabs[2];

        // The language has to change before the event is raised, because the bar fetches its new
        // text in answer to it.
        game.Stage.Strings.Language = 2;
        game.Shell.LanguageChanged.Raise("2");
        game.Run(0.1);

        Assert.Contains("Spieler", bar.ActiveTabText.Text);
        // The width is compared as well as the centre, since a tab can grow or shrink around a
        // centre that stays put.
        Assert.Equal(tab.Size.X, bar.ActiveTab.Size.X, 0.5f);
        Assert.Equal(game.CentreOf(tab).X, game.CentreOf(bar.ActiveTab).X, 0.5f);
    }

    [Fact]
    public void AGrantFloatsItsRarityIntoThePlayerTabAndAnotherMeanwhileIsDropped()
    {
        using var game = new UiRig();
        game.MakeBars();
        var bar = game.Find<BottomBar>();

        // EPIC tints the icon with entry 3 and BASIC with entry 0, so the tint tells which grant
        // was taken. The second is dropped, not queued, while the first is floating; 1.4 seconds
        // later a new one is accepted.
        BottomBar.OnVisualNotification.Raise(0, RarityEnum.EPIC);
        BottomBar.OnVisualNotification.Raise(1, RarityEnum.BASIC);
        Assert.Equal(Velmora.Engine.Widgets.Theme.Rarity[3], bar.NotificationIcon.Tint);
        game.Run(1.4);

        Assert.False(bar.NotificationInProgress);
        BottomBar.OnVisualNotification.Raise(1, RarityEnum.BASIC);
        Assert.Equal(Velmora.Engine.Widgets.Theme.Rarity[0], bar.NotificationIcon.Tint);
    }
}
