namespace Halvereth.Game;

/// <summary>A component that brings its own nodes, such as a row, a cell or a page of a screen.</summary>
public abstract class Controller : GameComponent
{
    /// <summary>Builds the view and attaches the controller to it.</summary>
    public virtual Node Build() => View().With(this);

    protected abstract Node View();

    /// <summary>Writes each label's text in the current language.</summary>
    protected static void writeTexts(params ReadOnlySpan<(Label Label, string Key)> texts)
    {
        foreach (var (label, key) in texts)
            label.Text = LngManager.getText(key);
    }
}
