using System.Text;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Services.Store;

namespace Velmora.Game.Shell.Testers;

/// <summary>The testers' product export: while the A key is held, every store product's id and platform id go to
/// Products/products.csv in the data folder.</summary>
public sealed class CSVProducts(Func<IEnumerable<StoreProduct>> products) : Node, IUpdatable
{
    public const string fileName = "Products/products.csv";
    public const string Header = "Product ID;Platform ID";

    /// <summary>Where the last export went.</summary>
    public string? LastPath { get; private set; }

    public void OnUpdate()
    {
        if (Stage.Input.WasPressed(Key.A))
            Export();
    }

    /// <returns>Whether a file was written: without products nothing is.</returns>
    public bool Export()
    {
        var text = new StringBuilder(Header).Append('\n');
        var count = 0;
        foreach (var product in products())
        {
            text.Append(product.Id).Append(';').Append(product.PlatformId).Append('\n');
            count++;
        }

        if (count == 0)
        {
            Stage.Log.LogError("There are no store products to export");
            return false;
        }

        if (Stage.Data.IsOnDisk)
            Directory.CreateDirectory(Path.Combine(Stage.Data.Path, Path.GetDirectoryName(fileName)!));
        var file = Stage.Data.File(fileName, static _ => true);
        file.Write(Encoding.UTF8.GetBytes(text.ToString()));
        LastPath = file.Path;
        Stage.Log.LogInformation("CSV EXPORTED: {Count} products to {Path}", count, file.Path);
        return true;
    }
}
