using System.Text.Json.Serialization;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Reads the catalogue files; a field the files do not know is refused, so that a typo never passes unseen.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(SettingsJson))]
[JsonSerializable(typeof(SeasonJson))]
[JsonSerializable(typeof(RosterJson))]
[JsonSerializable(typeof(SlotJson))]
[JsonSerializable(typeof(BrandsJson))]
[JsonSerializable(typeof(LootbagsJson))]
[JsonSerializable(typeof(BoostersJson))]
[JsonSerializable(typeof(CardsJson))]
[JsonSerializable(typeof(PacksJson))]
[JsonSerializable(typeof(OffersJson))]
[JsonSerializable(typeof(SponsorsJson))]
[JsonSerializable(typeof(CoachesJson))]
[JsonSerializable(typeof(TasksJson))]
[JsonSerializable(typeof(TimersJson))]
[JsonSerializable(typeof(OnboardingsJson))]
[JsonSerializable(typeof(CountriesJson))]
[JsonSerializable(typeof(ProductsJson))]
internal sealed partial class CatalogueJsonContext : JsonSerializerContext;
