using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Device;

/// <summary>
/// One game at a time on a preference file. The first start holds a lock file and listens on a local socket in
/// a folder of the user's own; a later start with the same preference file finds the lock taken, hands its link
/// over through the socket and ends. A game that was killed leaves its socket file behind but not its lock (the
/// system drops the lock with the process), so the next start removes the old socket and listens itself.
/// </summary>
public sealed class LinkListener : IDisposable
{
    /// <summary>How long a later start tries to reach the running game (which may be starting up itself).</summary>
    public static readonly TimeSpan HandOverLimit = TimeSpan.FromSeconds(5);

    /// <summary>How long the running game waits for a connected start to send its link.</summary>
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(2);

    // Enough bytes for the longest link the receiver takes, in UTF-8, and its newline; anything longer is cut
    // here and refused by the receiver as too long.
    private const int MaxBytes = LinkReceiver.MaxLength * 4 + 1;

    private readonly FileStream _lock;
    private readonly string _lockPath;
    /// <summary>Made by the listening thread; null until it is, or when it could not be.</summary>
    private Socket? _socket;
    private readonly string _socketPath;
    private readonly GameLog _log;
    private readonly List<string> _early = new();
    private readonly object _handOff = new();
    private readonly Thread _thread;
    private LinkReceiver? _receiver;
    private volatile bool _closing;

    private LinkListener(FileStream lockFile, string lockPath, string socketPath, GameLog log)
    {
        _lock = lockFile;
        _lockPath = lockPath;
        _socketPath = socketPath;
        _log = log;
        _thread = new Thread(Listen) { IsBackground = true, Name = "link listener" };
        _thread.Start();
    }

    /// <summary>What a start found: the listener when it is the one game, otherwise whether it handed its link over.</summary>
    public sealed record Claim(LinkListener? Listener, string? Message, bool Failed);

    /// <summary>
    /// Becomes the one game of <paramref name="preferencesPath"/>, or hands <paramref name="link"/> (may be null)
    /// to the game that already is. Where sockets cannot be made, the game runs on its own with a log line.
    /// </summary>
    public static Claim Start(string preferencesPath, string? link, GameLog log, Func<string, string?>? variable = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        string folder;
        try
        {
            folder = OwnFolder(variable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info("links from later starts are not received: " + e.Message);
            return new Claim(null, null, false);
        }
        var name = NameOf(preferencesPath);
        var lockPath = Path.Combine(folder, name + ".lock");
        var socketPath = Path.Combine(folder, name + ".sock");
        // A socket's address holds at most 107 bytes; a home folder deep enough leaves none for it.
        if (Encoding.UTF8.GetByteCount(socketPath) > 107)
        {
            log.Info($"links from later starts are not received: {socketPath} is too long for a socket's address");
            return new Claim(null, null, false);
        }
        FileStream? lockFile;
        try
        {
            lockFile = TryLock(lockPath);
        }
        catch (UnauthorizedAccessException e)
        {
            log.Info("links from later starts are not received: " + e.Message);
            return new Claim(null, null, false);
        }
        if (lockFile == null) return HandOver(socketPath, link);
        // The socket is made on the listener's own thread, beside the start: a later start keeps trying to reach
        // the game for a while anyway.
        return new Claim(new LinkListener(lockFile, lockPath, socketPath, log), null, false);
    }

    /// <summary>From now on links go to <paramref name="receiver"/>, those that came already first.</summary>
    public void Connect(LinkReceiver receiver)
    {
        lock (_handOff)
        {
            _receiver = receiver;
            foreach (var link in _early) receiver.Post(link);
            _early.Clear();
        }
    }

    /// <summary>
    /// The folder of the user's own for the lock and the socket: in $XDG_RUNTIME_DIR, else in the user's state
    /// folder ($XDG_STATE_HOME, else ~/.local/state), and only without either in the temporary folder. Whichever it
    /// is must be a real folder of this user's, mode 700 (<see cref="PrivateFolder"/>); an IOException says why not.
    /// </summary>
    public static string OwnFolder(Func<string, string?> variable)
    {
        static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;
        var folder = Rooted(variable("XDG_RUNTIME_DIR")) is { } runtime ? Path.Combine(runtime, "tamko")
            : Rooted(variable("XDG_STATE_HOME")) is { } state ? Path.Combine(state, "tamko", "links")
            : Rooted(variable("HOME")) is { } home ? Path.Combine(home, ".local", "state", "tamko", "links")
            : Path.Combine(Rooted(variable("TMPDIR")) ?? Path.GetTempPath(), "tamko-" + Environment.UserName);
        return PrivateFolder.Claim(folder);
    }

    /// <summary>The name of the lock and socket of a preference file: a digest of its full path, short enough for a socket address.</summary>
    public static string NameOf(string preferencesPath)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(preferencesPath)));
        return "game-" + Convert.ToHexStringLower(digest.AsSpan(0, 8));
    }

    private static FileStream? TryLock(string lockPath)
    {
        for (int tries = 1; ; tries++)
        {
            FileStream lockFile;
            try
            {
                // FileShare.None takes an exclusive lock on the file that the system lets go of when the process ends.
                lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                return null;
            }
            // The game that held it may have removed the file as it ended, after this start opened it: a lock on a
            // file no longer under the name guards nothing, so the name is opened again.
            // (A few tries: a name that keeps changing under the game is someone else's doing, not a game ending.)
            if (!OperatingSystem.IsLinux() || tries == 5 || IsStillNamed(lockFile, lockPath)) return lockFile;
            lockFile.Dispose();
        }
    }

    private static bool IsStillNamed(FileStream file, string path) =>
        FileStatus.Of(file.SafeFileHandle) is not { } open
        || (FileStatus.OfLink(path) is { } named && open.Device == named.Device && open.Inode == named.Inode);

    private static Claim HandOver(string socketPath, string? link)
    {
        var deadline = DateTime.UtcNow + HandOverLimit;
        while (true)
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(socketPath));
                socket.ReceiveTimeout = (int)ReadLimit.TotalMilliseconds;
                socket.Send(Encoding.UTF8.GetBytes((link ?? "") + "\n"));
                socket.Shutdown(SocketShutdown.Send);
                var reply = new byte[8];
                int got = socket.Receive(reply);
                if (Encoding.ASCII.GetString(reply, 0, got) != "ok\n")
                    return new Claim(null, "the running game did not confirm the link", true);
                return new Claim(null, link == null
                    ? "the game is already running with this preference file"
                    : "the game is already running; the link was handed to it", false);
            }
            catch (SocketException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
            catch (SocketException e)
            {
                return new Claim(null, $"the game is already running with this preference file but does not answer ({e.SocketErrorCode})", true);
            }
        }
    }

    private void Listen()
    {
        Socket socket;
        try
        {
            // The lock is ours, so a socket file still there belongs to a game that is gone.
            if (File.Exists(_socketPath)) File.Delete(_socketPath);
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(_socketPath));
            socket.Listen(8);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            _log.Info("links from later starts are not received: " + e.Message);
            return;
        }
        lock (_handOff)
        {
            if (_closing)
            {
                socket.Dispose();
                return;
            }
            _socket = socket;
        }
        while (!_closing)
        {
            Socket client;
            try
            {
                client = socket.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (!_closing) _log.Info("stopped listening for links: " + e.Message);
                return;
            }
            using (client) Serve(client);
        }
    }

    private void Serve(Socket client)
    {
        try
        {
            client.ReceiveTimeout = (int)ReadLimit.TotalMilliseconds;
            var buffer = new byte[MaxBytes];
            int length = 0;
            while (length < buffer.Length)
            {
                int got = client.Receive(buffer, length, buffer.Length - length, SocketFlags.None);
                if (got == 0) break;
                length += got;
                if (Array.IndexOf(buffer, (byte)'\n', length - got, got) >= 0) break;
            }
            int end = Array.IndexOf(buffer, (byte)'\n', 0, length);
            string text;
            try
            {
                text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, end >= 0 ? end : length);
            }
            catch (DecoderFallbackException)
            {
                _log.Info("refused a link from a later start: it is not UTF-8 text");
                client.Send("ok\n"u8.ToArray());
                return;
            }
            // Taken before it is confirmed, so a later start that was told "ok" finds its link with the game.
            // A later start without a link only wanted to know whether the game runs.
            if (text.Length > 0)
            {
                lock (_handOff)
                {
                    if (_receiver != null) _receiver.Post(text);
                    else if (_early.Count < LinkReceiver.MaxWaiting) _early.Add(text);
                }
            }
            client.Send("ok\n"u8.ToArray());
        }
        catch (SocketException e)
        {
            _log.Info("a later start's link did not arrive: " + e.SocketErrorCode);
        }
    }

    public void Dispose()
    {
        lock (_handOff)
        {
            _closing = true;
            _socket?.Dispose();
        }
        _thread.Join(TimeSpan.FromMilliseconds(500));
        try
        {
            // Nothing is left in the folder: the lock file goes while it is still held, so a start that opened it
            // just now finds it no longer named and makes a new one.
            File.Delete(_socketPath);
            File.Delete(_lockPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start removes the socket once it holds the lock.
        }
        _lock.Dispose();
    }
}
