namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>What every definition has: its uid, the text key of its name, and a description.</summary>
internal abstract class NamedJson
{
    public required string Uid { get; set; }
    public string Label { get; set; } = "";
    public string Description { get; set; } = "";
}

/// <summary>The six stats as written in the catalogue files.</summary>
internal sealed class StatsJson
{
    public int Stamina { get; set; }
    public int Forehand { get; set; }
    public int Backhand { get; set; }
    public int Speed { get; set; }
    public int Serve { get; set; }
    public int Volley { get; set; }

    public StatsState ToStats() => new(Stamina, Forehand, Backhand, Speed, Serve, Volley);
}

/// <summary>One entry of a group: an item named by uid, and how many.</summary>
internal sealed class EntryJson
{
    public required string Uid { get; set; }
    public required string Item { get; set; }
    public int Quantity { get; set; } = 1;
}

/// <summary>One row of a drop table; the item is a uid or none.</summary>
internal sealed class RowJson
{
    public required string Uid { get; set; }
    public required int Weight { get; set; }
    public string? Item { get; set; }
    public int[] Quantity { get; set; } = [];
}

/// <summary>A drop table with its own uid.</summary>
internal sealed class TableJson
{
    public required string Uid { get; set; }
    public required List<RowJson> Rows { get; set; }
}
