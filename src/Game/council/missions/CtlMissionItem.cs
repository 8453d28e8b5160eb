/*
 * Draws the card of one mission, named by its policy `index`, and keeps it current while it is
 * shown. Two timers on server time split the work: the countdown and claim button refresh often,
 * the texts, bar and stages less often. Values come formatted from `u` or raw from `i`, and the
 * card stores no mission state of its own. A claim goes straight to the engine, and the next
 * updates show its result.
 */
namespace Halvereth.Game;

/// <summary>One running mission: the player's points, the three stages with their rewards, and the claim.</summary>
public sealed class CtlMissionItem(int index) : Controller
{
    const float ClaimedOpacity = 0.45f;

    readonly Label missionTitle = Heading();
    readonly Label missionContent = Note();
    readonly Label missionPoints = Figure();
    readonly Label missionCountdown = Figure();
    readonly Bar missionProcess = Bar(Theme.Amber, 14);
    public readonly Label claimButtonTitle = new(name: "BtnClaim");
    public readonly Label hint = Note(new Label(name: "MissionInfoHint"));
    /// <summary>
    /// Built on first use because a field initializer can't refer to `claimButtonTitle`. It starts
    /// disabled, so nothing can be claimed until `fastUpdate` has checked the mission.
    /// </summary>
    Button claimButton => field ??= Claim(claimButtonTitle).Small().Set(button => button.Interactable = false);
    readonly Stage[] stages = [new(1), new(2), new(3)];

    public Image rewardPhase1Icon => stages[0].icon;
    public Image rewardPhase2Icon => stages[1].icon;
    public Image rewardPhase3Icon => stages[2].icon;
    public Label rewardPhase1Nr => stages[0].amount;
    public Label rewardPhase2Nr => stages[1].amount;
    public Label rewardPhase3Nr => stages[2].amount;

    /// <summary>
    /// Intervals in the units of `serverTime`; the countdown and claim button get the shorter one.
    /// </summary>
    readonly ServerTimer fastUpdateUntil = new(200);
    readonly ServerTimer slowUpdateUntil = new(1000);

    public void slowUpdate()
    {
        missionTitle.Text = u.getMissionTitle(index);
        // The description is null for a policy that isn't one of the missions, and the label then
        // stays blank.
        missionContent.Text = u.getMissionDesc(index) ?? "";
        missionPoints.Text = u.getMissionPoints(index);
        // Each stage fills a third of the bar however many points it spans. With stages at 100,
        // 300 and 600 points, 200 points give 0.333 + 100/200 × 0.333, about half.
        missionProcess.Fill = i.getMissionProcess(index);
        stages[0].show(u.getMissionPhase1RewardIcon(index), u.getMissionPhase1RewardNr(index));
        stages[1].show(u.getMissionPhase2RewardIcon(index), u.getMissionPhase2RewardNr(index));
        stages[2].show(u.getMissionPhase3RewardIcon(index), u.getMissionPhase3RewardNr(index));
        foreach (Stage stage in stages)
        {
            stage.Needed.Text = u.getNumberText(i.getMissionNeededPoints(index, stage.Number));
            // Faded means already paid. A stage that is reached but unclaimed looks the same as
            // one still ahead; the claim button tells them apart.
            stage.Reward.Opacity = i.isMissionStageClaimed(index, stage.Number) ? ClaimedOpacity : 1;
        }
    }

    public void fastUpdate()
    {
        missionCountdown.Text = u.getMissionCountdown(index);
        // True as soon as one stage is both reached and unclaimed.
        claimButton.Interactable = i.isMissionClaimable(index);
        claimButton.Tint = claimButton.Interactable ? Color.White : Color.Unavailable;
    }

    /// <summary>
    /// Pays every due stage in one go, so a player who has passed two thresholds needs a single
    /// click.
    /// </summary>
    public void claimRewards() => i.claimMissionRewards(index);

    protected override void OnShown()
    {
        writeTexts((claimButtonTitle, "BtnClaim"), (hint, "MissionInfoHint"));
        fastUpdateUntil.restart(i.d.serverTime);
        slowUpdateUntil.restart(i.d.serverTime);
        // Run at once so that the card doesn't open with blank texts while the slow timer counts
        // its first interval.
        slowUpdate();
    }

    protected override void OnFrame(float dt)
    {
        if (fastUpdateUntil.isDue(i.d.serverTime))
            fastUpdate();
        if (slowUpdateUntil.isDue(i.d.serverTime))
            slowUpdate();
    }

    protected override Node View() =>
        CardRow(
                Icon(Policies.Key(index), Theme.Cell),
                Column(missionTitle, missionContent, missionProcess, Grid(stages.Length, stages.Select(mark)))
                    .Gap(4)
                    .Growing(),
                Column(
                        Middle(Amount("iconClock", missionCountdown, Theme.SmallIcon)),
                        Middle(Note("Points"), missionPoints).Gap(Theme.TightGap),
                        claimButton.OnClick(claimRewards),
                        hintLine()
                    )
                    .Gap(2)
                    .Width(190)
            )
            .Named(Policies.Key(index));

    Node hintLine() => Middle(Icon("iconInfo", 20), hint).Gap(Theme.TightGap).OnClick(() => u.missionInfoUI.Show());

    /// <summary>Stands under the end of its third of the bar.</summary>
    static Node mark(Stage stage) => Row(Spacer(), stage.Reward, Pill(stage.Needed, Theme.Slate)).Gap(Theme.TightGap);

    sealed class Stage
    {
        public readonly Image icon = new();
        public readonly Label amount = Figure();

        /// <summary>
        /// `Reward` wraps the same icon and label that `show` writes to, so later updates change
        /// the picture in place and the node is never rebuilt.
        /// </summary>
        public Stage(int number) => (Number, Reward) = (number, Amount(icon, amount));

        public int Number { get; }
        public Node Reward { get; }
        public Label Needed { get; } = new();

        /// <summary>
        /// The sprite is null when the reward type has no entry in `MissionReward`; the amount is
        /// still written.
        /// </summary>
        public void show(string? sprite, string text) => (icon.Sprite, amount.Text) = (sprite, text);
    }
}
