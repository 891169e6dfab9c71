/*
 * Lets the profile dialog read and write the player in the shared game state, turning missing
 * texts into empty ones on the way out.
 */
using Velmora.Game.Development.Common;
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Development.Equipment;

/// <summary>The profile dialog's view of the saved player, when it is opened from the home screen's face header.</summary>
public sealed class HomeProfile : IProfileServices
{
    public static HomeProfile Shared { get; } = new();

    public int ProfileChangeCost => DevelopmentGame.Settings.costProfileChange.GetValue();

    public bool FirstStart => false;

    public IReadOnlyList<string> Countries => DevelopmentGame.Settings.availableCountries;

    public PlayerProfile Read()
    {
        var state = DevelopmentGame.State;
        return new PlayerProfile(state.name ?? "", state.surname ?? "", state.country ?? "", state.rightHanded);
    }

    public void Save(PlayerProfile profile)
    {
        // Country and hand are written straight to the state, while both names go through
        // UpdateTopBarData. The athlete's model is updated only if the home screen has one, and
        // the save comes last so that it holds all the changes.
        var center = DevelopmentGame.Center;
        center.State.country = profile.Country;
        center.State.rightHanded = profile.RightHanded;
        center.UpdateTopBarData(profile.Name, profile.Surname);
        Development.Player.HomeAthletes.Current?.Builder.UpdatePlayerModel(profile.RightHanded);
        DevelopmentGame.Save();
    }
}
