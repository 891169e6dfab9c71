/*
 * Offers a minimal ModalController for tests that need some dialog but none of the game's own. It
 * comes in two templates, which differ in whether a tap on the backdrop may close it.
 */
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.UI;

/// <summary>A small dialog whose one button pays once and closes, as a purchase dialog does.</summary>
internal sealed class TestDialog : ModalController
{
    public TestDialog(bool overlayClose = true)
    {
        OverlayClose = overlayClose;
        // The handler has no guard of its own, so Payments above 1 shows that a click got through
        // while the dialog was closing.
        Pay = new Button(ButtonStyle.Primary, "Pay") { SizeDelta = new Vector2(300, 0) }.OnClick(() =>
        {
            Payments++;
            CloseModal();
        });
    }

    public Button Pay { get; }

    public int Payments { get; private set; }

    /// <summary>
    /// The factory builds a new dialog on each call, so Payments starts at 0 each time.
    /// </summary>
    public static UiTemplate<TestDialog> Template { get; } = new(nameof(TestDialog), static () => new TestDialog());

    public static UiTemplate<TestDialog> Kept { get; } = new("KeptDialog", static () => new TestDialog(overlayClose: false));

    protected override Widget Build() => new DialogCard(string.Empty) { Pay };
}
