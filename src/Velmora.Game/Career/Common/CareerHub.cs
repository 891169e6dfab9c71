/*
 * Reads each value through GameManager.Self at the moment of use and caches nothing, so callers
 * see the hub that is running now. Without a hub, every member here throws
 * InvalidOperationException instead of returning null.
 */
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Career.Common;

/// <summary>The parts of the running hub that the career screens read and change.</summary>
internal static class CareerHub
{
    public static GameManager Game => GameManager.Self ?? throw new InvalidOperationException("The career screens need the hub.");

    public static DataCenter Center => Game.Data.Center;

    public static MasterSettings Settings => Center.Settings;

    public static DataFormula.State State => Center.State;

    public static int ActiveWeekIndex => State.GetActiveWeekIndex(Settings);

    public static void Save(bool synchronize = false) => Game.Data.SaveState(synchronize);
}
