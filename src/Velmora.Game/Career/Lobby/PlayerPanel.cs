/*
 * Builds a lobby card for one side of a match and fills it either from a character or as a
 * placeholder. SetData writes the texts at once and starts ApplyCustomizationsOnAvatar without
 * waiting for it, so the loader stands in until the portrait is dressed. The placeholder flag and
 * the dressing counter keep a late dressing from appearing over newer contents. Watch switches the
 * portrait camera for the card's side, and destroying the card switches it off. OverallArrow
 * supplies the mark that SetOverall puts after the number.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Localization;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Lobby;

/// <summary>A character's card in the lobby: name and flag, overall against the other side, rank, trophies, record, hand and aces.</summary>
public sealed class PlayerPanel : CareerCard
{
    private readonly Panel portrait = new() { Fill = Color.Hex(0x2B2262), Radius = Theme.Radius.Card, Rounded = Corners.Top };
    private readonly Label silhouette = new("?", Styles.Figure with { Size = 160, Color = Theme.Colors.QuietText, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle });
    private readonly Label loader = new("...", Styles.Figure with { Color = Theme.Colors.QuietText, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle });
    private readonly CameraView avatar = new() { MatchPixels = true };
    /// <summary>
    /// Number of the newest dressing, raised by each dressing and each placeholder. If a second
    /// dressing starts while the first is awaited, the first holds 1, finds 2 here and leaves the
    /// view alone.
    /// </summary>
    private int dressing;
    /// <summary>
    /// The last state handed to the portraits, which lets Watch drop repeated calls and forward
    /// changes only.
    /// </summary>
    private bool watching;
    private readonly Label textName = Line(Styles.Body with { Weight = FontWeight.Bold, Wrap = false, MinSize = 20 }, UiSprites.Flags);
    private readonly Label textOverall = Line(Styles.Figure with { Size = 40, Color = Color.White, Align = TextAlign.Right, Wrap = false }, UiSprites.Common);
    private readonly Label textRank = Value();
    private readonly Label textTrophies = Value();
    private readonly Label textWinLoss = Value();
    private readonly Label textPlaysHand = Value();
    private readonly Label textAces = Value();
    /// <summary>
    /// Row titles with their text keys, kept so that a language change can look the titles up
    /// again.
    /// </summary>
    private readonly List<(string Key, Label Title)> titles = [];
    private bool placeholder;

    public PlayerPanel(bool isPlayer)
    {
        IsPlayer = isPlayer;
        Add(portrait).Span(new Vector2(0, 0.46f), Vector2.One);
        portrait.Add(silhouette).Stretch();
        portrait.Add(loader).Stretch();
        var clip = portrait.Add(new Mask());
        clip.Stretch();
        // The view reaches 380 below the mask and 40 above it; the mask cuts off what hangs over
        // the portrait panel.
        clip.Add(avatar).Span(Vector2.Zero, Vector2.One, new Vector2(0, -380), new Vector2(0, 40));
        TogglePlayerView(false);
        portrait.Add(textOverall).At(Vector2.One, new Vector2(260, 56), new Vector2(-20, -16));
        var details = Add(new Column { Spacing = 4, Padding = Insets.Symmetric(Theme.Space(3), Theme.Space(2)), StretchAcross = true });
        details.Span(Vector2.Zero, new Vector2(1, 0.46f));
        textName.SizeDelta = new Vector2(0, 44);
        details.Add(textName);
        // The hand's row has an empty key: its title stays blank and is kept out of the titles
        // list, so no lookup is made for it. Its value is a translated word, which the language
        // listener renews separately.
        foreach (var (key, label) in new[] { ("Rank", textRank), ("Trophies", textTrophies), ("Record", textWinLoss), ("Aces", textAces), ("", textPlaysHand) })
        {
            var row = details.Add(new Row { Spacing = Theme.Space(1) });
            row.SizeDelta = new Vector2(0, 40);
            var title = row.Add(new Label(key.Length == 0 ? "" : CareerText.Get(key), Styles.Secondary with { Size = 25, Wrap = false, MinSize = 18 }));
            title.Grow = 1;
            if (key.Length > 0)
                titles.Add((key, title));
            row.Add(label).SizeDelta = new Vector2(200, 40);
        }
    }

    public bool IsPlayer { get; }

    public string NameText => textName.Text;

    /// <summary>
    /// SetPlaceholder hides the label without clearing it, so the old number must be screened out
    /// here by Active.
    /// </summary>
    public string OverallText => textOverall.Active ? textOverall.Text : "";

    public string WinLossText => textWinLoss.Text;

    public bool IsPlaceholder => placeholder;

    /// <summary>The live portrait is in sight, not the loader.</summary>
    public bool PortraitShown => avatar.Alpha > 0;

    /// <summary>Fills the card; wins or losses of -1 show the character's season record alone, else with the head-to-head.</summary>
    public void SetData(DataFormula.CharacterState character, int otherOverall, int wins, int losses)
    {
        // Cleared before TogglePlayerView runs, because the loader is shown only on a card that is
        // not a placeholder.
        placeholder = false;
        silhouette.Active = false;
        TogglePlayerView(false);
        textName.Text = CareerText.FullName(character.country, character.name, character.surname);
        SetOverall(character.overall, otherOverall);
        // The rank is stored counting from zero, so rank 0 is shown as 1.
        textRank.Text = CareerText.Number(character.rank + 1);
        textTrophies.Text = "<color=#D96036><sprite=2>" + CareerText.Number(character.trophies);
        // With a season record of 12 wins and 3 losses the text is 12-3; given a head-to-head of 2
        // and 1 it becomes 12-3/2-1. One -1 in either argument is enough to drop the second half.
        textWinLoss.Text = wins == -1 || losses == -1
            ? CareerText.Number(character.wins) + "-" + CareerText.Number(character.losses)
            : CareerText.Number(character.wins) + "-" + CareerText.Number(character.losses) + "<font=\"GilroyLight SDF\">/</font>" + CareerText.Number(wins) + "-" + CareerText.Number(losses);
        RightHanded = character.rightHanded;
        textPlaysHand.Text = CareerText.Get(RightHanded ? "Right" : "Left");
        textAces.Text = CareerText.Number(character.aces);
        // The portrait follows later, after this method has returned. A character without a
        // loadout starts no dressing, and this call then leaves the loader up.
        if (character.loadout is { } loadout)
            ApplyCustomizationsOnAvatar(loadout).Forget();
    }

    /// <summary>Dresses this card's side and shows the portrait once it is dressed; a later dressing replaces an earlier one.</summary>
    public async Task ApplyCustomizationsOnAvatar(IReadOnlyList<IReadOnlyList<string>> loadout)
    {
        var portraits = CharacterPortraits.Current;
        var mine = ++dressing;
        avatar.Camera = portraits.Camera(IsPlayer);
        Watch(true);
        // Applies are served in turn, so the side's flag may still tell of an earlier one: this card waits for its own. The
        // loading screen waits for it too, so that the match is not entered past a half-dressed figure.
        var dressed = portraits.Dress(IsPlayer, loadout);
        LoadingScreen.Tasks.AddTask(dressed);
        await dressed;
        // A newer dressing fails the first test and shows the portrait itself when it ends; a
        // placeholder set during the wait fails both.
        if (mine == dressing && !placeholder)
            TogglePlayerView(true);
    }

    /// <summary>
    /// The avatar is hidden through its alpha, which PortraitShown reads. Set the placeholder flag
    /// before calling this, since the loader's state is worked out from it here and is not updated
    /// when the flag changes.
    /// </summary>
    public void TogglePlayerView(bool shown)
    {
        loader.Active = !shown && !placeholder;
        avatar.Alpha = shown ? 1 : 0;
    }

    public bool RightHanded { get; private set; }

    /// <summary>An opponent not drawn yet.</summary>
    public void SetPlaceholder()
    {
        placeholder = true;
        // Outdates a dressing still under way, so that its end cannot uncover the portrait of a
        // character no longer on the card.
        dressing++;
        Watch(false);
        silhouette.Active = true;
        TogglePlayerView(false);
        textName.Text = CareerText.Get("Opponent");
        textOverall.Active = false;
        foreach (var label in new[] { textRank, textTrophies, textWinLoss, textPlaysHand, textAces })
            label.Text = CareerText.Get("NAN");
    }

    /// <summary>
    /// Also brings the label back after a placeholder has hidden it. The arrow compares the first
    /// number with the second, so the order of the arguments decides its direction.
    /// </summary>
    public void SetOverall(int character, int other)
    {
        textOverall.Active = true;
        textOverall.Text = "<sprite=1><font=\"GilroyBold SDF\">" + CareerText.Number(character) + " <size=32>" + OverallArrow.For(character, other);
    }


    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            // Written for a placeholder too, where it is wrong for a moment: SetPlaceholder has to
            // come last in this listener to put the placeholder text back over it.
            textPlaysHand.Text = CareerText.Get(RightHanded ? "Right" : "Left");
            foreach (var (key, title) in titles)
                title.Text = CareerText.Get(key);
            if (placeholder)
                SetPlaceholder();
        });
    }

    protected override void OnDestroyed()
    {
        Watch(false);
        base.OnDestroyed();
    }

    /// <summary>The portrait's camera films while this card shows its side.</summary>
    private void Watch(bool shown)
    {
        // Without a portrait source the watching field stays unchanged, so a later call with the
        // same value tries again.
        if (shown == watching || CharacterPortraits.Source is not { } portraits)
            return;
        watching = shown;
        portraits.Watch(IsPlayer, shown);
    }

    private static Label Value() => new("", Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Right, Wrap = false, MinSize = 18 }) { Sprites = UiSprites.Common };

    private static Label Line(TextFormat format, Engine.Text.SpriteSheet sheet) => new("", format) { Sprites = sheet };
}

/// <summary>The arrow beside an overall: up in the gain colour against a weaker side, down in the loss colour against a stronger one.</summary>
public static class OverallArrow
{
    /// <summary>
    /// For 70 against 65 this gives mark 2 in the improvement colour, for 65 against 70 mark 3 in
    /// the deterioration colour, and for equal sides nothing. The indices follow the order of the
    /// marks in the StatSigns sheet, which the text finds by name once StatSigns.Register has run.
    /// </summary>
    public static string For(int character, int other)
    {
        var settings = CareerHub.Settings;
        if (character == other)
            return "";
        return other < character
            ? "<sprite=\"" + StatSigns.Name + "\" index=2 color=" + settings.GetImprovementHexColor() + ">"
            : "<sprite=\"" + StatSigns.Name + "\" index=3 color=" + settings.GetDeteriorationHexColor() + ">";
    }
}
