namespace Halvereth.Game;

/// <summary>The words of a kit part: a text key, or a label that the controller keeps and fills.</summary>
public sealed class Caption
{
    Caption(Label label) => Label = label;

    public Label Label { get; }

    public static implicit operator Caption(string key) => new(new Label(name: key).With(new KeyedText(key)));

    public static implicit operator Caption(Label label) => new(label);

    /// <summary>Looks the key up when shown, since the language is not yet known when the first views are built.</summary>
    sealed class KeyedText(string key) : Component
    {
        int revision;
        string written = "";

        protected override void OnShown() => Write();

        protected override void OnFrame(float dt)
        {
            if (revision != LngManager.revision)
                Write();
        }

        // What a controller has written in the meantime stays.
        void Write()
        {
            revision = LngManager.revision;
            var label = (Label)Node;
            if (label.Text == written)
                label.Text = written = LngManager.getText(key);
        }
    }
}

/// <summary>The picture of a kit part: a sprite's name, or an image that the controller keeps and sets.</summary>
public sealed class Art
{
    Art(Image image) => Image = image;

    public Image Image { get; }

    public static implicit operator Art(string sprite) => new(new Image(sprite));

    public static implicit operator Art(Image image) => new(image);
}
