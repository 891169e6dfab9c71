using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Resolvers;

/// <summary>Knows one character's renderers, headband, armbands, face point, racket and hands, and puts looks on them.</summary>
public sealed class PlayerModelResolver
{
    public const string DefaultColorHex = "4C4C4C";
    public const int IdleAnimations = 2;
    public const int SpecialAnimations = 7;

    private readonly Athlete athlete;

    public PlayerModelResolver(Athlete athlete, bool isPlayer, RacketModelResolver? racket = null)
    {
        this.athlete = athlete;
        IsPlayer = isPlayer;
        RacketResolver = racket ?? new RacketModelResolver(athlete.RacketRenderers, athlete.DampenerParent);
    }

    /// <summary>Which side this character is: the looks' routines take the side from here.</summary>
    public bool IsPlayer { get; }

    public Athlete Athlete => athlete;

    public IReadOnlyList<SkinnedMeshRenderer> SkinMeshRenderers => athlete.SkinRenderers;

    public IReadOnlyList<MeshRenderer> ClothMeshRenderers => athlete.ClothRenderers;

    public RacketModelResolver RacketResolver { get; }

    public Node3D ParentFace => athlete.Face;

    /// <summary>The animator's side of the contract; none until the character's clips are set up.</summary>
    public IMenuAnimations? Animations { get; set; }

    /// <summary>Whether the current scene is the tour lobby, where no random idle may start.</summary>
    public Func<bool> InLobby { get; set; } = static () => false;

    public int CurrentAsian { get; private set; }

    public int CurrentBlack { get; private set; }

    public Node3D? Hair { get; private set; }

    public Node3D? Beard { get; private set; }

    public string? PreviousAnimation { get; private set; }

    public void ToggleHeadband(bool visible) => athlete.Headband.Active = visible;

    public void ToggleArmbands(bool visible)
    {
        foreach (var band in athlete.Armbands)
            band.Active = visible;
    }

    public void UpdateRacketHand(bool rightHanded)
    {
        athlete.HoldRacket(rightHanded);
        Animations?.SetLeftHanded(!rightHanded);
    }

    public void SetSkinTexture(Texture? texture)
    {
        foreach (var renderer in SkinMeshRenderers)
            renderer.Material.Texture = texture;

        // The irises are drawn on the skin picture, so the eyes follow it.
        if (texture is not null)
            athlete.EyeMaterial.Texture = texture;
    }

    public void SetClothTexture(Texture? texture)
    {
        foreach (var renderer in ClothMeshRenderers)
            renderer.Material.Texture = texture;
    }

    /// <summary>Sets the two face blend shapes on the first two skin meshes and on the beard.</summary>
    public void SetFaceFeatures(int asian, int black)
    {
        (CurrentAsian, CurrentBlack) = (asian, black);
        for (var i = 0; i < SkinMeshRenderers.Count && i < 2; i++)
            Shape(SkinMeshRenderers[i]);
        if (Beard is not null && First<SkinnedMeshRenderer>(Beard) is { } beard)
            Shape(beard);
    }

    /// <summary>Fits the headband to a hair style: the shape of that name at full weight, every other at none.</summary>
    public void SetHeadbandShape(string? name)
    {
        var band = athlete.HeadbandRenderer;
        var shapes = band.Mesh!.BlendShapes;
        for (var i = 0; i < shapes.Count; i++)
            band.SetBlendShapeWeight(i, shapes[i].Name == name ? BlendShape.FullWeight : 0);
    }

    /// <summary>Colours every renderer on and under the object; a colour that does not parse gives opaque black.</summary>
    public static void SetMaterialsColor(Node? target, string? hexColor)
    {
        if (target is null)
            return;
        var color = HexColour.TryParse(hexColor, out var parsed) ? parsed : Color.Black;
        foreach (var node in target.Descendants().Prepend(target))
        {
            if (node is MeshRenderer renderer)
                renderer.Material.Color = color;
        }
    }

    public void InstantiateHair(LookTemplate? template, string? headbandShape, string? hexColor)
    {
        Hair?.Destroy();
        Hair = null;
        foreach (var child in ParentFace.Children.OfType<HairModel>().ToList())
            child.Destroy();
        if (template is null)
            return;

        SetHeadbandShape(headbandShape);
        Hair = Attach(template);
        SetMaterialsColor(Hair, hexColor);
    }

    public void InstantiateBeard(LookTemplate? template, string? hexColor)
    {
        Beard?.Destroy();
        Beard = null;
        if (template is null)
            return;

        Beard = Attach(template);
        foreach (var skinned in Beard.Descendants().OfType<SkinnedMeshRenderer>())
        {
            if (skinned.Bones.Count == 0)
                skinned.SetBones([Beard]);
        }

        SetFaceFeatures(CurrentAsian, CurrentBlack);
        SetMaterialsColor(Beard, hexColor);
    }

    public void UpdateColors(string? hexColor)
    {
        SetMaterialsColor(Hair, hexColor);
        SetMaterialsColor(Beard, hexColor);
    }

    public RacketModelResolver GetRacket() => RacketResolver;

    public void PlayState(AnimState state) => Animations?.Fire(state.ToString());

    /// <summary>Now and then a special or an idle flourish, never the same one twice running; never in the tour lobby.</summary>
    public void PlayRandomAnimation(Random random)
    {
        if (Animations is null || InLobby())
            return;

        while (true)
        {
            var roll = random.Next(0, 100);
            string name;
            if (roll < 25)
                name = $"special_{random.Next(1, SpecialAnimations + 1)}";
            else if (roll > 74)
                name = $"idle_{random.Next(1, IdleAnimations + 1)}";
            else
                return;

            if (name == PreviousAnimation)
                continue;
            PreviousAnimation = name;
            Animations.Fire(name);
            return;
        }
    }

    private void Shape(SkinnedMeshRenderer renderer)
    {
        renderer.SetBlendShapeWeight(0, CurrentAsian);
        renderer.SetBlendShapeWeight(1, CurrentBlack);
    }

    private Node3D Attach(LookTemplate template)
    {
        var instance = ParentFace.Add(template.Instantiate());
        instance.LocalPosition = Vector3.Zero;
        instance.LocalRotation = Quaternion.Identity;
        instance.LocalScale = Vector3.One;
        return instance;
    }

    private static T? First<T>(Node node)
        where T : Node => node as T ?? node.Descendants().OfType<T>().FirstOrDefault();
}

/// <summary>The menu gestures a screen can ask for; each name is also the animator's trigger.</summary>
public enum AnimState
{
    None,
    Stretch,
    Switch,
}
