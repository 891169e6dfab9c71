using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Career.Common;

/// <summary>The two characters as the career screens see them: a live portrait each, dressed on request.</summary>
public interface ICharacterPortraits
{
    Camera3D Camera(bool isPlayer);

    /// <summary>A card starts or stops showing one side; its camera films only while some card or screen shows it.</summary>
    void Watch(bool isPlayer, bool watching);

    /// <summary>Dresses one side; the task ends once that side is dressed and rendered.</summary>
    Task Dress(bool isPlayer, IReadOnlyList<IReadOnlyList<string>> loadout);

    void UpdateOpponentModel(bool rightHanded);
}

/// <summary>The portraits for the whole run: the menus' own characters, handed in when the hub is made.</summary>
public static class CharacterPortraits
{
    private static readonly GameLocal<ICharacterPortraits?> source = new((ICharacterPortraits?)null);

    /// <summary>Set by whoever stages the characters for the menus, so that every screen shows the same two.</summary>
    public static ICharacterPortraits? Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    public static ICharacterPortraits Current => Source ?? throw new InvalidOperationException("The career screens need the hub's portraits.");
}
