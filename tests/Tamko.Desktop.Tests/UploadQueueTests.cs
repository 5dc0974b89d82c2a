using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class UploadQueueTests
{
    /// <summary>Every frame's steps, written "key:first+rows" (a trailing * when the step finishes the picture), until the queue is empty.</summary>
    private static List<string> Frames(UploadQueue<string> queue)
    {
        var frames = new List<string>();
        while (queue.Count > 0)
            frames.Add(string.Join(" ", queue.NextFrame().Select(s => $"{s.Key}:{s.FirstRow}+{s.Rows}{(s.Last ? "*" : "")}")));
        return frames;
    }

    [Theory]
    // Small pictures share a frame while they fit, in the order they came.
    [InlineData(1000, "a:10x20 b:10x30 c:10x50", "a:0+20* b:0+30* c:0+50*")]
    [InlineData(500, "a:10x20 b:10x30 c:10x50", "a:0+20* b:0+30*|c:0+50*")]
    // One too large for a frame goes in strips filling each frame, the next picture after it.
    [InlineData(1000, "big:10x250 small:10x20", "big:0+100|big:100+100|big:200+50* small:0+20*")]
    // A strip that would be too thin waits for the next frame, unless the frame has nothing else.
    [InlineData(1000, "a:10x95 big:10x100", "a:0+95*|big:0+100*")]
    [InlineData(100, "big:10x40", "big:0+16|big:16+16|big:32+8*")]
    public void Each_frame_takes_its_budget_of_bytes_in_order(long budget, string pictures, string expected)
    {
        var queue = new UploadQueue<string>(budget);
        foreach (var picture in pictures.Split(' '))
        {
            var (key, size) = (picture.Split(':')[0], picture.Split(':')[1].Split('x'));
            Assert.True(queue.Add(key, int.Parse(size[0]), int.Parse(size[1])));
        }

        Assert.Equal(expected.Split('|'), Frames(queue));
    }

    [Fact]
    public void A_picture_is_queued_once_and_can_be_taken_out_even_halfway()
    {
        var queue = new UploadQueue<string>(1000);
        Assert.True(queue.Add("big", 10, 300));
        Assert.False(queue.Add("big", 10, 300));
        Assert.True(queue.Add("next", 10, 10));

        Assert.Equal("big", queue.NextFrame().Single().Key);
        Assert.True(queue.Contains("big"));
        Assert.True(queue.Remove("big"));
        Assert.False(queue.Contains("big"));

        Assert.Equal(new[] { "next:0+10*" }, Frames(queue));
    }

    [Fact]
    public void A_second_queue_takes_what_the_first_left_of_the_frame_and_finishes_its_picture_in_order_of_rows()
    {
        // Pictures first, then a font's image from what they left; the font is whole only with its last strip.
        var pictures = new UploadQueue<string>(1000);
        var fonts = new UploadQueue<string>(1000);
        pictures.Add("picture", 10, 130);
        fonts.Add("font", 10, 120);

        var frames = new List<string>();
        while (fonts.Count > 0)
        {
            var taken = pictures.NextFrame().Sum(s => s.Rows * 10L);
            Assert.Equal(1000 - taken, pictures.BytesLeft);
            var steps = fonts.NextFrame(pictures.BytesLeft);
            Assert.True(steps.Sum(s => s.Rows * 10L) + taken <= 1000 || steps.Single().Rows == UploadQueue<string>.LeastRows);
            frames.Add(string.Join(" ", steps.Select(s => $"{s.Key}:{s.FirstRow}+{s.Rows}{(s.Last ? "*" : "")}")));
        }

        Assert.Equal(new[] { "font:0+16", "font:16+70", "font:86+34*" }, frames);
    }
}
