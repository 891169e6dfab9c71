using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.UI.Tutorial;

/// <summary>The interface's rig with the tutorial on the hub and a small screen of two buttons for its steps to point at.</summary>
internal sealed class TutorialRig : IDisposable
{
    public TutorialRig()
    {
        Ui = new UiRig();
        Manager = Ui.View.Parent!.Add(new TutorialManager(Shell));
        NewScreen();
        Ui.Step();
    }

    public UiRig Ui { get; }

    public FakeTutorialShell Shell { get; } = new();

    public TutorialManager Manager { get; }

    public Scene Screen { get; private set; } = null!;

    /// <summary>A card in the middle of the screen, where the bubble stands unless it moves aside.</summary>
    public Panel Card { get; private set; } = null!;

    public Blinker CardBlinker { get; private set; } = null!;

    /// <summary>The step's target control, low on the left.</summary>
    public Button Join { get; private set; } = null!;

    public int Joins { get; private set; }

    /// <summary>Builds the fake screen again, as a screen does each visit.</summary>
    public void NewScreen()
    {
        Screen = Ui.Add(new Scene("FAKE"));
        var canvas = Screen.Add(new Canvas());
        Card = canvas.Add(new Panel { Anchor = new Vector2(0.5f), SizeDelta = new Vector2(900, 260), AnchoredPosition = new Vector2(0, -240), RaycastTarget = true });
        CardBlinker = Card.Add(new Blinker());
        Join = canvas.Add(new Button(ButtonStyle.Primary, "Join") { Anchor = new Vector2(0.2f, 0.3f), SizeDelta = new Vector2(280, 88) });
        Join.OnClick(() => Joins++);
        Ui.Step();
    }

    /// <summary>Starts an onboarding for the screen with the card as its first step's widget, and lets the first bubble show.</summary>
    public void StartOnCard(Game.State.Catalogue.OnboardingEnum onboarding)
    {
        Manager.RegisterObject(0, Card, CardBlinker);
        Manager.StartTutorial(onboarding, Card);
        Settle();
    }

    /// <summary>Long enough for any fade of a step change to end.</summary>
    public void Settle() => Ui.Run(1.2);

    /// <summary>A tap on the dim, high on the screen where nothing is lifted.</summary>
    public void TapDim()
    {
        var point = new Vector2(1800, 1000);
        Ui.Drag(point, point, 0);
    }

    public void Dispose() => Ui.Dispose();
}
