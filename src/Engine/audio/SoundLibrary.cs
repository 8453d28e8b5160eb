using System.Collections.Concurrent;

namespace Halvereth.Engine;

/// <summary>The packaged sounds, found by resource path and loaded once. Usable from any thread.</summary>
public sealed class SoundLibrary(string contentFolder)
{
    const string Prefix = "Audio/";

    readonly ConcurrentDictionary<string, AudioClip?> clips = new();

    /// <summary>"Audio/Effects/click" is audio/effects/click.wav or .mp3; null when there is no such sound.</summary>
    public AudioClip? Find(string resourcePath) => clips.GetOrAdd(resourcePath, Load);

    AudioClip? Load(string resourcePath)
    {
        // A track's name may come from a server, so it must not lead out of the folder.
        var steps = resourcePath.Split('/');
        if (!resourcePath.StartsWith(Prefix, StringComparison.Ordinal) || !steps.All(IsPlainName))
            return null;
        var path = Path.Combine([contentFolder, .. steps[..^1].Select(folder => folder.ToLowerInvariant()), steps[^1]]);
        return AudioClip.FromFile(path + ".wav") ?? AudioClip.FromFile(path + ".mp3");
    }

    static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-');
}
