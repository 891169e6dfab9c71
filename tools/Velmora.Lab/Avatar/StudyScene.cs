using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Lab.Avatar;

/// <summary>A plain studio for looking at athletes: a floor, the sun and sky, and any number of cameras side by side.</summary>
public sealed class StudyScene : Scene
{
    /// <param name="floor">How wide the floor is, in metres.</param>
    public StudyScene(string name, float floor = 60)
        : base(name)
    {
        // Lit as the menu's booths are: a warm key from high over the cameras' shoulders (the athletes face -z towards them),
        // a fill that leans neither to violet nor to grey, and a cool rim from behind that lifts shoulders and hair off the backdrop.
        Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(34, 26, 0), Intensity = 1.15f, Color = Color.Hex(0xFFE6CC), ShadowStrength = 0.55f, ShadowDistance = 12 });
        Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(24, 200, 0), Intensity = 0.45f, Color = Color.Hex(0xA9C6FF), ShadowStrength = 0 });
        Add(new SkyLight { SkyColor = Color.Hex(0xE2E8FF), GroundColor = Color.Hex(0x8E7C70), Intensity = 0.62f });
        Add(new MeshRenderer { Mesh = new MeshBuilder { Color = Color.Hex(0x3D2E86) }.Plane(new Vector2(floor, floor)).Build("Floor"), CastShadows = false });
    }

    public Athlete AddAthlete(Vector3 at, float yaw)
    {
        var athlete = Add(new Athlete { Position = at, Rotation = Rotations.Yaw(yaw) });
        return athlete;
    }

    /// <summary>A camera on part of the picture, looking at a point.</summary>
    public Camera3D AddView(Rect viewport, Vector3 from, Vector3 at, float fieldOfView, int depth = 0)
    {
        var camera = Add(new Camera3D { Viewport = viewport, FieldOfView = fieldOfView, ClearColor = Color.Hex(0x43308F), Depth = depth, Near = 0.05f, Position = from });
        camera.LookAt(at);
        return camera;
    }
}
