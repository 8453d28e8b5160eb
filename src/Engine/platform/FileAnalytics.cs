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
        var line = JsonSerializer.Serialize(
            new
            {
                time = time.GetUtcNow(),
                kind,
                fields,
            }
        );
        var file = new FileInfo(Path.Combine(folder, service + ".jsonl"));
        lock (gate)
        {
            AtomicFile.CreatePrivateFolder(folder);
            if (file.Exists && file.Length > MaxFileBytes)
                File.Move(file.FullName, Path.Combine(folder, service + ".old.jsonl"), overwrite: true);
            File.AppendAllText(file.FullName, line + "\n");
        }
    }
}
