using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Halvereth.Engine;

/// <summary>
/// Keeps analytics on this machine: a file for each service, a line of JSON for each record. A record is made at once
/// and written by a worker, in the order made, since opening the files can take a frame's milliseconds.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    /// <summary>A file past this size replaces the service's one older file.</summary>
    const long MaxFileBytes = 2 << 20;

    readonly string folder;
    readonly TimeProvider time;
    readonly Lock gate = new();
    Task writing = Task.CompletedTask;
    Exception? failure;

    public FileAnalytics(string folder, TimeProvider time)
    {
        (this.folder, this.time) = (folder, time);
        // What is still on its way when the program ends is written before it does.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
    }

    /// <exception cref="IOException">An earlier record could not be written. This one is on its way all the same.</exception>
    public void Record(string service, string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var line = Line(time.GetUtcNow(), kind, fields);
        lock (gate)
            writing = writing.ContinueWith(
                _ => Append(service, line),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
        // The failure is told only once this record is on its way, so that telling it does not lose this one too.
        if (Interlocked.Exchange(ref failure, null) is { } failed)
            throw new IOException("An analytics record could not be written.", failed);
    }

    /// <summary>Waits until every record made so far is in its file.</summary>
    public void Flush()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
    }

    void Append(string service, string line)
    {
        try
        {
            var file = new FileInfo(Path.Combine(folder, service + ".jsonl"));
            AtomicFile.CreatePrivateFolder(folder);
            if (file.Exists && file.Length > MaxFileBytes)
                File.Move(file.FullName, Path.Combine(folder, service + ".old.jsonl"), overwrite: true);
            File.AppendAllText(file.FullName, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error;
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
