/*
 * Shows the contract side of the chosen sponsor: a summary on the left and one of three action
 * parts on the right. SetData is the full refresh; it stores the sponsor and signed flag, picks
 * the part, and then fills the timer and the wins bar. Smaller updates reuse its helpers: a
 * language change or a claim rewrites the texts, and the last claim runs SetData again. Signing is
 * only requested through a static event, while ending early opens a modal with its cost and the
 * time left.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>
/// The contract controls under the track: before signing the contract's length and the sign button, while it runs the
/// countdown and what is left to claim, and once every reward is claimed the countdown with a button to end it early.
/// </summary>
public sealed class SponsorRewardFooter : Widget
{
    public const float Height = 128;

    private readonly Label textRewards;
    private readonly Label textNotSigned;
    private readonly Label headerSigned;
    /// <summary>
    /// Each part holds its own timer, so the parts can be switched by activity alone without moving
    /// a widget between parents.
    /// </summary>
    private readonly TimerLabel timerNotSigned = new("ContractLength", format: Styles.Body with { Wrap = false });
    private readonly TimerLabel timerSigned = new("ContractEndsIn", format: Styles.Body with { Wrap = false });
    private readonly TimerLabel timerSpeedUp = new("ContractEndsIn", format: Styles.Body with { Wrap = false });
    /// <summary>
    /// Parent of the three parts; switching it off hides them whatever their own flags say.
    /// </summary>
    private readonly Widget footerActionPart;
    private readonly Widget footerNotSigned;
    private readonly Widget footerSigned;
    private readonly Widget footerSpeedUp;

    public SponsorRewardFooter()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = new Vector2(1, 0);
        Pivot = new Vector2(0.5f, 0);
        SizeDelta = new Vector2(-Theme.Space(6), Height);
        AnchoredPosition = new Vector2(0, Theme.Space(2));
        var well = Add(Panel.Well());
        well.Stretch();

        SummaryArea = well.Add(new Widget());
        SummaryArea.AnchorMin = Vector2.Zero;
        // The summary takes the left 58 percent of the width, and SignArea starts at the same
        // fraction, so the two values must change together.
        SummaryArea.AnchorMax = new Vector2(0.58f, 1);
        var summary = SummaryArea.Add(new Column { Spacing = Theme.Space(1), Padding = Insets.Symmetric(Theme.Space(3), Theme.Space(2)), Fill = Color.Clear, Alignment = new Vector2(0, 0.5f) });
        summary.Stretch();
        headerSigned = summary.Add(new Label(string.Empty, ShopStyles.Bold with { Color = Theme.Colors.Gain }));
        textNotSigned = summary.Add(new Label(string.Empty, ShopStyles.Bold));
        textRewards = summary.Add(new Label(string.Empty, Styles.Body) { Sprites = UiSprites.Common });

        SignArea = well.Add(new Widget());
        SignArea.AnchorMin = new Vector2(0.58f, 0);
        SignArea.AnchorMax = Vector2.One;
        footerActionPart = SignArea.Add(new Widget());
        footerActionPart.Stretch();
        // The buttons exist already, because property initializers run before the constructor
        // body.
        footerNotSigned = Part(footerActionPart, timerNotSigned, ButtonSignUp);
        footerSigned = Part(footerActionPart, timerSigned, null);
        footerSpeedUp = Part(footerActionPart, timerSpeedUp, ButtonSpeedUp);
    }

    /// <summary>Raised by the sign button; the screen signs the contract.</summary>
    public static GameEvent ContractSignRequested { get; } = new();

    public SimpleButton ButtonSignUp { get; } = new() { SizeDelta = new Vector2(300, 80) };

    public SimpleButton ButtonSpeedUp { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(300, 80) };

    /// <summary>The summary's part of the footer, and the part with the sign button: the onboarding's targets.</summary>
    public Widget SummaryArea { get; }

    public Widget SignArea { get; }

    /// <summary>
    /// Optional and assigned from outside; SetData skips the bar while it is null.
    /// </summary>
    public SponsorWinsBar? WinsBar { get; set; }

    public SponsorItem? ActiveSponsor { get; private set; }

    /// <summary>
    /// Concerns the shown sponsor only; SponsorContracts.IsSigned() without a uid covers any
    /// sponsor.
    /// </summary>
    public bool IsSigned { get; private set; }

    public string RewardsText => textRewards.Text;

    public string NotSignedText => textNotSigned.Text;

    public bool ShowsAction => footerActionPart.Active;

    public bool ShowsSpeedUp => footerSpeedUp.Active;

    public bool ShowsSigned => footerSigned.Active;

    public bool ShowsNotSigned => footerNotSigned.Active;

    /// <summary>The line of what is still to claim: coins, gems, condition, boosters, cards and bags.</summary>
    /// <remarks>Entries already claimed count 0, and a kind met only claimed still shows, as 0; gems at 0 are left out.</remarks>
    public static string ClaimableSummary(IReadOnlyList<ScriptableGroupItem> rewards, bool signed, ICollection<string> claimed)
    {
        // Minus one marks a kind the track does not contain. The first entry lifts it to 0 before
        // adding, so a claimed 100 and an open 50 go from -1 to 0 to 50.
        int coins = -1, gems = -1, condition = -1;
        var boosters = new Dictionary<int, int>();
        var cards = new Dictionary<int, int>();
        var bags = new Dictionary<int, int>();
        foreach (var entry in rewards)
        {
            // The claimed list counts only for the signed sponsor; without the contract each entry
            // is open.
            var open = !(signed && claimed.Contains(entry.uid));
            var amount = open ? entry.quantity : 0;
            switch (entry.item)
            {
                case CurrencyItem { type: CurrencyEnum.COIN }:
                    coins = Math.Max(coins, 0) + amount;
                    break;
                case CurrencyItem { type: CurrencyEnum.GEM }:
                    gems = Math.Max(gems, 0) + amount;
                    break;
                case ConditionItem:
                    condition = Math.Max(condition, 0) + amount;
                    break;
                case BoosterItem booster:
                    // Keyed by icon index, so boosters that share an icon are added into one
                    // figure.
                    Sum(boosters, ShopHub.Settings.GetBoosterIconIndex(booster.uid), amount);
                    break;
                case UpgradeableCustomizationItem item:
                    Sum(cards, (int)item.rarity, amount);
                    break;
                case LootbagItem bag:
                    Sum(bags, ShopHub.Settings.GetLootbagIconIndex(bag.uid), amount);
                    break;
            }
        }

        return ViewHelper.BuildRewardListText(-1, coins, gems, condition, boosters, cards, bags);
    }

    /// <summary>
    /// The sponsor and the signed flag are stored first, since the text helpers called further down
    /// read them from the properties.
    /// </summary>
    public void SetData(SponsorItem sponsor)
    {
        ActiveSponsor = sponsor;
        IsSigned = SponsorContracts.IsSigned(sponsor.uid);
        var allClaimed = false;
        if (IsSigned)
        {
            // Compares counts, not uids: with 10 rewards the tenth recorded claim switches the
            // footer to the early-end part.
            allClaimed = SponsorContracts.Contract.claimedRewards.Count >= sponsor.list.Count;
        }
        else
        {
            // The duration is in minutes, so 1440 shows as one day. It is the full length on
            // offer, not a running countdown.
            timerNotSigned.SetDuration(TimeSpan.FromMinutes(sponsor.duration));
            // Asked without a uid, so a contract with any sponsor disables signing here.
            ButtonSignUp.SetInteractable(!SponsorContracts.IsSigned());
        }

        SetHeaderNotSignedText();
        SetClaimableRewards();
        // An unsigned sponsor above the player's trophies gets no action part at all, for example
        // 80 held of 100 required. A running contract keeps its part even if the trophies are too
        // few.
        footerActionPart.Active = IsSigned || ShopHub.State.trophies >= sponsor.requirement;
        // Exactly one of these three flags is true: unsigned, signed with rewards left, or signed
        // with all claimed.
        footerNotSigned.Active = !IsSigned;
        footerSigned.Active = IsSigned && !allClaimed;
        footerSpeedUp.Active = IsSigned && allClaimed;
        textNotSigned.Active = !IsSigned;
        headerSigned.Active = IsSigned;
        headerSigned.Text = UiText.Get("SponsorContractActive");
        ButtonSignUp.SetLabel(UiText.Get("SignContract"));
        ButtonSpeedUp.SetLabel(UiText.Get("EndContract"));
        // Must follow the flags above, because UpdateTimer chooses its label by which part is
        // active.
        UpdateTimer(ShopHub.Game.HeadsUp.GetSponsorTimeLeft());
        // An unsigned sponsor shows 0 wins, since the saved wins would belong to another contract.
        // The bar's task is not awaited.
        WinsBar?.SetValue(IsSigned ? SponsorContracts.Contract.wins : 0, sponsor.rewardRequirements).Forget();
    }

    /// <summary>
    /// Feeds the remaining time to the countdown of the active signed part. Without a contract
    /// neither branch applies, and the contract length set by SetData stays.
    /// </summary>
    public void UpdateTimer(TimeSpan left)
    {
        if (footerSigned.ActiveInTree || footerSigned.Active)
            timerSigned.SetDuration(left);
        else if (footerSpeedUp.Active)
            timerSpeedUp.SetDuration(left);
    }

    public void SetHeaderNotSignedText()
    {
        // The label is hidden while signed, so there is nothing to rewrite.
        if (IsSigned || ActiveSponsor is null)
            return;
        // Too few trophies take precedence over a contract with someone else; the invitation to
        // sign appears only when neither stands in the way.
        textNotSigned.Text = UiText.Get(ShopHub.State.trophies < ActiveSponsor.requirement ? "SponsorLocked"
            : SponsorContracts.IsSigned() ? "SponsorSigned"
            : "SponsorNotSigned");
    }

    public void SetClaimableRewards()
    {
        if (ActiveSponsor is null)
            return;
        // The signed flag goes along with the claimed list, because that list may belong to a
        // different sponsor than the one shown.
        textRewards.Text = UiText.Get("ClaimableRewards") + ": <font=\"GilroyBold SDF\">"
            + ClaimableSummary(ActiveSponsor.list, IsSigned, SponsorContracts.Contract.claimedRewards);
    }

    /// <summary>Asks for the contract; while the onboarding runs, this is its button step.</summary>
    public void SignUp()
    {
        // Refuses while any contract runs, not just this sponsor's, so one contract cannot replace
        // another from here.
        if (ActiveSponsor is null || SponsorContracts.IsSigned())
            return;
        ContractSignRequested.Raise();
        if (TutorialManager.TutorialActive)
            TutorialManager.Self?.NextStepButton(4);
    }

    public async Task SpeedUp()
    {
        // Needs a current view to host the modal, and does nothing while another modal is open.
        if (ModalController.ModalActive || ViewController.Current is not { } view)
            return;
        var modal = await view.InstantiateScreenModal(SpeedUpModal.Template(new SponsorSpeedUp()));
        // The modal can be destroyed during the await, for example with its view, and must not be
        // filled then.
        if (modal.IsDestroyed)
            return;
        var settings = ShopHub.Settings;
        // The time left is read after the await, so it does not lag by the loading time.
        modal.SetData(settings.costSpeedUpSponsor.GetValue(), settings.timeSpeedUpSponsor.GetValue(), ShopHub.Game.HeadsUp.GetSponsorTimeLeft(), -1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ButtonSignUp.OnClick(SignUp);
        ButtonSpeedUp.OnClick(() => SpeedUp().Forget());
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            SetHeaderNotSignedText();
            SetClaimableRewards();
        });
        Listen(SponsorRewardCell.RewardClaimed, () =>
        {
            SetClaimableRewards();
            // Earlier claims change only the summary; the last one also has to swap the action
            // part, which SetData does.
            if (ActiveSponsor is not null && SponsorContracts.Contract.claimedRewards.Count >= ActiveSponsor.list.Count)
                SetData(ActiveSponsor);
        });
    }

    /// <summary>
    /// A missing key starts from 0, and adding 0 still creates it, which keeps a fully claimed kind
    /// in the summary.
    /// </summary>
    private static void Sum(Dictionary<int, int> map, int key, int amount) => map[key] = map.GetValueOrDefault(key) + amount;

    /// <summary>
    /// Each part is stretched over the same parent, so they overlap and rely on SetData to show
    /// one. Without a button the row holds just the timer.
    /// </summary>
    private static Widget Part(Widget parent, TimerLabel timer, SimpleButton? button)
    {
        var part = parent.Add(new Row { Spacing = Theme.Space(3), Padding = Insets.Symmetric(Theme.Space(3), 0), Fill = Color.Clear, Alignment = new Vector2(1, 0.5f), StretchAcross = false });
        part.Stretch();
        part.Add(timer);
        if (button is not null)
            part.Add(button);
        return part;
    }
}
