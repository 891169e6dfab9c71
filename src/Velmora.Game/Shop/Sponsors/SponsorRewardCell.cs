/*
 * Presents one entry of a sponsor's reward track and pays it out. SetData binds the entry and its
 * wins threshold, then SetVisual derives colours, button and check mark from Reached and Claimed,
 * which read the wins and claimed uids from the shared saved contract. Claim checks the same two
 * properties, grants the reward, records the uid, saves and only then tells the rest of the
 * screen. Contract events and re-enabling update the cached signed flag and redraw.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>One reward of a sponsor's track: what it gives, the wins it needs, and a claim button once a running contract reaches them.</summary>
public sealed class SponsorRewardCell : Widget
{
    /// <summary>
    /// Tied to the wins bar's own constant, so changing the spacing there changes the cell width
    /// with it.
    /// </summary>
    public const float Width = SponsorWinsBar.AdditionPosX;

    private static readonly Color DefaultPanel = Theme.Colors.Card;
    private static readonly Color ClaimablePanel = Color.Hex(0xF4FBDA);
    private static readonly Color ClaimedPanel = Theme.Colors.Well;

    private readonly Panel panel;
    private readonly Image imageReward;
    private readonly Label textValue;
    private readonly Panel winsInfo;
    private readonly Label winsText;
    private readonly Label checkMark;
    private readonly ReminderBubble reminderBubble = new(ShopBadges.Shared, ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS, dynamic: true);

    public SponsorRewardCell()
    {
        panel = Add(Panel.Card());
        panel.Stretch(Theme.Space(2));
        imageReward = panel.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(104) });
        imageReward.Anchor = new Vector2(0.5f, 0.68f);
        imageReward.Pivot = new Vector2(0.5f);
        textValue = panel.Add(new Label(string.Empty, Styles.Figure with { Align = Engine.Text.TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle, Wrap = false, MinSize = 24, MaxSize = 44 }) { Sprites = UiSprites.Common });
        textValue.AnchorMin = new Vector2(0, 0.3f);
        textValue.AnchorMax = new Vector2(1, 0.52f);
        // Anchored to the top edge with a centred pivot, so the pill lies half above the panel.
        winsInfo = panel.Add(new Panel { Fill = Theme.Colors.Pill, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(120, 44) });
        winsInfo.Anchor = new Vector2(0.5f, 1);
        winsInfo.Pivot = new Vector2(0.5f);
        winsText = winsInfo.Add(new Label(string.Empty, Styles.From(Theme.Text.Small, Color.White) with
        {
            Align = Engine.Text.TextAlign.Center,
            VerticalAlign = Engine.Text.TextVerticalAlign.Middle,
            Weight = Engine.Text.FontWeight.Bold,
            Wrap = false,
        })
        { Sprites = UiSprites.Common });
        winsText.Stretch();
        ButtonClaim = panel.Add(new SimpleButton());
        ButtonClaim.AnchorMin = new Vector2(0, 0);
        ButtonClaim.AnchorMax = new Vector2(1, 0);
        ButtonClaim.Pivot = new Vector2(0.5f, 0);
        ButtonClaim.SizeDelta = new Vector2(-Theme.Space(4), 56);
        ButtonClaim.AnchoredPosition = new Vector2(0, Theme.Space(2));
        // Takes the same strip at the bottom as the claim button; SetVisual never shows both at
        // once.
        checkMark = panel.Add(new Label(string.Empty, ShopStyles.Bold with { Align = Engine.Text.TextAlign.Center, Color = Theme.Colors.Gain, Wrap = false }) { Sprites = UiSprites.Common });
        checkMark.AnchorMin = new Vector2(0, 0);
        checkMark.AnchorMax = new Vector2(1, 0);
        checkMark.Pivot = new Vector2(0.5f, 0);
        checkMark.SizeDelta = new Vector2(0, 56);
        checkMark.AnchoredPosition = new Vector2(0, Theme.Space(2));
        panel.Add(reminderBubble);
        reminderBubble.Anchor = Vector2.One;
        reminderBubble.Pivot = new Vector2(0.5f);
        reminderBubble.AnchoredPosition = new Vector2(-10, -10);
        Blinker = panel.Add(new Blinker());
        // Stays invisible until SetData has filled it and fades it in.
        Alpha = 0;
    }

    /// <summary>A reward was claimed; the footer counts again.</summary>
    public static GameEvent RewardClaimed { get; } = new();

    public SimpleButton ButtonClaim { get; }

    public Blinker Blinker { get; }

    /// <summary>
    /// Null until SetData runs; Claimed and Claim both treat that as nothing to claim.
    /// </summary>
    public ScriptableGroupItem? Entry { get; private set; }

    public string? SponsorUid { get; private set; }

    public int RequiredWins { get; private set; }

    /// <summary>
    /// Cached from SetData, OnEnabled and the contract events, unlike the wins and the claimed
    /// list, which are read from the contract on each use.
    /// </summary>
    public bool IsSigned { get; private set; }

    public bool ShowsCheckMark => checkMark.Active;

    public string ValueText => textValue.Text;

    /// <summary>
    /// The threshold itself counts: with 5 wins required, 4 is short and 5 is enough. The signed
    /// check comes first because the saved wins belong to whichever sponsor is under contract.
    /// </summary>
    public bool Reached => IsSigned && SponsorContracts.Contract.wins >= RequiredWins;

    /// <summary>
    /// Looked up by the entry's uid, and only for the signed sponsor, so another sponsor's claimed
    /// list cannot mark this reward.
    /// </summary>
    public bool Claimed => IsSigned && Entry is not null && SponsorContracts.Contract.claimedRewards.Contains(Entry.uid);

    /// <summary>A reward's picture: the currency, the condition, the booster, the bag or the item.</summary>
    public static Sprite? PictureOf(ScriptableItem? item) => item switch
    {
        CurrencyItem { type: CurrencyEnum.GEM } => ShopArt.Gems,
        CurrencyItem => ShopArt.Coins,
        ConditionItem => ShopArt.Condition,
        BoosterItem booster => ShopArt.Booster(ShopHub.Settings.GetBoosterIconIndex(booster.uid)),
        LootbagItem bag => ShopArt.Lootbag(bag),
        UpgradeableCustomizationItem equipment => ShopArt.Item(equipment),
        _ => null,
    };

    /// <summary>
    /// The entry, threshold and signed flag must be set before SetVisual, which reads them all
    /// through Reached and Claimed.
    /// </summary>
    public void SetData(ScriptableGroupItem entry, string sponsorUid, int requiredWins)
    {
        Entry = entry;
        SponsorUid = sponsorUid;
        RequiredWins = requiredWins;
        IsSigned = SponsorContracts.IsSigned(sponsorUid);
        imageReward.Sprite = PictureOf(entry.item);
        // Equipment is paid in cards, so its rarity number picks the card icon in front of the
        // quantity; other rewards show the bare number.
        textValue.Text = entry.item is UpgradeableCustomizationItem equipment
            ? "<sprite=\"iconsCards\" index=" + ((int)equipment.rarity).ToString(CultureInfo.InvariantCulture) + ">" + ViewHelper.FormatNumber(entry.quantity)
            : ViewHelper.FormatNumber(entry.quantity);
        // A bag shows no quantity, so its picture moves down 30 units into the space the number
        // leaves.
        var bag = entry.item is LootbagItem;
        imageReward.AnchoredPosition = bag ? new Vector2(0, -30) : Vector2.Zero;
        textValue.Active = !bag;
        // A medal, not the trophy cup: the badge counts the contract's wins, and trophies are a currency of their own.
        winsText.Text = "<sprite=13> " + ViewHelper.FormatNumber(requiredWins);
        ButtonClaim.SetLabel(UiText.Get("Claim"));
        checkMark.Text = "<sprite=6> " + UiText.Get("Claimed");
        SetVisual();
        this.FadeTo(1, 0.25f).With(Ease.Linear);
        reminderBubble.SetIdentifier(entry.uid);
    }

    /// <summary>
    /// Redraws from the present contract state without touching the bound data, so it can be called
    /// after any change to the wins, the claims or the signed flag.
    /// </summary>
    public void SetVisual()
    {
        var reached = Reached;
        var claimed = Claimed;
        // Not reached wins over claimed. With 5 wins required, 4 wins gives the default fill, 5
        // wins the claimable one, and 5 wins with the uid recorded the claimed one.
        panel.Fill = !reached ? DefaultPanel : claimed ? ClaimedPanel : ClaimablePanel;
        textValue.Color = claimed ? Theme.Colors.InkSecondary : Theme.Colors.Ink;
        winsInfo.Fill = reached ? Theme.Colors.Gain : Theme.Colors.Pill;
        // Under a reached reward exactly one of button and check mark is active; below the
        // threshold neither is.
        ButtonClaim.Active = reached && !claimed;
        checkMark.Active = reached && claimed;
    }

    /// <summary>Grants the reward once, under a running contract whose wins reach it; a bag is opened at once.</summary>
    public void Claim()
    {
        // Tested again at the moment of the click, so a second click after the uid is recorded
        // grants nothing.
        if (Entry is not { } entry || !Reached || Claimed)
            return;

        var contract = SponsorContracts.Contract;
        // A bag matches no case here; it is queued below, after the claim has been recorded.
        switch (entry.item)
        {
            case CurrencyItem { type: CurrencyEnum.GEM }:
                ShopHub.Change(TopBarType.GEMS, entry.quantity);
                break;
            case CurrencyItem { type: CurrencyEnum.COIN }:
                ShopHub.Change(TopBarType.COINS, entry.quantity);
                break;
            case ConditionItem:
                ShopHub.Change(TopBarType.CONDITION, entry.quantity);
                break;
            case BoosterItem booster:
                ShopHub.Center.UpdateBoosters(booster.uid, entry.quantity);
                break;
            case UpgradeableCustomizationItem equipment:
                CardGrants.Give(equipment, entry.quantity, notify: false);
                break;
        }

        // Must come before SetVisual and the event, since this cell and the footer both work out
        // what is left from this list.
        contract.claimedRewards.Add(entry.uid);
        // The drop index is generated as the bag is queued, ahead of the save, so the pending bag
        // is stored together with the claim.
        if (entry.item is LootbagItem lootbag)
            ShopHub.Center.AddPendingLootbag(lootbag.uid, ShopHub.Center.GenerateLootbagDropIndex(false, false));
        // Saving follows the grant, the claim mark and any pending bag, so a saved claim does not
        // lack its reward.
        ShopHub.Save();
        SetVisual();
        // The footer answers by recounting, and rebuilds itself when this was the last reward.
        RewardClaimed.Raise();
        ShopBadges.Refresh(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS);
        // Left to the end because it leads to another scene; by now the bag is queued and saved,
        // and the listeners have been told.
        if (entry.item is LootbagItem)
            LootbagRoute.OpenOldest(SceneEnum.SPONSORS);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ButtonClaim.OnClick(Claim);
        Listen(SponsorsScreen.ContractSigned, uid => OnContract(uid, true));
        Listen(SponsorsScreen.ContractEnded, uid => OnContract(uid, false));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Before SetData there is no sponsor, and asking with null would answer for any contract.
        if (SponsorUid is null)
            return;
        // The contract may have changed while the cell was disabled, so the flag is read afresh
        // before redrawing.
        IsSigned = SponsorContracts.IsSigned(SponsorUid);
        SetVisual();
    }

    private void OnContract(string uid, bool signed)
    {
        // Cells of every track hear these events; one for another sponsor must not change this
        // flag.
        if (uid != SponsorUid)
            return;
        IsSigned = signed;
        SetVisual();
    }
}
