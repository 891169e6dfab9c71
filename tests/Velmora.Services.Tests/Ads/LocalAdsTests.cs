/*
 * Plays the local ads on a ServicesHost and checks which events the game hears, and in what order.
 * Ads appear as an AdCard that runs on simulated time, and a services.json in the test's folder
 * switches single parts to fail or stay silent.
 */
using Velmora.Engine.Input;
using Velmora.Services.Ads;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Ads;

public sealed class LocalAdsTests
{
    [Fact]
    public void AVideoWatchedToTheEndRewardsAndOneClosedEarlyDoesNot()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var ads = host.Services.Ads;
        host.Heard.To(ads.RewardedVideoRewarded, "rewarded").To(ads.RewardedVideoClosed, "closed");
        Assert.True(ads.IsRewardedVideoAvailable);

        ads.ShowRewardedVideo("speedUpLootbag");
        // One second short of the end, so closing now must bring "closed" without a reward.
        host.Run(AdCard.RewardedSeconds - 1);
        Assert.Empty(host.Heard.All);
        host.Click(host.Find<AdCard>().CloseButton);
        Assert.Equal(["closed"], host.Heard.Names);

        ads.ShowRewardedVideo("freeLootbag");
        host.Run(AdCard.RewardedSeconds + 0.1);
        // The reward comes when the time is up, before the card is closed; the Done button only
        // adds the second "closed".
        Assert.Equal(["closed", "rewarded"], host.Heard.Names);
        host.Click(host.Find<AdCard>().DoneButton);

        Assert.Equal(["closed", "rewarded", "closed"], host.Heard.Names);
        Assert.Equal(["freeLootbag"], host.Heard.Values<string>("rewarded"));
        Assert.True(ads.IsRewardedVideoAvailable);
    }

    /// <summary>
    /// Null writes no services.json and so plays the normal course. A failed load and a failed show
    /// are both heard as "failed".
    /// </summary>
    public static TheoryData<string?, string> InterstitialEndings => new()
    {
        { null, "closed" },
        { """{ "ads": { "interstitial": "fail" } }""", "failed" },
        { """{ "ads": { "interstitial": "loadFail" } }""", "failed" },
    };

    [Theory]
    [MemberData(nameof(InterstitialEndings))]
    public void AnInterstitialEndsClosedOrFailed(string? switches, string ending)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        if (switches is not null)
            host.WriteFile("services.json", switches);
        var ads = host.Services.Ads;
        host.Heard.To(ads.InterstitialClosed, "closed").To(ads.InterstitialShowFailed, "failed");

        ads.LoadInterstitial();
        host.Step();
        ads.ShowInterstitial("afterWin");
        host.Step();
        // In the failing cases there is no card, and the pattern simply does not match.
        if (host.FindAll<AdCard>() is [var card])
        {
            // Escape closes it as well as its button, at any time.
            Assert.Equal("afterWin", card.Placement);
            host.Key(Key.Escape);
        }

        // Runs past the ad's full time, so a second ending after Escape would show up in the list.
        host.Run(AdCard.InterstitialSeconds + 1);
        Assert.Equal([ending], host.Heard.Names);
    }

    [Theory]
    [InlineData("fail", "failed")]
    [InlineData("silent", null)]
    public void ASwitchedOffInitialisationFailsOrNeverAnswers(string mode, string? heard)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        // With two dollar signs only the doubled braces insert a value; the single ones stay part
        // of the JSON.
        host.WriteFile("services.json", $$"""{ "ads": { "initialize": "{{mode}}", "rewarded": "fail" } }""");
        var ads = host.Services.Ads;
        host.Heard.To(ads.Initialized, "initialized").To(ads.InitializationFailed, "failed").To(ads.RewardedVideoShowFailed, "video failed");
        ads.Initialize(new AdKeys().Android);
        ads.ShowRewardedVideo("trainingPlay");
        host.Run(11);

        // The names are sorted because the order of the two failures does not matter here. In
        // silent mode only the video's failure may be heard.
        Assert.Equal(heard is null ? ["video failed"] : [heard, "video failed"], host.Heard.Names.Order(StringComparer.Ordinal));
        Assert.Empty(host.FindAll<AdCard>());
    }
}
