namespace Halvereth.Game;

/// <summary>Assembles the client: the node "Root" with the rules and the UI manager, and the layers under it.</summary>
public static class GameScene
{
    /// <summary>Starts reading, on workers, what the client needs first: call it before the window opens.</summary>
    public static void ReadAhead() => LngManager.readAhead();

    /// <summary>Puts the client into an empty scene, which starts it.</summary>
    public static DataEngine Build(Scene scene, GameConfig config)
    {
        var rules = new DataEngine(config);
        var u = rules.u;
        var root = new Node("Root").With(
            rules,
            rules.sdkm,
            u,
            u.ctlNoticeSystem,
            u.ctlAudio,
            u.ctlFPS,
            u.toastMsg,
            new Play()
        );
        foreach (var layer in u.layers)
            root.Add(layer);
        root.Add(u.ctlFPS.fpsLabel);
        scene.Add(root);
        return rules;
    }
}
