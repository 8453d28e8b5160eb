using System.Runtime.InteropServices;

namespace Halvereth.Common;

// Copies of whole trees.
public abstract partial class Tree<T>
{
    const int NoNode = -1;
    const int NoChildren = -1;

    /// <summary>A new tree, without paths, that holds what the compact text holds.</summary>
    public T Copy() => copyAs<T>();

    /// <summary>An exact copy: paths, emptied members and nodes that stand twice included.</summary>
    public T deepClone() => binaryToObject(toBinary()) ?? throw new InvalidDataException("The tree cannot be copied.");

    /// <summary>A byte form of the tree that is good within one run only.</summary>
    public byte[] toBinary()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writeNode(writer, (T)this, new(ReferenceEqualityComparer.Instance));
        return bytes.ToArray();
    }

    /// <summary>The reverse of <see cref="toBinary"/>; null when the bytes hold no tree.</summary>
    public static T? binaryToObject(byte[] binaryData)
    {
        using var reader = new BinaryReader(new MemoryStream(binaryData));
        try
        {
            return readNode(reader, []);
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Copies node by node rather than through the text, which escapes nothing, so that a quote in a
    /// player's text cannot change the shape of the copy. What the text form leaves out is still left out.
    /// </summary>
    private protected TOther copyAs<TOther>(int depth = 0)
        where TOther : Tree<TOther>, new()
    {
        Type kind = type;
        switch (kind)
        {
            case Type.STRING:
                return Tree<TOther>.CreateStringObject(_str);
            case Type.NUMBER:
                return Tree<TOther>.Create(_n);
            case Type.BOOL:
                return Tree<TOther>.Create(_b);
            case Type.BAKED:
                return Tree<TOther>.Create(_str);
            case Type.NULL:
                return new();
        }
        TOther copy = new();
        ChildList<TOther> copied = copy.becomeContainer(kind);
        foreach (var (key, child) in depth < MAX_DEPTH ? printedChildren(kind == Type.ARRAY) : [])
        {
            if (kind == Type.OBJECT)
                copied.AppendKey(key);
            copied.Append(child.copyAs<TOther>(depth + 1));
        }
        return copy;
    }

    /// <summary>A node is its serial number, followed by its content the first time that it appears.</summary>
    static void writeNode(BinaryWriter writer, T? node, Dictionary<T, int> serials)
    {
        bool isNew = node is not null && serials.TryAdd(node, serials.Count);
        writer.Write(node is null ? NoNode : serials[node]);
        if (node is null || !isNew)
            return;
        writer.Write((byte)node.type);
        writer.Write(node._n);
        writer.Write(node._b);
        writer.Write(node.useInt);
        writeText(writer, node._str);
        writeText(writer, node.location);
        var (names, values) = node.snapshot();
        writer.Write(node.children == null ? NoChildren : values.Length);
        writer.Write(names.Length);
        foreach (string name in names)
            writeText(writer, name);
        foreach (T? value in values)
            writeNode(writer, value, serials);
    }

    static T? readNode(BinaryReader reader, List<T> seen)
    {
        int serial = reader.ReadInt32();
        if (serial != seen.Count)
            return serial == NoNode ? null : seen[serial];
        T node = new()
        {
            type = (Type)reader.ReadByte(),
            _n = reader.ReadInt64(),
            _b = reader.ReadBoolean(),
            useInt = reader.ReadBoolean(),
            _str = readText(reader),
            location = readText(reader),
        };
        seen.Add(node);
        int valueCount = reader.ReadInt32();
        int keyCount = reader.ReadInt32();
        if (valueCount == NoChildren)
            return node;
        node.children = new();
        for (int index = 0; index < keyCount; index++)
            node.children.AppendKey(readText(reader));
        for (int index = 0; index < valueCount; index++)
            node.children.Append(readNode(reader, seen));
        return node;
    }

    static void writeText(BinaryWriter writer, string text)
    {
        writer.Write(text.Length * sizeof(char));
        writer.Write(MemoryMarshal.AsBytes(text.AsSpan()));
    }

    static string readText(BinaryReader reader)
    {
        int length = reader.ReadInt32();
        if (length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException();
        return new string(MemoryMarshal.Cast<byte, char>(reader.ReadBytes(length)));
    }
}
