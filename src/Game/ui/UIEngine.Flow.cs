namespace Halvereth.Game;

// From the wait screen to the city: what start-up calls, and what the manager looks after each frame.
public sealed partial class UIEngine
{
    public const int BuildingsPerFrame = 3;

    /// <summary>Shows the start screen, for a player who has no account here.</summary>
    public void manualLoad()
    {
        waiting = false;
        waitUI.Hide();
        mainUI.Hide();
        ctlStartUI.showChoices();
        startUI.Show();
    }

    /// <summary>Returns to the city from the registration of a guest.</summary>
    public void endBindOverlay()
    {
        waiting = false;
        startUI.Hide();
        mainUI.Show();
        buildingUI.Show();
    }

    /// <summary>Creates the city's building objects, a few each frame.</summary>
    public IEnumerable<Wait> initScene()
    {
        var count = i.d.buildings.Int("buildingCount");
        for (var id = 1; id <= count; id++)
        {
            initBuilding(id);
            if (id % BuildingsPerFrame == 0)
                yield return Wait.Frame;
        }
        ctlBackLayer.allowTouch = true;
        sceneLoaded = true;
        // Each building finds where its picture stands in its first frame, and its caption in the next.
        yield return Wait.Frame;
        yield return Wait.Frame;
        frameCity();
        // The collection that ends the hold comes once the city is whole, captions and all, and framed.
        yield return Wait.Frame;
        StartUpCollections.Release();
    }

    public void initWidgets()
    {
        ctlNormal.initVar();
        ctlNormal.updateUI();
        waitUI.Hide();
        if (isShowing<CtlStartUI>())
            startUI.Hide();
        mainUI.Show();
        StartRoutine(ctlAudio.checkMusicList());
    }

    /// <summary>Holds the game still for the tutorial, unless the player has been through it.</summary>
    public void initTutorial()
    {
        if (!i.d.playerInfo.HasField("tutorialFinished"))
            i.d.playerInfo.SetField("tutorialFinished", false);
        if (i.d.playerInfo.Flag("tutorialFinished"))
        {
            noticeUI.Show();
            return;
        }
        switchLoops(on: false);
        xDebug.Log(" 初始化教程");
        tutorialUI.Show();
    }

    public void finishTutorial()
    {
        switchLoops(on: true);
        tutorialUI.Hide();
        noticeUI.Show();
    }

    /// <summary>Keeps the wait screen up until the map's files are loaded.</summary>
    public IEnumerable<Wait> waitForMapFiles()
    {
        if (i.fileLoaded)
            yield break;
        waiting = true;
        yield return Wait.Until(() => i.fileLoaded);
        waiting = false;
    }

    public void updateUI()
    {
        showActiveUIs();
        showUIButtons();
        checkAnnouncement();
    }

    protected override void OnCreated()
    {
        initUIConfig();
        initFigureImage.Sprite = getSprite(getFigureSprite());
        initCity();
        waitUI.Show();
        waiting = true;
        toastLayer.Add(toastMsg.toaster);
        logScreenSize();
        sceneLoaded = false;
        waitTimer = 0;
    }

    void logScreenSize()
    {
        var viewHeight = 2 * _camera.HalfHeight * _camera.Zoom;
        var pixels = new Vector2(_camera.Aspect * viewHeight, viewHeight) * Scene.PixelsPerUnit;
        xDebug.Log("Screen.width " + Scene.Size.X);
        xDebug.Log("Screen.height " + Scene.Size.Y);
        xDebug.Log("_camera.pixelWidth " + pixels.X);
        xDebug.Log("_camera.pixelHeight " + pixels.Y);
    }

    protected override void OnFrame(float dt)
    {
        if (FileIO.exitCtl)
            i.r.maintenanceMsg = LngManager.getText("GameFileBroken");
        if (FileIO.exitCtl || !i.r.globalStatus)
        {
            maintenanceUI.Show();
            return;
        }
        if (initFinished)
            updateUI();
        updateWait(dt);
    }

    void switchLoops(bool on) => i.enableRUpdate = i.enableAUpdate = i.enableFrameUpdate = i.enableHeartbeat = on;

    void updateWait(float dt)
    {
        if (waiting)
        {
            waitUI.Show();
            waitTimer += dt;
            if (waitTimer > maxWaitTime)
                i.r.commandFailed();
            return;
        }
        waitTimer = 0;
        waitUI.Hide();
        waitTargetUI?.Show();
    }
}
