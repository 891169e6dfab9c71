using Velmora.Engine;
using Velmora.Services.Ads;
using Velmora.Services.Analytics;
using Velmora.Services.Cloud;
using Velmora.Services.Mail;
using Velmora.Services.Notifications;
using Velmora.Services.Reachability;
using Velmora.Services.Remote;
using Velmora.Services.SignIn;
using Velmora.Services.Store;
using Velmora.Services.Web;

namespace Velmora.Services;

/// <summary>Every service the game asks of the world outside, each kept on this machine, for one running game.</summary>
/// <remarks>Make it once the stage is made; the services read their files from the stage's data folder at once.</remarks>
public sealed class LocalServices(Stage stage)
{
    public ServiceFaults Faults { get; } = new(stage.Data, stage.Log);

    public IReachability Reachability => field ??= new LocalReachability(Faults);

    public IOnlineCore Core => field ??= new LocalOnlineCore(Faults, stage.Log);

    public ISignIn SignIn => field ??= new LocalSignIn(stage, Faults);

    public ICloudStore Cloud => field ??= new LocalCloudStore(stage, Faults);

    public IRemoteConfig Remote => field ??= new LocalRemoteConfig(stage, Faults);

    public IAnalytics Analytics => field ??= new LocalAnalytics(stage, Faults);

    public IStore Store => field ??= new LocalStore(stage, Faults);

    public IStoreListing Listing => field ??= new LocalStoreListing(stage.Log);

    public IAds Ads => field ??= new LocalAds(stage, Faults);

    public INotifications Notifications => field ??= new LocalNotifications(stage, Faults);

    public IWebView Web => field ??= new LocalWebView(stage, Faults);

    public IMail Mail => field ??= new LocalMail(stage, Faults);
}
