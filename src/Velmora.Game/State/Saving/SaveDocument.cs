using System.Text;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Saving;

/// <summary>The two documents of the save as JSON text.</summary>
public static class SaveDocument
{
    /// <summary>A stored document that holds nothing, for which a new player is made.</summary>
    public static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text) || text == "null";

    public static string Write(ISaved record, bool indented = false) => Encoding.UTF8.GetString(SaveWriter.Write(record, indented));

    /// <exception cref="SaveFormatException">The text is not a state document.</exception>
    public static DataFormula.State ReadState(string text, SaveDefaults defaults) =>
        SaveReader.Read(Encoding.UTF8.GetBytes(text), new DataFormula.State(), defaults);

    /// <exception cref="SaveFormatException">The text is not a preference document.</exception>
    public static DataFormula.Preference ReadPreference(string text) =>
        SaveReader.Read(Encoding.UTF8.GetBytes(text), new DataFormula.Preference(), SaveDefaults.None);
}
