namespace Halvereth.Common;

/// <summary>Fills a record's fields with the same starting value.</summary>
public static class RecordFields
{
    public static XSONObject WithZeros(this XSONObject record, params IEnumerable<string> keys)
    {
        foreach (string key in keys)
            record.SetField(key, 0);
        return record;
    }

    public static XSONObject WithFalse(this XSONObject record, params IEnumerable<string> keys)
    {
        foreach (string key in keys)
            record.SetField(key, false);
        return record;
    }
}
