namespace Halvereth.Game;

/// <summary>Setters that give the node back, for use inside a view.</summary>
public static class Modifiers
{
    extension<T>(T node)
        where T : Node
    {
        public T Width(float width) => node.Set(n => n.Width = width);

        public T Height(float height) => node.Set(n => n.Height = height);

        public T Sized(float side) => node.Sized(side, side);

        public T Gap(float gap) => node.Set(n => n.Gap = gap);

        public T Padding(Insets padding) => node.Set(n => n.Padding = padding);

        public T Margin(Insets margin) => node.Set(n => n.Margin = margin);

        /// <summary>Where the children sit across a row or column.</summary>
        public T Align(Align align) => node.Set(n => n.Align = align);

        public T AlignSelf(Align align) => node.Set(n => n.AlignSelf = align);

        public T Justify(Justify justify) => node.Set(n => n.Justify = justify);

        /// <summary>Keeps the children in left-to-right order in every language: the parts of one figure.</summary>
        public T LeftToRight() => node.Set(n => n.KeepsLeftToRight = true);

        /// <summary>Its place in a stack.</summary>
        public T Anchor(Anchor anchor) => node.Set(n => n.Anchor = anchor);

        /// <summary>Adds children; null ones are left out.</summary>
        public T Holding(params IEnumerable<Node?> children) => node.Set(n => n.Children.Add(children));

        /// <summary>Anything that has no modifier of its own.</summary>
        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }

    extension(Label label)
    {
        public Label Color(Color color) => label.Set(l => l.Color = color);

        public Label FontSize(float size) => label.Set(l => l.FontSize = size);

        public Label Bold() => label.Set(l => l.Bold = true);

        public Label Centered() => label.Set(l => l.TextAlign = Engine.Align.Center);

        public Label Right() => label.Set(l => l.TextAlign = Engine.Align.End);

        public Label OneLine() => label.Set(l => l.MaxLines = 1);

        /// <summary>For what a player typed: tags in it are shown as they stand.</summary>
        public Label Literal() => label.Set(l => l.Literal = true);

        /// <summary>A preview, which is cut off with an ellipsis.</summary>
        public Label Abridged(int lines = 1) => label.Set(l => (l.MaxLines, l.Abridged) = (lines, true));

        /// <summary>For a night-blue or coloured ground.</summary>
        public Label OnDark() => label.Set(l => (l.Color, l.Shadow) = (Theme.Light, Theme.TextShadow));

        /// <summary>For any ground: over a picture or the city.</summary>
        public Label Outlined() =>
            label.Bold().Set(l => (l.Color, l.Outline) = (Theme.Light, Theme.Night.Darker(0.4f)));
    }

    extension(Button button)
    {
        /// <summary>The lower, narrower form of a captioned button, for the rows of a list.</summary>
        public Button Small()
        {
            (button.Height, button.MinWidth) = (Theme.SmallButtonHeight, 96);
            button.Padding = button.Padding with { Left = Theme.Gap, Right = Theme.Gap };
            foreach (var label in button.FindAll<Label>())
                (label.FontSize, label.MaxLines) = (Theme.SmallText + 1, 1);
            foreach (var image in button.FindAll<Image>())
                image.Sized(Theme.SmallIcon);
            return button;
        }
    }
}
