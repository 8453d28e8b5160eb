namespace Halvereth.Server;

/// <summary>A tree beside the text that the database holds of it, which tells whether it needs saving.</summary>
sealed class StoredTree
{
    string? stored;

    StoredTree(BSONObject tree, string? stored) => (Tree, this.stored) = (tree, stored);

    public BSONObject Tree { get; }

    public static StoredTree Loaded(string text) => new(new BSONObject(text), text);

    public static StoredTree New(BSONObject tree) => new(tree, null);

    /// <summary>The text to save, or null when the database already has it.</summary>
    public string? TakeChange()
    {
        var text = Tree.ToString();
        return text == stored ? null : stored = text;
    }
}
