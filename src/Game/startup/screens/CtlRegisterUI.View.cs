namespace Halvereth.Game;

public sealed partial class CtlRegisterUI
{
    const int NationColumns = 3;

    readonly Label nameTitle = Titled("NameTitle");
    readonly Label pwdTitle = Titled("PwdTitle");
    readonly Label nationTitle = Titled("NationTitle");
    readonly Label invitationTitle = Titled("InvitationTitle");
    readonly Label locationHint = Titled("LocationHint");
    readonly Label regBtnTitle = Titled("BtnRegister");

    readonly TextField userNameObj = Field("NameHint");
    readonly TextField passwordObj = PasswordField("PwdHint");
    readonly TextField invitationCode = Field("InvitationHint");

    // A field's hint is its own placeholder, so each hint is the field that shows it.
    public TextField nameHint => userNameObj;
    public TextField pwdHint => passwordObj;
    public TextField invitationHint => invitationCode;
    readonly Image nationIcon = Icon("iconFlag", Theme.LargeIcon);
    readonly Label nationName = Heading();
    readonly ScrollList nationList = ScrollList("Loading", NationColumns);
    public ScrollView nationSlider => nationList.View;
    Button locationBtn => field ??= Secondary(locationHint).WithIcon("iconPin").Small();
    readonly Node locationWaiting = Spinner(Theme.SmallIcon);

    /// <summary>The label of a text key, kept so that the form can name it.</summary>
    static Label Titled(string key) => ((Caption)key).Label;

    protected override Node View() =>
        Popup(
            Size.Full,
            "BtnRegister",
            Panes(
                Column(
                        FormRow(nameTitle, userNameObj),
                        FormRow(pwdTitle, passwordObj),
                        FormRow(invitationTitle, invitationCode),
                        FormRow(nationTitle, CardRow(nationIcon, nationName.Growing())),
                        Middle(locationBtn.OnClick(getLocation), locationWaiting),
                        Spacer(),
                        ButtonRow(
                            Secondary("Back", new BtnRegisterReturn()),
                            Primary(regBtnTitle, new BtnDoRegister(this))
                        )
                    )
                    .Growing(),
                nationList.Growing(2)
            )
        );
}

public sealed partial class CtlNationItem
{
    const float CodeWidth = 32;

    readonly Image Nation = Icon("iconFlag", Theme.SmallButtonHeight);
    readonly Label NationName = new();
    readonly Label fullName = Text();

    protected override Node View() =>
        // The list keeps the order of the country codes, so each row leads with its code: read down, the codes run
        // from A to Z, and the name in the player's language follows. The tight gaps leave the longest names, such as
        // the Central African Republic's in German, room to fit whole.
        CardButton(Row(Nation, Strong(NationName).Width(CodeWidth), fullName.Growing()).Gap(Theme.TightGap))
            .With(new BtnChooseNation(form, Nation))
            .Padding(new(Theme.Gap, 4))
            .Justify(Justify.Center);

    void showChosen(bool chosen) => Node.Get<Panel>().Highlight(chosen);
}
