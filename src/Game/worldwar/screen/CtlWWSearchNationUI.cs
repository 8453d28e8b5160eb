namespace Halvereth.Game;

/// <summary>Opens the city list of a nation whose code the player types.</summary>
public sealed class CtlWWSearchNationUI : ScreenController
{
    readonly TextField nationInputObj = Field("TypeAbbrHint");
    readonly Image nationIcon = Icon(null, Theme.LargeIcon);
    readonly Label nationName = Heading();
    public readonly Label noticeTitle = new();
    public readonly Label btnSearchTitle = new(name: "BtnSearch");

    public string targetNation = "";

    public void OnEndEdit()
    {
        targetNation = nationInputObj.Text.ToUpperInvariant();
        // What is no country's code has no flag and no name, and must not be looked up as another sprite or text.
        var isCountry = u.countryData.HasField(targetNation);
        nationIcon.Sprite = isCountry ? u.getCountryIcon(targetNation) : "iconGlobe";
        nationName.Text = isCountry ? u.getCountryFullName(targetNation) : "";
    }

    public void OnPointerDown()
    {
        if (!i.isCountryMajorCitiesExist(targetNation))
        {
            u.toastFailure("NationDataDoesntExist");
            return;
        }
        u.ctlWorldWarUI.setNationPageVars(targetNation);
        close();
    }

    protected override void OnShown()
    {
        writeTexts((noticeTitle, "SearchNationTitle"), (btnSearchTitle, "BtnSearch"));
        nationInputObj.Placeholder = LngManager.getText("TypeAbbrHint");
    }

    protected override void OnCreated()
    {
        nationInputObj.EditEnded += _ => OnEndEdit();
        OnEndEdit();
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            noticeTitle,
            nationInputObj,
            Middle(nationIcon, nationName),
            ButtonRow(Primary(btnSearchTitle, OnPointerDown).Named("SearchNation"))
        );
}
