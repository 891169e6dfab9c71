namespace Velmora.Engine.Graphics.Cameras;

/// <summary>The real camera that a <see cref="CameraBrain"/> moves: it takes the pose the brain has worked out each frame.</summary>
public interface ICameraBody
{
    void Apply(in CameraPose pose);
}
