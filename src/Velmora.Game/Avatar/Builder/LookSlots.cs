/*
 * Maps each pair of category and type number to a routine that puts a look's assets on one
 * character. Register builds that table and hands the routines to the customization manager, along
 * with the looks the settings list for each slot. When a routine runs, it works out the side from
 * its target, applies the assets by position, then asks the builder to render the layer it
 * touched. Hair, beard and colour looks share the side's HexColor, so a colour look affects those
 * applied after it.
 */
using System.Globalization;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Avatar.Builder;

/// <summary>The fourteen slots a character is dressed in, each with the routine that reads its look's assets by place.</summary>
internal sealed class LookSlots(PlayerBuilder builder)
{
    public void Register(CustomizationManager registry, MasterSettings settings)
    {
        (CustomizationEnum Category, int Type, LookRoutine Routine)[] slots =
        [
            (CustomizationEnum.RACKET, 0, Racket((side, a) => side.Racket.SetFrame(T(a, 0)))),
            (CustomizationEnum.RACKET, 1, Racket((side, a) => side.Racket.SetString(T(a, 0)))),
            (CustomizationEnum.RACKET, 2, Racket((side, a) =>
            {
                // The template is read before the texture, so a look with a single asset throws
                // here with neither applied.
                side.Model.GetRacket().InstantiateDampener(At<LookTemplate>(a, 1));
                side.Racket.SetDampener(T(a, 0));
            })),
            (CustomizationEnum.RACKET, 3, Racket((side, a) => side.Racket.SetGrip(T(a, 0)))),
            (CustomizationEnum.APPAREL, 0, Cloth((side, a) => side.Cloth.SetHeadband(T(a, 0), T(a, 1)))),
            (CustomizationEnum.APPAREL, 1, Cloth((side, a) => side.Cloth.SetTShirt(T(a, 0)))),
            (CustomizationEnum.APPAREL, 2, Cloth((side, a) => side.Cloth.SetArmband(T(a, 0), T(a, 1)))),
            (CustomizationEnum.APPAREL, 3, Cloth((side, a) => side.Cloth.SetShorts(T(a, 0)))),
            (CustomizationEnum.APPAREL, 4, Cloth((side, a) => side.Cloth.SetSocks(T(a, 0)))),
            (CustomizationEnum.APPAREL, 5, Cloth((side, a) => side.Cloth.SetShoes(T(a, 0), T(a, 1)))),
            (CustomizationEnum.FACE, 0, Skin((side, a) =>
            {
                // Asset 1 is never read; the model comes only with a fourth asset.
                var shape = At<CustomStringAsset>(a, 2)?.Value;
                side.Skin.SetHair(T(a, 0), side.HexColor);
                // With three assets the template is null, but the shape and colour are still
                // passed on.
                side.Model.InstantiateHair(a.Count >= 4 ? At<LookTemplate>(a, 3) : null, shape, side.HexColor);
            })),
            (CustomizationEnum.FACE, 1, Skin((side, a) =>
            {
                side.Skin.SetSkin(T(a, 0));
                // Assets 1 and 2 must be strings holding whole numbers, since anything else
                // throws. The invariant culture keeps parsing independent of the machine's locale.
                side.Model.SetFaceFeatures(int.Parse(At<CustomStringAsset>(a, 1)!.Value, CultureInfo.InvariantCulture), int.Parse(At<CustomStringAsset>(a, 2)!.Value, CultureInfo.InvariantCulture));
            })),
            (CustomizationEnum.FACE, 2, Skin((side, a) =>
            {
                side.Skin.SetBeard(T(a, 0), side.HexColor);
                // The count guard lets a two-asset beard pass a null template instead of indexing
                // past the end.
                side.Model.InstantiateBeard(a.Count >= 3 ? At<LookTemplate>(a, 2) : null, side.HexColor);
            })),
            (CustomizationEnum.FACE, 3, Skin((side, a) =>
            {
                // A null or non-string asset keeps the side's present colour, which is then
                // applied again.
                side.HexColor = At<CustomStringAsset>(a, 0)?.Value ?? side.HexColor;
                side.Skin.SetColors(side.HexColor);
                side.Model.UpdateColors(side.HexColor);
            })),
        ];

        // A slot with no looks in the settings is still registered, with an empty list.
        foreach (var (category, type, routine) in slots)
            registry.RegisterCustomizations(settings.GetCustomizations(category, type) ?? [], routine, $"{(int)category}-{type}");
    }

    private LookRoutine Racket(Action<SideLooks, IReadOnlyList<object?>> act) => Routine(act, RenderLayer.Racket);

    private LookRoutine Cloth(Action<SideLooks, IReadOnlyList<object?>> act) => Routine(act, RenderLayer.Cloth);

    private LookRoutine Skin(Action<SideLooks, IReadOnlyList<object?>> act) => Routine(act, RenderLayer.Skin);

    /// <summary>A routine that does nothing without assets, takes the side from the character it is given, and asks for its layer.</summary>
    private LookRoutine Routine(Action<SideLooks, IReadOnlyList<object?>> act, RenderLayer layer) => (target, assets) =>
    {
        if (assets.Count == 0)
            return;
        // Any other target throws before a look is applied or a render requested.
        var isPlayer = target == builder.Player.Athlete ? true : target == builder.Opponent.Athlete ? false : throw new ArgumentException("Looks go on one of the two characters.", nameof(target));
        act(builder.Side(isPlayer), assets);
        // Comes after the look is applied, so a routine that throws requests no render.
        builder.RequestRender(isPlayer, layer);
    };

    /// <summary>
    /// An entry that is null or not a texture yields null.
    /// </summary>
    private static Texture? T(IReadOnlyList<object?> assets, int index) => At<Texture>(assets, index);

    /// <summary>The asset at a place; a look with fewer assets than its slot reads is an error.</summary>
    private static TAsset? At<TAsset>(IReadOnlyList<object?> assets, int index)
        where TAsset : class => assets[index] as TAsset;
}
