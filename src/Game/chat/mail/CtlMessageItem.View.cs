/*
 * Builds the row for one inbox message: emblem, words, rewards and buttons. The parts are created
 * once and kept in fields; the other half of the class fills them at each redraw and decides which
 * buttons show.
 */
namespace Halvereth.Game;

public sealed partial class CtlMessageItem
{
    const float ClaimedOpacity = 0.5f;

    /// <summary>
    /// Redraws walk this same list, so a reward under a key missing here gets no amount in the row.
    /// </summary>
    static readonly string[] RewardKeys = ["money", "material", "timeSand", "civilizationRes", "gem", "chest"];

    readonly Image emblem = Icon(size: Theme.LargeIcon);
    readonly Label msgTitle = Heading();
    readonly Label msgContent = Text();
    readonly Label msgTime = Note().OneLine();
    readonly ResourceAmounts msgRewards = new(Layout.Flow, RewardKeys);
    readonly Button claimButton = Claim("BtnClaim").Small();
    readonly Button checkButton = Secondary("Check").Small();
    readonly BtnDeleteMsg btnDelete = new();
    Button? deleteIcon;

    public Label claimButtonTitle => claimButton.Find<Label>()!;
    public Label checkButtonTitle => checkButton.Find<Label>()!;
    /// <summary>
    /// Made on first use and then kept, so every caller gets the same button.
    /// </summary>
    public Button delButton => deleteIcon ??= IconButton("iconTrash", btnDelete).Colored(Theme.Slate);

    protected override Node View() =>
        CardRow(
            emblem,
            Column(Row(msgTitle, msgTime), msgContent, msgRewards).Gap(3).Growing(),
            claimButton.OnClick(claimRewards),
            checkButton.OnClick(jumpToShop),
            delButton
        );
}
