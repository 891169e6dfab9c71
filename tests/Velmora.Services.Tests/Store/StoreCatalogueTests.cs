/*
 * Holds the shipped store catalogue against the game's product enum and against the shop's price
 * file, so that the three cannot drift apart. It also feeds the reader faulty lists and expects a
 * message that points at the fault.
 */
using System.Globalization;
using System.Text.Json;
using Velmora.Engine.Assets;
using Velmora.Game.State.Catalogue;
using Velmora.Services.Store;

namespace Velmora.Services.Tests.Store;

public sealed class StoreCatalogueTests
{
    [Fact]
    public void TheStoreSellsEveryProductOfTheGameAtThePriceTheShopShows()
    {
        var sold = StoreCatalogue.Shipped().Products.ToDictionary(product => product.Id, product => product.Price);
        // Both sides are sorted, so only membership counts: a product missing from either side
        // fails.
        Assert.Equal(Enum.GetNames<BillingProductEnum>().Where(name => name != nameof(BillingProductEnum.NONE)).Order(), sold.Keys.Order());

        // The shop's own list of stand-in prices must not tell the player another price than the store charges.
        using var shop = JsonDocument.Parse(Content.ReadText("catalogue/products.json"));
        foreach (var entry in shop.RootElement.GetProperty("products").EnumerateArray())
        {
            var id = entry.GetProperty("product").GetString()!;
            // The id stands on both sides so that a failure names the product. The invariant
            // culture keeps "4.99" readable on machines that write decimals with a comma.
            Assert.Equal((id, entry.GetProperty("price").GetDecimal()), (id, decimal.Parse(sold[id], CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// The rows cover a price with a decimal comma, a repeated id and a missing title.
    /// </summary>
    [Theory]
    [InlineData("""{ "products": [ { "id": "A", "title": "A", "price": "4,99" } ] }""", "\"4,99\"")]
    [InlineData("""{ "products": [ { "id": "A", "title": "A", "price": "1.00" }, { "id": "A", "title": "B", "price": "2.00" } ] }""", "A is listed twice")]
    [InlineData("""{ "products": [ { "id": "A", "price": "1.00" } ] }""", "\"title\"")]
    public void AFaultyListNamesTheEntry(string json, string named)
    {
        var fault = Assert.Throws<FormatException>(() => StoreCatalogue.Read(System.Text.Encoding.UTF8.GetBytes(json)));
        Assert.Contains(named, fault.Message, StringComparison.Ordinal);
    }
}
