namespace Velmora.Engine.Graphics.Cameras;

/// <summary>What the brain shows: one virtual camera, or a blend between what it showed and a new camera.</summary>
internal interface ICameraShot
{
    CameraPose Pose { get; }

    /// <summary>Moves a blend on; it gives the shot to show from now on, which is the new camera once a blend is done.</summary>
    ICameraShot Advance(float seconds);
}
