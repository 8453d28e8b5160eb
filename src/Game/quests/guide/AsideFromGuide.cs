namespace Halvereth.Game;

/// <summary>
/// Marks what a player may catch in passing while the guide is talking, such as a gem over the meadow: a press on it
/// does not put the guide's hand away.
/// </summary>
public sealed class AsideFromGuide : Component;
