using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Booth;

/// <summary>The menu staging of both characters: two booths far apart, each seen only by its own camera, under one warm light.</summary>
public sealed class MenuStaging : Node3D
{
    /// <summary>How far each booth stands from the middle, so no portrait catches the other athlete.</summary>
    public const float BoothSpacing = 60;

    public MenuStaging(Athlete player, Athlete opponent)
    {
        PlayerBooth = Add(new PhotoBooth(player) { LocalPosition = new Vector3(-BoothSpacing, 0, 0) });
        OpponentBooth = Add(new PhotoBooth(opponent) { LocalPosition = new Vector3(BoothSpacing, 0, 0) });
        MenuLight = Add(new Node3D());
        MenuLight.Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(38, 200, 0), Intensity = 1.15f, Color = Color.Hex(0xFFF1E0), ShadowStrength = 0 });
        MenuLight.Add(new SkyLight { SkyColor = Color.Hex(0xE4E8FF), GroundColor = Color.Hex(0x8A78C8), Intensity = 0.8f });
    }

    public PhotoBooth PlayerBooth { get; }

    public PhotoBooth OpponentBooth { get; }

    /// <summary>Shown in the menus, hidden during a match.</summary>
    public Node3D MenuLight { get; }

    public void ActivateLight(bool on) => MenuLight.Active = on;
}
