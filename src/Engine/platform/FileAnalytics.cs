using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Halvereth.Engine;

/// <summary>Keeps analytics on this machine: a file for each service, a line of JSON for each record.</summary>
public sealed class FileAnalytics(string folder, TimeProvider time) : IAnalytics
{
    /// <summary>A file past this size replaces the service's one older file.</summary>
    const long MaxFileBytes = 2 << 20;

    readonly Lock gate = new();

    public void Record(string service, string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var line = Line(time.GetUtcNow(), kind, fields);
        var file = new FileInfo(Path.Combine(folder, service + ".jsonl"));
        lock (gate)
        {
            AtomicFile.CreatePrivateFolder(folder);
            if (file.Exists && file.Length > MaxFileBytes)
                File.Move(file.FullName, Path.Combine(folder, service + ".old.jsonl"), overwrite: true);
            File.AppendAllText(file.FullName, line + "\n");
        }
    }

    /// <summary>
    /// The record as the serializer would write it, with its members in this order. The usual values are written
    /// directly, since the serializer's first use of a type costs more than a frame.
    /// </summary>
    public static string Line(DateTimeOffset time, string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("kind", kind);
            json.WriteStartObject("fields");
            foreach (var (name, value) in fields)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value));
                break;
            case double number:
                json.WriteNumberValue(number);
                break;
            default:
                JsonSerializer.Serialize(json, value, value.GetType());
                break;
        }
    }
}
