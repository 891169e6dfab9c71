using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Lab.Avatar;

/// <summary>A plain studio for looking at athletes: a floor, the sun and sky, and any number of cameras side by side.</summary>
public sealed class StudyScene : Scene
{
    public StudyScene(string name)
        : base(name)
    {
        Add(new Light { Kind = LightKind.Sun, Rotation = Rotations.Euler(42, 155, 0), Intensity = 1.1f, Color = Color.Hex(0xFFF4E6), ShadowDistance = 12 });
        Add(new SkyLight { SkyColor = Color.Hex(0xCFD8F5), GroundColor = Color.Hex(0x5B4C9A), Intensity = 0.75f });
        Add(new MeshRenderer { Mesh = new MeshBuilder { Color = Color.Hex(0x3D2E86) }.Plane(new Vector2(60, 60)).Build("Floor"), CastShadows = false });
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
