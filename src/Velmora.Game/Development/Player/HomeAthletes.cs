using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Avatar.Booth;
using Velmora.Game.Avatar.Builder;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Hub;

namespace Velmora.Game.Development.Player;

/// <summary>The two characters of the menus for the whole run: their booths, their builder, and the menu moves of the player.</summary>
/// <remarks>Made once, on the hub, the first time a screen needs them; a restart dresses them again.</remarks>
public sealed class HomeAthletes : Node3D, IPlayerBuilder, IUpdatable
{
    private static readonly GameLocal<HomeAthletes?> Live = new((HomeAthletes?)null);

    private readonly MenuAnimator menu = new();
    private float untilFlourish = 6;
    // How many screens show each side's portrait (player, opponent), and the sides the loading screen shows until the match
    // borrows the characters.
    private readonly int[] watchers = new int[2];
    private readonly bool[] heldForMatch = new bool[2];
    private int flourish;
    private bool lent;

    private HomeAthletes()
    {
        var player = new Athlete();
        var opponent = new Athlete();
        Staging = Add(new MenuStaging(player, opponent));
        Registry = new CustomizationManager(new GeneratedLookAssets(), Stage.Log);
        Builder = new PlayerBuilder(Registry, DevelopmentGame.Settings, new SavedProfile(), player, opponent);
        // A portrait costs a render every frame; each is filmed only while a screen shows it.
        Staging.PlayerBooth.Camera.Active = false;
        Staging.OpponentBooth.Camera.Active = false;
        foreach (var athlete in (ReadOnlySpan<Athlete>)[player, opponent])
        {
            athlete.Animator.Controller = menu.Controller;
            athlete.Animator.Clock = Clock.Real;
        }
    }

    public static HomeAthletes? Current => Live.Value is { IsDestroyed: false } live ? live : null;

    public MenuStaging Staging { get; }

    public CustomizationManager Registry { get; }

    public PlayerBuilder Builder { get; }

    public Athlete Player => Staging.PlayerBooth.Character;

    /// <summary>The characters, made on the hub and dressed the first time they are asked for.</summary>
    public static HomeAthletes Ensure()
    {
        if (Current is { } current)
            return current;
        var hub = DevelopmentGame.Hub;
        var made = hub.Add(new HomeAthletes());
        Live.Value = made;
        hub.PlayerBuilder ??= made;
        made.Initialize();
        return made;
    }

    /// <summary>A screen starts or stops showing the player's portrait; the camera films while any does.</summary>
    public void WatchPlayer(bool watching) => Watch(true, watching);

    /// <summary>A screen starts or stops showing one side's portrait; each camera films while any screen shows its side.</summary>
    public void Watch(bool isPlayer, bool watching)
    {
        var side = isPlayer ? 0 : 1;
        watchers[side] = Math.Max(0, watchers[side] + (watching ? 1 : -1));
        Film();
    }

    /// <summary>The way into a match shows one side's portrait until the match borrows the characters.</summary>
    public void WatchUntilLent(bool isPlayer)
    {
        heldForMatch[isPlayer ? 0 : 1] = true;
        Film();
    }

    /// <summary>The match the loading screen filmed for will not come (a restart took it away): its portraits stop.</summary>
    public void ReleaseMatchHold()
    {
        heldForMatch[0] = heldForMatch[1] = false;
        Film();
    }

    public void Initialize()
    {
        var bots = DevelopmentGame.Settings.botSettings;
        IReadOnlyList<IReadOnlyList<string>> opponent = bots.Count > 0 ? [.. bots[0].GetLoadout().Select(list => (IReadOnlyList<string>)list)] : Loadout();
        Builder.Initialize(opponent);
    }

    /// <summary>Now and then the player does one of the menu's flourishes, in turn.</summary>
    public void OnUpdate()
    {
        untilFlourish -= Stage.Time.RealDelta;
        if (untilFlourish > 0 || lent)
            return;
        untilFlourish = 7 + (flourish % 3 * 2);
        var names = menu.TriggerNames.Where(name => name != "None").ToList();
        if (names.Count > 0)
            menu.Fire(Player.Animator, names[flourish++ % names.Count]);
    }

    /// <summary>Lends both characters to a match: out of their booths, the booth cameras and the menu light off, on the match's clock.</summary>
    /// <param name="opponentLook">The opponent's own loadout; without one it keeps the look the lobby (or, before any lobby, the first bot) gave it.</param>
    /// <remarks>The player wears the saved loadout. A side already in its look is left as it is.</remarks>
    public (Athlete Player, Athlete Opponent) Lend(IReadOnlyList<IReadOnlyList<string>>? opponentLook)
    {
        Builder.ApplyCustomizations(true, Loadout()).Forget();
        if (opponentLook is { Count: > 0 })
            Builder.ApplyCustomizations(false, opponentLook).Forget();
        lent = true;
        heldForMatch[0] = heldForMatch[1] = false;
        Staging.ActivateLight(false);
        var pair = (Player, Staging.OpponentBooth.Character);
        foreach (var booth in (ReadOnlySpan<PhotoBooth>)[Staging.PlayerBooth, Staging.OpponentBooth])
        {
            booth.Camera.Active = false;
            booth.Character.Animator.Clock = Clock.Scaled;
        }

        return pair;
    }

    /// <summary>Takes the characters back from a match: each onto its booth's rig, standing as the menus show it.</summary>
    public void TakeBack(Athlete player, Athlete opponent)
    {
        foreach (var (booth, athlete) in (ReadOnlySpan<(PhotoBooth, Athlete)>)[(Staging.PlayerBooth, player), (Staging.OpponentBooth, opponent)])
        {
            if (athlete != booth.Character || athlete.IsDestroyed)
                continue;
            booth.Rig.Add(athlete);
            athlete.LocalPosition = Vector3.Zero;
            athlete.LocalRotation = Quaternion.Identity;
            athlete.Animator.Clock = Clock.Real;
        }

        lent = false;
        Staging.ActivateLight(true);
        Film();
    }

    /// <summary>A portrait costs a render every frame: each camera films only while something shows its side.</summary>
    private void Film()
    {
        if (lent)
            return;
        Staging.PlayerBooth.Camera.Active = watchers[0] > 0 || heldForMatch[0];
        Staging.OpponentBooth.Camera.Active = watchers[1] > 0 || heldForMatch[1];
    }

    public static IReadOnlyList<IReadOnlyList<string>> Loadout() =>
        [.. (DevelopmentGame.State.activeLoadout ?? []).Select(list => (IReadOnlyList<string>)list)];

    private sealed class SavedProfile : IDressingProfile
    {
        public bool RightHanded => DevelopmentGame.State.rightHanded;

        public bool HeadbandVisible => DevelopmentGame.State.headbandVisible;

        public IReadOnlyList<IReadOnlyList<string>> ActiveLoadout => Loadout();
    }
}
