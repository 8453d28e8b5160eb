/*
 * Lays a lock cover and a VIP icon over a daily task's content, and sets their state from the
 * player's record and the game settings. OnShown calls refresh, which asks access for two answers:
 * whether the row shows and what the lock says, where a null text means no lock. access tests the
 * VIP level before the unlock rule.
 */
namespace Halvereth.Game;

/// <summary>Decides whether a daily task's row is shown, and whether it lies under a lock.</summary>
public sealed class CtlDailyTaskShell(string taskID) : Controller
{
    const float LockedOpacity = 0.5f;

    readonly Label lockDesc = ChipText();

    Label lockDescText => lockDesc;
    readonly Node content = new CtlDailyTaskContent(taskID).Build();
    readonly Node lockCover = new("DailyLock") { BlocksPointer = true };
    readonly Node vipIcon = Icon("iconVip", Theme.SmallIcon).Floated(Anchor.TopLeft, 2, 2);

    public void refresh()
    {
        // Without a record for the task, access is not called, so the row is hidden and vipIcon
        // keeps its last state.
        var (isShown, lockText) = i.d.playerInfo.At("dailyTask").HasField(taskID) ? access() : (false, null);
        (lockCover.Shown, lockDescText.Text) = (lockText != null, lockText ?? "");
        content.Opacity = lockCover.Shown ? LockedOpacity : 1;
        Node.Shown = isShown;
    }

    protected override Node View() =>
        Stack(
                content,
                lockCover.Holding(
                    RoundPlate(Amount("iconLock", lockDesc))
                        .Height(Theme.LargeIcon)
                        .Anchor(Anchor.Right)
                        .Margin(Theme.TightGap)
                ),
                vipIcon
            )
            .Named(taskID + "Daily");

    protected override void OnShown() => refresh();

    (bool IsShown, string? LockText) access()
    {
        var settings = i.d.gameSettings.At("dailyTask").At(taskID);
        var isMember = i.isPlayerInBrotherhood();
        // With unlockVIP 5, a player at VIP 4 sees the row locked, and one at VIP 3 does not see
        // it.
        vipIcon.Shown = settings.HasField("unlockVIP");
        // Only the next VIP level's tasks are shown ahead.
        if (settings.NumOr("unlockVIP") - i.getVIPLevel() is > 0 and var levelsShort)
            return (levelsShort == 1, "VIP Lv. " + settings.Num("unlockVIP"));

        var rule = settings.Text("unlock");
        switch (rule)
        {
            case "any":
                return (true, null);
            case "arenaUnlockPalaceLv" or "wwUnlockPalaceLv" or "expeditionUnlockPalaceLv" or "casinoUnlockPalaceLv":
                // The rule's name is also the key of the needed level in pvpControl; a palace at
                // exactly that level unlocks.
                var needed = i.d.gameSettings.At("pvpControl").Num(rule);
                return (
                    true,
                    i.d.buildings.Num("palaceLv") < needed ? LngManager.getText("TownHallLv") + needed : null
                );
            // Members lose this row altogether, while inbro keeps its row visible under a lock.
            case "nobro":
                return (!isMember, null);
            case "inbro":
                return (true, isMember ? null : LngManager.getText("BtnBrotherhood"));
            default:
                xDebug.LogError("未知task解锁类型 " + rule);
                return (false, null);
        }
    }
}
