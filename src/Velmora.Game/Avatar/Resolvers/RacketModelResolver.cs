/*
 * Spreads one texture over a racket's meshes and over the dampener hanging first under the
 * dampener point. InstantiateDampener only places the object, so a dampener added after SetTexture
 * takes CurrentTexture on the next call to SetDampenerTexture or SetTexture.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Avatar.Resolvers;

/// <summary>Knows one racket's meshes and where its dampener goes.</summary>
public sealed class RacketModelResolver(IReadOnlyList<MeshRenderer> meshRenderers, Node3D parentDampener)
{
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    public Node3D ParentDampener => parentDampener;

    public Texture? CurrentTexture { get; private set; }

    public void SetTexture(Texture? texture)
    {
        // Stored before the dampener step below, which reads CurrentTexture.
        CurrentTexture = texture;
        foreach (var renderer in meshRenderers)
            renderer.Material.Texture = texture;
        SetDampenerTexture();
    }

    public void SetDampenerTexture()
    {
        // Does nothing when the point has no children, its first child is not a Node3D, or no
        // renderer is found in it.
        if (parentDampener.Children is [Node3D dampener, ..] && FirstRenderer(dampener) is { } renderer)
            renderer.Material.Texture = CurrentTexture;
    }

    /// <summary>Swaps the dampener: the old one goes, and a new one from the template sits exactly at the dampener's point.</summary>
    public void InstantiateDampener(Looks.LookTemplate? template)
    {
        if (parentDampener.Children is [var old, ..])
            old.Destroy();
        // The old dampener is already gone here, so a null template leaves the racket without one.
        if (template is null)
            return;
        var dampener = parentDampener.Add(template.Instantiate());
        dampener.LocalPosition = System.Numerics.Vector3.Zero;
        dampener.LocalRotation = System.Numerics.Quaternion.Identity;
        dampener.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Searches depth first, starting with the node itself, and gives null when the branch holds no
    /// renderer.
    /// </summary>
    private static MeshRenderer? FirstRenderer(Node node)
    {
        if (node is MeshRenderer renderer)
            return renderer;
        foreach (var child in node.Children)
        {
            if (FirstRenderer(child) is { } found)
                return found;
        }

        return null;
    }
}
