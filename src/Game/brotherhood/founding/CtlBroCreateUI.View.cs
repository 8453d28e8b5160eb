/*
 * Lays out the founding form: the chosen crest with the flag, the two fields and the price on the
 * left, the crests to pick from on the right. The crest rows write to the same chosenIcon that the
 * form displays.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroCreateUI
{
    readonly TextField nameInput = Field("BroNameHint");
    /// <summary>
    /// The description shares the announcement's limit of 100, as an announcement later overwrites
    /// the same brotherhoodDesc.
    /// </summary>
    readonly TextField descInput = TextArea("BroDescHint", 104).Set(area => area.MaxLength = CtlBroAnnounceUI.Longest);
    readonly Image chosenIcon = new();
    readonly Image flag = new Image().Sized(48, 32);
    readonly CostLine price = CostLine("IconMaterial", "Material");
    readonly Button createButton = Primary("Create");
    readonly Node iconList = Grid(6).Gap(Theme.TightGap);
    readonly Pool<CtlBroIcon> iconRows;

    /// <summary>
    /// Built here because the row factory needs this, which a field initializer cannot use.
    /// </summary>
    public CtlBroCreateUI() => iconRows = new(iconList, () => new CtlBroIcon(this, chosenIcon));

    protected override Node View() =>
        Popup(
            Size.Wide,
            "BroCreateTitle",
            Panes(Form().Width(400), Section("ChooseIcon", iconList).Growing()),
            ButtonRow(createButton.OnClick(createBrotherhood).With(new BtnCreateBro(this)))
        );

    Node Form() =>
        Column(
            Middle(Picture(chosenIcon, 150, 130, Theme.Dusk), flag),
            FormRow("NameAlliance", nameInput),
            FormRow("AllianceDesc", descInput),
            price
        );
}
