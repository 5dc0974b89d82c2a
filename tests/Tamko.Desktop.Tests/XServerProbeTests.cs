using System.Net;
using System.Net.Sockets;
using Tamko.Desktop.Window;

namespace Tamko.Desktop.Tests;

/// <summary>Where the start looks for the X server a DISPLAY names, before the X library does.</summary>
public sealed class XServerProbeTests
{
    [Theory]
    [InlineData(":0", "unix 0,tcp localhost:6000")]
    [InlineData("unix:3.1", "unix 3,tcp localhost:6003")]
    [InlineData("unix/:2", "unix 2")]
    [InlineData("tcp/example.org:1", "tcp example.org:6001")]
    [InlineData("example.org:10.0", "tcp example.org:6010")]
    [InlineData("[::1]:0", "tcp ::1:6000")]
    public void A_display_name_leads_where_the_X_library_connects(string display, string expected)
    {
        var points = XServerProbe.EndPoints(display);

        Assert.NotNull(points);
        Assert.Equal(expected, string.Join(',', Described(points)));
    }

    [Theory]
    [InlineData("garbage!!")]
    [InlineData("/tmp/launch-x/org.example:0")]
    [InlineData("node::0")]
    [InlineData(":0x")]
    [InlineData(":99999")]
    public void A_name_it_does_not_read_is_left_to_the_X_library(string display)
    {
        Assert.Null(XServerProbe.EndPoints(display));
        Assert.True(XServerProbe.Answers(display, TimeSpan.FromSeconds(1), out var connection));
        Assert.Null(connection);
    }

    // The local socket comes as the abstract name and the file, in that order on Linux; both are shown as one.
    private static IEnumerable<string> Described(IReadOnlyList<EndPoint> points)
    {
        string? lastUnix = null;
        foreach (var point in points)
        {
            if (point is UnixDomainSocketEndPoint unix)
            {
                var number = unix.ToString()!.TrimStart('\0', '@')["/tmp/.X11-unix/X".Length..];
                if (number == lastUnix) continue;
                lastUnix = number;
                yield return "unix " + number;
            }
            else if (point is DnsEndPoint dns) yield return $"tcp {dns.Host}:{dns.Port}";
        }
    }
}
