using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Economy;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Rules;

/// <summary>The rules over the saved state: economy, daily refreshes and the career. None of them saves on its own.</summary>
/// <remarks>The work lives in small collaborators beside it; this class is the front that the screens call.</remarks>
public sealed partial class DataCenter(MasterSettings settings, TimeProvider clock, Random random, IStateHost host, string version)
{
    /// <summary>The state held now; empty until a save is loaded, never null.</summary>
    public DataFormula.State State { get; private set; } = new();

    public DataFormula.Preference Preference { get; private set; } = new();

    public MasterSettings Settings => settings;

    public IStateHost Host => host;

    public Random Random => random;

    public TimeProvider Clock => clock;

    public string Version => version;

    /// <summary>The device's local time now.</summary>
    public DateTime Now => SavedTime.Now(clock);

    public void SetState(DataFormula.State state) => State = state;

    public void SetPreference(DataFormula.Preference preference) => Preference = preference;

    /// <summary>A new player's state. The state held until now stays in place while it is built.</summary>
    public DataFormula.State CreateNewState() => NewPlayer.Create(this);

    public int GenerateLootbagDropIndex(bool isShop, bool isBullseye) => DropIndex.For(isShop, isBullseye, State.activeSeason);

    public void UpdateAdsFree() => State.adsFree = true;
}
