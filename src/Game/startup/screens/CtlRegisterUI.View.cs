namespace Halvereth.Game;

public sealed partial class CtlRegisterUI
{
    const int NationColumns = 3;

    readonly TextField userNameField = Field("NameHint");
    readonly TextField passwordField = PasswordField("PwdHint");
    readonly TextField invitationField = Field("InvitationHint");
    readonly Image nationIcon = Icon("iconFlag", Theme.LargeIcon);
    readonly Label nationName = Heading();
    readonly ScrollList nationList = ScrollList("Loading", NationColumns);
    readonly Button locationBtn = Secondary("LocationHint").WithIcon("iconPin").Small();
    readonly Node locationWaiting = Spinner(Theme.SmallIcon);

    protected override Node View() =>
        Popup(
            Size.Full,
            "BtnRegister",
            Panes(
                Column(
                        FormRow("NameTitle", userNameField),
                        FormRow("PwdTitle", passwordField),
                        FormRow("InvitationTitle", invitationField),
                        FormRow("NationTitle", CardRow(nationIcon, nationName.Growing())),
                        Middle(locationBtn.OnClick(getLocation), locationWaiting),
                        Spacer(),
                        ButtonRow(
                            Secondary("Back", new BtnRegisterReturn()),
                            Primary("BtnRegister", new BtnDoRegister(this))
                        )
                    )
                    .Growing(),
                nationList.Growing(2)
            )
        );
}

public sealed partial class CtlNationItem
{
    protected override Node View() =>
        CardButton(
                Row(
                    Icon(u.getCountryIcon(nation), Theme.SmallButtonHeight),
                    Text(nation).Growing(),
                    Note(new Label(nation))
                )
            )
            .Named(nation)
            .Padding(new(Theme.Gap, 4))
            .Justify(Justify.Center);

    void showChosen(bool chosen) => Node.Get<Panel>().Highlight(chosen);
}
