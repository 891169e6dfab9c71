using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell.Localization;

namespace Velmora.Game.Career.Trophies;

/// <summary>The drop-down of the player's seasons; choosing one shows it on the trophies screen.</summary>
public sealed class SeasonSelector : Widget
{
    private bool quiet;

    public SeasonSelector()
    {
        Add(SeasonDropdown).Stretch();
        Listen(SeasonDropdown.ValueChanged, index =>
        {
            if (!quiet)
                SelectSeason(index);
        });
    }

    /// <summary>Raised with the chosen season's index.</summary>
    public static GameEvent<int> SeasonSelected { get; } = new();

    public Dropdown SeasonDropdown { get; } = new();

    public void UpdateSeasonDropdown() => UpdateSeasonDropdown(CareerHub.State.activeSeason);

    /// <summary>The seasons in the language shown, with the given one chosen.</summary>
    public void UpdateSeasonDropdown(int shown)
    {
        var state = CareerHub.State;
        var options = new List<string>();
        for (var i = 0; i < state.seasons!.Count; i++)
        {
            var text = CareerText.Get("Season") + " " + CareerText.Number(i + 1);
            if (i == state.activeSeason)
                text += " - <font=\"GilroyLight SDF\">" + CareerText.Get("Week") + " " + CareerText.Number(Math.Min(CareerHub.ActiveWeekIndex, CareerHub.Settings.GetSeasonWeeks().Count - 1) + 1) + " </font>";
            options.Add(text);
        }

        // Setting the options and the shown season is the selector's own doing, not the player's choice.
        quiet = true;
        SeasonDropdown.SetOptions(options);
        SeasonDropdown.Value = shown;
        quiet = false;
    }

    public void SelectSeason(int seasonIndex) => SeasonSelected.Raise(seasonIndex);

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(SeasonEndModal.SeasonStarted, UpdateSeasonDropdown);
        Listen(LocalizationController.LanguageChanged, _ => UpdateSeasonDropdown(SeasonDropdown.Value));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateSeasonDropdown();
    }
}
