using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Coaches;

/// <summary>
/// The contract controls under the coach: before signing the contract's length and a sign-up for the coach's price, for
/// free or for a video; while it runs, the countdown. The footer pays; the screen records the contract.
/// </summary>
public sealed class CoachFooter : Widget
{
    public const int HoursLeftToRenew = 24;

    private readonly Widget footerNotSigned;
    private readonly Widget footerSigned;
    private readonly TimerLabel timerNotSigned = new("ContractLength", format: ShopStyles.OnBackdrop with { Align = Engine.Text.TextAlign.Center, Wrap = false });
    private readonly TimerLabel timerSigned = new("ContractEndsIn", format: ShopStyles.OnBackdrop with { Align = Engine.Text.TextAlign.Center, Wrap = false });

    public CoachFooter()
    {
        SizeDelta = new Vector2(0, 190);
        footerNotSigned = Add(new Column { Spacing = Theme.Space(2), Fill = Color.Clear, Alignment = new Vector2(0.5f, 1), StretchAcross = false });
        footerNotSigned.Stretch();
        footerNotSigned.Add(timerNotSigned);
        footerNotSigned.Add(ButtonSignUp);
        footerNotSigned.Add(ButtonFreeSignUp);
        footerNotSigned.Add(ButtonWatchSignUp);
        ButtonWatchSignUp.Button.Icon = PartsArt.Get("video");
        footerSigned = Add(new Column { Spacing = Theme.Space(2), Fill = Color.Clear, Alignment = new Vector2(0.5f, 1), StretchAcross = false });
        footerSigned.Stretch();
        var badge = footerSigned.Add(new Panel { Fill = Theme.Colors.Gain, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(360, 56) });
        SignedText = badge.Add(new Label(string.Empty, ShopStyles.OnBackdrop with { Align = Engine.Text.TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle, Weight = Engine.Text.FontWeight.Bold, Wrap = false, MinSize = 20 }));
        SignedText.Stretch(Theme.Space(1));
        footerSigned.Add(timerSigned);
    }

    /// <summary>Raised once the price is paid; the screen signs the shown coach.</summary>
    public static GameEvent ContractSignRequested { get; } = new();

    /// <summary>Raised once a renewal is paid; no button offers it while a contract runs its course once.</summary>
    public static GameEvent ContractRenewRequested { get; } = new();

    public SplittedButton ButtonSignUp { get; } = new() { SizeDelta = new Vector2(420, 84) };

    public SimpleButton ButtonFreeSignUp { get; } = new() { SizeDelta = new Vector2(420, 84) };

    public SimpleButton ButtonWatchSignUp { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(420, 84) };

    public Label SignedText { get; }

    public CoachItem? ActiveCoach { get; private set; }

    public bool IsSigned { get; private set; }

    /// <summary>The price in force: the coach's, or nothing during the onboarding.</summary>
    public int ActiveCost { get; private set; }

    public bool ShowsSigned => footerSigned.Active;

    public void SetData(CoachItem coach)
    {
        ActiveCoach = coach;
        IsSigned = CoachContracts.IsSigned(coach.uid);
        ActiveCost = IsSigned ? coach.cost : CoachContracts.Cost(coach);
        if (!IsSigned)
        {
            timerNotSigned.SetDuration(TimeSpan.FromMinutes(coach.duration));
            ButtonSignUp.SetActive(ActiveCost > 0);
            ButtonFreeSignUp.SetActive(ActiveCost == 0);
            ButtonWatchSignUp.SetActive(ActiveCost < 0);
            ButtonSignUp.SetLabel(UiText.Get("SignContract"));
            ButtonFreeSignUp.SetLabel(UiText.Get("SignForFree"));
            ButtonWatchSignUp.SetLabel(UiText.Get("SignWithVideo"));
            if (ActiveCost > 0)
            {
                ButtonSignUp.SetInfo(ViewHelper.FormatCurrency(coach.currency, ActiveCost));
                ButtonSignUp.SetInteractable(CanPay());
            }

            ButtonWatchSignUp.SetInteractable(!CoachContracts.IsSigned() && ShopHub.VideoAvailable(AdRewardedVideoEnum.COACH_SIGN_UP));
        }

        footerNotSigned.Active = !IsSigned;
        footerSigned.Active = IsSigned;
        SignedText.Text = UiText.Get("CoachContractActive");
        UpdateTimer(ShopHub.Game.HeadsUp.GetCoachTimeLeft());
    }

    public void UpdateTimer(TimeSpan left)
    {
        if (footerSigned.Active)
            timerSigned.SetDuration(left);
    }

    /// <summary>Pays and asks for the contract; a video sign-up waits for the video. Once signed, the buttons are gone.</summary>
    public void SignUp()
    {
        if (ActiveCoach is not { } coach || CoachContracts.IsSigned(coach.uid))
            return;

        if (ActiveCost < 0)
        {
            ShopHub.Ads.ShowRewardedVideo(AdRewardedVideoEnum.COACH_SIGN_UP);
            return;
        }

        if (ActiveCost > 0 && !CanPay())
            return;
        ShopHub.Change(coach.currency == CurrencyEnum.COIN ? TopBarType.COINS : TopBarType.GEMS, -ActiveCost);
        ContractSignRequested.Raise();
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(3);
    }

    /// <summary>Pays the coach's price again to extend the running contract by its length.</summary>
    public void Renew()
    {
        if (ActiveCoach is not { } coach || ActiveCost <= 0 || !CoachContracts.IsSigned(coach.uid))
            return;
        ShopHub.Change(coach.currency == CurrencyEnum.COIN ? TopBarType.COINS : TopBarType.GEMS, -ActiveCost);
        ContractRenewRequested.Raise();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ButtonSignUp.OnClick(SignUp);
        ButtonFreeSignUp.OnClick(SignUp);
        ButtonWatchSignUp.OnClick(SignUp);
        Listen(MonetizeController.RewardedVideoAvailabilityChanged, (placement, available) =>
        {
            if (placement == AdRewardedVideoEnum.COACH_SIGN_UP)
                ButtonWatchSignUp.SetInteractable(available && !CoachContracts.IsSigned());
        });
        Listen(MonetizeController.RewardedVideoCompleted, placement =>
        {
            if (placement == AdRewardedVideoEnum.COACH_SIGN_UP && ActiveCoach is { } coach && !CoachContracts.IsSigned(coach.uid) && ActiveCost < 0)
                ContractSignRequested.Raise();
        });
    }

    /// <summary>A paid sign-up needs no contract running and a balance that covers the price.</summary>
    private bool CanPay() => ActiveCoach is { } coach && !CoachContracts.IsSigned() && ShopHub.Balance(coach.currency) >= ActiveCost;
}
