using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tamko.Desktop.Window;

/// <summary>
/// Asks the X server that DISPLAY names whether it answers, with a deadline: the X library waits without end for a
/// server that takes the connection and then says nothing, and so would the game's start. The probe connects
/// where the X library would (the local socket, abstract one first on Linux, then the file, then TCP; or the
/// host's TCP port), sends the opening of a connection setup and waits for the first byte of the server's reply:
/// success, failure or a demand for authentication all show a server that answers.
/// </summary>
public static class XServerProbe
{
    private const int TcpBasePort = 6000;
    private const string SocketFolder = "/tmp/.X11-unix/X";

    /// <summary>
    /// Whether the server of <paramref name="display"/> answers within <paramref name="limit"/>. When it does,
    /// <paramref name="connection"/> is the probe's own connection, to be held until the X library has opened its
    /// own (a server resets when its last client leaves); it is null when the name is not one the probe reads, and
    /// the X library is left to make of it what it can.
    /// </summary>
    public static bool Answers(string display, TimeSpan limit, out Socket? connection)
    {
        connection = null;
        if (EndPoints(display) is not { } endPoints) return true;
        using var deadline = new CancellationTokenSource(limit);
        connection = Reach(endPoints, deadline.Token).GetAwaiter().GetResult();
        return connection != null;
    }

    /// <summary>Where the X library would connect for <paramref name="display"/>, in its order; null for a name it does not read.</summary>
    public static IReadOnlyList<EndPoint>? EndPoints(string display)
    {
        var rest = display;
        string? protocol = null;
        int slash = rest.IndexOf('/');
        if (slash > 0 && slash < rest.LastIndexOf(':'))
        {
            protocol = rest[..slash];
            rest = rest[(slash + 1)..];
        }
        int colon = rest.LastIndexOf(':');
        if (colon < 0) return null;
        var host = rest[..colon];
        var screen = rest[(colon + 1)..];
        int dot = screen.IndexOf('.');
        if (dot >= 0) screen = screen[..dot];
        if (!int.TryParse(screen, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number > ushort.MaxValue - TcpBasePort)
            return null;
        // A socket's own path (as some systems set it), or DECnet's "node::0": left to the X library.
        if (host.StartsWith('/') || host.EndsWith(':')) return null;
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        bool tcp = protocol is "tcp" or "inet" or "inet6";
        if (protocol != null && !tcp && protocol is not ("unix" or "local")) return null;
        var points = new List<EndPoint>();
        if (!tcp && (host.Length == 0 || host == "unix"))
        {
            var path = SocketFolder + number.ToString(CultureInfo.InvariantCulture);
            if (OperatingSystem.IsLinux()) points.Add(new UnixDomainSocketEndPoint("\0" + path));
            points.Add(new UnixDomainSocketEndPoint(path));
            if (protocol != null) return points;
            host = "localhost";
        }
        points.Add(new DnsEndPoint(host, TcpBasePort + number));
        return points;
    }

    private static async Task<Socket?> Reach(IReadOnlyList<EndPoint> endPoints, CancellationToken deadline)
    {
        foreach (var endPoint in endPoints)
        {
            var socket = endPoint is UnixDomainSocketEndPoint
                ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
                : new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                await socket.ConnectAsync(endPoint, deadline);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                socket.Dispose();
                if (deadline.IsCancellationRequested) return null;
                continue;
            }
            // The first connection made is the one the X library would use too: its answer decides.
            try
            {
                await socket.SendAsync(SetupRequest(), SocketFlags.None, deadline);
                var reply = new byte[1];
                if (await socket.ReceiveAsync(reply, SocketFlags.None, deadline) == 1) return socket;
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                // Silent until the deadline, or gone.
            }
            socket.Dispose();
            return null;
        }
        return null;
    }

    /// <summary>The opening of a connection setup: byte order (little end first), protocol 11.0, no authentication.</summary>
    private static byte[] SetupRequest() => [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
}
