using System.Text.Json.Nodes;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.Tests.State.Catalogue;

/// <summary>The shipped catalogue held in memory, so that a test can break one entry and load the rest as they are.</summary>
internal sealed class CatalogueFiles : ICatalogueFiles
{
    private static readonly Lazy<Dictionary<string, string>> Shipped = new(() =>
    {
        var shipped = new ShippedCatalogueFiles();
        string[] folders = ["", "equipment", "customization"];
        return folders
            .SelectMany(folder => folder.Length == 0 ? RootFiles() : shipped.List(folder))
            .ToDictionary(path => path, shipped.Read);
    });

    private readonly Dictionary<string, JsonNode> nodes = [];
    private readonly Dictionary<string, string> texts = [];

    public JsonNode this[string path] => nodes.TryGetValue(path, out var node)
        ? node
        : nodes[path] = JsonNode.Parse(Shipped.Value[path])!;

    public string Read(string path) =>
        texts.TryGetValue(path, out var text) ? text : nodes.TryGetValue(path, out var node) ? node.ToJsonString() : Shipped.Value[path];

    /// <summary>Replaces a file's text, for breakages that a parsed document cannot hold.</summary>
    public void Write(string path, string text) => texts[path] = text;

    public IReadOnlyList<string> List(string folder) => [.. Shipped.Value.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))];

    private static IEnumerable<string> RootFiles() =>
        Directory.EnumerateFiles(Path.Combine(Velmora.Engine.Assets.Content.Folder, "catalogue"), "*.json").Select(Path.GetFileName)!;
}
