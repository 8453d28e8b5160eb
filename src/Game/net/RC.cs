namespace Halvereth.Game;

/// <summary>A scene script that holds a link of its own. The link is never set up or pumped, and nothing reads it.</summary>
public sealed class RC : GameComponent
{
    public RemoteDatabaseX? r;

    protected override void OnStarted() => r = new RemoteDatabaseX { i = i };
}
