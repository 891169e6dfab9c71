namespace Velmora.Game.Avatar.Resolvers;

/// <summary>What the looks need of the character's animator: its handedness and its named triggers.</summary>
public interface IMenuAnimations
{
    void SetLeftHanded(bool leftHanded);

    /// <summary>Fires the trigger of that name; a name the animator lacks does nothing.</summary>
    void Fire(string trigger);
}
