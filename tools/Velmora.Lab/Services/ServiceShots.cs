/*
 * Pairs each service panel's picture name with a delegate that opens the panel, and hands the list
 * to ShotSubjects. The delegates take the services as an argument, so making the list opens
 * nothing.
 */
using Velmora.Lab.Shots;
using Velmora.Services.Ads;
using Velmora.Services.Mail;
using Velmora.Services.Store;
using Velmora.Services.Web;

namespace Velmora.Lab.Services;

/// <summary>The services' panels for the lab's pictures: the store's sheet, an ad's card, a page and the support mail.</summary>
public static class ServiceShots
{
    private const string MailBody =
        "Please enter your message here\n\n\n\n*** Please do not modify this ***\n\nDevice Model: Desktop\nOS: Linux\nApp Version: 1.0.0";

    /// <summary>
    /// Two entries open the same rewarded video. The "Finished" suffix keeps their names apart,
    /// since ShotsCommand names each PNG after its subject and would overwrite the first.
    /// </summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new ServicePanelSubject(nameof(StoreSheet), services => services.Store.Buy("GEM_PACK2")),
        new ServicePanelSubject(nameof(AdCard), services => services.Ads.ShowRewardedVideo("speedUpLootbag")),
        new ServicePanelSubject(nameof(AdCard) + "Finished", services => services.Ads.ShowRewardedVideo("speedUpLootbag"), AdCard.RewardedSeconds),
        new ServicePanelSubject(nameof(WebPage), services => services.Web.Show(WebPages.PrivacyPolicy)),
        new ServicePanelSubject(nameof(MailSheet), services => services.Mail.Compose("", "Support%20Ticket%20-%20Velmora", MailBody)),
    ];
}
