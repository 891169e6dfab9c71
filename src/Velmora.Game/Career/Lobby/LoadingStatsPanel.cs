using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Match.Loading;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Lobby;

/// <summary>A small card on the way into a match: flag and name, rank, and the overall against the other side.</summary>
/// <remarks>The loading screen reveals it with <see cref="Toggle"/>; a game without a round of a tour shows what the loading
/// screen hands it to fall back on, or nothing.</remarks>
public sealed class LoadingStatsPanel : Panel
{
    public const string TutorialName = "Marco";
    public const string TutorialSurname = "Ferrante";

    // The name follows its flag straight on, so this label's flags carry a little room on their right.
    private static readonly GameLocal<SpriteSheet> spacedFlags = new(static () => Spaced(UiSprites.Flags, 0.3f));

    private readonly Label personalInfoText = new("", Styles.Body with { Weight = FontWeight.Bold, Wrap = false, MinSize = 20 }) { Sprites = spacedFlags.Value };
    private readonly Label rankText = new("", Styles.Secondary with { Wrap = false });
    private readonly Label overallText = new("", Styles.Figure with { Size = 40, Align = TextAlign.Right, Wrap = false }) { Sprites = UiSprites.Common };

    private readonly Func<LoadingCardFacts?>? fallback;

    public LoadingStatsPanel(bool isPlayer)
    {
        IsPlayer = isPlayer;
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        SizeDelta = new Vector2(520, 150);
        Alpha = 0;
        Add(personalInfoText).Span(new Vector2(0, 0.5f), Vector2.One, new Vector2(24, 0), new Vector2(-24, -12));
        Add(rankText).Span(Vector2.Zero, new Vector2(0.6f, 0.5f), new Vector2(24, 12), Vector2.Zero);
        Add(overallText).Span(new Vector2(0.5f, 0), new Vector2(1, 0.5f), new Vector2(0, 8), new Vector2(-24, 0));
    }

    /// <param name="fallback">The side as the loading screen knows it, shown when the tour has no record of the round.</param>
    public LoadingStatsPanel(bool isPlayer, Func<LoadingCardFacts?> fallback)
        : this(isPlayer) => this.fallback = fallback;

    public bool IsPlayer { get; }

    public string PersonalInfo => personalInfoText.Text;

    /// <summary>The flag and the name, as the card lays them out.</summary>
    public Label PersonalInfoLabel => personalInfoText;

    public string RankText => rankText.Text;

    public string OverallText => overallText.Text;

    public void Toggle(bool activate)
    {
        if (!activate)
        {
            Alpha = 0;
            return;
        }

        SetData();
        _ = this.FadeTo(1, 0.25f);
    }

    public void SetData()
    {
        StatSigns.Register();
        var state = CareerHub.State;
        if (CareerHub.Game.Cache.Center.FirstStart)
        {
            personalInfoText.Text = IsPlayer
                ? Name(state.country, state.name, state.surname)
                : Name(state.country, TutorialName, TutorialSurname);
            var overall = IsPlayer ? 300 : 600;
            SetOverall(overall, overall);
            rankText.Text = "";
            return;
        }

        var record = state.GetActiveSeasonTour(MatchScreen.TargetTourUid)?.GetRoundState(state.activeRound);
        var character = IsPlayer ? record?.playerState : record?.opponentState;
        var other = IsPlayer ? record?.opponentState : record?.playerState;
        if (character is null)
        {
            (personalInfoText.Text, rankText.Text, overallText.Text) = ("", "", "");
            if (fallback?.Invoke() is { } facts)
            {
                personalInfoText.Text = Name(facts.Country, facts.Name, facts.Surname);
                SetOverall(facts.Overall, facts.OtherOverall);
            }

            return;
        }

        rankText.Text = CareerText.Get("Rank") + "   <font=\"GilroyBold SDF\">" + CareerText.Number(character.rank + 1) + "</font>";
        personalInfoText.Text = Name(character.country, character.name, character.surname);
        SetOverall(character.stats?.GetTotal() ?? 0, other?.stats?.GetTotal() ?? 0);
    }

    public void SetOverall(int character, int other) =>
        overallText.Text = "<sprite=1><font=\"GilroyBold SDF\">" + CareerText.Number(character) + " <size=32>" + OverallArrow.For(character, other);

    /// <summary>The sheet's pictures, each followed by a transparent margin of <paramref name="gap"/> times its height.</summary>
    public static SpriteSheet Spaced(SpriteSheet sheet, float gap)
    {
        var sprites = new List<Sprite>(sheet.Count);
        for (var i = 0; i < sheet.Count; i++)
        {
            var sprite = sheet[i]!;
            var (width, height) = (sprite.Size.X, sprite.Size.Y);
            using var recorder = new SKPictureRecorder();
            var bounds = new SKRect(0, 0, width + (gap * height), height);
            sprite.Draw(recorder.BeginRecording(bounds), new SKRect(0, 0, width, height));
            sprites.Add(Sprite.FromPicture(sprite.Name, recorder.EndRecording(), bounds));
        }

        return new SpriteSheet(sheet.Name, sprites);
    }

    private static string Name(string? country, string? name, string? surname) =>
        "<sprite name=\"" + (country ?? "").ToUpperInvariant() + "\">" + CareerText.Plain(name) + " <font=\"GilroyBold SDF\">" + CareerText.Plain(surname) + "</font>";
}
