/*
 * Drives the language carousel through its delayed fill, its moves and its confirmation. Open
 * builds the dialog with a list that collects previews, a FakeStartUp and a counter of answers;
 * Fill raises the static selector request and waits until the cells have settled. The chosen index
 * lives in the static LanguageSelector.LanguageIndex, outside any one dialog.
 */
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Language;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Tests.UI.StartupDialogs;

public sealed class LanguageSelectorModalTests
{
    [Fact]
    public void TheCarouselFillsAMomentAfterItIsAskedAndShowsEnglishGrownWithoutChangingTheTexts()
    {
        using var game = new UiRig();
        var (dialog, previews, _, _) = Open(game);
        Assert.Empty(dialog.Selector.Items);

        LocalizationController.OnSelectorRequested?.Invoke(LocalizationController.AvailableLanguages);
        // A tenth of a second after the request the carousel is still empty, and confirming stays
        // off until it has filled.
        game.Run(0.1);
        Assert.Empty(dialog.Selector.Items);
        Assert.False(dialog.ConfirmButton.IsInteractable);
        game.Run(1);

        Assert.Equal(7, dialog.Selector.Items.Count);
        Assert.Equal(LanguageCell.ActiveScale, Cell(dialog, 0).CellScale, 0.01f);
        // Showing the first language is not a choice, so nothing is previewed.
        Assert.Empty(previews);
        Assert.True(dialog.ConfirmButton.IsInteractable);
    }

    [Fact]
    public void AMoveDuringACellsGrowthIsIgnoredAndEachMoveGoesOneCellAndPreviewsItsLanguage()
    {
        using var game = new UiRig();
        var (dialog, previews, _, _) = Open(game);
        Fill(game);

        game.Click(dialog.Next);
        // Five frames leave the cell still growing, so the second click is dropped and only
        // language 1 is previewed.
        game.Step(5);
        game.Click(dialog.Next);
        game.Run(1.5);
        Assert.Equal([1], previews);

        // Asked for three cells, the carousel goes just one, from 1 to 2; Previous then leads back
        // to 1.
        dialog.Selector.MoveForward(3);
        game.Run(1.5);
        game.Click(dialog.Previous);
        game.Run(1.5);

        Assert.Equal([1, 2, 1], previews);
        Assert.Equal(1, LanguageSelector.LanguageIndex);
        Assert.Equal(LanguageCell.ActiveScale, Cell(dialog, 1).CellScale, 0.01f);
        // The cell that was left has shrunk back to its plain size.
        Assert.Equal(1, Cell(dialog, 2).CellScale, 0.01f);
    }

    [Fact]
    public void GoingBackFromEnglishReachesTheLastLanguageAndConfirmKeepsItOnce()
    {
        using var game = new UiRig();
        var (dialog, previews, services, answers) = Open(game);
        Fill(game);

        // A step back from index 0 wraps round to 6, the last of the seven.
        game.Click(dialog.Previous);
        game.Run(1.5);
        game.Click(dialog.ConfirmButton.Button);
        Assert.False(dialog.ConfirmButton.Button.TakesInput);
        // A second confirmation, past the disabled button, must not choose or answer again.
        dialog.ConfirmSelection();
        game.Run(0.5);

        Assert.Equal([6], previews);
        Assert.Equal(["language 6"], services.Calls);
        Assert.Equal(1, answers());
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void ABackdropTapDoesNotDismissTheQuestion()
    {
        using var game = new UiRig();
        var (dialog, _, _, _) = Open(game);

        game.TapBackdrop();
        game.Run(0.5);

        Assert.True(dialog.IsOpen);
    }

    private static LanguageCell Cell(LanguageSelectorModal dialog, int index) => (LanguageCell)dialog.Selector.Scroller.CellAt(index)!;

    /// <summary>
    /// A second and a half covers both the delay before the fill and the growth of the first cell.
    /// </summary>
    private static void Fill(UiRig game)
    {
        LocalizationController.OnSelectorRequested?.Invoke(LocalizationController.AvailableLanguages);
        game.Run(1.5);
    }

    /// <summary>
    /// The answer count is handed back as a function because an int would be a copy taken now,
    /// stuck at 0.
    /// </summary>
    private static (LanguageSelectorModal, List<int>, FakeStartUp, Func<int>) Open(UiRig game)
    {
        var previews = new List<int>();
        var services = new FakeStartUp();
        var given = 0;
        var answer = new StartUpAnswer(() => given++);
        var dialog = game.Open(new UiTemplate<LanguageSelectorModal>("Language", () => new LanguageSelectorModal(services, answer, previews.Add)));
        return (dialog, previews, services, () => given);
    }
}
