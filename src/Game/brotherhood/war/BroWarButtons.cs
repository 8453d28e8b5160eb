namespace Halvereth.Game;

/// <summary>The war's tile in the battle menu: locked below a palace level, and greyed without a brotherhood.</summary>
public sealed class CtlBroWarOpenUI(BattleTile tile) : GameComponent
{
    public bool unlocked;

    protected override void OnShown()
    {
        int needed = i.d.gameSettings.Int("pvpControl.broWarUnlockPalaceLv");
        unlocked = !tile.LockBelowPalace(i.d.buildings.Int("palaceLv"), needed);
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        if (unlocked)
            tile.button.Interactable = i.isPlayerInBrotherhood();
    }

    protected override void OnClick()
    {
        if (unlocked)
            u.setPopupUI(u.broWarUI);
    }
}

/// <summary>Starts the search for an opposing brotherhood, which cannot be called off.</summary>
public sealed class BtnBroSearchBattle : GameComponent
{
    protected override void OnClick()
    {
        if (!i.isPresident())
            return;
        i.d.brotherhood.SetField("warStatus", BroWarStatus.Matching);
        i.r.getRandomBrotherhoodMatch(BSONObject.obj);
    }
}

/// <summary>Asks for members of the opposing brotherhood to attack.</summary>
public sealed class BtnBroMemberSearchBattle : GameComponent
{
    protected override void OnClick()
    {
        if (!i.checkBroWarChance())
            return;
        u.waiting = true;
        i.broMemberSearchBattle();
    }
}
