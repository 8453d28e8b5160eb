namespace Halvereth.Game;

/// <summary>The bridge to a platform's own account services. The desktop has none.</summary>
public sealed class SDKManager : Component
{
    /// <summary>The social-account login, which no platform offers yet.</summary>
    public void fbLogin() { }

    public void OnGameSdkCallback(string str) => xDebug.LogError("OnGameSdkCallback str is " + str);
}
