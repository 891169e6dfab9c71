namespace Velmora.Game.State.Catalogue.Drops;

/// <summary>One row of a drop table: what drops, how likely and how many.</summary>
public sealed class DropTableRow
{
    /// <summary>The weight of a row that always drops, outside the draws.</summary>
    public const int Guaranteed = -1;

    public string uid = "";

    /// <summary>-1 always drops, 0 never, above 0 takes part in the weighted draws with that weight.</summary>
    public int weight;

    public ScriptableItem? item;

    /// <summary>One element: that amount. Three: start, end and step of a random amount. Four: nothing. Else: 1.</summary>
    public int[] quantity = [];

    public DropTableRow()
    {
    }

    public DropTableRow(string uid, int weight, int[] quantity)
    {
        this.uid = uid;
        this.weight = weight;
        this.quantity = [.. quantity];
    }

    public DropQuantity GetDropQuantity() => quantity.Length switch
    {
        1 => DropQuantity.Multiple,
        3 => DropQuantity.Random,
        4 => DropQuantity.None,
        _ => DropQuantity.One,
    };
}
