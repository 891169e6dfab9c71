/*
 * Loads the placeholder scene in a UI driver and works it as a player would, with clicks, typing
 * and a paste, then checks the hit count, the button's text and the field's text.
 */
using Velmora.Desktop.Placeholder;
using Velmora.Driver;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Desktop.Tests.Placeholder;

public sealed class PlaceholderSceneTests
{
    [Fact]
    public void The_button_counts_hits_and_the_field_takes_a_name_typed_and_pasted()
    {
        using var ui = new UiDriver();
        var scene = ui.Await(ui.Stage.Scenes.Load(() => new PlaceholderScene()));
        var placeholder = Assert.IsType<PlaceholderScene>(scene);

        ui.Click(placeholder.HitButton);
        ui.Click(placeholder.HitButton);
        // The leading space separates the pasted surname from the typed first name.
        Clipboard.System.SetText(" Ångström");
        ui.Click(placeholder.NameField);
        ui.Type("Zoë");
        ui.Key(Key.V, KeyModifiers.Shortcut);

        Assert.Equal((2, "2 hits"), (placeholder.Hits, placeholder.HitButton.Text));
        Assert.Equal("Zoë Ångström", placeholder.NameField.Text);
    }
}
