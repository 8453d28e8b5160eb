using System.Net.Sockets;

namespace Halvereth.Dev;

static class Hangups
{
    /// <summary>Whether the peer has closed the connection, as it may. One that stays silent has hung, which it may not.</summary>
    public static bool Is(Exception error) =>
        error is IOException or SocketException
        && (error.InnerException ?? error) is not SocketException { SocketErrorCode: SocketError.TimedOut };
}
