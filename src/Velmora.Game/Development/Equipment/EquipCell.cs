using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.Development.Equipment;

/// <summary>An item's picture in a carousel or a wardrobe cell; a hair or beard over a bare head, a colour as its code.</summary>
public sealed class EquipCell : Widget
{
    public const float LockedAlpha = 0.3f;

    public EquipCell()
    {
        ImageMiniature = Add(new Image { PreserveAspect = true, RaycastTarget = false });
        ImageMiniature.Stretch();
        FaceFeature = Add(new Image { PreserveAspect = true, RaycastTarget = false, Visible = false });
        FaceFeature.Stretch();
        ColorText = Add(new Label(string.Empty, Styles.Small with { Align = TextAlign.Center, Weight = FontWeight.Bold, Color = Theme.Colors.Ink, Wrap = false }) { Visible = false });
        ColorText.Anchor = new Vector2(0.5f, 0);
        ColorText.Pivot = new Vector2(0.5f, 0);
        ColorText.SizeDelta = new Vector2(200, 30);
    }

    public Image ImageMiniature { get; }

    public Image FaceFeature { get; }

    public Label ColorText { get; }

    /// <summary>The item whose picture the cell is for; a late fill for another item paints nothing.</summary>
    public string ItemUid { get; set; } = string.Empty;

    public void SetData(EquipCellData data)
    {
        if (data.Item.uid != ItemUid)
            return;
        ImageMiniature.Sprite = data.Sprite;
        ImageMiniature.Tint = Color.White.WithAlpha(data.IsUnlocked ? 1 : LockedAlpha);
        FaceFeature.Sprite = null;
        FaceFeature.Visible = false;
        ColorText.Visible = false;
    }

    public void SetColorData(EquipCellData data, string code)
    {
        if (data.Item.uid != ItemUid)
            return;
        ImageMiniature.Sprite = data.Sprite;
        ImageMiniature.Tint = Color.White;
        ColorText.Text = "#" + code;
        ColorText.Visible = true;
        FaceFeature.Visible = false;
    }

    /// <summary>Full strength for the chosen cell, a little faded for the others.</summary>
    public void SetAlpha(bool isActive)
    {
        ImageMiniature.Tint = ImageMiniature.Tint.WithAlpha(isActive ? 1 : 0.7f);
        FaceFeature.Tint = FaceFeature.Tint.WithAlpha(isActive ? 1 : 0.7f);
    }

    public void SetImages(Sprite? main, Sprite? detail, Color color)
    {
        ImageMiniature.Sprite = main;
        FaceFeature.Sprite = detail;
        FaceFeature.Tint = new Color(color.R, color.G, color.B, FaceFeature.Tint.A);
        FaceFeature.Visible = detail is not null;
    }
}

/// <summary>One item a carousel shows: its place in the slot's full list, the item, its picture and whether it is unlocked.</summary>
public sealed class EquipCellData(int index, CustomizationItem item, bool isUnlocked)
{
    public int Index { get; } = index;

    public CustomizationItem Item { get; } = item;

    public bool IsUnlocked { get; } = isUnlocked;

    public Sprite? Sprite { get; set; }
}
