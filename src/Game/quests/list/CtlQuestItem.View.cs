/*
 * Lays out one quest as a card: picture, three lines of text, rewards, then a claim and a jump
 * button. The parts are fields made once, so the update methods write new text and visibility into
 * the same nodes. Both buttons have one width, since fastUpdate shows one and hides the other.
 */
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
    /// <summary>
    /// A click on BtnTaskFinish finishes the quest under QuestKeys.Claim; this row's own quest is
    /// claimed by claimRewards.
    /// </summary>
    readonly Button claimButton = Claim("BtnClaim", new BtnTaskFinish(QuestKeys.Claim));
    readonly Label jumpButtonTitle = new();

    /// <summary>
    /// Made on first read, since a field initialiser cannot refer to the instance's jumpToUI or
    /// jumpButtonTitle.
    /// </summary>
    Button jumpButton => field ??= Secondary(jumpButtonTitle, jumpToUI).Named("Jump");

    // The buttons draw their own faces: each is its control and its image. The claim button's caption is its key's.
    Button claimButtonCtl => claimButton;
    Button claimButtonImage => claimButton;
    Button jumpButtonCtl => jumpButton;
    Button jumpButtonImage => jumpButton;

    // The three reward groups, each an icon and a number.
    Node rewardTimeSand => rewards.of("timeSand").Group;
    Image rewardTimeSandIcon => rewards.of("timeSand").Icon;
    Label rewardTimeSandNr => rewards.of("timeSand").Number;
    Node rewardExp => rewards.of("expGained").Group;
    Image rewardExpIcon => rewards.of("expGained").Icon;
    Label rewardExpNr => rewards.of("expGained").Number;
    Node rewardGem => rewards.of("gem").Group;
    Image rewardGemIcon => rewards.of("gem").Icon;
    Label rewardGemNr => rewards.of("gem").Number;

    protected override Node View() =>
        card.Holding(
            Picture(questIcon, PictureSide, PictureSide, Theme.Dusk),
            Column(questTitle, questContent, questHint).Gap(1).Growing(),
            rewards.Build(),
            claimButton.OnClick(claimRewards).Small().Width(ButtonWidth),
            jumpButton.Small().Width(ButtonWidth)
        );
}
