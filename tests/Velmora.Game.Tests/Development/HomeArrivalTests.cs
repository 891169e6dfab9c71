/*
 * Starts the game as a returning player and checks what the home screen shows once it has settled.
 * The tests wait with RunUntil for parts of the screen that appear later, such as FaceCard, or run
 * a fixed time before they look at the stage.
 */
using Velmora.Game.Development.Equipment;
using Velmora.Game.Development.Player;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Tests.Development;

public sealed class HomeArrivalTests
{
    [Fact]
    public void A_returning_player_arrives_on_the_home_screen()
    {
        using var game = new DevelopmentRig();
        Assert.Equal(SceneEnum.PLAYER, game.Hub.Scene.GetCurrentScene());
    }

    [Fact]
    public void A_typed_name_with_angle_brackets_is_shown_as_typed()
    {
        // Both names look like markup tags. Text alone would compare equal even if the label
        // swallowed the tags when drawing, so the measured width must be above zero too.
        using var game = new DevelopmentRig(state => (state.name, state.surname) = ("<b>", "<i>"));
        var screen = game.Screen<PlayerScreen>();
        game.RunUntil(() => screen.FaceCard is not null);
        var header = (ProfileHeader)screen.FaceCard!.Header;
        Assert.Equal(("<b>", "<i>"), (header.TextPlayerName.Text, header.TextPlayerSurname.Text));
        Assert.All([header.TextPlayerName, header.TextPlayerSurname], label => Assert.True(label.Measure(420).X > 0));
    }

    [Fact]
    public void A_restart_while_the_first_game_loads_leaves_no_match_or_court_on_the_stage()
    {
        // The boot restarts a new player's first sitting as soon as the loading screen of the first game is current.
        using var game = new DevelopmentRig();
        game.Run(3);

        Assert.Equal(SceneEnum.PLAYER, game.Current);
        Assert.DoesNotContain(game.Stage.Scenes.All, scene => scene.Name == SceneController.CORE_SCENE_NAME || scene.Name.StartsWith("Court", StringComparison.Ordinal));
    }

    [Fact]
    public void A_panel_hidden_while_it_fades_in_stays_hidden()
    {
        using var game = new DevelopmentRig();
        var screen = game.Screen<PlayerScreen>();
        game.RunUntil(() => screen.OverallStatsPanel is not null);
        var panel = screen.OverallStatsPanel!;
        game.Run(1);

        // The first hide gives the fade-in a known start, and 0.1 seconds leaves it under way when
        // the second hide comes. The last 0.5 seconds would let a fade-in that was not stopped
        // raise Alpha again.
        panel.Toggle(false);
        panel.Toggle(true);
        game.Run(0.1);
        panel.Toggle(false);
        game.Run(0.5);

        Assert.Equal(0, panel.Alpha);
    }
}
