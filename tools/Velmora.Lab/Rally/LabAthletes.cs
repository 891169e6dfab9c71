using Velmora.Game.Avatar.Rigging;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Avatar;

namespace Velmora.Lab.Rally;

/// <summary>The two characters of the lab's pictured matches and trainings, dressed as the game dresses them: the player in a new
/// player's loadout, the opponent in the first bot's, as the menus show them before any lobby.</summary>
internal static class LabAthletes
{
    public static async Task<(Athlete Player, Athlete Opponent)> Dressed(MasterSettings settings, bool rightHanded = true)
    {
        var (player, opponent) = (new Athlete(), new Athlete());
        var bot = settings.botSettings[0];
        IReadOnlyList<IReadOnlyList<string>> own = [.. settings.initSettings.GetInitLoadout()];
        await Dressing.Dress(player, own, rightHanded, opponent, Dressing.Loadout(bot), bot.rightHanded);
        return (player, opponent);
    }
}
