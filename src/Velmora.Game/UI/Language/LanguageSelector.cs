using System.Globalization;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Carousels;
using Velmora.Game.UI.Common;

namespace Velmora.Game.UI.Language;

/// <summary>
/// The seven languages on a carousel of three cells, moved one cell at a time by its arrows. The cell it rests on grows,
/// and every text shows in that language at once; the first rest, on English, changes nothing.
/// </summary>
public sealed class LanguageSelector : SnappableSelector<LanguageCell>
{
    public const float CellWidth = 300;

    private readonly SimpleButton confirmButton;
    private readonly Action<int> preview;
    private readonly List<LanguageCell.Data> items = [];
    private LanguageCell? lastCell;
    private bool reloadOnStart;
    private bool firstLoad = true;

    /// <param name="confirmButton">The dialog's confirm button, let go once a cell has grown.</param>
    /// <param name="preview">Shows a language without keeping it; by default the game's own.</param>
    public LanguageSelector(SimpleButton confirmButton, Action<int>? preview = null)
        : base(horizontal: true, CellWidth, static () => new LanguageCell())
    {
        this.confirmButton = confirmButton;
        this.preview = preview ?? (index => LocalizationController.Self?.PreviewLanguage(index));
        Scroller.Loop = true;
        Snapper.CenterCells = true;
    }

    /// <summary>The language of the cell in focus, which the dialog's confirm keeps; 0 when the game starts.</summary>
    public static int LanguageIndex
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    public bool CanMove { get; private set; } = true;

    public IReadOnlyList<LanguageCell.Data> Items => items;

    private static Engine.GameLocal<int> Chosen { get; } = new(0);

    /// <summary>Fills the carousel with the languages, a moment after it is asked to.</summary>
    public void BuildSelector(IReadOnlyList<LocalizationController.AvailableLanguage> languages) => Build(languages).Forget();

    private async Task Build(IReadOnlyList<LocalizationController.AvailableLanguage> languages)
    {
        await Delay.Seconds(0.15);
        if (IsDestroyed)
            return;

        items.Clear();
        foreach (var language in languages)
            items.Add(new LanguageCell.Data(int.Parse(language.code, CultureInfo.InvariantCulture), language.label));

        if (Scroller.Source is not null)
            ReloadData();
        else
            reloadOnStart = true;
    }

    public void ReloadData()
    {
        ReloadData(items.Count);
        SnapToIndex(0, true);
    }

    /// <summary>One cell on, whatever the count, once the last cell has finished growing.</summary>
    public override void MoveForward(int count)
    {
        if (!CanMove)
            return;

        CanMove = false;
        base.MoveForward(1);
        AudioManager.Self?.PlaySound(SoundType.Scroller);
    }

    public override void MoveBackward(int count)
    {
        if (!CanMove)
            return;

        CanMove = false;
        base.MoveBackward(1);
        AudioManager.Self?.PlaySound(SoundType.Scroller);
    }

    protected override LanguageCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        cell.SetData(items[dataIndex]);
        return cell;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LanguageCell.ActivationFinished, OnCellActivationFinished);
        LocalizationController.OnSelectorRequested += BuildSelector;
    }

    protected override void OnFirstFrame()
    {
        Stretch();
        Scroller.ScrollEnabled = false;
        Snapper.Enabled = false;
        CellsShift = 1;
        FitViewToShift();
        base.OnFirstFrame();
        if (reloadOnStart)
            ReloadData();
    }

    protected override void OnDestroyed()
    {
        LocalizationController.OnSelectorRequested -= BuildSelector;
        base.OnDestroyed();
    }

    protected override void OnSnappingComplete(int snappedIndex)
    {
        base.OnSnappingComplete(snappedIndex);
        ActivateCell(snappedIndex).Forget();
    }

    private async Task ActivateCell(int snappedIndex)
    {
        lastCell?.Deactivate();
        await Delay.Seconds(0.1);
        if (IsDestroyed)
            return;

        if (Scroller.CellAt(snappedIndex) is LanguageCell cell)
        {
            cell.Activate();
            lastCell = cell;
        }

        LanguageIndex = snappedIndex;
        if (!firstLoad)
            preview(snappedIndex);
        firstLoad = false;
    }

    private void OnCellActivationFinished()
    {
        CanMove = true;
        this.FadeTo(1, 0.3f).With(Ease.Linear).Then(() => confirmButton.SetInteractable(true));
    }
}
