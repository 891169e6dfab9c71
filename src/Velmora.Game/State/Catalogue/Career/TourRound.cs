namespace Velmora.Game.State.Catalogue.Career;

/// <summary>One round of a tour as shown and paid.</summary>
public sealed class TourRound(int index, string labelPhrase, int labelValue)
{
    public int index = index;

    /// <summary>The text key of the round's name.</summary>
    public string labelPhrase = labelPhrase;

    public int labelValue = labelValue;

    public int trophies;

    public int coins;

    public int gems;

    public string lootbagUid = "";

    public bool lootbagInstant;
}
