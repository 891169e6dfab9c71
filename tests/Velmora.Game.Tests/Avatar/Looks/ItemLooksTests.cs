/*
 * Checks that the shipped catalogue's rackets, apparel and faces turn into generated pictures and
 * templates that exist and differ within each family. The catalogue is loaded once into a static
 * field, and Slots turns it into theory rows that the first two tests share. Both of those reduce
 * an item to a SHA-256 key, so comparing two looks means comparing two strings. The remaining
 * tests read single pixels of hair, beard, skin and brow pictures at places given by SkinLayout
 * and BodyGeometry, which ties the painted textures to the meshes that sample them.
 */
using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.Tests.Avatar.Looks;

public sealed class ItemLooksTests
{
    /// <summary>
    /// Loaded once per class because Slots rows carry only category and type, and each theory case
    /// looks its items up here again.
    /// </summary>
    private static readonly MasterSettings Settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;

    public static TheoryData<CustomizationEnum, int> Slots()
    {
        var data = new TheoryData<CustomizationEnum, int>();
        // The number beside each category is its count of types, numbered from 0, so this yields 4
        // + 6 + 4 = 14 rows. A type beyond these counts is not tested until the number is raised.
        foreach (var (category, types) in new[] { (CustomizationEnum.RACKET, 4), (CustomizationEnum.APPAREL, 6), (CustomizationEnum.FACE, 4) })
        {
            for (var type = 0; type < types; type++)
                data.Add(category, type);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_item_resolves_each_address_and_looks_unlike_every_other_of_its_family(CustomizationEnum category, int type)
    {
        var items = Settings.GetCustomizations(category, type)!;
        var seen = new Dictionary<string, string>();
        foreach (var item in items)
        {
            var look = new List<byte>();
            // Custom assets carry a value instead of a picture and join the hash further down; an
            // empty address means there is nothing to resolve.
            foreach (var asset in item.assets.Where(asset => asset.type != CustomizationAssetType.Custom && asset.address != ""))
            {
                var made = GeneratedLookAssets.Make(asset.address);
                Assert.True(made is Texture or LookTemplate, $"{item.itemName}: nothing at \"{asset.address}\"");
                // A texture counts by its pixels but a template only by its name, so two templates
                // with different names pass as different whatever their shapes.
                if (made is Texture texture)
                    look.AddRange(Pixels(texture));
                else
                    look.AddRange(System.Text.Encoding.UTF8.GetBytes(((LookTemplate)made!).Name));
            }

            // Custom values are appended after everything that was resolved by address, so items
            // that differ in a custom value alone still get different keys.
            look.AddRange(item.assets.Where(asset => asset.type == CustomizationAssetType.Custom).SelectMany(asset => System.Text.Encoding.UTF8.GetBytes(asset.customValue)));
            var key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData([.. look]));
            // The dictionary maps a look's key to the first item that had it, which lets the
            // failure message name both twins.
            Assert.False(seen.TryGetValue(key, out var twin), $"{item.itemName} looks just like {twin}");
            seen[key] = item.itemName;
        }
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_item_has_a_list_picture_of_its_own(CustomizationEnum category, int type)
    {
        var pictures = Settings.GetCustomizations(category, type)!.Select(item => (item.itemName, Picture: ItemPicture.For(item))).ToList();

        // Runs before the hashing because the next statement dereferences each picture.
        Assert.All(pictures, entry => Assert.True(entry.Picture is not null, $"{entry.itemName} has no picture"));
        // Equal pictures collapse into one hash, so five items with one shared picture would give
        // 4 against an expected 5.
        var distinct = pictures.Select(entry => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Pixels(entry.Picture!)))).Distinct().Count();
        Assert.Equal(pictures.Count, distinct);
    }

    [Fact]
    public void Hair_and_beard_pictures_are_grey_and_no_beard_is_clear()
    {
        foreach (var address in new[] { "looks/hair/crop", "looks/hair/curls", "looks/beard/stubble", "looks/beard/full" })
        {
            using var pixmap = ((Texture)GeneratedLookAssets.Make(address)!).Image.PeekPixels();
            var painted = 0;
            // Stepping by 3 both ways reads one pixel in nine, which keeps the four pictures quick
            // to scan.
            for (var y = 0; y < pixmap.Height; y += 3)
            {
                for (var x = 0; x < pixmap.Width; x += 3)
                {
                    var c = pixmap.GetPixelColor(x, y);
                    if (c.Alpha == 0)
                        continue;
                    painted++;
                    // Neighbouring channels may differ by at most 2 levels: 120, 121, 119 passes,
                    // while 120, 124, 120 fails.
                    Assert.True(Math.Abs(c.Red - c.Green) < 3 && Math.Abs(c.Green - c.Blue) < 3, $"{address} has colour {c} at {x},{y}");
                }
            }

            // Without this floor a fully transparent picture would pass, since the grey check
            // skips clear pixels.
            Assert.True(painted > 100, $"{address} paints {painted} samples");
        }

        using var none = ((Texture)GeneratedLookAssets.Make("looks/beard/none")!).Image.PeekPixels();
        // Here no pixel is skipped: index i unrolls row by row, so at a width of 4 index 6 is x 2,
        // y 1.
        Assert.All(Enumerable.Range(0, none.Width * none.Height), i => Assert.Equal(0, none.GetPixelColor(i % none.Width, i / none.Width).Alpha));
    }

    [Fact]
    public void Each_skin_gives_the_eyes_white_whites_and_an_iris_of_its_own()
    {
        var irises = new List<SKColor>();
        foreach (var skin in ItemPalettes.Skin.Keys)
        {
            using var pixmap = ((Texture)GeneratedLookAssets.Make($"looks/skin/{skin}")!).Image.PeekPixels();
            var eyes = SkinLayout.Eyes;
            // Turns a share of the eye strip's width into a pixel at half its height, the same
            // shares the eye meshes are laid out with.
            SKColor At(float across) => pixmap.GetPixelColor((int)(eyes.X + (eyes.Width * across)), (int)(eyes.Y + (eyes.Height * 0.5f)));
            Assert.Equal(SKColors.White, At(BodyGeometry.WhiteAt));
            irises.Add(At(BodyGeometry.IrisAt));
        }

        Assert.Equal(irises.Count, irises.Distinct().Count());
        Assert.All(irises, iris => Assert.True(iris.Red < 200 && iris.Alpha == 255, $"the iris {iris} reads as a colour"));

        // The iris vertices of the eye meshes sample that colour, the rest the white.
        var mesh = AthleteMeshes.For(0).Eyes;
        // The same share expressed as a texture coordinate, so the mesh can be checked against the
        // spot read from the picture above.
        var irisU = SkinLayout.Eyes.Uv(BodyGeometry.IrisAt, 0.5f, SkinLayout.Size).X;
        Assert.Contains(mesh.Uvs, uv => MathF.Abs(uv.X - irisU) < 1e-4f);
        // Every eye vertex has to stay between the strip's left and right edges, or the eyes would
        // pick up whatever is painted beside it.
        Assert.All(mesh.Uvs, uv => Assert.InRange(uv.X, SkinLayout.Eyes.X / SkinLayout.Size.X, (SkinLayout.Eyes.X + SkinLayout.Eyes.Width) / SkinLayout.Size.X));
    }

    /// <summary>
    /// A brow is dense through its body and thins out to bare skin at its tail, in the skin's brow colour under no hair and
    /// covered strand for strand by the hair's own grey, which the hair colour tints.
    /// </summary>
    [Fact]
    public void Brows_thin_to_the_tail_and_take_the_hair_colour_over_the_skin()
    {
        var brows = SkinLayout.Brows;
        using var skin = ((Texture)GeneratedLookAssets.Make("looks/skin/fair")!).Image.PeekPixels();
        using var hair = ((Texture)GeneratedLookAssets.Make("looks/hair/crop")!).Image.PeekPixels();
        // Bare skin for comparison, read 10 pixels inside the corner of the arms area, well away
        // from any brow.
        var tone = skin.GetPixelColor((int)(SkinLayout.Arms.X + 10), (int)(SkinLayout.Arms.Y + 10));

        // Average over the strip's width at a share of the way from the brow's inner end to its tail.
        (float Dark, float Cover) Row(float along)
        {
            var y = (int)(brows.Y + (brows.Height * along));
            var (dark, cover) = (0f, 0f);
            for (var x = (int)brows.X; x < brows.X + brows.Width; x++)
            {
                var colour = skin.GetPixelColor(x, y);
                // Darkness is the share of red lost against bare skin: with a tone of 200, a pixel
                // of 150 adds 0.25.
                dark += (tone.Red - colour.Red) / (float)tone.Red;
                cover += hair.GetPixelColor(x, y).Alpha / 255f;
            }

            return (dark / brows.Width, cover / brows.Width);
        }

        // The tail's limits are relative to the body, so a body 0.6 darker than the skin allows a
        // tail of less than 0.12.
        var (body, tail) = (Row(0.35f), Row(0.97f));
        Assert.True(body.Dark > 0.5f, $"the brow's body is only {body.Dark:P0} darker than the skin");
        Assert.True(tail.Dark < 0.2f * body.Dark, $"the tail is {tail.Dark:P0} darker than the skin, the body {body.Dark:P0}");
        Assert.True(body.Cover > 0.8f, $"the hair covers {body.Cover:P0} of the brow's body");
        Assert.True(tail.Cover < 0.2f * body.Cover, $"the hair covers {tail.Cover:P0} of the tail, {body.Cover:P0} of the body");
    }

    /// <summary>
    /// Covers an empty address, an unknown model below two known kinds of path and a word with no
    /// path at all; each has to return null rather than throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("equipment/tshirt/nosuch")]
    [InlineData("looks/hair/nosuch-model")]
    [InlineData("nonsense")]
    public void An_address_that_names_no_look_gives_nothing(string address) => Assert.Null(GeneratedLookAssets.Make(address));

    private static byte[] Pixels(Texture texture)
    {
        // The pixmap is released on return, so the bytes are copied into an array of their own
        // first.
        using var pixmap = texture.Image.PeekPixels();
        return pixmap.GetPixelSpan().ToArray();
    }
}
