using Velmora.Driver;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Tests.Shop;

/// <summary>A player's impatient double press: a real click, and a second press of the same button before anything has moved.</summary>
internal static class Press
{
    public static void Twice(UiDriver game, Button button)
    {
        game.Click(button);
        button.Click();
        game.Step();
        button.Click();
    }
}
