namespace Halvereth.Game;

/// <summary>Every honour stage, group by group. It opens at the player's own.</summary>
public sealed class CtlHonorStageUI : ScreenController
{
    const int Groups = 10;

    readonly ScrollView groups = Scroll(Enumerable.Range(1, Groups).Select(index => new CtlHonorGroup(index).Build()));
    readonly Label honor = Figure().OnDark();
    bool isPlaced;

    protected override void OnShown() => (honor.Text, isPlaced) = (u.getGloryMedals(), false);

    // The list has no length until it has been laid out.
    protected override void OnLateFrame()
    {
        if (isPlaced || groups.Range <= 0)
            return;
        (groups.Progress, isPlaced) = ((u.getCurrentHonorGroupNr() - 1f) / (Groups - 1), true);
    }

    protected override Node View() =>
        Popup(Size.Full, "HonorStage", Note("HonorStageHint").Centered(), groups)
            .WithCorner(RoundPlate(Amount("Honor", honor)))
            .WithHelp(GuideSection.Honor);
}

/// <summary>A group's title and range over its stages.</summary>
public sealed class CtlHonorGroup(int index) : Controller
{
    const int Stages = 3;

    /// <summary>The group that the row shows.</summary>
    public readonly int index = index;

    readonly Label title = Heading();
    readonly Label range = Note().OneLine();

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() =>
        Column(
                Row(title, range, Rule(Theme.GoldDark)),
                Grid(
                    Stages,
                    Enumerable
                        .Range((index - 1) * Stages + 1, Stages)
                        .Select(stage => new CtlHonorStageItem(stage).Build())
                )
            )
            .Gap(Theme.TightGap);

    void updateUI() => (title.Text, range.Text) = (u.getHonorGroupTitle(index), u.getHonorGroupSection(index));
}

/// <summary>A stage's badge and range, what it adds to a victory's loot, and where it caps that loot.</summary>
public sealed class CtlHonorStageItem(int index) : Controller
{
    /// <summary>The stage that the row shows.</summary>
    public readonly int index = index;

    readonly Image icon = Icon(null, Theme.Cell);
    readonly Label range = Figure();
    readonly Label reward = Figure().Color(Theme.Good);
    readonly Label limit = Figure();

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() =>
        CardRow(
            icon,
            Column(
                    Amount("Honor", range, Theme.SmallIcon),
                    Row(Note("HonorReward").Growing(), reward),
                    Row(Note("HonorLootLimit").Growing(), limit)
                )
                .Gap(2)
                .Growing()
        );

    void updateUI()
    {
        (icon.Sprite, range.Text) = (u.getHonorStageIcon(index), u.getHonorStageSection(index));
        (reward.Text, limit.Text) = (u.getHonorStageRewardNr(index), u.getHonorStageLimitNr(index));
        ((Panel)Node).Highlight(index == u.getCurrentHonorStageNr());
    }
}
