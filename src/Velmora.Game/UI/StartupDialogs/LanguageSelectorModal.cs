/*
 * Asks for the first language with a LanguageSelector set between two arrow buttons. The selector
 * is also handed the confirm button and the optional preview callback, while each arrow moves it
 * by one place. Confirming reads the index from LanguageSelector, passes it to the services,
 * closes the dialog and gives the start-up its answer. The texts are written at creation and again
 * after each language change, so an open dialog follows the language.
 */
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Language;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>The first choice of language: the languages on a carousel between two arrows, and a button that keeps the one shown.</summary>
public sealed class LanguageSelectorModal(IStartUpServices services, StartUpAnswer? answer = null, Action<int>? preview = null) : ModalController
{
    public const float CarouselHeight = 140;

    public SimpleButton ConfirmButton { get; } = new() { SizeDelta = new Vector2(420, 0) };

    public LanguageSelector Selector { get; private set; } = null!;

    public Button Previous { get; private set; } = null!;

    public Button Next { get; private set; } = null!;

    /// <summary>Keeps the language in focus and goes on with the start-up.</summary>
    public void ConfirmSelection()
    {
        // A tap that arrives when the dialog is no longer open is dropped, so the language is not
        // kept twice and the answer not given twice.
        if (!IsOpen)
            return;

        services.ChooseLanguage(LanguageSelector.LanguageIndex);
        CloseModal(false, false);
        answer?.Give();
    }

    protected override Widget Build()
    {
        OverlayClose = false;
        Selector = new LanguageSelector(ConfirmButton, preview);
        var row = new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) };
        Previous = row.Add(Arrow(0, () => Selector.MoveBackward(1)));
        // Room for three cells side by side, plus 20 units.
        var holder = row.Add(new Widget { SizeDelta = new Vector2((3 * LanguageSelector.CellWidth) + 20, CarouselHeight) });
        holder.Add(Selector);
        Next = row.Add(Arrow(1, () => Selector.MoveForward(1)));
        return new DialogCard("LanguageTitle", 1280) { PartsArt.Picture("globe", 128), row, ConfirmButton.OnClick(ConfirmSelection) };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The button starts disabled and no code in this class enables it; the selector received
        // the same button in Build.
        ConfirmButton.SetInteractable(false);
        WriteTexts();
        Listen(LocalizationController.LanguageChanged, (string _) => WriteTexts());
    }

    private static Button Arrow(int index, Action move) =>
        new Button(ButtonStyle.Icon) { Icon = UiSprites.Arrows[index], SizeDelta = new Vector2(88) }.OnClick(move);

    private void WriteTexts()
    {
        ConfirmButton.SetLabel(UiText.Get("LanguageConfirm"));
        foreach (var card in Children.OfType<DialogCard>())
            card.Refresh();
    }
}
