/*
 * Exercises the resolvers that dress an athlete, for hair, beard, headband, dampener, racket hand
 * and menu animations, and checks what stays when an input is missing or does not parse. Each test
 * builds a headless host and, on a new Athlete in it, a PlayerModelResolver, then calls the
 * resolver in the order under test and reads the scene nodes back. The nested Animations class
 * replaces the real animator with lists, so tests can compare what was triggered and in which
 * order.
 */
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.Avatar.Resolvers;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Resolvers;

public sealed class ResolverTests
{
    [Fact]
    public void A_headband_shape_is_all_or_nothing_and_going_bald_keeps_it()
    {
        using var host = new HeadlessHost();
        var model = new PlayerModelResolver(host.Add(new Athlete()), isPlayer: true);
        var band = model.Athlete.HeadbandRenderer;

        // Choosing the hair also sets the headband: one blend shape goes to 100 and the others to
        // 0.
        model.InstantiateHair(LookTemplate.Hair("curls"), "Medium", "6B3E26");
        Assert.Equal([0f, 100f, 0f, 0f], Weights(band));

        // A null template removes the hair node but must leave the band's weights as the last hair
        // set them.
        model.InstantiateHair(null, "Long", "6B3E26");
        Assert.Null(model.Hair);
        Assert.Empty(model.ParentFace.Children.OfType<HairModel>());
        Assert.Equal([0f, 100f, 0f, 0f], Weights(band));

        // An unknown name matches no blend shape, so the weights all drop to 0 instead of keeping
        // the previous shape.
        model.SetHeadbandShape("NoSuchShape");
        Assert.Equal([0f, 0f, 0f, 0f], Weights(band));
    }

    [Fact]
    public void A_colour_that_does_not_parse_blackens_the_models_but_leaves_the_picture_tint()
    {
        using var host = new HeadlessHost();
        var model = new PlayerModelResolver(host.Add(new Athlete()), isPlayer: true);
        var skin = new SkinTextureResolver();
        // Gives the tint a known value first, so the failed parse below can be seen to leave it
        // alone.
        skin.SetHair(null, "D9B66B");

        model.InstantiateHair(LookTemplate.Hair("quiff"), "Medium", "ZZ00GG");
        skin.SetHair(Texture.Solid(Color.White), "ZZ00GG");

        Assert.Equal(Color.Black, model.Hair!.Descendants().OfType<MeshRenderer>().Single().Material.Color);
        Assert.Equal(Color.Hex(0xD9B66B), skin.ImageHair.Tint);
        // The picture is still swapped although its colour was rejected; only the tint keeps its
        // earlier value.
        Assert.NotNull(skin.ImageHair.Image);
    }

    [Fact]
    public void A_beard_takes_the_face_shapes_already_set()
    {
        using var host = new HeadlessHost();
        var model = new PlayerModelResolver(host.Add(new Athlete()), isPlayer: true);

        // The order matters: the features are set while no beard exists, so the beard has to take
        // over the weights when it is created.
        model.SetFaceFeatures(4, 2);
        model.InstantiateBeard(LookTemplate.Beard("full"), "1E1B19");

        Assert.All(model.SkinMeshRenderers, skin => Assert.Equal((4f, 2f), (skin.GetBlendShapeWeight(0), skin.GetBlendShapeWeight(1))));
        var beard = model.Beard!.Descendants().OfType<SkinnedMeshRenderer>().Single();
        Assert.Equal((4f, 2f), (beard.GetBlendShapeWeight(0), beard.GetBlendShapeWeight(1)));
    }

    [Fact]
    public void Dampeners_swap_in_place_and_none_only_takes_the_old_one_away()
    {
        using var host = new HeadlessHost();
        var racket = new PlayerModelResolver(host.Add(new Athlete()), isPlayer: false).GetRacket();

        racket.InstantiateDampener(LookTemplate.Dampener("star"));
        racket.InstantiateDampener(LookTemplate.Dampener("worm"));
        // A second dampener replaces the first instead of joining it under the same parent.
        Assert.Single(racket.ParentDampener.Children);

        racket.InstantiateDampener(null);
        Assert.Empty(racket.ParentDampener.Children);
    }

    [Fact]
    public void The_racket_hand_moves_the_racket_to_that_fist_and_tells_the_animator()
    {
        using var host = new HeadlessHost();
        var athlete = host.Add(new Athlete());
        var animations = new Animations();
        var model = new PlayerModelResolver(athlete, isPlayer: true) { Animations = animations };

        // The argument says whether the racket is in the right hand, so false reaches the animator
        // as left-handed true. The repeated call is reported again, hence two entries.
        model.UpdateRacketHand(false);
        model.UpdateRacketHand(false);

        Assert.Same(athlete.RacketAttachPoints[1], athlete.Racket.Parent);
        Assert.Equal([true, true], animations.LeftHanded);
    }

    [Fact]
    public void A_random_flourish_never_repeats_and_never_plays_in_the_lobby()
    {
        using var host = new HeadlessHost();
        var animations = new Animations();
        var model = new PlayerModelResolver(host.Add(new Athlete()), isPlayer: true) { Animations = animations };
        // A fixed seed keeps the sequence the same from run to run on one runtime.
        var random = new Random(5);

        for (var i = 0; i < 400; i++)
            model.PlayRandomAnimation(random);
        // Of 400 calls only 30 to 70 percent may fire, so a call is allowed to play nothing.
        Assert.InRange(animations.Fired.Count, 120, 280);
        // Zipping the list with itself shifted by one pairs neighbours: a, b, c gives (a, b) and
        // (b, c). Repeats further apart are allowed.
        Assert.All(animations.Fired.Zip(animations.Fired.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Contains("special_7", animations.Fired);
        Assert.Contains("idle_2", animations.Fired);

        var count = animations.Fired.Count;
        // InLobby is a delegate, so it can change after the resolver was built and still take
        // effect on the next call.
        model.InLobby = static () => true;
        model.PlayRandomAnimation(random);
        Assert.Equal(count, animations.Fired.Count);
    }

    /// <summary>
    /// Lists the weights in blend shape order, which is the order the expected arrays rely on.
    /// </summary>
    private static float[] Weights(SkinnedMeshRenderer renderer) => [.. Enumerable.Range(0, renderer.Mesh!.BlendShapes.Count).Select(renderer.GetBlendShapeWeight)];

    private sealed class Animations : IMenuAnimations
    {
        public List<bool> LeftHanded { get; } = [];

        public List<string> Fired { get; } = [];

        public void SetLeftHanded(bool leftHanded) => LeftHanded.Add(leftHanded);

        public void Fire(string trigger) => Fired.Add(trigger);
    }
}
