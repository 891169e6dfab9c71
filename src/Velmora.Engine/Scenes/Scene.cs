namespace Velmora.Engine.Scenes;

/// <summary>A part of the tree that is loaded and unloaded as one.</summary>
public class Scene(string name) : Node
{
    public string Name { get; } = name;
}
