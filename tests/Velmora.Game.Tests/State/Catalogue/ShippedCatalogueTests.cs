using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.Tests.State.Catalogue;

public sealed class ShippedCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_loads_and_keeps_every_rule()
    {
        try
        {
            CatalogueLoader.Load(new ShippedCatalogueFiles());
        }
        catch (CatalogueException error)
        {
            Assert.Fail(error.Message);
        }
    }
}
