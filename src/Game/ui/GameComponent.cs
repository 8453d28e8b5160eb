namespace Halvereth.Game;

/// <summary>The base of every controller and button handler: a component that can reach the rules and the UI manager.</summary>
public abstract class GameComponent : Component
{
    // Taken at construction, so that a row can use them before it is put into the scene.
    public UIEngine u { get; } = UIEngine.current;
    public DataEngine i => u.i;
    public Node root => u.root;
}
