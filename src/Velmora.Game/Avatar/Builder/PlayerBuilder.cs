using Velmora.Engine.Graphics;
using Velmora.Engine.Timing;
using Velmora.Game.Avatar.Customization;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Avatar.Builder;

/// <summary>Owns the two characters: dresses a side in a loadout, changing only the looks that differ, and composites its textures.</summary>
/// <remarks>
/// Applies take turns first in, first out, each awaited by whoever asked for it. Renders asked for during an apply are
/// gathered and made once each when it ends, and again whenever the builder falls idle, so none is left waiting.
/// </remarks>
public sealed class PlayerBuilder
{
    /// <summary>The uid of the tracksuit top, whose wearer shows no headband or armbands.</summary>
    public const string NoBandsUid = "pOqvmo9sJi";

    /// <summary>After an apply the side is reported dressed this much later, so its renders have landed.</summary>
    public const int SettleMilliseconds = 500;

    private readonly CustomizationManager registry;
    private readonly MasterSettings settings;
    private readonly IDressingProfile profile;
    private readonly HashSet<(bool IsPlayer, RenderLayer Layer)> queueMethods = [];
    private readonly HashSet<(bool IsPlayer, RenderLayer Layer)> scheduled = [];
    private Task turn = Task.CompletedTask;
    private Task rendering = Task.CompletedTask;

    public PlayerBuilder(CustomizationManager registry, MasterSettings settings, IDressingProfile profile, Athlete player, Athlete opponent)
    {
        this.registry = registry;
        this.settings = settings;
        this.profile = profile;
        Player = new SideLooks(player, isPlayer: true);
        Opponent = new SideLooks(opponent, isPlayer: false);
    }

    public SideLooks Player { get; }

    public SideLooks Opponent { get; }

    public bool Initialized { get; private set; }

    /// <summary>Set while an apply runs, from its start to its settled end.</summary>
    public bool Busy { get; private set; }

    public int RendersDone { get; private set; }

    public bool IsPlayerCustomized() => Player.Customized;

    public bool IsOpponentCustomized() => Opponent.Customized;

    public SideLooks Side(bool isPlayer) => isPlayer ? Player : Opponent;

    /// <summary>Registers the slots once, empties both caches, and dresses the player in the saved loadout and the opponent in a fixed one.</summary>
    public void Initialize(IReadOnlyList<IReadOnlyList<string>> opponentLoadout)
    {
        if (!Initialized)
        {
            foreach (var side in (ReadOnlySpan<SideLooks>)[Player, Opponent])
            {
                side.FinalSkin = Blank(side.Skin.Canvas);
                side.FinalCloth = Blank(side.Cloth.Canvas);
                side.FinalRacket = Blank(side.Racket.Canvas);
            }

            new LookSlots(this).Register(registry, settings);
        }

        Player.CachedUids = [];
        Opponent.CachedUids = [];
        Initialized = true;
        Player.Model.ToggleHeadband(profile.HeadbandVisible);
        ApplyCustomizations(true, profile.ActiveLoadout).Forget();
        ApplyCustomizations(false, opponentLoadout).Forget();
    }

    /// <summary>Dresses one side; the task ends when that side is dressed and rendered, so a card can wait for its own apply.</summary>
    public async Task ApplyCustomizations(bool isPlayer, IReadOnlyList<IReadOnlyList<string>> loadout)
    {
        var previous = turn;
        var mine = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        turn = mine.Task;
        if (!previous.IsCompleted)
        {
            // A frame's grace after the apply ahead, so whoever waited for that one sees its side dressed before this one starts.
            await previous;
            await Delay.NextFrame();
        }

        var side = Side(isPlayer);
        Busy = true;
        try
        {
            side.Customized = false;
            if (isPlayer)
                UpdatePlayerModel(profile.RightHanded);

            var (changed, canDisplay) = Changes(side.CachedUids, loadout);
            if (changed.Count > 0)
                await registry.ApplyCustomizations(side.Athlete, new CustomizationPreset(changed), isPlayer ? "PLAYER-PRESET" : "OPPONENT-PRESET");

            ReplayQueue();
            if (!isPlayer)
            {
                side.Model.ToggleHeadband(canDisplay);
                side.Model.ToggleArmbands(canDisplay);
            }

            await Delay.Milliseconds(SettleMilliseconds);
            side.Customized = true;
        }
        finally
        {
            Busy = false;
            ReplayQueue();
            mine.SetResult();
        }
    }

    /// <summary>The uids that differ from the cache by place, written into it; and whether the loadout lets the bands show.</summary>
    public static (List<string> Changed, bool CanDisplay) Changes(List<string> cache, IReadOnlyList<IReadOnlyList<string>> loadout)
    {
        var changed = new List<string>();
        var canDisplay = true;
        var position = 0;
        foreach (var list in loadout)
        {
            foreach (var uid in list)
            {
                if (position >= cache.Count)
                {
                    cache.Add(uid);
                    changed.Add(uid);
                }
                else if (cache[position] != uid)
                {
                    cache[position] = uid;
                    changed.Add(uid);
                }

                canDisplay &= uid != NoBandsUid;
                position++;
            }
        }

        return (changed, canDisplay);
    }

    public void UpdatePlayerModel(bool rightHanded) => Player.Model.UpdateRacketHand(rightHanded);

    public void UpdateOpponentModel(bool rightHanded) => Opponent.Model.UpdateRacketHand(rightHanded);

    /// <summary>Asks for one layer of one side to be made again; during an apply the ask waits, and asks for one layer collapse.</summary>
    public void RequestRender(bool isPlayer, RenderLayer layer)
    {
        if (Busy)
            queueMethods.Add((isPlayer, layer));
        else
            Schedule(isPlayer, layer).Forget();
    }

    /// <summary>Composites the side's canvas into its final texture and puts that on the character.</summary>
    public void Render(bool isPlayer, RenderLayer layer)
    {
        var side = Side(isPlayer);
        RendersDone++;
        switch (layer)
        {
            case RenderLayer.Skin:
                side.FinalSkin = Copy(side.Skin.Canvas, side.FinalSkin);
                side.Model.SetSkinTexture(side.FinalSkin);
                break;
            case RenderLayer.Cloth:
                side.FinalCloth = Copy(side.Cloth.Canvas, side.FinalCloth);
                side.Model.SetClothTexture(side.FinalCloth);
                break;
            case RenderLayer.Racket:
                side.FinalRacket = Copy(side.Racket.Canvas, side.FinalRacket);
                side.Model.GetRacket().SetTexture(side.FinalRacket);
                break;
        }
    }

    private static Texture Blank(TextureLayers canvas) =>
        Texture.Draw(canvas.Width, canvas.Height, static picture => picture.Clear(SkiaSharp.SKColors.Transparent), SamplerSettings.Flat);

    private static Texture Copy(TextureLayers canvas, Texture? final)
    {
        var composed = canvas.Result.Image;
        if (final is null)
            return Texture.FromImage(composed, SamplerSettings.Flat);
        final.Replace(composed);
        return final;
    }

    private void ReplayQueue()
    {
        if (queueMethods.Count == 0)
            return;
        var waiting = queueMethods.ToList();
        queueMethods.Clear();
        foreach (var (isPlayer, layer) in waiting)
            Schedule(isPlayer, layer).Forget();
    }

    /// <summary>Runs a render on a coming frame. Renders take turns, one a frame, so that six at once never make one long frame.</summary>
    private async Task Schedule(bool isPlayer, RenderLayer layer)
    {
        if (!scheduled.Add((isPlayer, layer)))
            return;
        var previous = rendering;
        var mine = new TaskCompletionSource();
        rendering = mine.Task;
        try
        {
            await previous;
            await Delay.NextFrame();
            scheduled.Remove((isPlayer, layer));
            Render(isPlayer, layer);
        }
        finally
        {
            mine.SetResult();
        }
    }
}
