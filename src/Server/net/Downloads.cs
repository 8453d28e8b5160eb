using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Server;

/// <summary>The files that a client may ask for: the map, and any MP3 track of the content folder.</summary>
sealed class Downloads
{
    const int FileKeyBytes = 8;

    readonly string fileKey;

    // Sealing the map files takes a while; it goes on beside the first steps of the link, since nothing needs them
    // before the handshake's trust.
    readonly Task<Dictionary<string, byte[]>> sealing;
    readonly Dictionary<string, Lazy<byte[]>> tracks;

    public Downloads(World world)
    {
        // The key, and with it each file's bytes and digest, stays the same from run to run.
        fileKey = Convert.ToHexString(world.Keys.Derive("map files")[..FileKeyBytes]);
        sealing = Task.Run(() =>
            world.Tables.Map.Files.ToDictionary(
                file => file.Key,
                file => FrameCodec.Seal(file.Value, Encoding.Latin1.GetBytes(fileKey))
            )
        );

        var audio = Path.Combine(world.Options.ContentFolder, "audio");
        var paths = Directory.Exists(audio) ? Directory.GetFiles(audio, "*.mp3") : [];
        // Read once, when first asked for, and sent from that one copy, so that many readers cost no more than one.
        tracks = paths.ToDictionary(
            path => Path.GetFileNameWithoutExtension(path) + "mp3",
            path => new Lazy<byte[]>(() => File.ReadAllBytes(path))
        );
    }

    Dictionary<string, byte[]> mapFiles => sealing.GetAwaiter().GetResult();

    /// <summary>The key and the digests of the map files, which end the handshake.</summary>
    public BSONObject Manifest()
    {
        var manifest = new BSONObject { { "fileKey", fileKey } };
        foreach (var (name, bytes) in mapFiles)
            manifest.SetField(name + "MD5", Convert.ToHexStringLower(MD5.HashData(bytes)));
        return manifest;
    }

    /// <summary>The file as it is sent, shared by every download of it: nobody may change it.</summary>
    public byte[]? Find(string name) =>
        tracks.TryGetValue(name, out var track) ? track.Value : mapFiles.GetValueOrDefault(name);
}
