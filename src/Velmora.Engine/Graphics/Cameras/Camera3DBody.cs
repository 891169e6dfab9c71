namespace Velmora.Engine.Graphics.Cameras;

/// <summary>Puts a brain's pose on a scene camera.</summary>
internal sealed class Camera3DBody(Camera3D camera) : ICameraBody
{
    public void Apply(in CameraPose pose)
    {
        camera.Position = pose.Position;
        camera.Rotation = pose.Rotation;
        camera.FieldOfView = pose.FieldOfView;
        camera.Near = pose.NearClip;
    }
}
