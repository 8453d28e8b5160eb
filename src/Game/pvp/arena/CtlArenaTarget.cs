/*
 * Shows one opponent of the arena screen and starts the attack on them. The screen sets targetUUID
 * and then calls updateUI, which redraws the whole row or blanks it. Between those calls OnFrame
 * refreshes only the price and the attack button. The opponent itself is not kept: it is looked up
 * by targetUUID at each use, so the row follows the engine's current data.
 */
namespace Halvereth.Game;

/// <summary>One arena opponent, with the price of the player's next attack.</summary>
public sealed class CtlArenaTarget : Controller
{
    const string Mode = "arena";
    const string Blank = "- -";
    const float RankSize = 72;
    const float ArmyWidth = 150;
    const float CostWidth = 130;

    /// <summary>Empty in a row without an opponent.</summary>
    public string targetUUID = "";

    readonly Label Rank = new();
    readonly Image Nation = Icon();
    readonly Label NationName = Note().Abridged();
    readonly Label PlayerLv = Note().OneLine();
    readonly Label PlayerName = Heading().Literal().Abridged();
    readonly Image BroIcon = Icon(null, Theme.SmallIcon);
    readonly Label BroName = Note().Literal().Abridged();
    readonly Label armyWorth = Figure();
    readonly Image attackType = new();
    readonly Label attackCost = Figure();
    readonly Image attackCheck = Icon(null, Theme.SmallIcon);
    readonly Button attackBtn = Danger("BtnAttack").Small();
    Label attackBtnTitle => attackBtn.Find<Label>()!;

    /// <summary>
    /// Made on first use, since an initializer could not refer to Rank. The font size is set after
    /// Roundel has taken the label.
    /// </summary>
    Panel leftBG => field ??= Roundel(Rank, Theme.Slate, RankSize).Set(_ => Rank.FontSize = Theme.TitleText);

    XSONObject? opponent => i.getOpponent(Mode, targetUUID);

    public void updateUI()
    {
        // Set before the early return, so that a row which loses its opponent also loses the red.
        leftBG.Painter = new MedallionPainter(opponent == null ? Theme.Slate : Theme.Red);
        if (opponent is not { } target)
        {
            emptyAttackInfo();
            Rank.Text = NationName.Text = PlayerLv.Text = PlayerName.Text = BroName.Text = armyWorth.Text = Blank;
            Nation.Sprite = BroIcon.Sprite = "none";
            return;
        }
        updateAttackInfo();
        Rank.Text = $"{target.Num("arenaRank")}";
        (NationName.Text, Nation.Sprite) = (u.getOppNationName(Mode, targetUUID), u.getOppNationIcon(Mode, targetUUID));
        (PlayerLv.Text, PlayerName.Text) = (u.getOppLvText(Mode, targetUUID), u.getOppNameText(Mode, targetUUID));
        (BroIcon.Sprite, BroName.Text) = (u.getOppBroIcon(Mode, targetUUID), u.getOppBroName(Mode, targetUUID));
        // Compared with the player's own army: a stronger opponent is marked as bad, and an equal
        // one still counts as good.
        long worth = BattleRules.armyValue(target);
        (armyWorth.Text, armyWorth.Color) = (
            u.getNumberText(worth),
            worth > BattleRules.armyValue(i.d.db) ? Theme.Bad : Theme.Good
        );
    }

    public void updateAttackInfo()
    {
        // One price object serves both the check and the display, so the two cannot disagree
        // within a frame. The check is strict: with a balance of 100 and a price of 100 the button
        // stays off.
        XSONObject cost = i.getArenaAttackCost();
        attackBtn.Interactable = i.isArenaAttackResEnough(cost);
        showCost(cost.Text("type"), u.getNumberText(cost.Num("cost")), attackBtn.Interactable);
    }

    /// <summary>
    /// The button is off, yet the check mark shows button-ok, so a blank row does not look like a
    /// lack of funds.
    /// </summary>
    public void emptyAttackInfo()
    {
        attackBtn.Interactable = false;
        showCost("timeSand", Blank, isEnough: true);
    }

    /// <summary>
    /// The row can outlast the engine's cached opponent, so validity is checked at the click; once
    /// it has lapsed, the player gets a message instead of the battle screen.
    /// </summary>
    public void openAttackUI()
    {
        if (i.isOppCacheValid(Mode, targetUUID))
            u.ctlBattleUI.open(Mode, targetUUID);
        else
            u.toastFailure("TimeoutRematch");
    }

    protected override void OnShown() => updateUI();

    // Each frame: the price also rises after a lost attack, which brings no new opponents to redraw the rows.
    protected override void OnFrame(float dt)
    {
        // Without this test an empty row would get a price again, and its button could be enabled
        // with nobody to attack.
        if (opponent != null)
            updateAttackInfo();
    }

    protected override Node View() =>
        CardRow(
            leftBG,
            Column(Row(PlayerName, PlayerLv), Row(Nation, NationName, BroIcon, BroName).Gap(Theme.TightGap))
                .Gap(0)
                .Growing(),
            Column(Note("ArenaArmy"), Amount("iconPower", armyWorth)).Gap(2).Width(ArmyWidth),
            Column(
                    Middle(Amount(attackType, attackCost), attackCheck).Gap(Theme.TightGap),
                    attackBtn.OnClick(openAttackUI)
                )
                .Gap(Theme.TightGap)
                .Width(CostWidth)
        );

    void showCost(string resource, string amount, bool isEnough) =>
        (attackType.Sprite, attackCost.Text, attackCheck.Sprite) = (
            u.getResourceIcon(resource),
            amount,
            isEnough ? "button-ok" : "button-no"
        );
}
