using System.Globalization;
using System.Text.Json;

namespace Halvereth.Engine;

/// <summary>Preferences in one JSON file. A damaged file counts as empty: nothing in it is worth failing a start for.</summary>
public sealed class FilePreferences(string path) : IPreferences
{
    static readonly JsonWriterOptions Indented = new() { Indented = true };

    readonly Lock gate = new();

    // Read on a worker, since the first use of the JSON reader takes longer than opening the window beside it.
    readonly Task<Dictionary<string, string>> loading = Task.Run(() => Load(path));

    Dictionary<string, string> values => loading.GetAwaiter().GetResult();

    public bool Has(string key) => Find(key) != null;

    public int GetInt(string key, int absent = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : absent;

    public string GetText(string key, string absent = "") => Find(key) ?? absent;

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        lock (gate)
        {
            if (values.GetValueOrDefault(key) == value)
                return;
            values[key] = value;
            AtomicFile.Write(path, Write);
        }
    }

    // Written without the serializer, whose first use in a run took 100 to 200 ms of the frame of the click that set a
    // preference; the text is the same as it wrote.
    void Write(Stream file)
    {
        using var json = new Utf8JsonWriter(file, Indented);
        json.WriteStartObject();
        foreach (var (key, value) in values)
            json.WriteString(key, value);
        json.WriteEndObject();
    }

    string? Find(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return Read(File.ReadAllText(path)) ?? [];
        }
        // A text that is not whole UTF-16, such as half a surrogate pair, cannot be read as a string.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return [];
        }
    }

    // An object of texts, read without the serializer, whose first use costs more than reading the file.
    static Dictionary<string, string>? Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind == JsonValueKind.Null)
            return null;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return [];
        var values = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
                values[member.Name] = member.Value.GetString()!;
            else if (member.Value.ValueKind != JsonValueKind.Null)
                return [];
        }
        return values;
    }
}
