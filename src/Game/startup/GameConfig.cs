using System.Text.Json;

namespace Halvereth.Game;

/// <summary>The settings of one installation of the client. The defaults are the shipped values.</summary>
public sealed class GameConfig
{
    static readonly JsonSerializerOptions FileFormat = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The start-up sequence runs only while this is set.</summary>
    public bool allowInit = true;

    public string gatewayAddr = "127.0.0.1";
    public int gatewayPort;

    /// <summary>The IPv4 gateway that is tried when the handshake times out over IPv6.</summary>
    public string fallbackGatewayAddr = "127.0.0.1";

    /// <summary>The public key, in XML key form, that the server must present.</summary>
    public string trustedServerKey = "";

    public string clientVersion = "100";

    /// <summary>The language until the player's own choice is known, unless <see cref="allowAutoLng"/> is set.</summary>
    public string clientLng = "EN";
    public bool allowAutoLng = true;

    /// <summary>A sub-folder of the data folder that holds every file of the run.</summary>
    public string prefix = "";

    /// <summary>Seconds from a heartbeat's answer to the next heartbeat.</summary>
    public float heartbeatInterval = 33;

    /// <summary>Seconds between the keep-alive frames of the message-server connection.</summary>
    public float activeXHeartbeatInterval = 33;

    public bool allowDebug;
    public bool allowLog;
    public bool allowRLog;

    /// <summary>Keeps a readable copy of each data section beside its encrypted file, and loads from it.</summary>
    public bool allowDebugDB;
    public bool showResponse;
    public bool ignoreMaintain;
    public bool showFPS;
    public bool allowMaxFPS;

    /// <summary>On, since only the debug button opens the share prompt: no chest slot should ask for a share.</summary>
    public bool disableShare = true;
    public bool allowShareDebug;
    public bool allowReviewDebug;
    public bool isGreenBG;

    /// <summary>A player whose id contains one of these gets debug logging.</summary>
    public string[] debugMarkers = ["vamrok", "Vamrok"];

    /// <summary>The analytics key used when the server's settings name none.</summary>
    public string defaultEventServiceKey = "0b8d3f6e92c1a7b4d05e8f3c6a1b9e27";

    /// <summary>Reads a JSON object whose members are named like the fields; those it leaves out keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not such an object, or names an unknown setting.</exception>
    public static GameConfig Parse(string json) =>
        JsonSerializer.Deserialize<GameConfig>(json, FileFormat) ?? throw new JsonException("Expected an object.");
}
