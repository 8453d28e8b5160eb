namespace Halvereth.Game;

/// <summary>Lists what a grant has just given. The rule has applied it already, and names its source before showing this.</summary>
public sealed partial class CtlRewardUI : ScreenController
{
    public string rewardSourece = "";

    XSONObject? pointer;

    protected override void OnShown()
    {
        pointer = rewardSourece switch
        {
            "WorldWar" => i.wwRewards,
            "Chest" => i.chestRewards,
            "SpecialChest" => i.specialChestRewards,
            "Review" => i.reviewRewards,
            "Arena" => i.arenaRewards,
            "Honor" => i.honorRewards,
            "PVP" => i.pvpRewards,
            "BOX" => i.boxRewards,
            "expedition" => i.expeditionRewards,
            "Daily" => i.dailyRewards,
            _ => pointer,
        };
        rewardItemList.Show(
            Enumerable.Range(0, pointer?.Count ?? 0),
            (row, index) =>
            {
                (row.pointer, row.index) = (pointer, index);
                i.guarded(row.updateUI);
            }
        );
    }
}

/// <summary>One reward record: its picture, name and number.</summary>
public sealed partial class CtlRewardUIItem : Controller
{
    /// <summary>The array shown, and the place of this row's record in it.</summary>
    public XSONObject? pointer;
    public int index;

    public void updateUI()
    {
        if (pointer == null || index >= pointer.Count)
        {
            xDebug.LogError($"CtlRewardUIItem: no reward {index} of {pointer?.Count ?? 0}");
            return;
        }
        showReward(pointer.At(index));
    }

    /// <summary>A record's picture, name and number; a record of a kind without them leaves the row as it was.</summary>
    public void showReward(XSONObject reward)
    {
        string type = reward.TextOr("type");
        switch (type)
        {
            case "money" or "material" or "civilizationRes" or "timeSand" or "gem":
                show(u.getResChestIcon(type), u.getResourceShowName(type), u.getNumberText(reward.Num("amount")));
                break;
            case "scroll" or "item":
                string id = reward.Text("index");
                show(u.getInventoryItemSprite(type, id), u.getInventoryItemName(type, id), "1");
                break;
            case "policyItem" or "equipmentItem" or DataEngine.Sceptre:
                showStack(reward, reward.Text("slotQuality"));
                break;
            case "pearl" or "obsidian":
                showStack(reward, Qualities.None);
                break;
            case "arenaCoin":
                show("arenaCoin", LngManager.getText("ArenaCoin"), u.getNumberText(reward.Num("amount")));
                break;
        }
    }

    void showStack(XSONObject reward, string quality)
    {
        string id = reward.Text("slotID");
        show(id + "K", LngManager.getText(id + "Name"), reward.Int("slotCount").ToString(), quality);
    }

    void show(string sprite, string name, string number, string? quality = null)
    {
        rewardBG.Shown = quality != null;
        if (quality != null)
            rewardBG.Sprite = Qualities.Frame(quality);
        (rewardIcon.Sprite, rewardName.Text, rewardNr.Text) = (sprite, name, number);
    }
}
