// Whether the X server that DISPLAY names would take the window. The native
// window library crashes the process when it cannot open the display, so the
// program asks first: a server is reachable when its socket takes a connection
// (the local socket /tmp/.X11-unix/X<n>, Linux's abstract one of that name,
// or TCP port 6000 + n on the named host). A local server is then asked for a
// whole connection (X11Handshake): it may refuse the user's cookie, or have no
// screen of the number DISPLAY names. A remote one is taken on its socket
// alone, since its cookie may be kept under an address this check does not read.
//
// An X server resets when its last client leaves, and a client connecting
// during the reset is dropped: so the check's own connection is handed back to
// be held until the window has its own (closing it at once would reset a
// server nobody else uses just as the window connects), and a connection
// dropped during set-up is tried again.
using System.Globalization;
using System.Net.Sockets;

namespace HoopNations.Desktop.Hosting;

static class X11Display
{
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    const int SetUpAttempts = 3;
    static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(200);

    /// <summary>Why the display cannot be reached, or null when its server takes a connection.</summary>
    /// <param name="held">The check's connection to a local server, to dispose once the window is open.</param>
    public static string? Unreachable(string display, out IDisposable? held)
    {
        held = null;
        // [host]:number[.screen]; "unix" as host means the local socket.
        int colon = display.LastIndexOf(':');
        if (colon < 0) return $"DISPLAY '{display}' is not of the form [host]:number";
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int screen = 0;
        int dot = rest.IndexOf('.');
        if (dot >= 0)
        {
            if (!int.TryParse(rest.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out screen))
                return $"DISPLAY '{display}' is not of the form [host]:number[.screen]";
            rest = rest[..dot];
        }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number > 60000)
            return $"DISPLAY '{display}' is not of the form [host]:number";

        if (host is "" or "unix")
        {
            string path = $"/tmp/.X11-unix/X{number}";
            for (int attempt = 1; ; attempt++)
            {
                var socket = Connect(new UnixDomainSocketEndPoint(path))
                    ?? (OperatingSystem.IsLinux() ? Connect(new UnixDomainSocketEndPoint("\0" + path)) : null);
                if (socket is null) return $"no X server answers on display {display}";
                var answer = X11Handshake.Ask(socket, XAuthority.For(number), screen, out string? refused);
                if (answer == X11Handshake.Answer.Accepted) { held = socket; return null; }
                socket.Dispose();
                if (answer == X11Handshake.Answer.Refused || attempt == SetUpAttempts)
                    return $"the X server of display {display} cannot take a window: {refused}";
                Thread.Sleep(RetryDelay);
            }
        }
        return TryConnectTcp(host.TrimStart('[').TrimEnd(']'), 6000 + number) ? null : $"no X server answers on display {display} (TCP {host}:{6000 + number})";
    }

    static Socket? Connect(UnixDomainSocketEndPoint endPoint)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endPoint);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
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
