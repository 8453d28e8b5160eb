using System.Net;
using System.Net.Sockets;

namespace Halvereth.Game;

// The choice between IPv4 and IPv6, and how time-outs and failures alternate between them.
public sealed partial class RemoteDatabaseX
{
    const int MaxHandshakeTimeouts = 6;
    const int FirstFailureThatSwitchesFamily = 3;

    public bool ipv6Only;
    public bool serverAllowIPV6 = true;
    public int handshakeRetry;

    AddressFamily family => ipv6Only ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;

    /// <summary>Whether connections must use IPv6. Blocks for a name lookup unless IPv6 is forced.</summary>
    public bool isIPV6OnlyByHost(string hostName)
    {
        if (!i.ipv6Force)
            return ipv6Only = resolvesToIPV6Only(hostName);

        xDebug.LogRError(serverAllowIPV6 ? "强制打开IPV6模式 " : "服务器禁止使用IPV6，设置ipv6Only为 false");
        return ipv6Only = serverAllowIPV6;
    }

    /// <summary>The host's first address of the family in use, or null.</summary>
    public string? getIPAddr(string hostURI)
    {
        xDebug.LogRError(" +++++ hostURI " + hostURI);
        var addresses = Dns.GetHostAddresses(hostURI);
        foreach (var address in addresses)
            xDebug.LogRError($"{hostURI} DNS IP {address}");
        return addresses.FirstOrDefault(address => address.AddressFamily == family)?.ToString();
    }

    static bool resolvesToIPV6Only(string hostName)
    {
        xDebug.LogRError(" 待检测 ipv6 hostname " + hostName);
        try
        {
            var addresses = Dns.GetHostAddresses(hostName);
            foreach (var address in addresses)
            {
                xDebug.LogRError($"{hostName} IP  {address}");
                xDebug.LogRError(isIPV6(address) ? "IPV6 地址启用" : "IPV4 地址启用");
            }
            var only = addresses.Length > 0 && addresses.All(isIPV6);
            xDebug.LogRError(only ? "IPV6 only 网络" : "IPV4 V6 混合 网络");
            return only;
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException)
        {
            xDebug.LogRError("ip 类型检测失败 " + ex);
            return false;
        }

        static bool isIPV6(IPAddress address) => address.AddressFamily == AddressFamily.InterNetworkV6;
    }

    void gatewayTimedOut()
    {
        if (++handshakeRetry >= MaxHandshakeTimeouts)
        {
            xDebug.LogRError("握手连接连续超时");
            stopForMaintenance();
        }
        else if (ipv6Only)
        {
            xDebug.LogRError("服务器握手出现延迟，尝试切换到ipv4网络");
            if (!string.IsNullOrEmpty(i.fallbackGatewayAddr))
                i.gatewayAddr = i.fallbackGatewayAddr;
            useIPV6(false);
        }
        else
        {
            xDebug.LogRError("服务器握手出现延迟，尝试切换到ipv6网络");
            useIPV6(true);
        }
    }

    void alternateFamily(int failures)
    {
        if (failures < FirstFailureThatSwitchesFamily)
            return;
        useIPV6(serverAllowIPV6 && failures % 2 == 0);
        xDebug.LogRError(
            serverAllowIPV6
                ? $"socket 错误重试次数 {failures} 切换到 {(ipv6Only ? "ipv6" : "ipv4")}"
                : "服务器 设置 不使用IPV6网络"
        );
    }

    void useIPV6(bool on) => ipv6Only = i.ipv6Force = on;
}
