namespace Velmora.Game.State.Catalogue;

/// <summary>The six playing stats of a character, or the bonus that an item, booster or training adds to them.</summary>
public sealed class StatsState
{
    public int stamina;
    public int forehand;
    public int backhand;
    public int speed;
    public int serve;
    public int volley;

    public StatsState()
    {
    }

    public StatsState(StatsState other)
        : this(other.stamina, other.forehand, other.backhand, other.speed, other.serve, other.volley)
    {
    }

    public StatsState(int stamina, int forehand, int backhand, int speed, int serve, int volley)
    {
        this.stamina = stamina;
        this.forehand = forehand;
        this.backhand = backhand;
        this.speed = speed;
        this.serve = serve;
        this.volley = volley;
    }

    public int GetTotal() => stamina + forehand + backhand + speed + serve + volley;

    /// <summary>The largest of the six values.</summary>
    public int GetMax() => Math.Max(Math.Max(Math.Max(stamina, forehand), Math.Max(backhand, speed)), Math.Max(serve, volley));
}
