namespace Velmora.Engine.Scenes;

/// <summary>A node that is called in every frame in which it is active, before routines, tweens and animators.</summary>
public interface IUpdatable
{
    void OnUpdate();
}

/// <summary>A node that is called in every frame in which it is active, after the animators.</summary>
public interface ILateUpdatable
{
    void OnLateUpdate();
}

/// <summary>An animator: it runs between the tweens and the late updates.</summary>
internal interface IAnimating
{
    void Animate();
}

/// <summary>A camera: it runs after the late updates, when everything it may follow has moved.</summary>
internal interface IFraming
{
    void Frame();
}
