using System.Net.Sockets;
using System.Runtime.InteropServices;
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

    /// <summary>How long the running game waits for a connected start to send its link, all of it.</summary>
    public static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(1);

    /// <summary>How many connected starts are served at once; more wait in the socket's queue.</summary>
    public const int ServedAtOnce = 8;

    // How long a later start waits for the game's "ok" once its link is sent: the game may first be busy with
    // other starts, each for at most ReadLimit.
    private static readonly TimeSpan ReplyLimit = TimeSpan.FromSeconds(5);

    private const int Backlog = 32;

    // Enough bytes for the longest link the receiver takes, in UTF-8, and its newline; anything longer is cut
    // here and refused by the receiver as too long.
    private const int MaxBytes = LinkReceiver.MaxLength * 4 + 1;

    private readonly FileStream _lock;
    private readonly string _lockPath;
    /// <summary>Made by the listening thread; null until it is, or when it could not be.</summary>
    private Socket? _socket;
    private readonly string _socketPath;
    private int _raiseRequests;
    private readonly GameLog _log;
    private readonly List<string> _early = new();
    private readonly object _handOff = new();
    private readonly Thread _thread;
    private LinkReceiver? _receiver;
    private volatile bool _closing;
    private readonly SemaphoreSlim _places = new(ServedAtOnce, ServedAtOnce);
    private readonly CancellationTokenSource _stop = new();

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

    /// <summary>
    /// Whether a later start reached the game since the last call: its window should then come to the front. Read by
    /// the window's frame, so it is a count the listener's thread adds to, not an event.
    /// </summary>
    public bool TakeRaiseRequest() => Interlocked.Exchange(ref _raiseRequests, 0) > 0;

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
        Socket socket;
        while (true)
        {
            // Only reaching the game is tried again: once the link is sent it is the game's, and sending it again
            // would hand it over twice.
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Connect(new UnixDomainSocketEndPoint(socketPath));
                break;
            }
            catch (SocketException) when (DateTime.UtcNow < deadline)
            {
                socket.Dispose();
                Thread.Sleep(100);
            }
            catch (SocketException e)
            {
                socket.Dispose();
                return new Claim(null, $"the game is already running with this preference file but does not answer ({e.SocketErrorCode})", true);
            }
        }
        // Windows lets a window come to the front only for the program the user has just started: this start
        // passes that on to the running game, which then brings its own window forward.
        if (OperatingSystem.IsWindows()) _ = AllowSetForegroundWindow(AnyProcess);
        using (socket)
        {
            try
            {
                socket.Send(Encoding.UTF8.GetBytes((link ?? "") + "\n"));
                socket.Shutdown(SocketShutdown.Send);
                socket.ReceiveTimeout = (int)ReplyLimit.TotalMilliseconds;
                var reply = new byte[8];
                int length = 0, got;
                while (length < reply.Length && (got = socket.Receive(reply, length, reply.Length - length, SocketFlags.None)) > 0)
                    length += got;
                if (Encoding.ASCII.GetString(reply, 0, length) != "ok\n")
                    return new Claim(null, "the running game did not confirm the link", true);
            }
            catch (SocketException e)
            {
                return new Claim(null, $"the running game did not confirm the link ({e.SocketErrorCode})", true);
            }
        }
        return new Claim(null, link == null
            ? "the game is already running with this preference file; its window was asked to come to the front"
            : "the game is already running; the link was handed to it and its window asked to come to the front", false);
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
            socket.Listen(Backlog);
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
                // A start that connects but sends nothing (or a byte now and then) holds one place for at most
                // ReadLimit; the others are served beside it.
                _places.Wait(_stop.Token);
                client = socket.Accept();
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (!_closing) _log.Info("stopped listening for links: " + e.Message);
                return;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(Socket client)
    {
        try
        {
            using (client)
            using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
            {
                timeout.CancelAfter(ReadLimit);
                await Serve(client, timeout.Token);
            }
        }
        finally
        {
            _places.Release();
        }
    }

    private async Task Serve(Socket client, CancellationToken token)
    {
        try
        {
            var buffer = new byte[MaxBytes];
            int length = 0;
            while (length < buffer.Length)
            {
                int got = await client.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, token);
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
                await client.SendAsync("ok\n"u8.ToArray(), SocketFlags.None, token);
                return;
            }
            // Whoever started the game again wants to see it, link or not: the window comes to the front.
            Interlocked.Increment(ref _raiseRequests);
            // A resting window is woken for it.
            Volatile.Read(ref _receiver)?.Arrived?.Invoke();
            // Taken before it is confirmed, so a later start that was told "ok" finds its link with the game.
            if (text.Length > 0)
            {
                lock (_handOff)
                {
                    if (_receiver != null) _receiver.Post(text);
                    else if (_early.Count < LinkReceiver.MaxWaiting) _early.Add(text);
                }
            }
            await client.SendAsync("ok\n"u8.ToArray(), SocketFlags.None, token);
        }
        catch (OperationCanceledException) when (!_stop.IsCancellationRequested)
        {
            _log.Info($"a later start sent no link within {ReadLimit.TotalSeconds:0} s; it was let go");
        }
        catch (OperationCanceledException)
        {
            // The game is closing.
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
            _stop.Cancel();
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

    /// <summary>AllowSetForegroundWindow's "any process".</summary>
    private const uint AnyProcess = uint.MaxValue;

    [DllImport("user32.dll")]
    private static extern bool AllowSetForegroundWindow(uint processId);
}
