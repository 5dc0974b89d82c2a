using System.Text;
using Raylib_cs;
using Tamko.Desktop.Rendering;
using Tamko.Game;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A child's name in each language the game speaks, typed into the real window's name box by xdotool on that
/// language's keyboard layout, kept in the children's list as typed, and drawn on the next start: the letters on
/// screen are the shapes of the name's own letters (a drawing of the same text with the face chosen for it),
/// not boxes or question marks.
/// </summary>
[Collection("Quick hands")]
public sealed class NameTypingWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-names-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapTheory]
    [InlineData("en", 0, "us", "Zoë")]
    [InlineData("tr", 1, "tr", "Çağrı")]
    [InlineData("de", 2, "de", "Jürgen")]
    [InlineData("fr", 3, "fr", "François")]
    [InlineData("ru", 4, "ru", "Маша")]
    [InlineData("es", 5, "es", "Iñaki")]
    [InlineData("zh-Hans", 6, "us", "小明")]
    [InlineData("ja", 7, "us", "さくら")]
    // Names the interface's own face cannot draw: drawn with the full print face or the system's.
    [InlineData("en", 0, "us", "小明")]
    [InlineData("de", 2, "de", "さくら")]
    [InlineData("ja", 7, "us", "Маша")]
    [InlineData("tr", 1, "tr", "Ștefan")]
    public void A_name_typed_in_the_window_is_kept_as_typed_and_drawn_with_its_own_letters(string lang, int language, string layout, string name)
    {
        var log = Path.Combine(_dir, "game.err");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var shot = Path.Combine(_dir, "shot.png");
        var script = new StringBuilder();
        script.AppendLine($"dotnet '{program}' --lang {lang} 2> '{log}' &");
        script.AppendLine("game=$!");
        script.AppendLine($"for i in $(seq 1 900); do grep -q 'window: loaded in' '{log}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("sleep 0.5");
        script.AppendLine($"setxkbmap {layout}");
        script.AppendLine("window=$(xdotool search --name '^TAMKO$' | head -1)");
        script.AppendLine("xdotool windowfocus --sync \"$window\"");
        // xdotool binds a letter the layout lacks to a spare key just before it types it and takes the binding
        // back just after, sometimes before the window has read the key: the letters are bound beforehand, to
        // stay, as an input method's keyboard has them.
        File.WriteAllText(Path.Combine(_dir, "bind.py"), BindLetters);
        script.AppendLine($"/usr/bin/python3 '{Path.Combine(_dir, "bind.py")}' '{name}'");
        script.AppendLine($"xdotool type --delay 300 '{name}'");
        script.AppendLine("sleep 0.5");
        script.AppendLine("xdotool key Return");
        script.AppendLine($"for i in $(seq 1 100); do grep -q 'profile added' '{log}' 2>/dev/null && break; sleep 0.1; done");
        script.AppendLine("sleep 0.5");
        script.AppendLine("kill $game; wait $game 2>/dev/null");
        script.AppendLine($"dotnet '{program}' --lang {lang} --frames 60 --screenshot '{shot}' 2>> '{log}'");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = _dir,
            ["XDG_STATE_HOME"] = Path.Combine(_dir, "state"),
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(_dir, "run")).FullName,
        };
        var result = ProgramRun.Shell(script.ToString(), wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" }, environment);
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;

        var folder = Path.Combine(_dir, "tamko");
        var child = Assert.Single(ProfileBook.Open(folder, GameLog.Silent()).Profiles);
        Assert.True(name == child.Name, $"typed \"{name}\", kept \"{child.Name}\": {errors}");
        Assert.True(File.Exists(shot), errors);

        var fonts = new FontLibrary();
        var file = fonts.NameFile(name, language, bold: true);
        Assert.NotNull(file);
        var onScreen = Shape(Crop(PngPixels.Read(shot), NameCentre(folder, language)));
        var drawn = Similarity(onScreen, Shape(Drawing(fonts, file, name)));
        Assert.True(drawn >= 0.6, $"the name on screen looks {drawn:P0} like \"{name}\"");
        // raylib draws a letter its font lacks with the font's question mark: the screen must not look like that.
        var lacking = FontLibrary.FileFor(0, bold: true);
        var standIns = Similarity(onScreen, Shape(Drawing(fonts, lacking, new string('?', NameText.Letters(name)))));
        Assert.True(standIns < drawn - 0.1, $"the name on screen looks {standIns:P0} like stand-ins, {drawn:P0} like its letters");
    }

    /// <summary>
    /// Holds the clipboard with its first argument for as many seconds as its second, as a program a grown-up copied
    /// a name from does: answers the window's asks for the text (UTF-8) and for what it can give (libX11 through ctypes).
    /// </summary>
    private const string ClipboardOwner = """
        import ctypes, sys, time
        X = ctypes.cdll.LoadLibrary("libX11.so.6")
        X.XOpenDisplay.restype = ctypes.c_void_p
        X.XInternAtom.restype = ctypes.c_ulong
        X.XDefaultRootWindow.restype = ctypes.c_ulong
        X.XCreateSimpleWindow.restype = ctypes.c_ulong
        X.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_ulong]
        X.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        X.XSetSelectionOwner.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong]
        X.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_void_p, ctypes.c_int]
        X.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
        X.XNextEvent.argtypes = [ctypes.c_void_p, ctypes.c_void_p]
        X.XPending.argtypes = [ctypes.c_void_p]
        X.XFlush.argtypes = [ctypes.c_void_p]

        class Request(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                        ("owner", ctypes.c_ulong), ("requestor", ctypes.c_ulong), ("selection", ctypes.c_ulong), ("target", ctypes.c_ulong),
                        ("property", ctypes.c_ulong), ("time", ctypes.c_ulong)]
        class Notify(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                        ("requestor", ctypes.c_ulong), ("selection", ctypes.c_ulong), ("target", ctypes.c_ulong), ("property", ctypes.c_ulong), ("time", ctypes.c_ulong)]
        class Event(ctypes.Union):
            _fields_ = [("type", ctypes.c_int), ("request", Request), ("notify", Notify), ("pad", ctypes.c_long * 24)]

        text = sys.argv[1].encode("utf-8")
        d = X.XOpenDisplay(None)
        w = X.XCreateSimpleWindow(d, X.XDefaultRootWindow(d), 0, 0, 1, 1, 0, 0, 0)
        clipboard = X.XInternAtom(d, b"CLIPBOARD", 0)
        utf8 = X.XInternAtom(d, b"UTF8_STRING", 0)
        targets = X.XInternAtom(d, b"TARGETS", 0)
        X.XSetSelectionOwner(d, clipboard, w, 0)
        X.XFlush(d)
        end = time.time() + float(sys.argv[2])
        e = Event()
        while time.time() < end:
            if not X.XPending(d):
                time.sleep(0.01); continue
            X.XNextEvent(d, ctypes.byref(e))
            if e.type != 30: continue  # SelectionRequest
            r = e.request
            n = Notify(type=31, send_event=1, display=r.display, requestor=r.requestor, selection=r.selection, target=r.target, property=r.property, time=r.time)
            if r.target == utf8:
                buf = ctypes.create_string_buffer(text)
                X.XChangeProperty(d, r.requestor, r.property, utf8, 8, 0, buf, len(text))
            elif r.target == targets:
                arr = (ctypes.c_ulong * 2)(targets, utf8)
                X.XChangeProperty(d, r.requestor, r.property, 4, 32, 0, arr, 2)  # XA_ATOM
            else:
                n.property = 0
            X.XSendEvent(d, r.requestor, 0, 0, ctypes.byref(n))
            X.XFlush(d)
        """;

    /// <summary>Binds each letter of its argument past ASCII to a key of its own that has nothing on it (libX11 through ctypes).</summary>
    private const string BindLetters = """
        import ctypes, sys
        x = ctypes.cdll.LoadLibrary("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XGetKeyboardMapping.restype = ctypes.POINTER(ctypes.c_ulong)
        d = ctypes.c_void_p(x.XOpenDisplay(None))
        lo, hi, per = ctypes.c_int(), ctypes.c_int(), ctypes.c_int()
        x.XDisplayKeycodes(d, ctypes.byref(lo), ctypes.byref(hi))
        count = hi.value - lo.value + 1
        syms = x.XGetKeyboardMapping(d, ctypes.c_ubyte(lo.value), count, ctypes.byref(per))
        free = [lo.value + i for i in range(count) if all(syms[i * per.value + j] == 0 for j in range(per.value))]
        letters = [c for c in dict.fromkeys(sys.argv[1]) if ord(c) > 0x7E]
        for code, c in zip(free, letters):
            sym = ord(c) if ord(c) <= 0xFF else 0x01000000 + ord(c)
            row = (ctypes.c_ulong * per.value)(*([sym, sym] + [0] * (per.value - 2)))
            x.XChangeKeyboardMapping(d, code, per.value, row, 1)
        x.XSync(d, 0)
        x.XCloseDisplay(d)
        """;

    [QuickTapFact]
    public void A_name_pasted_with_ctrl_v_is_kept_without_what_a_name_may_not_hold()
    {
        var log = Path.Combine(_dir, "game.err");
        var program = Path.Combine(AppContext.BaseDirectory, "Tamko.Desktop.dll");
        var owner = Path.Combine(_dir, "clipboard.py");
        File.WriteAllText(owner, ClipboardOwner);
        var script = string.Join('\n',
            $"dotnet '{program}' --lang en 2> '{log}' &",
            "game=$!",
            $"for i in $(seq 1 900); do grep -q 'window: loaded in' '{log}' 2>/dev/null && break; sleep 0.1; done",
            $"/usr/bin/python3 '{owner}' 'Zoë\t小明😀\u202e' 30 &",
            "clipboard=$!",
            "sleep 2",
            "window=$(xdotool search --name '^TAMKO$' | head -1)",
            "xdotool windowfocus --sync \"$window\"",
            "xdotool key ctrl+v",
            "sleep 1",
            "xdotool key Return",
            $"for i in $(seq 1 100); do grep -q 'profile added' '{log}' 2>/dev/null && break; sleep 0.1; done",
            "kill $game $clipboard; wait $game $clipboard 2>/dev/null; exit 0");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = _dir,
            ["XDG_STATE_HOME"] = Path.Combine(_dir, "state"),
            ["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(_dir, "run")).FullName,
        };
        var result = ProgramRun.Shell(script, wrapper: new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24 -noreset" }, environment);
        var errors = File.Exists(log) ? File.ReadAllText(log) : result.Errors;

        var child = Assert.Single(ProfileBook.Open(Path.Combine(_dir, "tamko"), GameLog.Silent()).Profiles);
        Assert.True(child.Name == "Zoë 小明", $"pasted, kept \"{child.Name}\": {errors}");
    }

    /// <summary>The centre of the only child's name on the first screen, in the 1280 x 720 window: the headless game lays it out the same.</summary>
    private static (int X, int Y) NameCentre(string folder, int language)
    {
        GameStatics.Reset();
        var book = ProfileBook.Open(folder, GameLog.Silent());
        var world = new World(new WorldOptions
        {
            Scenes = GameScenes.CreateCatalog(),
            Preferences = new PreferenceStore(null, GameLog.Silent()),
            Profiles = book,
            RethrowErrors = true,
        });
        world.Preferences.SetInt("Language", language);
        var runner = new HeadlessRunner(world).Load(GameScenes.Start).Frames(3);
        var centre = runner.ScreenCentre(runner.Find("Canvas/Who Is Playing/Child 1/Name"));
        GameStatics.Reset();
        return ((int)centre.X, (int)centre.Y);
    }

    private const int CropWidth = 170, CropHeight = 40;

    /// <summary>The ink's dark grey-blue (#2B2D42) on the light card, around the name's centre, inside the card's frame.</summary>
    private static bool[,] Crop(PngPixels.Picture picture, (int X, int Y) centre)
    {
        var ink = new bool[CropWidth, CropHeight];
        for (int y = 0; y < CropHeight; y++)
            for (int x = 0; x < CropWidth; x++)
            {
                int px = centre.X - CropWidth / 2 + x, py = centre.Y - CropHeight / 2 + y;
                int i = (py * picture.Width + px) * 4;
                ink[x, y] = picture.Rgba[i] < 110 && picture.Rgba[i + 1] < 110 && picture.Rgba[i + 2] < 130;
            }
        return ink;
    }

    /// <summary>The text drawn by raylib's glyphs of <paramref name="file"/>, as the game paints its lines: its letters' coverage.</summary>
    private static bool[,] Drawing(FontLibrary fonts, string file, string text)
    {
        var made = fonts.Make(file, 48);
        try
        {
            var picture = TextPainter.Paint(made.Font, new TextRequest(file, 48, text, TextRequest.Pack(new Color(0, 0, 0, 255)), 0, 0)).Image;
            var ink = new bool[picture.Width, picture.Height];
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    ink[x, y] = picture[x, y].A > 110;
            return ink;
        }
        finally
        {
            Raylib.UnloadImage(made.Atlas);
            Raylib.UnloadFont(made.Font);
        }
    }

    private const int GridWidth = 36, GridHeight = 12;

    /// <summary>The ink within its own bounding box on a coarse grid, so that drawings at different sizes compare.</summary>
    private static bool[,] Shape(bool[,] ink)
    {
        int w = ink.GetLength(0), h = ink.GetLength(1);
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (ink[x, y]) { x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y); }
        var grid = new bool[GridWidth, GridHeight];
        if (x1 < 0) return grid;
        var counts = new int[GridWidth, GridHeight];
        var totals = new int[GridWidth, GridHeight];
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int gx = (x - x0) * GridWidth / (x1 - x0 + 1), gy = (y - y0) * GridHeight / (y1 - y0 + 1);
                totals[gx, gy]++;
                if (ink[x, y]) counts[gx, gy]++;
            }
        for (int y = 0; y < GridHeight; y++)
            for (int x = 0; x < GridWidth; x++)
                grid[x, y] = totals[x, y] > 0 && counts[x, y] * 4 >= totals[x, y];
        return grid;
    }

    /// <summary>Cells inked in both over cells inked in either.</summary>
    private static double Similarity(bool[,] a, bool[,] b)
    {
        int both = 0, either = 0;
        for (int y = 0; y < GridHeight; y++)
            for (int x = 0; x < GridWidth; x++)
            {
                if (a[x, y] && b[x, y]) both++;
                if (a[x, y] || b[x, y]) either++;
            }
        return either == 0 ? 0 : (double)both / either;
    }
}
