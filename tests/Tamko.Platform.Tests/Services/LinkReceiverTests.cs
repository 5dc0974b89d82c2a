/*
 * Pins down how LinkReceiver takes links from outside and hands the game's own ones to its
 * handlers. Post checks and queues a link, and Deliver, called once a frame with the time in
 * seconds, raises Activated for what waits and logs what was refused. The tests watch both ends:
 * _heard collects the delivered addresses and _log the refusals. Log lines are compared by
 * wording, so a changed message needs a change here too.
 */
using Tamko.Platform.Services;

namespace Tamko.Platform.Tests.Services;

public sealed class LinkReceiverTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the log and the list start empty every
    /// time.
    /// </summary>
    private readonly GameLog _log = GameLog.Silent();
    private readonly List<string> _heard = new();

    private LinkReceiver Listening()
    {
        var receiver = new LinkReceiver(_log);
        receiver.Activated += a => _heard.Add(a.Url);
        return receiver;
    }

    /// <summary>
    /// The second column is a piece of the expected log line. Control characters are named there by
    /// code point, such as U+000A, and not copied. The long link has MaxLength digits after a
    /// 14-character prefix, so it is over the limit by that prefix.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "https://example.org/", "scheme \"https\"" },
        { "file:///etc/passwd", "scheme \"file\"" },
        { "/etc/passwd", "scheme \"file\"" },
        { "tamko://level/3\u0007", "control or blank character (U+0007)" },
        { "tamko://level/3\nrm -rf ~", "control or blank character (U+000A)" },
        { "tamko://level/\u202E3/gnp.exe", "control or blank character (U+202E)" },
        { "tamko://level/3\u200F", "control or blank character (U+200F)" },
        { "tamko://\u2067level/3\u2069", "control or blank character (U+2067)" },
        { "tamko://level/\u061C3", "control or blank character (U+061C)" },
        { "tamko://level/" + new string('3', LinkReceiver.MaxLength), "characters long" },
        { "level/3", "not an absolute address" },
        { "", "empty" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Links_of_another_scheme_too_long_or_with_control_characters_are_refused_with_a_log_line(string link, string named)
    {
        var receiver = Listening();

        receiver.Post(link);
        receiver.Deliver(0);

        Assert.Empty(_heard);
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("refused a link: ", line);
        Assert.Contains(named, line);
        // A link carrying a line break or a direction control must not be able to split or reorder
        // the log line that reports it.
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain(line, LinkReceiver.IsBidiControl);
    }

    [Theory]
    [InlineData("tamko://level/3")]
    [InlineData("tamko:map")]
    [InlineData("TAMKO://level/3?from=mail")]
    public void The_game_s_own_links_reach_every_handler_in_order_on_delivery(string link)
    {
        var receiver = Listening();
        var second = new List<string>();
        receiver.Activated += a => second.Add(a.Url);

        receiver.Post(link);
        // Post alone raises nothing; handlers run only inside Deliver. The address also comes out
        // as it was typed, so TAMKO keeps its capitals.
        Assert.Empty(_heard);
        receiver.Post("tamko://next");
        receiver.Deliver(0);

        Assert.Equal([link, "tamko://next"], _heard);
        Assert.Equal(_heard, second);
    }

    [Fact]
    public void Links_before_anyone_listens_wait_for_the_first_handler_only()
    {
        var receiver = new LinkReceiver(_log);
        receiver.Post("tamko://level/3");
        receiver.Deliver(0);

        // Subscribing is enough to hand over the waiting link, with no further Deliver. That
        // empties the queue, so the second handler gets nothing.
        receiver.Activated += a => _heard.Add(a.Url);
        var later = new List<string>();
        receiver.Activated += a => later.Add(a.Url);

        Assert.Equal(["tamko://level/3"], _heard);
        Assert.Empty(later);
    }

    [Fact]
    public void A_flood_of_links_in_one_frame_is_cut_at_the_bound()
    {
        var receiver = Listening();

        for (int i = 0; i < LinkReceiver.MaxWaiting + 10; i++) receiver.Post("tamko://level/" + i);
        receiver.Deliver(0);

        Assert.Equal(LinkReceiver.MaxWaiting, _heard.Count);
        Assert.Equal(["refused 10 links (the first: more than 64 links arrived in one frame)"], _log.Lines);
    }

    [Fact]
    public void Links_refused_frame_after_frame_are_told_in_one_line_a_second_that_counts_them()
    {
        var receiver = Listening();
        const int flood = 300, refusedEachFrame = 5, framesPerSecond = 10;
        for (int i = 0; i < flood; i++) receiver.Post("tamko://level/" + i);

        for (int frame = 0; frame < 3 * framesPerSecond; frame++)
        {
            for (int i = 0; i < refusedEachFrame; i++) receiver.Post("https://elsewhere.example/" + i);
            // Dividing gives exactly 1.0 and 2.0 at frames 10 and 20; adding up steps of 0.1 could
            // miss a full second and move refusals into the next line.
            receiver.Deliver(frame / (double)framesPerSecond);
        }

        Assert.Equal(LinkReceiver.MaxWaiting, _heard.Count);
        // The first frame's line counts the flood and that frame's refusals; each later second's line counts
        // the refusals since the line before.
        int first = flood - LinkReceiver.MaxWaiting + refusedEachFrame, later = framesPerSecond * refusedEachFrame;
        // With a bound of 64 the counts are 300 - 64 + 5 = 241 and 10 * 5 = 50. Lines fall due at
        // 0, 1 and 2 seconds, so the 45 refusals of frames 21 to 29 are still untold when the loop
        // ends.
        Assert.Equal(
        [
            $"refused {first} links (the first: more than 64 links arrived in one frame)",
            $"refused {later} links (the first: the link's scheme \"https\" is not the game's own (tamko))",
            $"refused {later} links (the first: the link's scheme \"https\" is not the game's own (tamko))",
        ], _log.Lines);
    }
}
