/*
 * Drives the sponsors screen through the life of a contract: browsing, signing, claiming and
 * running out. The two theories pass plain numbers to the position and index functions, while the
 * facts build a ShopRig, open the screen and press its controls. Game time moves when a test runs
 * or waits, so results are read after that step. No match is played here: wins are written
 * straight into the state's contract, and a cell is then redrawn by hand before it is read.
 */
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.Shop;

public sealed class SponsorsTests
{
    /// <summary>
    /// Zero wins stand at the left end of the 1280 wide bar, and 11 wins, more than the last
    /// requirement of 10, stand at its full width.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 112f)]
    [InlineData(6, 488f)]
    [InlineData(8, 650f)]
    [InlineData(11, 1280f)]
    public void TheWinsCounterStandsBetweenTheRewardsMarkersInWholeSteps(int wins, float x) =>
        Assert.Equal(x, SponsorWinsBar.TargetX(wins, [3, 6, 10], 1280));

    /// <summary>
    /// With requirements 2, 4 and 8, five wins reach the second one, so the index is 1, and seven
    /// wins change nothing. Eight wins meet all three and give 3, one past the last requirement's
    /// index of 2. Without a contract the wins are ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 5, 1)]
    [InlineData(true, 7, 1)]
    [InlineData(true, 8, 3)]
    public void TheTrackOpensOnTheLastRewardTheWinsReach(bool signed, int wins, int index) =>
        Assert.Equal(index, SponsorContracts.LastRewardIndex(signed, 4, [2, 4, 8], wins));

    [Fact]
    public void ASponsorIsSignedOnceForFreeItsWinsPayItsTrackAndTheLastClaimShowsTheWayToEndItEarly()
    {
        using var rig = new ShopRig(state => state.trophies = 1000);
        var game = rig.Game;
        var screen = rig.Open<SponsorsScreen>(SceneEnum.SPONSORS);
        var sponsor = screen.ActiveSponsor!;
        var footer = screen.RewardSelector!.Footer;
        Assert.True(footer.ShowsNotSigned && footer.ButtonSignUp.IsInteractable);
        // Taken before the sign-up, so that the same balance afterwards proves it cost nothing.
        var gems = rig.State.gems;

        Press.Twice(game, footer.ButtonSignUp.Button);
        game.Run(1);
        Assert.Equal(sponsor.uid, rig.State.sponsorContract!.sponsorUid);
        Assert.Equal(gems, rig.State.gems);
        Assert.True(footer.ShowsSigned);
        // The duration is in minutes. One minute of slack covers the time that has run since the
        // press.
        Assert.True(rig.Hub.HeadsUp.GetSponsorTimeLeft() > TimeSpan.FromMinutes(sponsor.duration - 1));

        // Wins come from the career; the first reward is reached and claimed, once.
        rig.State.sponsorContract.wins = sponsor.rewardRequirements[0];
        var cell = screen.RewardSelector.GetActiveCells().First(found => found.Entry!.uid == sponsor.list[0].uid);
        // The wins were changed behind the cell's back, so it has to redraw before its claim
        // button is read.
        cell.SetVisual();
        Assert.True(cell.ButtonClaim.Active);
        var coins = rig.State.coins;
        Press.Twice(game, cell.ButtonClaim.Button);
        // A third attempt, past the button: the coins must still rise by one reward's quantity and
        // the uid be recorded once.
        cell.Claim();
        Assert.Equal(coins + sponsor.list[0].quantity, rig.State.coins);
        Assert.Equal([sponsor.list[0].uid], rig.State.sponsorContract.claimedRewards);
        Assert.True(cell.ShowsCheckMark);

        // Claiming what is left switches the footer to ending the contract early.
        rig.State.sponsorContract.wins = 1000;
        // The first reward is already claimed and the last is kept for the cell below, so just
        // those between are marked as taken, without being paid out. Of four rewards these would
        // be the second and third.
        rig.State.sponsorContract.claimedRewards.AddRange(sponsor.list.Skip(1).SkipLast(1).Select(entry => entry.uid));
        var last = sponsor.list[^1];
        // Scrolled to the end so that the last reward has an active cell; First throws if it has
        // none.
        screen.RewardSelector.Scroller.ScrollPosition = screen.RewardSelector.Scroller.Period;
        game.Run(1);
        var lastCell = screen.RewardSelector.GetActiveCells().First(found => found.Entry!.uid == last.uid);
        lastCell.SetVisual();
        lastCell.Claim();
        game.Run(1);
        Assert.True(footer.ShowsSpeedUp);
        // The return scene matters just when the last reward is a lootbag, which depends on the
        // sponsor on show.
        if (last.item is LootbagItem)
            Assert.Equal(SceneEnum.SPONSORS, ReturnTargets.LootbagParentScene);
        game.Log.TakeErrors();
    }

    [Fact]
    public void EachWinsMarkerStandsUnderItsRewardsCentreWhereverTheTrackIsScrolled()
    {
        using var rig = new ShopRig(state => state.trophies = 1000);
        var game = rig.Game;
        var track = rig.Open<SponsorsScreen>(SceneEnum.SPONSORS).RewardSelector!;
        // The start, middle and end of the scroll range, since the set of active cells can differ
        // at each.
        foreach (var position in new[] { 0f, track.Scroller.Period / 2, track.Scroller.Period })
        {
            track.Scroller.ScrollPosition = position;
            game.Run(1);
            var markers = track.WinsBar.Markers.ToList();
            var cells = track.GetActiveCells();
            Assert.NotEmpty(cells);
            foreach (var cell in cells)
            {
                // Active cells may be a part of the track, so a cell's marker is found by its
                // entry's place among all items, not by its place among the cells.
                var index = track.Items.ToList().FindIndex(item => item.Entry.uid == cell.Entry!.uid);
                Assert.Equal(cell.CanvasRect.Center.X, markers[index].CanvasRect.Center.X, 1f);
            }
        }
    }

    [Fact]
    public void AQuickDoubleTapOnAnArrowMovesTheSponsorsByOneAndTheArrowWorksAgainOnceTheFocusSettles()
    {
        using var rig = new ShopRig(state => state.trophies = 1000);
        var game = rig.Game;
        var screen = rig.Open<SponsorsScreen>(SceneEnum.SPONSORS);
        var count = screen.Sponsors.Count;
        var start = screen.ActiveSponsorIndex;

        Press.Twice(game, screen.SponsorSelector!.ArrowRight);
        game.Run(1.5);
        // The modulo covers a start on the last sponsor: from index 4 of 5 the right arrow leads
        // to 0.
        Assert.Equal((start + 1) % count, screen.ActiveSponsorIndex);
        game.Click(screen.SponsorSelector.ArrowLeft);
        game.Run(1.5);
        Assert.Equal(start, screen.ActiveSponsorIndex);
        game.Log.TakeErrors();
    }

    [Fact]
    public void AContractThatRunsOutOnTheScreenIsEndedAndSavedByTheScreenAndItsRewardsLapse()
    {
        using var rig = new ShopRig(state => state.trophies = 1000);
        var game = rig.Game;
        var screen = rig.Open<SponsorsScreen>(SceneEnum.SPONSORS);
        var sponsor = screen.ActiveSponsor!;
        game.Click(screen.RewardSelector!.Footer.ButtonSignUp.Button);
        game.Run(1);
        var ended = new List<string>();
        string? uidAtEnd = null;
        using (var probe = new ProbeNode())
        {
            game.Stage.Root.Add(probe);
            // The uid is read inside the handler because the contract must still name its sponsor
            // when the end is announced; once the wait is over it is no longer signed.
            probe.Listen(SponsorsScreen.ContractEnded, uid =>
            {
                ended.Add(uid);
                uidAtEnd = rig.State.sponsorContract!.sponsorUid;
            });
            // One minute more than the contract lasts, so the end falls within the wait.
            rig.Wait(TimeSpan.FromMinutes(sponsor.duration + 1));
        }

        Assert.Equal([sponsor.uid], ended);
        Assert.Equal(sponsor.uid, uidAtEnd);
        Assert.False(rig.State.sponsorContract!.IsSigned());
        Assert.True(screen.RewardSelector.Footer.ShowsNotSigned);
        game.Log.TakeErrors();
    }
}
