/*
 * Checks that a change made through the data centre reaches what depends on it: the top bar and
 * badge listeners, the reminder values and the condition countdown. Both tests first bring a
 * returning player through start-up, then call UpdateTopBarData and read the effects.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Rules;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Hosting;

public sealed class StateHostTests
{
    [Fact]
    public void TheRulesReachTheTopBarTheBadgesAndTheCondition()
    {
        using var rig = new ControllerRig();
        rig.StartReturningPlayer();
        var topBar = new List<TopBarChange>();
        var badges = new List<ReminderGroupEnum>();
        var listener = rig.Host.Add(new Node());
        listener.Listen(DataCenter.TopBarDataUpdated, topBar.Add);
        listener.Listen(CacheController.ReminderGroupRefreshed, badges.Add);
        var center = rig.Controllers.Data.Center;

        center.UpdateTopBarData(TopBarType.TROPHIES, 10, true);
        center.UpdateTopBarData(TopBarType.CONDITION, -4, true);

        Assert.Equal([new(TopBarType.TROPHIES, 10, true), new(TopBarType.CONDITION, -4, true)], topBar);
        // Two changes raise a single badge refresh, and the exact list would show a superfluous
        // one.
        Assert.Equal([ReminderGroupEnum.AVAILABLE_SPONSORS], badges);
        Assert.Equal(1, rig.Controllers.Cache.Center.GetReminderGroupValue(ReminderGroupEnum.SPONSORS));
        // The loss of 4 condition leaves a refill countdown of 60 minutes.
        Assert.Equal(TimeSpan.FromMinutes(60), rig.Controllers.HeadsUp.GetConditionRefillTime());
    }

    [Fact]
    public void TestersModeFromTheRemoteFlagKeepsConditionFull()
    {
        using var rig = new ControllerRig();
        // The flag has to be in place before start-up, because the remote values are fetched
        // there.
        rig.Remote.Values["Developer"] = "true";
        rig.StartReturningPlayer();

        rig.Controllers.Data.Center.UpdateTopBarData(TopBarType.CONDITION, -4, true);

        // The same loss of 4 leaves the condition at its maximum here.
        Assert.Equal(rig.Settings.maxConditionRefill.GetValue(), rig.State.condition);
    }
}
