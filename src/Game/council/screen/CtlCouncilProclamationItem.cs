/*
 * Shows one council policy as a card that offers activation, a running countdown or the way to its
 * mission. The owner calls fill to bind the card to a policy and write its texts; after that
 * updateUI, run per frame when allowed, redraws only what changes with status, requirement and
 * time. A press on the activation button tests the requirement and the presidency, sends the
 * request and marks the policy active locally, which the next refresh then shows.
 */
namespace Halvereth.Game;

/// <summary>One policy: what it does and needs, and the button that activates it or leads to its mission.</summary>
public sealed class CtlCouncilProclamationItem : Controller
{
    readonly Image picture = Icon(size: 68);
    readonly Image activatedStar = Icon("iconStar", Theme.SmallIcon);
    readonly Label proclamationIndex = Heading();
    readonly Label proclamationDesc = Note().Color(Theme.Ink);
    readonly Node activation = Column().Gap(2);
    readonly Label resNeeded = Note().Centered().OneLine();
    readonly Label resPoints = Figure();
    readonly Image checkSign = Icon(size: Theme.SmallIcon);
    public readonly Label title = Heading();
    public readonly Label issueBtnTitle = new(name: "BtnActivate");
    public readonly Label switchBtnTitle = new(name: "BtnMission");
    readonly Button issueBtn;
    readonly Button switchBtn;
    readonly Label countdownTime = Figure().Centered();

    /// <summary>
    /// Only fill sets it, so the description on the card and the policy that a press activates stay
    /// the same one.
    /// </summary>
    public int index { get; private set; }

    /// <summary>Refreshed every frame.</summary>
    public bool allowUpdate;

    /// <summary>Copies of the policy's own fields.</summary>
    public int requireType;
    public int funcType;

    /// <summary>
    /// The buttons are made here because a field initializer in C# may not refer to another
    /// instance field, and they need their title labels.
    /// </summary>
    public CtlCouncilProclamationItem()
    {
        issueBtn = Primary(issueBtnTitle).Small();
        switchBtn = Secondary(switchBtnTitle).Small();
    }

    bool exists => i.getCouncilPolicies().HasField(Policies.Key(index));

    /// <summary>The texts are written at each fill, since the server may have changed the policy.</summary>
    // Written once per row, they would go on showing a past council's requirement and strength.
    public void fill(int policy)
    {
        index = policy;
        // Set ahead of the check below, so a card whose policy is missing still gets its name and
        // picture.
        Node.Name = picture.Sprite = Policies.Key(index);
        if (!exists)
            return;
        copyFields();
        proclamationIndex.Text = $"{index}";
        proclamationDesc.Text = u.getCouncilPolicyDesc(index);
        resNeeded.Text = u.getCouncilPolicyRequireType(index);
        resPoints.Text = u.getCouncilPolicyRequireNr(index);
        updateUI();
    }

    public void updateUI()
    {
        showTitles();
        if (!exists)
            return;
        copyFields();
        checkSign.Sprite = u.getCouncilPolicyRequireCheckSign(index);
        // For a status other than 0 or Active the card keeps its star, buttons and countdown as
        // last drawn; the check sign has already been renewed.
        if (i.getCouncilPolicyStatus(index) is not (0 or Policies.Active))
            return;
        bool isActive = i.getCouncilPolicyStatus(index) == Policies.Active;
        bool isMission = Policies.IsMission(index);
        // An active policy that is no mission runs for as long as its status says so, while a
        // mission also stops at its end time. With an end of 5000 it runs at 4999 but not at 5000:
        // the activation part returns, though the star stays lit.
        bool isRunning = isActive && (!isMission || i.d.serverTime < i.getCouncilPolicyEndTime(index));

        activatedStar.Tint = isActive ? Color.White : Color.Unavailable;
        issueBtn.Interactable = i.getCouncilPolicyRequireCheck(index);
        // Activation and countdown exclude each other, and the mission button joins the countdown
        // only for a mission.
        activation.Shown = !isRunning;
        switchBtn.Shown = isRunning && isMission;
        countdownTime.Shown = isRunning;
        countdownTime.Text = isMission
            ? u.getMissionCountdown(index)
            : u.getGreenText(LngManager.getText("PolicyActivatedHint"));
        ((Panel)Node).Highlight(isRunning);
    }

    public void activePolicy()
    {
        // The button may have been enabled a refresh ago, so the requirement is tested again; a
        // failure here ends without a message, unlike the one below.
        if (!i.getCouncilPolicyRequireCheck(index))
            return;
        if (!i.isCouncilPresident())
        {
            u.toastFailure("PolicyLeaderHint");
            return;
        }
        i.r.councilActivatePolicy(new() { { "policyID", Policies.Key(index) } });
        // Applied without waiting for the server's reply, so the card changes at its next refresh.
        i.activatePolicyLocally(index);
    }

    public void switchToMission() => u.switchToMission();

    protected override void OnShown() => showTitles();

    protected override void OnFrame(float dt)
    {
        if (allowUpdate)
            updateUI();
    }

    void showTitles() => writeTexts((title, "Policy"), (issueBtnTitle, "BtnActivate"), (switchBtnTitle, "BtnMission"));

    /// <summary>
    /// Callers must have checked exists first, as the policy is looked up here without a test for
    /// its absence.
    /// </summary>
    void copyFields()
    {
        var policy = i.getCouncilPolicies().At(Policies.Key(index));
        (requireType, funcType) = (policy.IntOr("requireType"), policy.IntOr("funcType"));
    }

    protected override Node View() =>
        CardRow(
            picture,
            Column(Row(title, proclamationIndex, activatedStar).Gap(Theme.TightGap), proclamationDesc).Gap(2).Growing(),
            Column(
                    activation.Holding(
                        resNeeded,
                        Middle(resPoints, checkSign).Gap(Theme.TightGap),
                        issueBtn.OnClick(activePolicy)
                    ),
                    countdownTime,
                    switchBtn.OnClick(switchToMission)
                )
                .Gap(Theme.TightGap)
                .Width(170)
        );
}
