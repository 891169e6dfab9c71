using Velmora.Engine.Assets;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Where the catalogue's files are read from, by their path below the catalogue folder.</summary>
public interface ICatalogueFiles
{
    string Read(string path);

    /// <summary>The JSON files of a sub-folder, in a stable order.</summary>
    IReadOnlyList<string> List(string folder);
}

/// <summary>The catalogue shipped with the game.</summary>
public sealed class ShippedCatalogueFiles : ICatalogueFiles
{
    private const string Root = "catalogue/";

    public string Read(string path) => Content.ReadText(Root + path);

    public IReadOnlyList<string> List(string folder) =>
        [.. Content.List(Root + folder, "*.json").Select(path => path[Root.Length..])];
}
