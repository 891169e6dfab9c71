using Velmora.Driver;
using Velmora.Game.Shell.Hub;

namespace Velmora.Game.Tests.Shell.Fixtures;

/// <summary>The start-up dialogs: each question waits with its answer handle until the test answers it.</summary>
internal sealed class FakeDialogs : IStartUpDialogs
{
    public List<StartUpQuestion> Asked { get; } = [];

    public List<(StartUpQuestion Question, StartUpAnswer Answer)> Open { get; } = [];

    void IStartUpDialogs.Open(StartUpQuestion question, StartUpAnswer answer)
    {
        Asked.Add(question);
        Open.Add((question, answer));
    }

    /// <summary>The newest open question of this kind.</summary>
    public StartUpAnswer Take(StartUpQuestion question)
    {
        var index = Open.FindLastIndex(entry => entry.Question == question);
        Assert.True(index >= 0, $"No {question} dialog is open; asked: {string.Join(", ", Asked)}");
        var answer = Open[index].Answer;
        Open.RemoveAt(index);
        return answer;
    }

    /// <summary>Consent, English and the profile, as a new player gives them; <paramref name="profile"/> fills the form.</summary>
    public void AnswerAll(UiDriver driver, GameManager hub, Action profile)
    {
        driver.RunUntil(() => Asked.Contains(StartUpQuestion.GDPR));
        Take(StartUpQuestion.GDPR);
        hub.Cache.Device.SetConsent(hub.Auth.User.playerId, hub.Data.Center.Now);
        hub.Auth.LogInOnlineServices();
        driver.RunUntil(() => Open.Exists(open => open.Question == StartUpQuestion.Language));
        hub.Data.Center.Preference.languageIndex = 0;
        hub.Data.SavePreference(synchronize: false);
        Take(StartUpQuestion.Language).Give();
        driver.RunUntil(() => Open.Exists(open => open.Question == StartUpQuestion.Profile));
        profile();
        Take(StartUpQuestion.Profile).Give();
    }
}
