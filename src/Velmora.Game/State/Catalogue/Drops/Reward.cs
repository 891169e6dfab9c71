namespace Velmora.Game.State.Catalogue.Drops;

/// <summary>One picked reward: the item, its amount and the uids of the rows it came through.</summary>
public sealed class Reward(ScriptableItem item, int quantity, List<string> path)
{
    public ScriptableItem item = item;

    public int quantity = quantity;

    public List<List<string>> paths = [path];
}

/// <summary>The rewards of one pick: guaranteed ones first in table order, then the drawn ones in draw order.</summary>
public sealed class PickResult
{
    public List<Reward> rewards = [];
}
