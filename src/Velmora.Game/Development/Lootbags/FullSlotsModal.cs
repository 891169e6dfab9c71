using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Development.Lootbags;

/// <summary>A won bag that finds every slot taken: open it now for gems, or leave it behind. The tour lobby hears the outcome.</summary>
/// <remarks>A tap on the backdrop does not close it: the lobby moves on only through <see cref="ResolveLootbag"/>.</remarks>
public sealed class FullSlotsModal : ModalController
{
    public static readonly UiTemplate<FullSlotsModal> Template = new(nameof(FullSlotsModal), () => new FullSlotsModal());

    private bool resolved;

    /// <summary>Open at once (and it may be added), and the bag's rarity; (false, false, NONE) when left behind.</summary>
    public static GameEvent<bool, bool, RarityEnum> ResolveLootbag { get; } = new();

    public Label DebugText { get; } = new(string.Empty, Styles.Title with { Align = TextAlign.Center, Wrap = false });

    public Label LootbagRarityText { get; } = new(string.Empty, Styles.Body with { Align = TextAlign.Center, Weight = FontWeight.Bold, Wrap = false });

    public Image ImageLootbag { get; } = new() { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(180) };

    public Label GemsText { get; } = new(string.Empty, Styles.Secondary with { Align = TextAlign.Center, Wrap = false }) { Sprites = UI.Sprites.UiSprites.Common };

    public Label Description { get; } = DialogCard.Paragraph();

    public SplittedButton ButtonOpenNow { get; } = new() { SizeDelta = new Vector2(560, 0) };

    public SimpleButton ButtonDiscard { get; } = new(ButtonStyle.Quiet) { SizeDelta = new Vector2(560, 0) };

    public LootbagItem? Lootbag { get; private set; }

    public int CurrentPrice { get; private set; }

    /// <summary>The per-minute price times the started minutes of the bag's whole opening time.</summary>
    public static int GetOpenNowPrice(LootbagItem bag, MasterSettings settings) =>
        settings.costSpeedUpLootbagFull.GetValue() * (int)Math.Ceiling(bag.duration / 60.0);

    public void SetData(string lootbagUid)
    {
        var settings = DevelopmentGame.Settings;
        Lootbag = settings.GetLootbagItem(lootbagUid);
        if (Lootbag is null)
            return;
        CurrentPrice = GetOpenNowPrice(Lootbag, settings);
        ButtonOpenNow.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, CurrentPrice));
        ButtonOpenNow.SetInteractable(DevelopmentGame.State.gems >= CurrentPrice);
        ImageLootbag.Sprite = DevelopmentArt.Lootbag(Lootbag);
        LootbagRarityText.Text = Lootbag.rarity.ToString();
        LootbagRarityText.Color = settings.GetRarityAdditionColor(Lootbag.rarity);
        DebugText.Text = UiText.Get(Lootbag.label);
        WriteBalance();
    }

    /// <summary>Pays once: the bag joins the queue, the state is saved, and the lobby opens it.</summary>
    public void PayGems()
    {
        if (resolved || !IsOpen || Lootbag is null || CurrentPrice > DevelopmentGame.State.gems)
            return;
        resolved = true;
        var center = DevelopmentGame.Center;
        center.UpdateTopBarData(TopBarType.GEMS, -CurrentPrice, true);
        center.AddPendingLootbag(Lootbag.uid, center.GenerateLootbagDropIndex(false, false));
        DevelopmentGame.Save();
        ResolveLootbag.Raise(true, true, Lootbag.rarity);
        CloseModal(false, false);
    }

    /// <summary>The bag is lost; nothing is saved here.</summary>
    public void DiscardLootbag()
    {
        if (resolved || !IsOpen)
            return;
        resolved = true;
        ResolveLootbag.Raise(false, false, RarityEnum.NONE);
        CloseModal(false, false);
    }

    protected override Widget Build()
    {
        OverlayClose = false;
        return new DialogCard("FullSlotsTitle")
        {
            ImageLootbag, DebugText, LootbagRarityText, Description, GemsText, ButtonOpenNow.OnClick(PayGems), ButtonDiscard.OnClick(DiscardLootbag),
        };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Description.Text = UiText.Get("FullSlotsDescription");
        ButtonOpenNow.SetLabel(UiText.Get("OpenNow"));
        ButtonDiscard.SetLabel(UiText.Get("Discard"));
        Listen(DataCenter.TopBarDataUpdated, _ => WriteBalance());
    }

    private void WriteBalance() => GemsText.Text = UiText.Get("YourBalance") + " " + ViewHelper.FormatCurrency(CurrencyEnum.GEM, DevelopmentGame.State.gems);
}
