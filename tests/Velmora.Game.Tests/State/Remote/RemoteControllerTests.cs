/*
 * Checks how RemoteController turns fetched values into settings, sales, the testers' flag and the
 * screen a notification asks for. Most tests put JSON texts into the rig's remote values, await
 * Initialize, which does the fetch, and read the settings or the remote centre afterwards, so the
 * values have to be set first. Initialize returns false when the fetch fails or a value does not
 * apply, and start-up can still go on.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Remote;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Remote;

public sealed class RemoteControllerTests
{
    /// <summary>A blank value gives the catalogue's own value back; a value may come as JSON or as a text holding JSON.</summary>
    [Theory]
    [InlineData(null, 30)]
    [InlineData("\"\"", 30)]
    [InlineData("{}", 30)]
    [InlineData("{\"costSkipWeek\": 50}", 50)]
    [InlineData("{\"costSkipWeek\": \"\"}", 30)]
    [InlineData("\"{\\\"costSkipWeek\\\": \\\"50\\\"}\"", 50)]
    public void TheMasterSettingsOverrideOnlyWhatTheyName(string? json, int skipWeek)
    {
        using var rig = new ControllerRig();
        rig.Settings.costSkipWeek.value = 30;
        rig.Settings.costRentSlot.value = 7;
        // An override left from earlier. The rows that expect 30 would read 99 if Initialize did
        // not clear it.
        rig.Settings.costSkipWeek.SetRemoteValue("99");
        if (json is not null)
            rig.Remote.Values["master_settings"] = json;

        Assert.True(rig.Host.Await(rig.Controllers.Remote.Initialize()));

        // No row names costRentSlot, so its 7 shows that settings left out of the JSON stay as
        // they are.
        Assert.Equal((skipWeek, 7), (rig.Settings.costSkipWeek.GetValue(), rig.Settings.costRentSlot.GetValue()));
    }

    [Fact]
    public void AFetchAppliesTheSalesTheInterstitialsAndTheRatePrompt()
    {
        using var rig = new ControllerRig();
        rig.Remote.Values["products_sale20"] = "[\"gems-1\", \"gems-2\"]";
        // "gems-2" is in both lists, and the higher sale wins; "gems-3" is in neither and has
        // none.
        rig.Remote.Values["products_sale50"] = "\"[\\\"gems-2\\\"]\"";
        rig.Remote.Values["InterstitialSettings"] = "{\"matchNum\": [2, 4]}";
        rig.Remote.Values["RateUsSettings"] =
            "{\"inAppReview\": true, \"firstShowAfterWins\": 3, \"repeatedShowAfterWins\": 9, \"maxRateUsShows\": 2}";

        Assert.True(rig.Host.Await(rig.Controllers.Remote.Initialize()));

        var sale = rig.Controllers.Remote.Center.Sale;
        Assert.Equal(
            [ProductSaleEnum.SALE20, ProductSaleEnum.SALE50, ProductSaleEnum.NONE],
            [sale.GetProductSale("gems-1"), sale.GetProductSale("gems-2"), sale.GetProductSale("gems-3")]);
        Assert.Equal([2, 4], rig.Settings.interstitialMatchNum);
        var rate = rig.Settings.rateAttributes;
        Assert.Equal((true, 3, 9, 2), (rate.inAppReview, rate.firstShowAfterWins, rate.repeatedShowAfterWins, rate.maxRateUsShows));
    }

    /// <summary>A value that does not apply is logged, what came before it stays, and start-up goes on.</summary>
    [Theory]
    [InlineData("master_settings", "\"{costSkipWeek: 50\"", 30)]
    [InlineData("master_settings", "{\"costSkipWeek\": \"fifty\"}", 30)]
    [InlineData("InterstitialSettings", "{\"matchNum\": [\"two\"]}", 50)]
    [InlineData("RateUsSettings", "{\"inAppReview\": true}", 50)]
    public void AValueThatDoesNotApplyIsLoggedAndStartUpGoesOn(string key, string json, int skipWeek)
    {
        using var rig = new ControllerRig();
        rig.Settings.costSkipWeek.value = 30;
        rig.Settings.interstitialMatchNum = [3];
        // A good value travels with the bad one. The 50 expected in these rows proves that a later
        // failure does not undo it.
        if (key != "master_settings")
            rig.Remote.Values["master_settings"] = "{\"costSkipWeek\": 50}";
        rig.Remote.Values[key] = json;

        Assert.False(rig.Host.Await(rig.Controllers.Remote.Initialize()));

        // A failure may surface in the host's log or as a silent, non-fatal report. The sum of
        // both has to be 1, so it is neither swallowed nor told twice.
        var logged = rig.Host.Log.TakeErrors().Count + rig.Shell.Reports.Count(static report => report is { Silent: true, Fatal: false });
        Assert.Equal(1, logged);
        Assert.Equal(skipWeek, rig.Settings.costSkipWeek.GetValue());
        // The list stays [3] even when the fetched one holds a text instead of a number.
        Assert.Equal([3], rig.Settings.interstitialMatchNum);
        rig.StartReturningPlayer();
    }

    [Fact]
    public void AFailedFetchIsReportedSilentlyAndChangesNothing()
    {
        using var rig = new ControllerRig();
        rig.Remote.Fails = true;
        // A value is present although the fetch fails, so the unset useRemote below proves that
        // nothing of a failed fetch is applied.
        rig.Remote.Values["master_settings"] = "{\"costSkipWeek\": 50}";

        Assert.False(rig.Host.Await(rig.Controllers.Remote.Initialize()));

        Assert.Equal([(true, false)], rig.Shell.Reports.Select(static report => (report.Silent, report.Fatal)));
        Assert.False(rig.Settings.costSkipWeek.useRemote);

        // A start-up tried again without a restart fetches again rather than keep the failure.
        rig.Remote.Fails = false;
        Assert.True(rig.Host.Await(rig.Controllers.Remote.Initialize()));
        Assert.Equal(50, rig.Settings.costSkipWeek.GetValue());
    }

    [Fact]
    public void TheTestersFlagShowsTheConsoleWhichStaysAfterARestartTurnsTheFlagOff()
    {
        using var rig = new ControllerRig();
        var console = rig.Host.Add(new Node { Active = false });
        var remote = rig.Controllers.Remote;
        remote.debugConsole = console;
        rig.Remote.Values["Developer"] = "true";

        rig.Host.Await(remote.Initialize());
        Assert.True(remote.isDeveloper && console.Active);

        // Stands for a restart: the flag follows the newly fetched value, while Initialize leaves
        // a console that is already showing as it is.
        remote.CleanUp();
        rig.Remote.Values["Developer"] = "false";
        rig.Host.Await(remote.Initialize());
        Assert.False(remote.isDeveloper);
        Assert.True(console.Active);
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("5", false)]
    [InlineData("shop", false)]
    [InlineData(null, false)]
    public void OnlyANotificationThatAsksForTheShopOpensIt(string? scene, bool opens)
    {
        using var rig = new ControllerRig();
        var center = rig.Controllers.Remote.Center;
        center.SetStartupParams(new Dictionary<string, string> { ["scene"] = "3" });
        // The second call replaces the first one's parameters instead of adding to them. In the
        // row without a scene, a leftover "3" would otherwise open the shop.
        center.SetStartupParams(scene is null ? new Dictionary<string, string> { ["other"] = "1" } : new() { ["scene"] = scene });
        var loaded = new List<SceneEnum>();

        // Parameters count as available as soon as they name a scene, even one such as "5" that
        // opens nothing. Resolving them is the stricter check and accepts "3" but not the word
        // "shop".
        Assert.Equal(scene is not null, center.IsStartUpParamsAvailable());
        Assert.Equal(opens, center.ResolveStartUpParams(loaded.Add));
        Assert.Equal(opens ? [SceneEnum.SHOP] : [], loaded);
    }

    /// <summary>The sale's products already seen are remembered until the remote configuration names a new sale.</summary>
    [Theory]
    [InlineData("spring", 1)]
    [InlineData("summer", 0)]
    public void ANewSaleIdForgetsTheProductsSeen(string remoteSaleId, int productsKept)
    {
        using var rig = new ControllerRig();
        rig.Host.Stage.Preferences.SetString("reminderSaleId", "spring");
        rig.Host.Stage.Preferences.SetString("reminderProductsSale", "[\"gems-1\"]");
        // The remote id has to be set before the save is loaded, and the stored id before the
        // cache initializes, because that is when the two are compared. An equal "spring" keeps
        // the one product seen; "summer" empties the list and becomes the stored id.
        rig.Remote.Values["sale_id"] = $"\"{remoteSaleId}\"";
        rig.LoadSave();

        rig.Controllers.Cache.Initialize();

        Assert.Equal(remoteSaleId, rig.Controllers.Cache.Device.ReminderSaleId);
        Assert.Equal(productsKept, rig.Controllers.Cache.Device.ReminderProductsSale.Count);
    }
}
