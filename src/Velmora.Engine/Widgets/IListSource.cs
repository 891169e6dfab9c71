namespace Velmora.Engine.Widgets;

/// <summary>What a <see cref="RecyclingList"/> shows: how many cells, how long each is, and the cell for a place.</summary>
public interface IListSource
{
    int CellCount { get; }

    /// <summary>The cell's length along the list, in units.</summary>
    float CellSize(int dataIndex);

    /// <summary>
    /// The cell to show data item <paramref name="dataIndex"/> at place <paramref name="cellIndex"/>, which in a looping list
    /// runs on past the item count; usually a pooled cell from <see cref="RecyclingList.TakeCell{T}"/>, filled in.
    /// </summary>
    Widget CellFor(RecyclingList list, int dataIndex, int cellIndex);
}

/// <summary>A kind of cell that a list pools: cells made from one template are handed out again once they scroll away.</summary>
public sealed class CellTemplate<T>(Func<T> create)
    where T : Widget
{
    internal T Create() => create();
}

/// <summary>Which way a looping list goes round to reach a cell.</summary>
public enum LoopJump
{
    /// <summary>The shorter way.</summary>
    Closest,

    /// <summary>Back, towards earlier places.</summary>
    Up,

    /// <summary>On, towards later places.</summary>
    Down,
}
