namespace Velmora.Game.State.Catalogue.Drops;

/// <summary>How a drop-table row gives its amount; the length of the row's quantity array encodes it.</summary>
public enum DropQuantity
{
    One,
    Multiple,
    Random,
    None,
}
