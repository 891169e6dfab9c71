namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>The six stats as written in the catalogue files.</summary>
internal sealed class StatsJson
{
    public int Stamina { get; init; }
    public int Forehand { get; init; }
    public int Backhand { get; init; }
    public int Speed { get; init; }
    public int Serve { get; init; }
    public int Volley { get; init; }

    public StatsState ToStats() => new(Stamina, Forehand, Backhand, Speed, Serve, Volley);
}

/// <summary>One entry of a group: an item named by uid, and how many.</summary>
internal sealed class EntryJson
{
    public required string Uid { get; init; }
    public required string Item { get; init; }
    public int Quantity { get; init; } = 1;
}

/// <summary>One row of a drop table; the item is a uid or none.</summary>
internal sealed class RowJson
{
    public required string Uid { get; init; }
    public required int Weight { get; init; }
    public string? Item { get; init; }
    public int[] Quantity { get; init; } = [];
}

/// <summary>A drop table with its own uid.</summary>
internal sealed class TableJson
{
    public required string Uid { get; init; }
    public required List<RowJson> Rows { get; init; }
}
