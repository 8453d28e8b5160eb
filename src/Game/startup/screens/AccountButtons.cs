namespace Halvereth.Game;

public sealed class BtnRegister : GameComponent
{
    protected override void OnClick() => u.ctlStartUI.activeRegister = true;
}

public sealed class BtnLogin : GameComponent
{
    protected override void OnClick() => u.ctlStartUI.activeLogin = true;
}

public sealed class BtnTrial : GameComponent
{
    protected override void OnClick() => u.ctlStartUI.activeTrial = true;
}

/// <summary>Registers a guest at once, from wherever it is.</summary>
public sealed class BtnDoAutoRegister : GameComponent
{
    protected override void OnClick()
    {
        u.waiting = true;
        i.autoRegister();
    }
}

/// <summary>Registers through a social account. It is on no screen while no platform offers one.</summary>
public sealed class BtnDoFBRegister : GameComponent
{
    protected override void OnClick() => i.sdkm.fbLogin();
}

/// <summary>The back button of the registration and login forms.</summary>
public sealed class BtnRegisterReturn : GameComponent
{
    protected override void OnClick() => u.ctlStartUI.close();
}

/// <summary>Takes a guest from the city to the registration form. It is unavailable to a registered player.</summary>
public sealed class BtnBindAccount : GameComponent
{
    /// <summary>The account is a guest's, as the player's record said at the last frame.</summary>
    public bool isAuto;

    // An unavailable button is drawn with the tint (0, 1, 1, 1).
    protected override void OnFrame(float dt) =>
        Node.Get<Button>().Interactable = isAuto = i.d.playerInfo.FlagOr("isAuto");

    protected override void OnClick() => Scene.StartRoutine(openBinding());

    IEnumerable<Wait> openBinding()
    {
        yield return Wait.Routine(u.waitForMapFiles());
        xDebug.Log("需要文件载入完毕，执行下一步");
        u.unsetPopupUI();
        u.mainUI.Hide();
        u.buildingUI.Hide();
        u.ctlStartUI.showRegistration(isBind: true);
        u.startUI.Show();
    }
}
