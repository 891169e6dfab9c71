/*
 * Ties the sprite sheets to the data that refers to them: the flags to the country codes in the
 * catalogue file, and the icons to their fixed places in each sheet. Both tests keep a UiDriver
 * alive while they look sprites up.
 */
using System.Text.Json;
using Velmora.Driver;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Tests.UI.Sprites;

public sealed class UiSpritesTests
{
    [Fact]
    public void EveryCountryOfTheCatalogueHasAFlagFoundByItsUpperCaseCode()
    {
        using var game = new UiDriver();
        using var countries = JsonDocument.Parse(Content.ReadText("catalogue/countries.json"));
        var codes = countries.RootElement.GetProperty("countries").EnumerateArray().Select(country => country.GetProperty("code").GetString()!).ToList();

        // Equal compares order as well as content, so moving a country in the file without moving
        // its code fails here.
        Assert.Equal(codes, UiSprites.CountryCodes);
        Assert.All(codes, code => Assert.NotNull(UiSprites.Flags.Find(code)));
    }

    [Fact]
    public void TheSheetsAreFoundByNameWithTheirIconsInTheOrderTheTextsUse()
    {
        using var game = new UiDriver();
        UiSprites.RegisterAll();

        Assert.Equal(14, SpriteSheet.Named("icons3D")!.Count);
        // Icons are reached by position, so inserting one in the middle of a sheet would shift
        // those after it.
        Assert.Equal("icons/medal", UiSprites.Common[13]!.Name);
        Assert.Equal((6, 4, 5), (UiSprites.Stats.Count, SpriteSheet.Named("iconsArrow")!.Count, SpriteSheet.Named("iconsCards")!.Count));
        Assert.Equal("serve", UiSprites.Stats[3]!.Name);
        Assert.Equal("right", UiSprites.Arrows[1]!.Name);
        Assert.Equal(5, UiSprites.Clock.Count);
    }
}
