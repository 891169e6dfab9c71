namespace Velmora.Game.State.Economy;

/// <summary>Which of a lootbag's drop tables a new bag uses.</summary>
public static class DropIndex
{
    public const int Shop = 3;
    public const int Bullseye = 4;
    private const int LastSeasonTable = 2;

    /// <summary>Shop bags and bullseye bags have their own tables; others grow richer over the first three seasons.</summary>
    public static int For(bool isShop, bool isBullseye, int activeSeason) =>
        isShop ? Shop : isBullseye ? Bullseye : Math.Min(activeSeason, LastSeasonTable);
}
