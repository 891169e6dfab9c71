/*
 * Opens start-up questions through StartUpDialogs itself instead of building each dialog by hand,
 * to check that a question leads to its own dialog and that the language one needs no further
 * push.
 */
using Velmora.Game.Shell.Hub;
using Velmora.Game.UI.Language;
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Tests.UI.StartupDialogs;

public sealed class StartUpDialogsTests
{
    [Fact]
    public void EachQuestionOpensItsDialogAndTheLanguageCarouselFillsItself()
    {
        using var game = new UiRig();
        var dialogs = new StartUpDialogs(new FakeStartUp(), new NoProfiles());

        dialogs.Open(StartUpQuestion.Language, new StartUpAnswer(() => { }));
        // Nothing here raises the selector request, so the seven cells prove that opening the
        // question also fills the carousel.
        game.Run(1.5);

        Assert.Equal(7, game.Find<LanguageSelectorModal>().Selector.Items.Count);
        Assert.Equal(0, LanguageSelector.LanguageIndex);

        dialogs.Open(StartUpQuestion.GDPR, new StartUpAnswer(() => { }));
        game.Run(1);
        Assert.True(game.Find<GDPRModal>().IsOpen);
    }

    /// <summary>
    /// Only satisfies the constructor: neither question opened here is about the profile.
    /// </summary>
    private sealed class NoProfiles : IProfileServices
    {
        public int ProfileChangeCost => 0;

        public bool FirstStart => true;

        public IReadOnlyList<string> Countries => [];

        public PlayerProfile Read() => new(string.Empty, string.Empty, string.Empty, true);

        public void Save(PlayerProfile profile)
        {
        }
    }
}
