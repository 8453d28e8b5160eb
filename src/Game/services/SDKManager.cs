namespace Halvereth.Game;

/// <summary>The bridge to a platform's own account services. The desktop has none.</summary>
public sealed class SDKManager : Component
{
    public Node? root;
    public UIEngine? u;
    public DataEngine? i;

    /// <summary>Binds the bridge to "Root"; nothing needs it bound.</summary>
    public void init()
    {
        root = Scene.Find("Root");
        u = root?.TryGet<UIEngine>();
        i = root?.TryGet<DataEngine>();
    }

    /// <summary>The social-account login, which no platform offers yet.</summary>
    public void fbLogin() { }

    public void OnGameSdkCallback(string str) => xDebug.LogError("OnGameSdkCallback str is " + str);
}
