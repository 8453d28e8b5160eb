using System.ComponentModel;

namespace Halvereth.Engine;

/// <summary>Passes web addresses, and nothing else, to <paramref name="browse"/>: a link may come from a server.</summary>
public sealed class LinkOpener(Action<Uri> browse) : ILinkOpener
{
    public LinkResult Open(string address)
    {
        if (address.StartsWith("market://", StringComparison.OrdinalIgnoreCase))
            return LinkResult.NoStorePage;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return LinkResult.Refused;
        try
        {
            browse(uri);
            return LinkResult.Opened;
        }
        catch (Win32Exception)
        {
            return LinkResult.Refused;
        }
    }
}
