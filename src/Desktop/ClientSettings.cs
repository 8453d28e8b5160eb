/*
 * Builds the client's GameConfig in layers, each overwriting the one before: the settings file or
 * plain defaults, then the language, debug and server options. A configuration whose gateway port
 * is set counts as naming a server, so its key is checked and, unless a prefix is already set,
 * supplies one. Launcher uses that prefix to pick the folder it claims, and starts a local server
 * only when none is named.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Halvereth.Desktop;

/// <summary>The client's settings: the shipped ones, then the settings file, then the other options.</summary>
public static class ClientSettings
{
    const int FingerprintLength = 16;

    public static GameConfig From(LaunchOptions options)
    {
        var config = options.SettingsFile is { } file ? Read(file) : new GameConfig();
        if (options.Language is { } language)
            (config.clientLng, config.allowAutoLng) = (language, false);
        if (options.Debug)
            config.allowDebug = config.allowLog = true;
        if (options.Server is var (address, keyFile))
            Wiring.PointAt(config, address, File.ReadAllText(keyFile).Trim());
        if (NamesServer(config))
        {
            // An account belongs to one server, and a server is known by its key wherever it moves.
            var fingerprint = Fingerprint(config.trustedServerKey);
            // A prefix from the settings file wins, but the key has been read by then, so a bad
            // one stops the start either way.
            if (config.prefix == "")
                config.prefix = Path.Combine("joined", fingerprint);
        }
        return config;
    }

    /// <summary>Otherwise the game brings its own.</summary>
    public static bool NamesServer(GameConfig config) => config.gatewayPort != 0;

    static GameConfig Read(string file)
    {
        if (Directory.Exists(file))
            throw new LaunchException($"{file} is a folder, not a settings file.");
        try
        {
            return GameConfig.Parse(File.ReadAllText(file));
        }
        catch (JsonException e)
        {
            throw new LaunchException($"{file} is not a settings file: {e.Message}");
        }
    }

    /// <summary>
    /// Hashes the key as exported again, not its XML text, so spacing in the file does not change
    /// the folder name.
    /// </summary>
    static string Fingerprint(string publicKey)
    {
        try
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(publicKey);
            return Convert.ToHexStringLower(SHA256.HashData(rsa.ExportRSAPublicKey()))[..FingerprintLength];
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            throw new LaunchException("The server's key is not a public key. Use the file that --serve names.");
        }
    }
}
