using Velmora.Engine.Graphics;

namespace Velmora.Game.Match.Loading;

/// <summary>The two figures as the loading screen shows them: a live portrait each, and a wait for each side's dressing.</summary>
public interface ILoadingPortraits
{
    /// <summary>The camera filming one side (the user's when true); it keeps filming until the match borrows the figures.</summary>
    Camera3D Film(bool isPlayer);

    /// <summary>Ends once the side wears its look, skin and clothes rendered; until then its portrait would show a bare
    /// figure. Makes the figures, and so starts their dressing, when nothing has asked for them yet.</summary>
    Task Dressed(bool isPlayer);
}
