namespace Halvereth.Game;

// For trying out a view before its controller exists.

/// <summary>Fills its node with ten items.</summary>
public sealed class CtlDynamicCreate(Func<Node> makeItem) : GameComponent
{
    /// <summary>The template of the copies.</summary>
    public Func<Node> Item => makeItem;

    const int Copies = 10;

    protected override void OnCreated()
    {
        for (var made = 0; made < Copies; made++)
            Node.Add(Item().Named("Item" + i.localNow.Ticks));
    }
}

/// <summary>Logs each click on its node.</summary>
public sealed class ButtonEvent : Component
{
    protected override void OnClick() => xDebug.Log("clicked test button");
}
