using Velmora.Game.State.Catalogue.Checks;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Reads the catalogue and checks it, refusing it whole with every problem named by file and entry.</summary>
public static class CatalogueLoader
{
    /// <exception cref="CatalogueException">A file is missing or malformed, a uid dangles, or a rule is broken.</exception>
    public static GameContent Load(ICatalogueFiles files)
    {
        var builder = new CatalogueBuilder(files);
        var content = builder.Build();
        if (builder.Problems.Count == 0)
            builder.Problems.AddRange(new CatalogueCheck(content, builder.Sources).Run());
        return builder.Problems.Count == 0 ? content : throw new CatalogueException(builder.Problems);
    }
}
