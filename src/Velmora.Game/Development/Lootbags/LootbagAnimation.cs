namespace Velmora.Game.Development.Lootbags;

/// <summary>The bag's moves and the moments in them that call the bag back, driven by the bag's triggers.</summary>
/// <remarks>
/// Drop, then closed; a tap unzips it, then it stands open; every reveal calls <see cref="LootbagEvent.ShowCard"/> early and
/// <see cref="LootbagEvent.ResetTap"/> at its end, and then stands open or empty. Skip goes to empty from anywhere and shows
/// no card. A move cut short calls nothing more.
/// </remarks>
public sealed class LootbagAnimation
{
    public const float DropSeconds = 0.75f;
    public const float DropLandsAt = 0.42f;
    public const float UnzipSeconds = 0.6f;
    public const float RevealSeconds = 0.5f;
    public const float RevealCardAt = 0.1f;
    public const float ForcedCardAt = 0.02f;

    private readonly Action<LootbagEvent> fire;
    private Move next = Move.Open;
    private float cardAt;
    private bool dropHeard;
    private bool cardShown;

    public LootbagAnimation(Action<LootbagEvent> fire) => this.fire = fire;

    public enum Move
    {
        Hidden,
        Drop,
        Closed,
        Unzip,
        Open,
        Reveal,
        Empty,
    }

    public Move Current { get; private set; } = Move.Hidden;

    /// <summary>Seconds into the current move.</summary>
    public float Time { get; private set; }

    /// <summary>How far the current move has gone, 0 to 1; resting moves stay at 1.</summary>
    public float Progress => Current switch
    {
        Move.Drop => Math.Min(Time / DropSeconds, 1),
        Move.Unzip => Math.Min(Time / UnzipSeconds, 1),
        Move.Reveal => Math.Min(Time / RevealSeconds, 1),
        _ => 1,
    };

    /// <summary>The bag's triggers: "drop", "tap", "forceTap", "idle", "empty", "skip".</summary>
    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case "drop":
                Start(Move.Drop);
                dropHeard = false;
                break;
            case "tap" when Current == Move.Closed:
                Start(Move.Unzip);
                fire(LootbagEvent.PlayUnzipSound);
                break;
            case "tap" when Current is Move.Open:
                Reveal(RevealCardAt);
                break;
            case "forceTap" when Current is Move.Unzip or Move.Open or Move.Reveal:
                Reveal(ForcedCardAt);
                break;
            case "idle":
                next = Move.Open;
                break;
            case "empty":
                next = Move.Empty;
                break;
            case "skip":
                Start(Move.Empty);
                break;
        }
    }

    /// <summary>Clears the triggers: the bag rests hidden until it is dropped again.</summary>
    public void Reset()
    {
        Current = Move.Hidden;
        next = Move.Open;
        Time = 0;
    }

    public void Advance(float seconds)
    {
        if (Current is Move.Hidden or Move.Closed or Move.Open or Move.Empty)
        {
            Time += seconds;
            return;
        }

        Time += seconds;
        switch (Current)
        {
            case Move.Drop:
                if (!dropHeard && Time >= DropLandsAt)
                {
                    dropHeard = true;
                    fire(LootbagEvent.PlayDropSound);
                }

                if (Time >= DropSeconds)
                    End(Move.Closed);
                break;
            case Move.Unzip:
                if (Time >= UnzipSeconds)
                    End(Move.Open);
                break;
            case Move.Reveal:
                if (!cardShown && Time >= cardAt)
                {
                    cardShown = true;
                    fire(LootbagEvent.ShowCard);
                }

                if (Time >= RevealSeconds)
                    End(next);
                break;
        }
    }

    private void Reveal(float showCardAt)
    {
        Start(Move.Reveal);
        cardAt = showCardAt;
        cardShown = false;
    }

    private void Start(Move move)
    {
        Current = move;
        Time = 0;
    }

    private void End(Move restingMove)
    {
        Start(restingMove);
        fire(LootbagEvent.ResetTap);
    }
}

/// <summary>What the bag's moves call on the bag.</summary>
public enum LootbagEvent
{
    ResetTap,
    ShowCard,
    PlayDropSound,
    PlayUnzipSound,
}
