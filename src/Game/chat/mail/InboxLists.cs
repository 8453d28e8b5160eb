namespace Halvereth.Game;

/// <summary>What the inbox's three lists have in common: arrays of records with an id, the oldest first.</summary>
static class InboxLists
{
    extension(XSONObject list)
    {
        public XSONObject? entryAt(int index) => index >= 0 && index < list.Count ? list.At(index) : null;

        public XSONObject? entryWith(string idKey, string id) =>
            list.Items.FirstOrDefault(entry => entry.TextOr(idKey) == id);

        public void appendAll(XSONObject entries)
        {
            foreach (XSONObject entry in entries.Items)
                list.Add(entry);
        }

        public bool removeEntryWith(string idKey, string id)
        {
            if (list.entryWith(idKey, id) is not { } entry)
                return false;
            list.Remove(entry);
            return true;
        }

        /// <summary>Removes the oldest entries that may go until <paramref name="most"/> remain.</summary>
        /// <returns>Whether any was removed.</returns>
        public bool keepNewest(int most, Func<XSONObject, bool>? mayGo = null)
        {
            if (list.Count <= most)
                return false;
            List<XSONObject> surplus = [.. list.Items.Take(list.Count - most).Where(mayGo ?? (_ => true))];
            surplus.ForEach(list.Remove);
            return surplus.Count > 0;
        }

        /// <summary>The positions of the entries in the order that the screens show them.</summary>
        public IEnumerable<int> newestFirst() => Enumerable.Range(0, list.Count).Reverse();
    }
}
