/*
 * Collects a name, a description, a crest and the player's nation, and hands them to the engine as
 * a request to found a brotherhood. The two fields are copied into strings when an edit ends, and
 * a clicked crest row writes broIcon directly. createBrotherhood reads those strings and not the
 * fields, so typing counts only once the edit has ended. Preview, price and button are set again
 * on each frame.
 */
namespace Halvereth.Game;

/// <summary>The form that founds a brotherhood. It keeps what was chosen between openings.</summary>
public sealed partial class CtlBroCreateUI : ScreenController
{
    /// <summary>
    /// Crests are named by number from 1, so 22 gives "bro1" to "bro22".
    /// </summary>
    public const int Crests = 22;
    public const int LongestName = 18;

    public string broName = "";
    public string broIcon = "";
    public string broNation = "";
    public string broDesc = "";

    public void getBroNation()
    {
        xDebug.Log("u.getPlayerNation(): " + u.getPlayerNation());
        broNation = u.getPlayerNation();
        flag.Sprite = u.getCountryIcon(broNation);
    }

    /// <summary>
    /// A row draws nothing until allowUpdate is set here, together with its name.
    /// </summary>
    public void createIconView() =>
        iconRows.Show(
            Enumerable.Range(1, Crests),
            (row, number) => (row.iconName, row.allowUpdate) = ("bro" + number, true)
        );

    public void OnEndEdit()
    {
        // The name is cut before the texts are copied, so broName takes what the field holds
        // afterwards.
        u.cutInput(nameInput, LongestName, "NameMax18");
        (broName, broDesc) = (nameInput.Text, descInput.Text);
    }

    public void createBrotherhood()
    {
        if (broName.Length == 0)
            u.toastFailure("BroNameInput");
        else if (broName.Contains('"') || broDesc.Contains('"'))
            u.toastFailure("InputIllegalQuote");
        else
        {
            // The wait screen stays up after this popup closes; the engine's founding routine
            // takes it down on success, on refusal and when no reply was stored.
            u.waiting = true;
            i.createBrotherhood(u.censorInput(broName), broIcon, broNation, u.censorInput(broDesc));
            u.unsetPopupUI();
        }
    }

    public override void close() => u.setPopupUI(u.broInitUI);

    protected override void OnCreated()
    {
        nameInput.EditEnded += _ => OnEndEdit();
        descInput.EditEnded += _ => OnEndEdit();
        getBroNation();
        // A crest is picked once, at creation, so the form has one to show before the player
        // clicks any.
        broIcon = "bro" + i.random.Next(1, Crests);
    }

    protected override void OnShown() => createIconView();

    protected override void OnFrame(float dt)
    {
        chosenIcon.Sprite = broIcon;
        price.Show(u.getBrotherhoodCreatePrice(), u.getBrotherhoodCreateCheck());
        createButton.Interactable = u.getBrotherhoodCreateCheck();
    }
}

/// <summary>One of the crests on offer.</summary>
public sealed class CtlBroIcon(CtlBroCreateUI screen, Image preview) : Controller
{
    public string iconName = "";
    public bool allowUpdate;

    readonly Image icon = Icon(null, 64);
    readonly Button cell = CardButton().Padding(Theme.TightGap);

    /// <summary>
    /// Only the screen's choice changes here. Each row compares its own name with it on the next
    /// frame, which moves the highlight without the rows knowing each other.
    /// </summary>
    protected override void OnClick() => screen.broIcon = iconName;

    protected override void OnFrame(float dt)
    {
        if (!allowUpdate)
            return;
        icon.Sprite = cell.Name = iconName;
        cell.Highlight(iconName == screen.broIcon);
    }

    protected override Node View() => cell.Holding(icon).With(new ChooseBroIcon(icon, preview));
}

/// <summary>Copies the clicked crest to a preview.</summary>
public sealed class ChooseBroIcon(Image currentIcon, Image showIcon) : GameComponent
{
    public readonly Image currentIcon = currentIcon;
    public readonly Image showIcon = showIcon;

    protected override void OnClick() => showIcon.Sprite = currentIcon.Sprite;
}

/// <summary>Names the first blank of the form, also while its button is unavailable.</summary>
public sealed class BtnCreateBro(CtlBroCreateUI screen) : GameComponent
{
    /// <summary>
    /// This only reports, and stops at the first blank in the order name, crest, description.
    /// Sending is left to createBrotherhood, which the same button calls.
    /// </summary>
    public void doCreateBro()
    {
        if (screen.broName.Length == 0)
            u.toastFailure("BroNameInput");
        else if (screen.broIcon.Length == 0)
            u.toastFailure("BroIconNeed");
        else if (screen.broDesc.Length == 0)
            u.toastFailure("BroDescNeed");
    }

    protected override void OnPress(PointerEvent press) => doCreateBro();
}
