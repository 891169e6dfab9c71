namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>Coins or gems as a reward or an offer's content.</summary>
public sealed class CurrencyItem : ScriptableItem
{
    public CurrencyEnum type;

    public string refSprite = "";
}

/// <summary>Condition points as a reward or an offer's content.</summary>
public sealed class ConditionItem : ScriptableItem
{
    public string refSprite = "";
}
