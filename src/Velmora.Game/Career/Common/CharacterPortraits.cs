using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Booth;
using Velmora.Game.Avatar.Builder;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Career.Common;

/// <summary>The two characters as the career screens see them: a live portrait each, dressed on request.</summary>
public interface ICharacterPortraits
{
    Camera3D Camera(bool isPlayer);

    /// <summary>Dresses one side; the task ends once that side is dressed and rendered.</summary>
    Task Dress(bool isPlayer, IReadOnlyList<IReadOnlyList<string>> loadout);

    bool IsDressed(bool isPlayer);

    void UpdateOpponentModel(bool rightHanded);
}

/// <summary>The portraits for the whole run: the hub's own when it has them, else a staging made once under the hub.</summary>
public static class CharacterPortraits
{
    private static readonly GameLocal<ICharacterPortraits?> source = new((ICharacterPortraits?)null);

    /// <summary>Set by whoever stages the characters for the menus, so that every screen shows the same two.</summary>
    public static ICharacterPortraits? Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    public static ICharacterPortraits Current => Source ??= StagedPortraits.Create();
}

/// <summary>Both athletes on their booths, dressed by the game's builder.</summary>
internal sealed class StagedPortraits : Node3D, ICharacterPortraits
{
    private readonly MenuStaging staging;
    private readonly PlayerBuilder builder;

    private StagedPortraits()
    {
        var (player, opponent) = (new Athlete(), new Athlete());
        staging = Add(new MenuStaging(player, opponent));
        var registry = new CustomizationManager(new GeneratedLookAssets(), Stage.Log);
        builder = new PlayerBuilder(registry, CareerHub.Settings, new SavedProfile(), player, opponent);
    }

    public static StagedPortraits Create()
    {
        var portraits = CareerHub.Game.Add(new StagedPortraits());
        portraits.builder.Initialize(CareerHub.State.activeLoadout is { } loadout ? [.. loadout] : []);
        return portraits;
    }

    public Camera3D Camera(bool isPlayer) => (isPlayer ? staging.PlayerBooth : staging.OpponentBooth).Camera;

    public Task Dress(bool isPlayer, IReadOnlyList<IReadOnlyList<string>> loadout) => builder.ApplyCustomizations(isPlayer, loadout);

    public bool IsDressed(bool isPlayer) => isPlayer ? builder.IsPlayerCustomized() : builder.IsOpponentCustomized();

    public void UpdateOpponentModel(bool rightHanded) => builder.UpdateOpponentModel(rightHanded);

    private sealed class SavedProfile : IDressingProfile
    {
        public bool RightHanded => CareerHub.State.rightHanded;

        public bool HeadbandVisible => true;

        public IReadOnlyList<IReadOnlyList<string>> ActiveLoadout =>
            CareerHub.State.activeLoadout is { } loadout ? [.. loadout] : [];
    }
}
