namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>The catalogue files are broken; each line names the file and the entry at fault.</summary>
public sealed class CatalogueException : Exception
{
    public CatalogueException(IReadOnlyList<string> problems)
        : base("The catalogue is broken:\n" + string.Join('\n', problems)) => Problems = problems;

    public CatalogueException()
        : this([])
    {
    }

    public CatalogueException(string message)
        : this([message])
    {
    }

    public CatalogueException(string message, Exception innerException)
        : base(message, innerException) => Problems = [message];

    public IReadOnlyList<string> Problems { get; }
}
