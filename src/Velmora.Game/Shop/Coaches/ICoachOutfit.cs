namespace Velmora.Game.Shop.Coaches;

/// <summary>What the coaches screen asks of the hub's character builder: the opponent dressed as the coach for a training.</summary>
public interface ICoachOutfit
{
    /// <param name="loadout">The coach's loadout: one category list, two blanks, then the outfit's uids.</param>
    void DressOpponent(IReadOnlyList<IReadOnlyList<string>> loadout);
}
