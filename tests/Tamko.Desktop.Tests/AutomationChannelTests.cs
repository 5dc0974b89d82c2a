/*
 * Drives a headless game session through the text commands of AutomationChannel and checks both
 * the JSON answers and what changed in the game. xUnit builds the class anew for each test case,
 * so each one starts with its own session, loaded scene and preferences folder. Single commands go
 * through Answer or AssertOk, while the tests of Run feed it a whole script through a reader.
 * Effects are read back from the world itself, mostly as the Counter's number of presses, so an
 * answer of ok alone is not taken as proof.
 */
using System.Text.Json;
using Tamko.Desktop.Automation;
using Tamko.Desktop.CommandLine;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Services;

namespace Tamko.Desktop.Tests;

public sealed class AutomationChannelTests : IDisposable
{
    /// <summary>
    /// Holds the preferences of one test case and is deleted with everything in it by Dispose, so
    /// no saved value reaches the next case.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tamko-automation-").FullName;
    private readonly GameSession _session;
    private readonly AutomationChannel _channel;

    /// <summary>
    /// The session comes first, then its start scene, then the channel, whose host is built on that
    /// session's world. The step of 1/60 second handed to the host is what the wait test allows for
    /// as its overshoot.
    /// </summary>
    public AutomationChannelTests()
    {
        var options = new Options { PrefsPath = Path.Combine(_folder, "prefs.json"), Headless = true, Seed = 3 };
        _session = GameSession.Create(options, new RecordingAudioOutput(), ScreenInfo.Default, GameLog.Silent(), TestScene.Catalog());
        Assert.True(_session.LoadStartScene());
        _channel = new AutomationChannel(_session, new HeadlessHost(_session.World, 1.0 / 60.0));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private World World => _session.World;

    /// <summary>
    /// Runs one command and parses its answer. A line break in the answer would split it in two for
    /// a reader that takes one line per command, so that is checked here for every caller; text
    /// that is not JSON makes Parse throw. Clone detaches the element from the document it was
    /// parsed from, which is not kept.
    /// </summary>
    private JsonElement Answer(string command)
    {
        var line = _channel.Execute(command);
        Assert.DoesNotContain('\n', line);
        return JsonDocument.Parse(line).RootElement.Clone();
    }

    /// <summary>
    /// A missing "ok" and an "ok" of false both fail, and the failure shows the command with its
    /// whole answer, error text included.
    /// </summary>
    private void AssertOk(string command)
    {
        var answer = Answer(command);
        Assert.True(answer.TryGetProperty("ok", out var ok) && ok.GetBoolean(), $"{command} answered {answer}");
    }

    /// <summary>
    /// Looked up again at each use, so it belongs to the scene that is loaded at that moment; a
    /// field filled in the constructor would go on pointing at the old object after a load.
    /// </summary>
    private Counter Counter => World.FindPath("Canvas/Counter")!.Get<Counter>()!;

    [Fact]
    public void Tap_by_path_or_by_id_reaches_the_button()
    {
        AssertOk("tap Canvas/Go");
        Assert.Equal(1, Counter.presses);
        // The id is read from the running world, since the test cannot know which number the
        // object was given.
        AssertOk($"tap #{World.FindPath("Canvas/Go")!.Id}");
        Assert.Equal(2, Counter.presses);
    }

    /// <summary>
    /// The number is how many frames pass between the last move and the end of the drag: one for
    /// drag, none for quickdrag.
    /// </summary>
    [Theory]
    [InlineData("drag", 1)]
    [InlineData("quickdrag", 0)] // the last move and the release in one frame
    public void Drag_reaches_the_drop_target(string command, int framesFromLastMoveToEnd)
    {
        var piece = World.FindPath("Canvas/Piece")!;
        // The target's name holds a space, so the command cannot be split at spaces alone; only "
        // to " parts the two paths.
        AssertOk(command + " Canvas/Piece to Canvas/Drop Box");
        Assert.Same(piece, World.FindPath("Canvas/Drop Box")!.Get<DropTarget>()!.Received);
        var draggable = piece.Get<Draggable>()!;
        Assert.True(draggable.Ended);
        Assert.Equal(framesFromLastMoveToEnd, draggable.EndFrame - draggable.LastMoveFrame);
        // The piece followed the pointer most of the way from (1000, 300) to the box at (1500, 700); the step that
        // crosses the drag threshold only starts the drag.
        Assert.InRange(piece.LocalPosition.X, 1400, 1500);
        Assert.InRange(piece.LocalPosition.Y, 620, 700);
    }

    /// <summary>
    /// The expected names and values mirror the objects of the test scene, so a change to that
    /// scene has to be followed here.
    /// </summary>
    [Fact]
    public void Dump_shows_every_object_with_the_fixed_keys_and_public_fields()
    {
        var objects = Answer("dump").GetProperty("objects").EnumerateArray().ToList();
        var go = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/Go");
        var canvas = objects.Single(o => o.GetProperty("path").GetString() == "Canvas");
        // Compares the keys in order as well as by name, so adding, dropping or moving one fails.
        Assert.Equal(["id", "name", "path", "parent", "activeSelf", "active", "rect", "behaviours"], go.EnumerateObject().Select(p => p.Name));
        Assert.Equal(canvas.GetProperty("id").GetInt32(), go.GetProperty("parent").GetInt32());
        // Worked through: the left edge is (400 - 100) * 2/3 = 200. The screen is 1080 canvas
        // pixels high, so the top edge is (1080 - 350) * 2/3 = 486.67. The values are rounded
        // because thirds have no exact double.
        Assert.Equal(JsonValueKind.Null, canvas.GetProperty("parent").ValueKind);
        // 200 x 100 canvas pixels centred at (400, 300), on a 1280 x 720 screen: two thirds, y turned downwards.
        Assert.Equal([200, 486.67, 133.33, 66.67], go.GetProperty("rect").EnumerateArray().Select(v => Math.Round(v.GetDouble(), 2)));

        var counter = objects.Single(o => o.GetProperty("name").GetString() == "Counter");
        Assert.Equal(JsonValueKind.Null, counter.GetProperty("rect").ValueKind);
        var behaviour = counter.GetProperty("behaviours").EnumerateArray().Single();
        Assert.Equal("Counter", behaviour.GetProperty("type").GetString());
        Assert.True(behaviour.GetProperty("enabled").GetBoolean());
        var fields = behaviour.GetProperty("fields");
        Assert.Equal(0, fields.GetProperty("presses").GetInt32());
        Assert.True(fields.GetProperty("flag").GetBoolean());
        Assert.Equal("hi", fields.GetProperty("title").GetString());
        Assert.Equal(0.5, fields.GetProperty("ratio").GetDouble());
        // A field that refers to another object is written as that object's id, the same number
        // the object carries in its own entry.
        Assert.Equal(go.GetProperty("id").GetInt32(), fields.GetProperty("target").GetInt32());
        Assert.Equal([1, 2, 3], fields.GetProperty("numbers").EnumerateArray().Select(v => v.GetInt32()));

        var hidden = objects.Single(o => o.GetProperty("name").GetString() == "Hidden");
        Assert.False(hidden.GetProperty("activeSelf").GetBoolean());
        Assert.False(hidden.GetProperty("active").GetBoolean());
        // Compared after parsing, so it does not matter whether the answer writes the umlaut as it
        // is or as an escape.
        Assert.Equal("Grüße 7", objects.Single(o => o.GetProperty("name").GetString() == "Caption").GetProperty("text").GetString());
    }

    /// <summary>
    /// The tap comes first so that presses has left its starting 0: a dump that showed the scene as
    /// loaded, not as it is now, would fail.
    /// </summary>
    [Fact]
    public void Dump_of_a_target_is_its_subtree_and_follows_the_game()
    {
        AssertOk("tap Canvas/Go");
        var objects = Answer("dump Canvas/Counter").GetProperty("objects").EnumerateArray().ToList();
        var only = Assert.Single(objects);
        Assert.Equal(1, only.GetProperty("behaviours")[0].GetProperty("fields").GetProperty("presses").GetInt32());
    }

    /// <summary>
    /// One tap on Go stores both values, and each keeps its JSON type: presses is a number, last a
    /// string.
    /// </summary>
    [Fact]
    public void Prefs_answers_the_store_as_one_object()
    {
        AssertOk("tap Canvas/Go");
        var prefs = Answer("prefs");
        Assert.Equal(1, prefs.GetProperty("presses").GetInt32());
        Assert.Equal("Go", prefs.GetProperty("last").GetString());
    }

    /// <summary>
    /// A scene can be loaded by its name or by its place in the build list, which counts from 0.
    /// </summary>
    [Fact]
    public void Scene_and_load_follow_the_build_list()
    {
        var scene = Answer("scene");
        Assert.Equal("Test", scene.GetProperty("name").GetString());
        Assert.Equal(0, scene.GetProperty("index").GetInt32());
        Assert.Equal(2, scene.GetProperty("count").GetInt32());
        AssertOk("load Second");
        Assert.Equal("Second", Answer("scene").GetProperty("name").GetString());
        AssertOk("load 0");
        Assert.Equal(0, Answer("scene").GetProperty("index").GetInt32());
    }

    [Fact]
    public void Frames_wait_and_key_advance_the_game()
    {
        var pressed = new List<string>();
        _session.Keys.Pressed += pressed.Add;
        long before = World.Clock.FrameCount;
        AssertOk("frames 5");
        Assert.Equal(before + 5, World.Clock.FrameCount);
        double time = World.Clock.RealTime;
        AssertOk("wait 0.5");
        // Whole frames can overshoot the half second by up to one step of 1/60 but may not fall
        // short of it; the 1e-6 allows for rounding in the summed clock.
        Assert.InRange(World.Clock.RealTime - time, 0.5 - 1e-6, 0.5 + 1.0 / 60 + 1e-6);
        AssertOk("key escape");
        Assert.Equal(["escape"], pressed);

        var typed = new List<string>();
        _session.Keys.Typed += typed.Add;
        before = World.Clock.FrameCount;
        // The two spaces between the words must survive, so the text cannot be rebuilt from split
        // words. It arrives as one Typed event and takes one frame.
        AssertOk("type Zoë  小明");
        Assert.Equal(["Zoë  小明"], typed);
        Assert.Equal(before + 1, World.Clock.FrameCount);
        Assert.Contains("nothing to type", Answer("type").GetProperty("error").GetString());
    }

    /// <summary>
    /// The rows cover unknown commands and objects, a hidden object and one that takes no tap,
    /// missing parts, and numbers that are malformed, out of range or too large for their type.
    /// </summary>
    [Theory]
    [InlineData("jump 3")]
    [InlineData("tap Canvas/Nothing")]
    [InlineData("tap #999999")]
    [InlineData("tap Canvas/Hidden")]
    [InlineData("tap Canvas/Counter")]
    [InlineData("tap")]
    [InlineData("drag Canvas/Piece to Canvas/Nowhere")]
    [InlineData("drag Canvas/Piece")]
    [InlineData("quickdrag Canvas/Piece to Canvas/Nowhere")]
    [InlineData("frames many")]
    [InlineData("wait -1")]
    [InlineData("load Nowhere")]
    [InlineData("load 7")]
    [InlineData("key f13")]
    [InlineData("dump Canvas/Nothing")]
    [InlineData("screenshot /tmp/headless.png")]
    [InlineData("screenshot /tmp/a\0b.png")]
    [InlineData("screenshot /tmp/shot.jpg")]
    [InlineData("frames 100001")]
    [InlineData("frames 99999999999")]
    [InlineData("frames -5")]
    [InlineData("wait 301")]
    [InlineData("wait NaN")]
    [InlineData("wait 1e999")]
    [InlineData("load -1")]
    [InlineData("load 99999999999")]
    [InlineData("tap #99999999999")]
    [InlineData("drag  to ")]
    [InlineData("drag Canvas/Piece to to to")]
    public void A_command_that_cannot_be_carried_out_answers_an_error_and_the_game_goes_on(string command)
    {
        var answer = Answer(command);
        Assert.Equal(JsonValueKind.String, answer.GetProperty("error").ValueKind);
        // The error stands alone in the answer, so a reader can tell failure from success by that
        // one key.
        Assert.Single(answer.EnumerateObject());
        // The scene is still the first one, so a refused load changed nothing. The count of
        // exactly 1 after a good tap shows that the refused command pressed nothing either.
        Assert.Equal("Test", Answer("scene").GetProperty("name").GetString());
        AssertOk("tap Canvas/Go");
        Assert.Equal(1, Counter.presses);
    }

    /// <summary>
    /// Six lines give four answers: the blank one gets none, and the tap after quit is not carried
    /// out, which is why the counter stays at 1. The line with the unknown command is answered with
    /// an error and does not end the run.
    /// </summary>
    [Fact]
    public void Run_answers_each_line_in_order_and_stops_at_quit()
    {
        var output = new StringWriter();
        _channel.Run(new StringReader("scene\n\ntap Canvas/Go\nbogus\nquit\ntap Canvas/Go\n"), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.Contains("\"name\":\"Test\"", lines[0]);
        Assert.Equal("{\"ok\":true}", lines[1]);
        Assert.StartsWith("{\"error\":", lines[2]);
        Assert.Equal("{\"ok\":true}", lines[3]);
        Assert.Equal(1, Counter.presses);
        Assert.True(World.QuitRequested);
    }

    [Fact]
    public void A_line_up_to_the_bound_is_a_command_and_a_longer_one_an_error_while_the_next_lines_go_on()
    {
        // The padding is spaces, which the command ignores, so the line has exactly the greatest
        // length allowed and still taps the button.
        var atBound = "tap Canvas/Go".PadRight(ScriptReader.MaxLineLength);
        var output = new StringWriter();

        // One more space puts the second line a character over the bound. The script also mixes
        // line ends: "\r\n", "\r" and "\n" each end a line, and the last command has none. An
        // over-long line must be skipped only up to its own end, or the scene command after it
        // would be lost.
        _channel.Run(new StringReader(atBound + "\r\n" + atBound + " \rscene\r\n\ntap Canvas/Go"), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"ok\":true}", lines[0]);
        Assert.Equal($"{{\"error\":\"the line is longer than {ScriptReader.MaxLineLength} characters; it was skipped\"}}", lines[1]);
        Assert.Contains("\"name\":\"Test\"", lines[2]);
        Assert.Equal("{\"ok\":true}", lines[3]);
        // Only the first and last lines tapped; a third press would mean that the over-long line
        // had been cut short and run.
        Assert.Equal(2, Counter.presses);
    }

    /// <summary>
    /// Since the reader makes its characters as they are asked for, the memory counted is mostly
    /// what Run takes. Keeping the line would need some 600 MB at two bytes a character, far above
    /// the 50 MB allowed.
    /// </summary>
    [Fact]
    public void A_line_of_300_MB_is_answered_with_an_error_without_being_kept()
    {
        var output = new StringWriter();
        long before = GC.GetAllocatedBytesForCurrentThread();

        _channel.Run(new EndlessLine(300L << 20, "\nscene\n"), output);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains("longer than", lines[0]);
        Assert.Contains("\"name\":\"Test\"", lines[1]);
        Assert.True(allocated < 50L << 20, $"reading the line took {allocated >> 20} MB");
    }

    /// <summary>A line of <c>x</c> of the given length, then the rest, made as it is read so the test holds none of it.</summary>
    private sealed class EndlessLine(long length, string rest) : TextReader
    {
        /// <summary>
        /// The position in the whole made-up text, a long because the line's length is one too.
        /// </summary>
        private long _read;

        /// <summary>
        /// Gives -1 once the line and the rest are used up, which is how a TextReader reports its
        /// end; Read() relies on this and then leaves the position alone.
        /// </summary>
        public override int Peek() => _read < length + rest.Length ? At(_read) : -1;

        public override int Read()
        {
            int c = Peek();
            if (c >= 0) _read++;
            return c;
        }

        /// <summary>
        /// Inside the long line a whole block is filled at once, stopping at the line's end even if
        /// the buffer has room, which a TextReader may do. The next call then copies the rest
        /// character by character, and returns 0 when nothing is left.
        /// </summary>
        public override int Read(char[] buffer, int index, int count)
        {
            int n = 0;
            if (_read < length)
            {
                // The smaller of the two is at most count, so the cast back to int cannot overflow
                // even with hundreds of millions of characters to go.
                n = (int)Math.Min(count, length - _read);
                buffer.AsSpan(index, n).Fill('x');
                _read += n;
                return n;
            }
            while (n < count && Read() is int c and >= 0) buffer[index + n++] = (char)c;
            return n;
        }

        /// <summary>
        /// Valid only for positions below the total length, which Peek checks first.
        /// </summary>
        private char At(long position) => position < length ? 'x' : rest[(int)(position - length)];
    }

    [Theory]
    [InlineData("frames 100001", "frames needs a whole number from 1 to 100000: \"100001\" is too large (at most 100000)")]
    [InlineData("frames 99999999999", "\"99999999999\" is too large")]
    [InlineData("frames 0", "\"0\" is too small (at least 1)")]
    [InlineData("wait 301", "wait needs a number of seconds from 0 to 300: \"301\" is too large")]
    [InlineData("wait -1", "\"-1\" is too small")]
    [InlineData("load -1", "no scene at build index -1; the build list has scenes 0 to 1")]
    [InlineData("screenshot /tmp/a\0b.png", "holds a NUL character")]
    [InlineData("screenshot shot", "must end in .png")]
    public void Errors_say_what_is_wrong(string command, string message)
    {
        // Only a part has to match, so a row can name just the words that matter to it. The scene
        // numbers 0 to 1 come from the two scenes in the test's build list.
        Assert.Contains(message, Answer(command).GetProperty("error").GetString());
    }

    [Fact]
    public void Random_lines_each_get_one_answer_and_the_game_goes_on()
    {
        // The fixed seed makes a failing line come up again on the next run.
        var random = new Random(18);
        string[] commands = ["frames", "wait", "load", "tap", "drag", "key", "dump", "prefs", "scene", "screenshot", "", "FRAMES", "tap#", "\0"];
        string[] pieces =
        [
            "", " ", "0", "1", "2", "-1", "1e999", "NaN", "-0", "0x10", "99999999999", "2147483648", "0.0000001", "+3",
            "#", "#1", "#-1", "#99999999999", "Canvas", "Canvas/Go", "Canvas/Piece", "Canvas/Drop Box", "Canvas/Hidden", "/", "//",
            " to ", "to", "\0", "\t", "\u001b[31m", "ü", "🐻", "\uFFFF", "\"", "\\", "{}", "a.png", "/tmp/x\0y.png", "/proc/no/such/dir/a.png",
            new string('x', 300), string.Concat(Enumerable.Repeat(" to Canvas/Go", 40)), "escape", "f13",
        ];
        for (int i = 0; i < 2000; i++)
        {
            // Joins up to three pieces with nothing between them, so they can form new paths and
            // numbers. The query is lazy and draws its pieces when it is enumerated; enumerating
            // it a second time would give other words.
            var words = Enumerable.Range(0, random.Next(4)).Select(_ => pieces[random.Next(pieces.Length)]);
            var line = commands[random.Next(commands.Length)] + " " + string.Concat(words);
            // Blank lines are left out because Run gives them no answer, while this test expects
            // one for each line. Trim does not remove "\0", so those lines stay in.
            if (line.Trim().Length == 0) continue;
            var answer = Answer(line);
            Assert.Equal(JsonValueKind.Object, answer.ValueKind);
            if (answer.TryGetProperty("error", out var error)) Assert.Equal(JsonValueKind.String, error.ValueKind);
        }
        // A random "load 1" is a valid command, so either scene may be the current one at the end.
        // No line can say quit, so a request to quit would be an error.
        Assert.Contains(Answer("scene").GetProperty("name").GetString(), new[] { "Test", "Second" });
        Assert.False(World.QuitRequested);
    }

    [Fact]
    public void A_drag_line_with_many_separators_is_split_in_work_that_grows_with_its_length()
    {
        // This makes 19,999 separators in 320,001 characters, so a copy of the line at each of
        // them would add up to gigabytes.
        var line = "drag " + string.Join(" to ", Enumerable.Repeat("Canvas/Piece", 20_000));

        // Looking up every split would copy the line once per " to ": gigabytes for this one. Each split looked up
        // at most once, and only where both parts could be paths of the scene, copies it a few times.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var answer = Answer(line);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.StartsWith("no object \"Canvas/Piece to Canvas/Piece", answer.GetProperty("error").GetString());
        // A character takes two bytes, so 40 bytes a character leaves room for about twenty copies
        // of the line. The bound grows with the line, not with the number of separators.
        Assert.InRange(allocated, 0, 40L * line.Length);
        // Extra spaces around either path are dropped, and a good drag still works after the
        // refused one.
        AssertOk("drag   Canvas/Piece   to   Canvas/Drop Box  ");
    }
}
