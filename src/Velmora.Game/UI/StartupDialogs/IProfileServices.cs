namespace Velmora.Game.UI.StartupDialogs;

/// <summary>The player's profile as the profile dialog edits it.</summary>
public sealed record PlayerProfile(string Name, string Surname, string Country, bool RightHanded);

/// <summary>What the profile dialog asks of the game: the saved profile, its price, the countries, and the save.</summary>
public interface IProfileServices
{
    PlayerProfile Read();

    /// <summary>Gems a change costs outside the start-up.</summary>
    int ProfileChangeCost { get; }

    /// <summary>The game's first start, when a player may not leave without a profile.</summary>
    bool FirstStart { get; }

    /// <summary>The country codes on offer, in their order.</summary>
    IReadOnlyList<string> Countries { get; }

    /// <summary>Keeps the profile, puts the racket in the right hand, and saves.</summary>
    void Save(PlayerProfile profile);
}
