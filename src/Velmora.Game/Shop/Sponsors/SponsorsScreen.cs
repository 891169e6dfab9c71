using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>The sponsors.</summary>
public sealed class SponsorsScreen() : ScreenController(SceneEnum.SPONSORS);
