// Whether the X server that DISPLAY names answers at all. The native window
// library crashes the process when it cannot open the display, so the program
// asks first: a server is reachable when its socket takes a connection
// (the local socket /tmp/.X11-unix/X<n>, Linux's abstract one of that name,
// or TCP port 6000 + n on the named host).
using System.Globalization;
using System.Net.Sockets;

namespace HoopNations.Desktop.Hosting;

static class X11Display
{
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Why the display cannot be reached, or null when its server takes a connection.</summary>
    public static string? Unreachable(string display)
    {
        // [host]:number[.screen]; "unix" as host means the local socket.
        int colon = display.LastIndexOf(':');
        if (colon < 0) return $"DISPLAY '{display}' is not of the form [host]:number";
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number > 60000)
            return $"DISPLAY '{display}' is not of the form [host]:number";

        if (host is "" or "unix")
        {
            string path = $"/tmp/.X11-unix/X{number}";
            if (TryConnect(new UnixDomainSocketEndPoint(path))) return null;
            if (OperatingSystem.IsLinux() && TryConnect(new UnixDomainSocketEndPoint("\0" + path))) return null;
            return $"no X server answers on display {display}";
        }
        return TryConnectTcp(host.TrimStart('[').TrimEnd(']'), 6000 + number) ? null : $"no X server answers on display {display} (TCP {host}:{6000 + number})";
    }

    static bool TryConnect(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
    }

    static bool TryConnectTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(ConnectTimeout) && client.Connected;
        }
        catch (AggregateException) { return false; }
        catch (SocketException) { return false; }
    }
}
