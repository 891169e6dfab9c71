/*
 * Edits the saved profile in a form and keeps it when the player confirms. SetData runs on the
 * first frame: it sets the price, fills the fields from the saved profile and starts a routine
 * that repeats ValidateChange. That check enables the confirm button only while the player can
 * pay, the fields are valid and something differs from what is saved. ConfirmChange then pays,
 * saves and closes, and gives the start-up its answer if the form was filled over the splash
 * screen.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>The player's name, surname, country and hand; free at the start, for gems afterwards.</summary>
public sealed class ProfileModal(IProfileServices services, StartUpAnswer? answer = null) : ModalController
{
    public const float ValidateSeconds = 0.25f;

    /// <summary>
    /// Replaced by each SetData call, which stops the old routine first so that two never run side
    /// by side. Confirming, closing and a shortage of gems stop it too.
    /// </summary>
    private Routine? validation;

    public SplittedButton ButtonConfirm { get; } = new() { SizeDelta = new Vector2(520, 0) };

    public ValidateableInput InputName { get; } = new();

    public ValidateableInput InputSurname { get; } = new();

    public ValidateableDropdown DropdownCountry { get; } = new();

    public LabeledToggle ToggleHand { get; } = new("HandRight", "HandLeft");

    public Button ButtonClose { get; private set; } = null!;

    /// <summary>
    /// Fixed when SetData runs: zero over the splash screen, otherwise the price from the services.
    /// The check, the label and the payment all use this one value.
    /// </summary>
    public int CostGem { get; private set; }

    public bool OnSplash { get; private set; }

    public bool Validating => validation is { IsRunning: true };

    /// <summary>
    /// Can be called again to reload the form: it overwrites what was typed with the saved profile
    /// and restarts the check.
    /// </summary>
    public void SetData()
    {
        OnSplash = View.Shell.CurrentScene == SceneEnum.SPLASH;
        CostGem = OnSplash ? 0 : services.ProfileChangeCost;
        ButtonConfirm.SetLabel(UiText.Get("ProfileConfirm"));
        ButtonConfirm.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, CostGem));
        ButtonConfirm.ToggleInfoPart(CostGem > 0);
        InitializeCountryDropdown();

        var saved = services.Read();
        ToggleHand.SetToggleValue(saved.RightHanded, init: true);
        InputName.SetValue(saved.Name);
        InputSurname.SetValue(saved.Surname);
        // The options must be set before this, since the value is a position among them. A saved
        // country that is not on offer gives -1.
        DropdownCountry.SetValue(IndexOf(services.Countries, saved.Country));

        ButtonConfirm.SetInteractable(false);
        validation?.Stop();
        // Checks at once, so the button's state does not wait for the routine's first tick.
        ValidateChange();
        validation = Every(ValidateSeconds, ValidateSeconds, ValidateChange);
    }

    /// <summary>
    /// With a cost of 50 and 49 gems the button is disabled and the routine ends; SetData is what
    /// starts it again. With 50 gems the fields decide.
    /// </summary>
    public void ValidateChange()
    {
        if (Gems < CostGem)
        {
            validation?.Stop();
            ButtonConfirm.SetInteractable(false);
            return;
        }

        var valid = InputName.IsValid && InputSurname.IsValid && DropdownCountry.IsValid;
        // Records compare by value, so typing a change and then undoing it disables the button
        // again.
        ButtonConfirm.SetInteractable(valid && !Edited().Equals(services.Read()));
    }

    /// <summary>Pays, keeps the profile and closes; acts once however often it is tapped.</summary>
    public void ConfirmChange()
    {
        // The gems are read again because the balance may have changed since the last check. The
        // fields are not checked here; callers rely on the button's state for that.
        if (!IsOpen || Gems < CostGem)
            return;

        validation?.Stop();
        // The change is a difference, not a new balance: a cost of 50 is sent as -50. A free
        // change leaves the top bar alone.
        if (CostGem > 0)
            View.Shell.UpdateTopBarData(new TopBarChange(TopBarType.GEMS, -CostGem, false));
        services.Save(Edited());
        CloseModal(false, false);
        // OnSplash was set when the form was filled, so an edit made from elsewhere gives no
        // answer even if one was passed in.
        if (OnSplash)
            answer?.Give();
    }

    /// <summary>Enter in a field: saves as the button would, judged on the text as it is now rather than at the last check.</summary>
    private void ConfirmByKey()
    {
        // Text typed since the last tick may have made the form valid or invalid, so the button's
        // state is brought up to date before it is trusted.
        ValidateChange();
        if (ButtonConfirm.Button.Interactable)
            ConfirmChange();
    }

    /// <summary>
    /// Serves the cross, which is wired to this overload. ConfirmChange calls the one with two
    /// arguments and therefore stops the routine itself.
    /// </summary>
    public override void CloseModal()
    {
        validation?.Stop();
        base.CloseModal();
    }

    protected override Widget Build()
    {
        var fields = new Column { Spacing = Theme.Spacing.Gap, StretchAcross = true };
        fields.Add(Field("ProfileName", InputName));
        fields.Add(Field("ProfileSurname", InputSurname));
        fields.Add(Field("ProfileCountry", DropdownCountry));
        fields.Add(ToggleHand);
        var card = new DialogCard("ProfileTitle", 960) { fields, ButtonConfirm.OnClick(ConfirmChange) };
        ButtonClose = CloseButton.On(card, CloseModal);
        DropdownCountry.DropdownField.Sprites = UiSprites.Flags;
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // Only a dialog opened by the start-up is the sole way on; from the player screen a backdrop tap leaves it.
        OverlayClose = View.Shell.CurrentScene != SceneEnum.SPLASH;
        InputName.InputField.Placeholder = UiText.Get("ProfileNameHint");
        InputSurname.InputField.Placeholder = UiText.Get("ProfileSurnameHint");
        DropdownCountry.DropdownField.Placeholder = UiText.Get("ProfileCountryHint");
        Listen(InputName.InputField.Submitted, _ => ConfirmByKey());
        Listen(InputSurname.InputField.Submitted, _ => ConfirmByKey());
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetData();
        // The cross depends on the first start, while the backdrop depends on the scene, so the
        // two ways of leaving are switched separately.
        ButtonClose.Active = !services.FirstStart;
    }

    /// <summary>
    /// Matches the exact code, case included, and returns the first position found, or -1 when
    /// there is none.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
                return i;
        }

        return -1;
    }

    private static Widget Field(string key, Widget input)
    {
        var row = new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0, 0.5f) };
        // The names sit in a column of one width, so that the fields start in line.
        var name = row.Add(new Widget { SizeDelta = new Vector2(220, 64) });
        name.Add(new Label(UiText.Get(key), Styles.Body with { VerticalAlign = Engine.Text.TextVerticalAlign.Middle, MinSize = 20, MaxSize = 28 })).Stretch();
        input.Grow = 1;
        row.Add(input);
        return row;
    }

    private int Gems => View.Shell.ReadTopBar().Gems;

    /// <summary>
    /// Builds the profile from the fields as they are now. With three countries, positions 0 to 2
    /// give a code, while -1 or 3 gives an empty country instead of an exception.
    /// </summary>
    private PlayerProfile Edited()
    {
        var countries = services.Countries;
        var index = DropdownCountry.GetValue();
        var country = index >= 0 && index < countries.Count ? countries[index] : string.Empty;
        return new PlayerProfile(InputName.GetValue(), InputSurname.GetValue(), country, ToggleHand.IsOn);
    }

    /// <summary>
    /// The options keep the order of services.Countries, because SetData and Edited translate
    /// between position and code by that list. A code FR takes its text from the key Country_FR.
    /// </summary>
    private void InitializeCountryDropdown()
    {
        var options = new List<string>(services.Countries.Count);
        foreach (var code in services.Countries)
            options.Add("<sprite name=\"" + code + "\"> " + UiText.Get("Country_" + code));
        DropdownCountry.SetOptions(options);
    }
}
