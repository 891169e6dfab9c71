/*
 * Puts one question with two answers and runs the callback that matches. SetData hands over the
 * callbacks and shows the bag's picture and rarity, Build lays out the card, and OnCreated fills
 * in the texts and listens for taps on the backdrop. The buttons and the backdrop all end in
 * Confirm or CancelModal, which share one flag so that only the first answer counts.
 */
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Development.Lootbags;

/// <summary>Before a round whose bag will not fit: play anyway, or stay. A tap on the backdrop counts as staying.</summary>
public sealed class FullWarningModal : ModalController
{
    public static readonly UiTemplate<FullWarningModal> Template = new(nameof(FullWarningModal), () => new FullWarningModal());

    private Action? onConfirm;
    private Action? onCancel;
    /// <summary>
    /// Set by the first answer and not cleared again, so one instance answers once.
    /// </summary>
    private bool answered;

    public Image LootbagImage { get; } = new() { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(160) };

    public Label LootbagRarityText { get; } = new(string.Empty, Styles.Body with { Align = TextAlign.Center, Weight = Engine.Text.FontWeight.Bold, Wrap = false });

    public Label Description { get; } = DialogCard.Paragraph();

    public SimpleButton ButtonConfirm { get; } = new() { SizeDelta = new Vector2(560, 0) };

    public SimpleButton ButtonCancel { get; } = new(ButtonStyle.Quiet) { SizeDelta = new Vector2(560, 0) };

    public void SetData(Action? confirm, LootbagItem lootbag, Action? cancel = null)
    {
        onConfirm = confirm;
        onCancel = cancel;
        LootbagRarityText.Text = lootbag.rarity.ToString();
        LootbagRarityText.Color = DevelopmentGame.Settings.GetRarityAdditionColor(lootbag.rarity);
        LootbagImage.Sprite = DevelopmentArt.Lootbag(lootbag);
    }

    /// <summary>Closes first, then plays the round; once.</summary>
    public void Confirm()
    {
        if (answered || !IsOpen)
            return;
        // Set before closing and before the callback, so a second tap, or a call back into this
        // modal from either, finds the question already answered.
        answered = true;
        CloseModal(false, false);
        onConfirm?.Invoke();
    }

    public void CancelModal()
    {
        if (answered || !IsOpen)
            return;
        answered = true;
        // Only staying turns the bottom bar on again, and it does so before the callback runs.
        BottomBar.Interactable = true;
        CloseModal(false, false);
        onCancel?.Invoke();
    }

    protected override Widget Build()
    {
        // Keeps the backdrop from closing the modal by itself, which would skip CancelModal and
        // its callback; the listener in OnCreated answers instead.
        OverlayClose = false;
        return new DialogCard("FullWarningTitle") { LootbagImage, LootbagRarityText, Description, ButtonConfirm.OnClick(Confirm), ButtonCancel.OnClick(CancelModal) };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Description.Text = UiText.Get("FullWarningDescription");
        ButtonConfirm.SetLabel(UiText.Get("PlayAnyway"));
        ButtonCancel.SetLabel(UiText.Get("Cancel"));

        // The backdrop closes nothing here; a tap on it is taken as Cancel, so the bar unlocks again.
        Listen(ViewController.OverlayCloseRequested, () =>
        {
            if (IsOpen)
                CancelModal();
        });
    }
}
