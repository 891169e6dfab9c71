using Velmora.Engine;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Career.Lobby;

/// <summary>The two dialogs the lobby opens about lootbag slots, which the lootbag screens provide.</summary>
public interface ILobbyDialogs
{
    /// <summary>Every slot is taken: the bag is queued for gems, answering (true, true, its rarity), or let go, answering (false, false, NONE).</summary>
    void OpenFullSlots(string lootbagUid, Action<bool, bool, RarityEnum> resolve);

    /// <summary>Every slot is taken before a round that is not the last: play on, or stay.</summary>
    /// <param name="prizeUid">The tour's first lootbag prize, to show.</param>
    void OpenFullWarning(string? prizeUid, Action confirm, Action cancel);
}

/// <summary>Where the lobby finds its slot dialogs; until one is given, a bag with no free slot is let go and play goes on.</summary>
public static class LobbyDialogs
{
    private static readonly GameLocal<ILobbyDialogs?> current = new((ILobbyDialogs?)null);

    public static ILobbyDialogs? Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
