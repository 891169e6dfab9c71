/*
 * Turns the JSON list of products into a lookup by id. Shipped loads the game's own file and hands
 * it to Read, which checks every entry before the private constructor builds the dictionary, so a
 * catalogue exists only when each entry has passed. It does not change afterwards.
 */
using System.Globalization;
using System.Text.Json;
using Velmora.Engine.Assets;

namespace Velmora.Services.Store;

/// <summary>Every product the store sells, with its title and price, from content/store/products.json.</summary>
public sealed class StoreCatalogue
{
    public const string Path = "store/products.json";

    /// <summary>The one product that is bought once and owned for good; every other one is used up when it is granted.</summary>
    public const string AdsRemoval = "OFFER_ADS_REMOVE";

    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);

    private StoreCatalogue(IEnumerable<StoreProduct> products)
    {
        // Add would throw on a repeated id, but Read has already refused those with a message that
        // names the id.
        foreach (var product in products)
            this.products.Add(product.Id, product);
    }

    public IReadOnlyCollection<StoreProduct> Products => products.Values;

    public static StoreCatalogue Shipped() => Read(Content.ReadBytes(Path));

    /// <exception cref="FormatException">Names the entry at fault.</exception>
    public static StoreCatalogue Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var found = new List<StoreProduct>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.GetProperty("products").EnumerateArray())
        {
            var id = Field(entry, "id");
            var price = Field(entry, "price");
            if (!seen.Add(id))
                throw new FormatException($"{Path}: {id} is listed twice");
            // Only digits and a decimal point pass: "4.99" does, while "4,99", "-1", " 4.99" and
            // "0" do not. The number serves this check alone; the product keeps the price as text.
            if (!decimal.TryParse(price, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount) || amount <= 0)
                throw new FormatException($"{Path}: {id} has the price \"{price}\", which is no amount such as \"4.99\"");
            // OFFER_ADS_REMOVE gets the platform id "local.offer_ads_remove".
            found.Add(new StoreProduct(id, "local." + id.ToLowerInvariant(), Field(entry, "title"), price));
        }

        return new StoreCatalogue(found);
    }

    /// <summary>
    /// Null for an id that is not sold, which LocalStore turns into an invalid id or a refusal.
    /// </summary>
    public StoreProduct? Find(string id) => products.GetValueOrDefault(id);

    /// <summary>
    /// A missing field, one that is not a string and an empty one are all refused alike, with the
    /// raw entry in the message.
    /// </summary>
    private static string Field(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw new FormatException($"{Path}: an entry lacks its \"{name}\": {entry.GetRawText()}");
}
