namespace Halvereth.Game;

/// <summary>A list that any thread may append to and whose front is taken by one consumer.</summary>
public sealed class SynchronizedList<T>
{
    readonly List<T> items = [];

    public int Count => read(list => list.Count);

    public T this[int index] => read(list => list[index]);

    public bool Contains(T item) => read(list => list.Contains(item));

    public T[] ToArray() => read(list => list.ToArray());

    public void Add(T item)
    {
        lock (items)
            items.Add(item);
    }

    public void Insert(int index, T item)
    {
        lock (items)
            items.Insert(index, item);
    }

    public void RemoveAt(int index)
    {
        lock (items)
            items.RemoveAt(index);
    }

    TResult read<TResult>(Func<List<T>, TResult> query)
    {
        lock (items)
            return query(items);
    }
}
