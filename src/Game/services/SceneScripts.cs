namespace Halvereth.Game;

// Scripts that scene objects carry without taking part in the game.

/// <summary>A script whose references are never bound.</summary>
public sealed class Play : Component
{
    public Node? root;
    public UIEngine? u;
    public DataEngine? i;
}

public sealed class HIEngine : Component;

/// <summary>A script of the battle scene, with no behaviour.</summary>
public sealed class Axio : Component;

/// <summary>A script of the battle scene, with no behaviour.</summary>
public sealed class Battle : Component;

public sealed class Robot : Component;

public sealed class DeviceCam : Component;

#pragma warning disable CS8981 // The scene knows it by its lower-case name.
public sealed class erox : Component;
#pragma warning restore CS8981

public sealed class iOSManager;

public sealed class Exio : Component;

public sealed class Prestige
{
    public void showLv() { }
}

public sealed class Shop;

public sealed class VersionCtl;
