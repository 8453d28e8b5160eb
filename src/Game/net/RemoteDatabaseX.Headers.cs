/*
 * Builds the clear header of a request and applies the header of a reply to the link's shared
 * state: server addresses, session id, server key and stop flag. The stage decides both what is
 * sent and what is read. The gateway reply gives the first server address, and the handshake reply
 * gives the session id and public key that a trust request needs, so the commands must go in that
 * order. Whatever has to halt the link clears globalStatus, which update checks before it starts
 * an attempt; global settings can set it again.
 */
using System.Globalization;

namespace Halvereth.Game;

// The clear headers: what each stage sends, and what the link takes from every reply.
public sealed partial class RemoteDatabaseX
{
    /// <summary>
    /// Kept as text because it goes straight into the maintenance message in place of "[1]".
    /// </summary>
    const string DefaultMaintenanceHours = "3";

    public string xioServerURI = "";
    /// <summary>
    /// While this is null, commandConnect can reach only the gateway, and only for mia; once set,
    /// every command connects here.
    /// </summary>
    public string? xioServerAddr;
    public int xioServerPort;
    public string msgServerURI = "";
    public string? msgServerAddr;
    public int msgServerPort;

    public string sessionID = "";
    public volatile bool sessionStarted;

    public BSONObject? globalSettings;

    /// <summary>False stops the link and shows the maintenance screen with <see cref="maintenanceMsg"/>.</summary>
    public volatile bool globalStatus = true;
    public string? maintenanceMsg;
    public bool needUpgrade;

    public int announcementVersion;
    public long announcementValid;
    public string announcementMsg = "";
    public int refreshHourLeft;
    public int refreshMinuteLeft;

    /// <summary>
    /// Settings are optional: without the field, the earlier settings, announcement and status all
    /// stay as they were.
    /// </summary>
    public void updateGlobalSettings(BSONObject result)
    {
        if (result.GetField("globalSettings") is not { } settings)
            return;
        try
        {
            globalSettings = settings;
            if (settings.GetField("announcement") is { } announcement)
                takeAnnouncement(announcement);
            // The refresh times are read in the same method, so ignoring maintenance leaves them
            // unchanged too.
            if (!i.ignoreMaintain)
                takeMaintenance(settings);
        }
        catch (Exception ex)
        {
            // Through the handler rather than the network log alone, so that a bad header is seen like any failure.
            i.ExceptionHandler(ex);
        }
    }

    /// <summary>
    /// Stops the link with a text chosen by the reason: "internalError" gives InvalidData, and any
    /// other or missing reason gives UnknownErrorRestart.
    /// </summary>
    public void errorControl(BSONObject naked)
    {
        if (i.allowDebug)
            xDebug.LogRError("naked " + naked);
        stop(
            LngManager.getText(
                naked.GetField("failReason")?.str == "internalError" ? "InvalidData" : "UnknownErrorRestart"
            )
        );
    }

    /// <summary>
    /// A stage not listed here, such as an error, changes nothing, so the link keeps its addresses
    /// and session.
    /// </summary>
    internal void takeReplyHeader(string stage, BSONObject header)
    {
        switch (stage)
        {
            case LinkStage.Gateway:
                takeGatewayReply(header);
                break;
            case LinkStage.Handshake:
                takeHandshakeReply(header);
                break;
            case LinkStage.Trust or LinkStage.Command:
                takeAllowIPV6(header);
                takeAddresses(header, inSession: true);
                break;
        }
    }

    BSONObject requestHeader(string command)
    {
        // Any name but the three that set up the link counts as an ordinary command, so a new
        // command needs no entry here.
        var stage = command switch
        {
            nameof(mia) => LinkStage.Gateway,
            nameof(handshake) => LinkStage.Handshake,
            nameof(buildtrust) => LinkStage.Trust,
            _ => LinkStage.Command,
        };

        var header = BSONObject.obj;
        header.SetField("c", stage);
        if (stage is LinkStage.Trust or LinkStage.Command)
            header.SetField("i", sessionID);
        if (command == nameof(getFile))
            header.SetField("b", true);
        header.SetField("v", i.clientVersion);
        // Wraps the current tempkey with the key from the handshake reply, and throws if no
        // handshake has set publicKey.
        if (stage == LinkStage.Trust)
            header.SetField("r", encryptAESKeyByRSA());
        return header;
    }

    void takeGatewayReply(BSONObject header)
    {
        xDebug.LogError("mia 数据包 " + WireSecrets.without(header));
        xioServerURI = header.Text("xioServerURI");
        msgServerURI = header.Text("msgServerURI");
        if (xioServerURI == "")
        {
            stopForMaintenance();
        }
        else
        {
            globalStatus = true;
            (xioServerAddr, xioServerPort) = splitURI(xioServerURI);
            xDebug.LogError($"r.xioServerAddr {xioServerAddr} r.xioServerPort {xioServerPort}");
        }

        // An empty message address leaves the previous host and port in place.
        if (msgServerURI == "")
            return;
        (msgServerAddr, msgServerPort) = splitURI(msgServerURI);
        xDebug.LogError($"r.msgServerAddr {msgServerAddr} r.msgServerPort=  {msgServerPort}");
    }

    void takeHandshakeReply(BSONObject header)
    {
        xDebug.LogError("握手回复 " + WireSecrets.without(header));
        sessionID = header.Text("sessionID");
        xDebug.Log("sessionID" + sessionID);
        publicKey = header.Text("xmlPubicKey");
        xDebug.Log("server pub key" + publicKey);
        // A stopped link starts no attempt, so the session key is never wrapped with another key.
        if (publicKey != i.trustedServerKey.Trim())
        {
            globalStatus = false;
            return;
        }

        // A header without this field passes as allowed. A refusal returns before the addresses
        // are taken, so the old ones stay.
        if (header.HasField("versionAllow"))
        {
            takeAllowIPV6(header);
            if (!header.Flag("versionAllow"))
            {
                // Set before stop clears the volatile flag, so a thread that sees the link stopped
                // can also see why.
                needUpgrade = true;
                stop(LngManager.getText("ClientVersionError"));
                xDebug.LogError("客户端版本无效 " + maintenanceMsg);
                return;
            }
        }
        takeAddresses(header);
    }

    /// <summary>
    /// A reply that does not mention the field keeps the last known value.
    /// </summary>
    void takeAllowIPV6(BSONObject header)
    {
        if (header.HasField("allowIPV6"))
            serverAllowIPV6 = header.Flag("allowIPV6");
    }

    /// <summary>
    /// The xio address is required, as an empty one makes splitURI throw before the message address
    /// is read. An empty message address only gets logged, and the former host and port stay.
    /// </summary>
    void takeAddresses(BSONObject header, bool inSession = false)
    {
        xioServerURI = header.Text("xioServerURI");
        (xioServerAddr, xioServerPort) = splitURI(xioServerURI);
        msgServerURI = header.Text("msgServerURI");
        if (msgServerURI == "")
        {
            xDebug.LogError(" msgServerURI 为空 ");
        }
        else
        {
            (msgServerAddr, msgServerPort) = splitURI(msgServerURI);
            xDebug.LogError(
                $"{currentCommand}  ++++++++ 获得新的msg地址 r.msgServerAddr {msgServerAddr} r.msgServerPort {msgServerPort}"
            );
        }
        // Within a session the line names no command.
        xDebug.LogError(
            $"{(inSession ? "" : currentCommand + " ")} ++++++++ 获得新的xio地址 r.xioServerAddr {xioServerAddr} r.xioServerPort {xioServerPort}"
        );
    }

    /// <summary>
    /// "game@7001" gives ("game", 7001). No at sign, or more than one, throws a FormatException, as
    /// does a port that is not a number.
    /// </summary>
    static (string Host, int Port) splitURI(string uri) =>
        uri.Split('@') is [var host, var port]
            ? (host, int.Parse(port, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{uri}' is not a host and a port joined by an at sign.");

    void takeAnnouncement(BSONObject announcement)
    {
        xDebug.LogR("服务器公告信息 " + announcement);
        announcementVersion = announcement.Int("announcementVersion");
        announcementValid = announcement.Num("announcementValid");
        // The preferred language wins over the client's when it is set: "DE" looks for
        // announcementMsgDE, and falls back to announcementMsgEN if the announcement lacks it.
        var key = "announcementMsg" + (string.IsNullOrEmpty(i.preferLng) ? i.clientLng : i.preferLng);
        announcementMsg = announcement.Text(announcement.HasField(key) ? key : "announcementMsgEN");
    }

    void takeMaintenance(BSONObject settings)
    {
        // A true flag also lifts an earlier stop, so update may start attempts again.
        if (settings.Flag("globalStatus"))
        {
            globalStatus = true;
        }
        else
        {
            var hours = settings.TextOr("maintainHours", DefaultMaintenanceHours);
            stop(LngManager.getText("MaintenanceGlobalStatus").Replace("[1]", hours));
        }

        // The hour's presence decides for both values; without it the earlier pair is kept.
        if (!settings.HasField("refreshHourLeft"))
            return;
        refreshHourLeft = settings.Int("refreshHourLeft");
        refreshMinuteLeft = settings.Int("refreshMinuteLeft");
    }

    // The text goes first: the main thread shows it as soon as it sees the flag.
    void stop(string message)
    {
        // Stopping only prevents new attempts; one already under way is not ended here, and the
        // queue keeps its commands.
        maintenanceMsg = message;
        globalStatus = false;
    }

    // The maintenance screen words a stop without a text of its own.
    void stopForMaintenance()
    {
        i.u.toastFailure("MaintenanceHint");
        globalStatus = false;
    }
}
