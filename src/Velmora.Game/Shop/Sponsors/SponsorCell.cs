/*
 * Shows one sponsor and keeps its header in step with the saved contract and the trophy count.
 * SetData binds the cell to a sponsor and caches whether its contract runs. SetHeader then turns
 * that flag and the trophies into the signed header, the locked header or neither; the contract
 * events, a language change and re-enabling the cell all lead back to it. Activate and Deactivate
 * scale the inner card, and the end of growing is announced through a static event that all cells
 * share.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>A sponsor's logo in the carousel, with a signed header while its contract runs or a lock while the trophies fall short.</summary>
public sealed class SponsorCell : Widget
{
    public const float Width = 300;
    public const float ActiveScale = 1.15f;

    private readonly Panel card;
    private readonly Image imageLogo;
    private readonly Label textName;
    private readonly Panel headerSigned;
    private readonly Panel headerLocked;
    private readonly Label textLocked;
    /// <summary>
    /// Created without an identifier; SetData supplies the sponsor's uid once the cell is bound.
    /// </summary>
    private readonly ReminderBubble reminderBubble = new(ShopBadges.Shared, ReminderGroupEnum.AVAILABLE_SPONSORS, dynamic: true);

    /// <summary>
    /// Logo, name, headers and badge hang under the card, not under the cell, so scaling the card
    /// carries them all while the cell itself keeps its size.
    /// </summary>
    public SponsorCell()
    {
        card = Add(Panel.Card());
        card.Stretch(Theme.Space(3));
        card.OffsetMax = new Vector2(-Theme.Space(3), -Theme.Space(6));
        card.OffsetMin = new Vector2(Theme.Space(3), Theme.Space(2));
        card.Pivot = new Vector2(0.5f);
        imageLogo = card.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(150) });
        imageLogo.Anchor = new Vector2(0.5f, 0.56f);
        imageLogo.Pivot = new Vector2(0.5f);
        textName = card.Add(new Label(string.Empty, ShopStyles.Bold with { Align = Engine.Text.TextAlign.Center, Wrap = false, MinSize = 20, MaxSize = 28 }));
        textName.AnchorMin = new Vector2(0, 0);
        textName.AnchorMax = new Vector2(1, 0);
        textName.Pivot = new Vector2(0.5f, 0);
        textName.SizeDelta = new Vector2(-Theme.Space(2), 44);
        textName.AnchoredPosition = new Vector2(0, Theme.Space(1));
        headerSigned = Header(card, Theme.Colors.Gain);
        // SetHeader reaches this label as the header's first child, so nothing may be added to
        // headerSigned before it.
        headerSigned.Add(new Label(string.Empty, Tag())).Stretch(Theme.Space(1));
        headerLocked = Header(card, Theme.Colors.Pill);
        textLocked = headerLocked.Add(new Label(string.Empty, Tag()) { Sprites = UiSprites.Common });
        textLocked.Stretch(Theme.Space(1));
        card.Add(reminderBubble);
        reminderBubble.Anchor = Vector2.One;
        reminderBubble.Pivot = new Vector2(0.5f);
        reminderBubble.AnchoredPosition = new Vector2(-10, -10);
        Blinker = card.Add(new Blinker());
    }

    /// <summary>A cell has finished growing, so the arrows may move the carousel again.</summary>
    public static GameEvent ActivationFinished { get; } = new();

    public Blinker Blinker { get; }

    /// <summary>
    /// A cached answer, refreshed by SetData, OnEnabled and the contract events; it does not read
    /// the contract live.
    /// </summary>
    public bool IsSigned { get; private set; }

    public string? SponsorUid { get; private set; }

    public int RequiredTrophies { get; private set; }

    public bool ShowsLock => headerLocked.Active;

    public bool ShowsSigned => headerSigned.Active;

    public string LockedText => textLocked.Text;

    public void SetData(int index, SponsorItem sponsor)
    {
        imageLogo.Sprite = ShopArt.Sponsor(index);
        textName.Text = UiText.Get(sponsor.label);
        SponsorUid = sponsor.uid;
        RequiredTrophies = sponsor.requirement;
        // The uid has to be a real one here, because the same call without a uid asks whether any
        // contract runs.
        IsSigned = SponsorContracts.IsSigned(SponsorUid);
        // The cell may still be growing or enlarged from its previous use, so the tween is stopped
        // before the scale is reset; otherwise it would overwrite the reset.
        card.StopTweens();
        card.Scale = Vector2.One;
        SetHeader();
        reminderBubble.SetIdentifier(SponsorUid);
    }

    public void SetHeader()
    {
        SetLockedText();
        headerSigned.Active = IsSigned;
        // The two headers exclude each other, and both can be off: with 50 trophies required, 49
        // shows the lock, while 50 unsigned shows no header.
        headerLocked.Active = !IsSigned && ShopHub.State.trophies < RequiredTrophies;
        ((Label)headerSigned.Children[0]).Text = UiText.Get("SponsorContractActive");
    }

    public void SetLockedText()
    {
        // The locked header is hidden while signed, so its old text can stay.
        if (IsSigned)
            return;
        // Reads as trophies held over trophies needed, such as 40/50, with markup for the icons
        // and for the lighter font of the second number.
        textLocked.Text = string.Format(CultureInfo.InvariantCulture, "<sprite=5>{0}: <sprite=\"icons3D\" index=2>{1}<font=\"GilroyLight SDF\">/{2}",
            UiText.Get("Requires"), ShopHub.State.trophies, RequiredTrophies);
    }

    /// <summary>
    /// The event comes only after the short delay and the whole 0.25 second tween, so a listener
    /// can treat it as the end of the movement.
    /// </summary>
    public void Activate() => After(0.005f, () => card.ScaleTo(ActiveScale, 0.25f).With(Ease.Linear).Then(ActivationFinished.Raise));

    /// <summary>
    /// Shrinking raises no event, so nothing can wait on it through ActivationFinished.
    /// </summary>
    public void Deactivate() => card.ScaleTo(1, 0.25f).With(Ease.Linear);

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(SponsorsScreen.ContractSigned, uid => OnContract(uid, true));
        Listen(SponsorsScreen.ContractEnded, uid => OnContract(uid, false));
        Listen(LocalizationController.LanguageChanged, _ => SetHeader());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // An unbound cell has no sponsor to look up, and a null uid would pick up another
        // sponsor's contract.
        if (SponsorUid is null)
            return;
        IsSigned = SponsorContracts.IsSigned(SponsorUid);
        SetHeader();
    }

    private static Engine.Text.TextFormat Tag() => Styles.From(Theme.Text.Small, Color.White) with
    {
        Weight = Engine.Text.FontWeight.Bold,
        Align = Engine.Text.TextAlign.Center,
        VerticalAlign = Engine.Text.TextVerticalAlign.Middle,
        Wrap = false,
        MinSize = 16,
        MaxSize = 24,
    };

    /// <summary>
    /// Builds a strip along the card's top edge. The centred pivot puts half of its 44 units above
    /// the edge, and the width follows the card less one margin.
    /// </summary>
    private static Panel Header(Panel card, Color fill)
    {
        var header = card.Add(new Panel { Fill = fill, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(0, 44) });
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = Vector2.One;
        header.Pivot = new Vector2(0.5f, 0.5f);
        header.SizeDelta = new Vector2(-Theme.Space(3), 44);
        return header;
    }

    private void OnContract(string uid, bool signed)
    {
        // The contract events reach every listening cell, so each one drops those for other
        // sponsors.
        if (uid != SponsorUid)
            return;
        IsSigned = signed;
        SetHeader();
    }
}
