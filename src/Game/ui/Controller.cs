namespace Halvereth.Game;

/// <summary>A component that brings its own nodes, such as a row, a cell or a page of a screen.</summary>
public abstract class Controller : GameComponent
{
    /// <summary>Builds the view and attaches the controller to it.</summary>
    public virtual Node Build() => View().With(this);

    protected abstract Node View();
}
