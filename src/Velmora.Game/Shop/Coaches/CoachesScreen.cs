using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Shop.Coaches;

/// <summary>The coaches.</summary>
public sealed class CoachesScreen() : ScreenController(SceneEnum.COACHES);
