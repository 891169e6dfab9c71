namespace Velmora.Game.Avatar.Builder;

/// <summary>What the builder reads of the saved player: the hand, the headband switch and the loadout.</summary>
public interface IDressingProfile
{
    bool RightHanded { get; }

    bool HeadbandVisible { get; }

    IReadOnlyList<IReadOnlyList<string>> ActiveLoadout { get; }
}
