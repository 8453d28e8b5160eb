namespace Halvereth.Game;

public sealed partial class CtlQuestItem
{
    const float ButtonWidth = 170;
    const float PictureSide = 72;

    readonly Panel card = CardRow();
    readonly Image questIcon = new();
    readonly Label questTitle = Strong();
    readonly Label questContent = Text().FontSize(Theme.SmallText);
    readonly Label questHint = Note();
    readonly QuestRewards rewards = new();
    readonly Button claimButton = Claim("BtnClaim", new BtnTaskFinish(QuestKeys.Claim));
    readonly Label jumpButtonTitle = new();

    Button jumpButton => field ??= Secondary(jumpButtonTitle, jumpToUI).Named("Jump");

    protected override Node View() =>
        card.Holding(
            Picture(questIcon, PictureSide, PictureSide, Theme.Dusk),
            Column(questTitle, questContent, questHint).Gap(1).Growing(),
            rewards.Build(),
            claimButton.OnClick(claimRewards).Small().Width(ButtonWidth),
            jumpButton.Small().Width(ButtonWidth)
        );
}
