/*
 * Drives a SceneController on a headless host and checks which scenes end up on the stage, which
 * events are raised and what the scene history says. A test asks for scenes, then steps the host,
 * because loading and unloading finish over later frames. The enum-keyed scenes feed the history
 * and events, while the core and court go by name, return tasks and touch neither. The choice of
 * court is a pure function and is tested without a host.
 */
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Shell;

public sealed class SceneControllerTests
{
    [Fact]
    public void Loads_shift_a_three_entry_history_and_raise_loaded_then_activated_once_each()
    {
        using var host = new HeadlessHost();
        var (scenes, events) = Start(host);
        // Before a first load both history entries read BRAND, so the previous scene has a value
        // even when nothing has been left yet.
        Assert.Equal((SceneEnum.BRAND, SceneEnum.BRAND), (scenes.GetPreviousScene(), scenes.GetCurrentScene()));

        scenes.LoadScene(SceneEnum.SPLASH);
        scenes.LoadScene(SceneEnum.PLAYER);
        // Both requests are made before a frame runs. The event list below shows they are handled
        // in order, with SPLASH activated before PLAYER counts as loaded.
        host.Step(4);

        Assert.Equal((SceneEnum.SPLASH, SceneEnum.PLAYER), (scenes.GetPreviousScene(), scenes.GetCurrentScene()));
        Assert.Equal(["loaded SPLASH", "activated SPLASH", "loaded PLAYER", "activated PLAYER"], events);
        Assert.True(host.Stage.Scenes.IsLoaded("SPLASH") && host.Stage.Scenes.IsLoaded("PLAYER"));
    }

    [Fact]
    public void A_request_for_a_scene_loading_or_loaded_is_ignored()
    {
        using var host = new HeadlessHost();
        var (scenes, events) = Start(host);

        scenes.LoadScene(SceneEnum.SHOP);
        // One frame puts the second request in the middle of the load, and the three further
        // frames put the third one after it. Both must be dropped, leaving one SHOP and one pair
        // of events.
        host.Step();
        scenes.LoadScene(SceneEnum.SHOP);
        host.Step(3);
        scenes.LoadScene(SceneEnum.SHOP);
        host.Step(3);

        Assert.Equal(["loaded SHOP", "activated SHOP"], events);
        Assert.Single(host.Stage.Scenes.All, scene => scene.Name == "SHOP");
        Assert.Equal((SceneEnum.BRAND, SceneEnum.SHOP), (scenes.GetPreviousScene(), scenes.GetCurrentScene()));
    }

    [Fact]
    public void Unloading_leaves_the_history_and_what_is_not_loaded_raises_nothing()
    {
        using var host = new HeadlessHost();
        var (scenes, events) = Start(host);
        scenes.LoadScene(SceneEnum.CAREER);
        host.Step(3);

        scenes.UnloadScene(SceneEnum.TROPHIES);
        // The previous scene is still BRAND, which this host never loaded, so this call is as
        // silent as the TROPHIES one above it. CAREER's unload is the one event expected.
        scenes.UnloadPreviousScene();
        scenes.UnloadScene(SceneEnum.CAREER);
        host.Step(3);

        Assert.Equal(["loaded CAREER", "activated CAREER", "unloaded CAREER"], events);
        Assert.False(scenes.LoadedScenes[SceneEnum.CAREER]);
        Assert.Equal(SceneEnum.CAREER, scenes.GetCurrentScene());

        // CAREER is still the current scene in the history, yet it loads again. A duplicate is
        // therefore judged by what is loaded, not by what is current.
        scenes.LoadScene(SceneEnum.CAREER);
        host.Step(3);
        Assert.Equal("activated CAREER", events[^1]);
    }

    [Fact]
    public void Named_scenes_load_and_unload_and_unloading_one_not_loaded_completes_at_once()
    {
        using var host = new HeadlessHost();
        var (scenes, events) = Start(host);

        Assert.True(scenes.UnloadCourt().IsCompletedSuccessfully);
        Assert.True(host.Await(scenes.LoadCore()));
        Assert.True(host.Await(scenes.LoadCourt(firstStart: false, activeRound: 4, SurfaceEnum.CLAY)));
        Assert.True(host.Stage.Scenes.IsLoaded("CoreGame") && host.Stage.Scenes.IsLoaded("Court1"));

        host.Await(scenes.UnloadCore());
        host.Await(scenes.UnloadCourt());
        Assert.DoesNotContain(host.Stage.Scenes.All, scene => scene.Name is "CoreGame" or "Court1");
        Assert.Empty(events);
    }

    [Fact]
    public void A_match_unload_also_takes_away_the_core_and_court_still_on_their_way()
    {
        using var host = new HeadlessHost();
        var (scenes, _) = Start(host);

        var core = scenes.LoadCore();
        var court = scenes.LoadCourt(firstStart: false, activeRound: 4, SurfaceEnum.CLAY);
        // Called before a frame has run, so neither scene is on the stage yet and the unload has
        // to catch loads in progress. Both tasks must still complete, or the awaits below would
        // not end.
        scenes.UnloadMatch();
        host.Await(core);
        host.Await(court);
        host.Step(3);
        Assert.DoesNotContain(host.Stage.Scenes.All, scene => scene.Name is "CoreGame" or "Court1");

        // The earlier unload applies to the loads pending at that moment. A later request must
        // stay loaded even after extra frames.
        Assert.True(host.Await(scenes.LoadCore()));
        host.Step(3);
        Assert.True(host.Stage.Scenes.IsLoaded("CoreGame"));
    }

    /// <summary>
    /// The first start wins over round 3 and gives Court4. After that, rounds 0 and 1 give Court5
    /// on hard and grass alike, and rounds 2 and 3 give Court6. In the rows from round 4 on the
    /// surface decides: clay gives Court1, concrete Court3.
    /// </summary>
    [Theory]
    [InlineData(true, 3, SurfaceEnum.HARD, "Court4")]
    [InlineData(false, 0, SurfaceEnum.HARD, "Court5")]
    [InlineData(false, 1, SurfaceEnum.GRASS, "Court5")]
    [InlineData(false, 2, SurfaceEnum.CLAY, "Court6")]
    [InlineData(false, 3, SurfaceEnum.CLAY, "Court6")]
    [InlineData(false, 4, SurfaceEnum.CLAY, "Court1")]
    [InlineData(false, 6, SurfaceEnum.CONCRETE, "Court3")]
    public void The_court_follows_the_first_start_then_the_round_then_the_surface(bool firstStart, int round, SurfaceEnum surface, string court) =>
        Assert.Equal(court, CourtChoice.For(firstStart, round, surface));

    /// <summary>
    /// Puts the controller under a parent node and listens on that parent. The returned list is the
    /// one the listeners append to, so a test reads it after stepping the host.
    /// </summary>
    private static (SceneController Scenes, List<string> Events) Start(HeadlessHost host)
    {
        var events = new List<string>();
        var hub = host.Add(new Node());
        var scenes = hub.Add(new SceneController(new SceneBuilders()));
        hub.Listen(SceneController.SceneLoaded, scene => events.Add("loaded " + scene));
        hub.Listen(SceneController.SceneActivated, scene => events.Add("activated " + scene));
        hub.Listen(SceneController.SceneUnloaded, scene => events.Add("unloaded " + scene));
        return (scenes, events);
    }
}
