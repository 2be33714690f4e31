// The X11 connection set-up, spoken over a socket that already connected: the
// client's greeting with the cookie of the user's authority file, and the
// server's answer. A server that answers may still refuse the client (no or a
// wrong cookie) or not have the screen DISPLAY names; the native window
// library crashes on both, so the program asks this much first.
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace HoopNations.Desktop.Hosting;

static class X11Handshake
{
    const byte Failed = 0, Success = 1, Authenticate = 2;
    const int ProtocolMajor = 11;
    // Offset of the screen count in the success reply: 8 bytes of header, then release, resource base and mask, motion buffer size, vendor length, request length.
    const int ScreenCountOffset = 28;
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(3);

    public enum Answer
    {
        /// <summary>The server takes the client and has the screen.</summary>
        Accepted,
        /// <summary>It refused the client, or has no such screen.</summary>
        Refused,
        /// <summary>The connection broke off during set-up (a server resetting drops its clients): worth another try.</summary>
        Dropped,
    }

    /// <summary>Asks the server for a connection; <paramref name="why"/> says why when it is not accepted.</summary>
    public static Answer Ask(Socket socket, XAuthority.Cookie? cookie, int screen, out string? why)
    {
        try
        {
            why = Refusal(socket, cookie, screen);
            return why is null ? Answer.Accepted : Answer.Refused;
        }
        catch (SocketException e) { why = $"it did not complete the connection ({e.Message})"; }
        catch (EndOfStreamException) { why = "it closed the connection during set-up"; }
        return Answer.Dropped;
    }

    static string? Refusal(Socket socket, XAuthority.Cookie? cookie, int screen)
    {
        socket.ReceiveTimeout = socket.SendTimeout = (int)AnswerTimeout.TotalMilliseconds;
        socket.Send(Greeting(cookie));
        var header = Receive(socket, 8);
        int extra = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(6)) * 4;
        var body = Receive(socket, extra);
        switch (header[0])
        {
            case Success:
                int screens = body.Length > ScreenCountOffset - 8 ? body[ScreenCountOffset - 8] : 0;
                return screen < screens ? null : $"it has {screens} screen{(screens == 1 ? "" : "s")}, no screen {screen}";
            case Failed:
                string reason = Encoding.ASCII.GetString(body, 0, Math.Min(header[1], body.Length)).Trim();
                return $"it refused the connection ({(reason.Length > 0 ? reason : "no reason given")}{(cookie is null ? "; no cookie for it in the authority file" : "")})";
            case Authenticate:
                return "it asks for an authentication this program does not speak";
            default:
                return "its answer is not X11";
        }
    }

    static byte[] Greeting(XAuthority.Cookie? cookie)
    {
        byte[] name = cookie?.Name ?? [], data = cookie?.Data ?? [];
        var g = new byte[12 + Pad(name.Length) + Pad(data.Length)];
        g[0] = (byte)'l'; // little-endian
        BinaryPrimitives.WriteUInt16LittleEndian(g.AsSpan(2), ProtocolMajor);
        BinaryPrimitives.WriteUInt16LittleEndian(g.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(g.AsSpan(8), (ushort)data.Length);
        name.CopyTo(g, 12);
        data.CopyTo(g, 12 + Pad(name.Length));
        return g;
    }

    static int Pad(int n) => (n + 3) & ~3;

    static byte[] Receive(Socket socket, int count)
    {
        var buffer = new byte[count];
        for (int got = 0; got < count;)
        {
            int n = socket.Receive(buffer, got, count - got, SocketFlags.None);
            if (n == 0) throw new EndOfStreamException();
            got += n;
        }
        return buffer;
    }
}
