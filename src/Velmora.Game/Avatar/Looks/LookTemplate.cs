using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Body;

namespace Velmora.Game.Avatar.Looks;

/// <summary>A model a look puts on the character, made afresh each time it is worn: a hair style, a beard, a dampener.</summary>
public sealed class LookTemplate(string name, Func<Node3D> instantiate)
{
    public string Name => name;

    public Node3D Instantiate() => instantiate();

    public static LookTemplate Hair(string style)
    {
        var mesh = HairStyles.Build(style);
        return new LookTemplate("Hair-" + style, () =>
        {
            var hair = new HairModel();
            hair.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material { Roughness = 0.75f } });
            return hair;
        });
    }

    public static LookTemplate Beard(string style)
    {
        var mesh = BeardStyles.Build(style);
        return new LookTemplate("Beard-" + style, () =>
        {
            var beard = new Node3D();
            beard.Add(new SkinnedMeshRenderer { Mesh = mesh, SharedMaterial = new Material { Roughness = 0.85f } });
            return beard;
        });
    }

    public static LookTemplate Dampener(string style)
    {
        var mesh = DampenerStyles.Build(style);
        return new LookTemplate("Dampener-" + style, () =>
        {
            var dampener = new Node3D();
            dampener.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material { Roughness = 0.5f } });
            return dampener;
        });
    }
}

/// <summary>A hair model on the head; a new hair style takes away every one of these it finds.</summary>
public sealed class HairModel : Node3D;
