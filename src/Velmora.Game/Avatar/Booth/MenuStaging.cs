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

    /// <summary>The rim light's place beside and behind the athlete, at head height.</summary>
    private static readonly Vector3 RimPlace = new(-0.95f, 1.9f, -0.85f);

    public MenuStaging(Athlete player, Athlete opponent)
    {
        PlayerBooth = Add(new PhotoBooth(player) { LocalPosition = new Vector3(-BoothSpacing, 0, 0) });
        OpponentBooth = Add(new PhotoBooth(opponent) { LocalPosition = new Vector3(BoothSpacing, 0, 0) });
        // A warm key from high in front, a fill that leans neither to the violet backdrop nor to grey, and behind each athlete a
        // cool rim that draws the shoulders, the arms and the hair out of the backdrop.
        MenuLight = Add(new Node3D());
        MenuLight.Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(30, 206, 0), Intensity = 1.12f, Color = Color.Hex(0xFFE6CC), ShadowStrength = 0 });
        MenuLight.Add(new SkyLight { SkyColor = Color.Hex(0xE2E8FF), GroundColor = Color.Hex(0x8E7C70), Intensity = 0.62f });
        foreach (var booth in (ReadOnlySpan<PhotoBooth>)[PlayerBooth, OpponentBooth])
        {
            foreach (var s in (ReadOnlySpan<float>)[-1, 1])
                MenuLight.Add(new Light { Kind = LightKind.Point, LocalPosition = booth.LocalPosition + (RimPlace * new Vector3(s, 1, 1)), Range = 3f, Intensity = 4.5f, Color = Color.Hex(0xA9C6FF), ShadowStrength = 0 });
        }
    }

    public PhotoBooth PlayerBooth { get; }

    public PhotoBooth OpponentBooth { get; }

    /// <summary>Shown in the menus, hidden during a match.</summary>
    public Node3D MenuLight { get; }

    public void ActivateLight(bool on) => MenuLight.Active = on;
}
