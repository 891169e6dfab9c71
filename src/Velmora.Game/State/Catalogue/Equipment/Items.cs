namespace Velmora.Game.State.Catalogue.Equipment;

/// <summary>A part of the racket.</summary>
public sealed class RacketItem() : UpgradeableCustomizationItem(CustomizationEnum.RACKET)
{
    public RacketEnum type;

    public override int TypeIndex => (int)type;
}

/// <summary>A piece of clothing.</summary>
public sealed class ApparelItem() : UpgradeableCustomizationItem(CustomizationEnum.APPAREL)
{
    public ApparelEnum type;

    public override int TypeIndex => (int)type;
}

/// <summary>A hair style, skin, beard or colour.</summary>
public sealed class FaceItem() : CustomizationItem(CustomizationEnum.FACE)
{
    public FaceEnum type;

    public override int TypeIndex => (int)type;
}

/// <summary>An equipment maker.</summary>
public sealed class BrandSO
{
    public string displayName = "";
}
