/*
 * Exercises the tracker that decides which parts of the window must be drawn again. A frame is
 * Begin, then one Add for each thing shown, in drawing order, then Dirty, which compares the frame
 * with the one before and returns the rectangles to redraw. A thing is known by its object, and
 * its look by the number passed before its box; a thing not added again counts as gone. Returned
 * boxes are a pixel larger on every side, which is why the expected numbers are off by one from
 * those added.
 */
using Raylib_cs;
using Tamko.Desktop.Rendering;

namespace Tamko.Desktop.Tests;

public sealed class FrameChangesTests
{
    /// <summary>
    /// The area is 500,000 square pixels, the base of the shares checked below.
    /// </summary>
    private static readonly Rectangle Window = new(0, 0, 1000, 500);
    private readonly object _a = new(), _b = new(), _c = new();

    /// <summary>
    /// Returns a tracker that has one finished frame with _a and _b and has already begun the next.
    /// The caller must add both again unless it wants them seen as gone.
    /// </summary>
    private FrameChanges Settled()
    {
        var changes = new FrameChanges();
        changes.Begin();
        changes.Add(_a, 0, 1, new Rectangle(10, 10, 20, 20));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));
        changes.Dirty(Window, out _);
        changes.Begin();
        return changes;
    }

    [Fact]
    public void The_first_frame_and_a_forgotten_one_are_drawn_whole()
    {
        var changes = new FrameChanges();
        changes.Begin();
        // With no earlier frame to compare, the whole window comes back even though nothing was
        // added.
        Assert.Equal(new[] { Window }, changes.Dirty(Window, out bool whole));
        Assert.True(whole);

        changes = Settled();
        changes.Forget();
        Assert.Equal(new[] { Window }, changes.Dirty(Window, out _));
    }

    [Fact]
    public void Nothing_is_drawn_when_nothing_changed()
    {
        var changes = Settled();
        changes.Add(_a, 0, 1, new Rectangle(10, 10, 20, 20));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));

        Assert.Empty(changes.Dirty(Window, out bool whole));
        Assert.False(whole);
        Assert.Equal(0f, changes.ChangedShare);
    }

    [Fact]
    public void A_thing_that_moved_redraws_where_it_was_and_where_it_is_and_a_gone_one_where_it_was()
    {
        var changes = Settled();
        // Box x 10 to 30 becomes 14 to 34, so old and new together span 10 to 34, or 26 x 22 with
        // the extra pixel. That is 572 square pixels against 968 for two separate 22 x 22 boxes,
        // so merging pays. _b is left out on purpose.
        changes.Add(_a, 0, 1, new Rectangle(14, 10, 20, 20));
        changes.Add(_c, 0, 3, new Rectangle(800, 50, 10, 10));

        var dirty = changes.Dirty(Window, out bool whole);

        Assert.False(whole);
        // The old and new boxes of a overlap and merge (a pixel more all round); b is gone; c is new.
        Assert.Equal(3, dirty.Count);
        Assert.Contains(new Rectangle(9, 9, 26, 22), dirty);
        Assert.Contains(new Rectangle(499, 299, 42, 42), dirty);
        Assert.Contains(new Rectangle(799, 49, 12, 12), dirty);
    }

    [Fact]
    public void A_change_of_look_in_place_redraws_it_and_changes_over_most_of_the_window_redraw_all()
    {
        var changes = Settled();
        // Same object and box, but look 9 instead of 1: that alone must cause a redraw.
        changes.Add(_a, 0, 9, new Rectangle(10, 10, 20, 20));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));
        Assert.Equal(new[] { new Rectangle(9, 9, 22, 22) }, changes.Dirty(Window, out _));

        changes.Begin();
        // The new box covers 360,000 of the 500,000 square pixels, 72 percent, which is enough to
        // give up on parts and redraw everything.
        changes.Add(_a, 0, 9, new Rectangle(0, 0, 900, 400));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));
        Assert.Equal(new[] { Window }, changes.Dirty(Window, out bool whole));
        Assert.True(whole);
    }

    [Fact]
    public void A_frame_drawn_whole_for_a_picture_that_arrived_still_tells_how_little_moved()
    {
        var changes = Settled();
        // Forget comes after Begin and before the things are added, and it must not lose the
        // earlier boxes, since MovingShare is still measured from them.
        changes.Forget();
        changes.Add(_a, 0, 1, new Rectangle(14, 10, 20, 20));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));

        Assert.Equal(new[] { Window }, changes.Dirty(Window, out bool whole));
        Assert.True(whole);
        // The two shares part here: ChangedShare tells what is drawn, the whole window, while
        // MovingShare tells what differs, one 26 x 22 box, about 0.0011.
        Assert.Equal(1f, changes.ChangedShare);
        Assert.Equal(26f * 22f / (1000f * 500f), changes.MovingShare, 4);
    }

    [Fact]
    public void Past_four_rectangles_the_nearest_are_merged_and_far_corners_stay_apart()
    {
        var changes = Settled();
        changes.Add(_a, 0, 1, new Rectangle(10, 10, 20, 20));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));
        var more = Enumerable.Range(0, 4).Select(_ => new object()).ToArray();
        // Four small things in a row at the top right, one at the bottom left, all new.
        for (int i = 0; i < 4; i++) changes.Add(more[i], 0, 5, new Rectangle(900 + 20 * i, 10, 10, 10));
        var corner = new object();
        changes.Add(corner, 0, 6, new Rectangle(10, 480, 10, 10));

        var dirty = changes.Dirty(Window, out bool whole);

        Assert.False(whole);
        // Five new boxes come down to four by one merge. Two neighbours in the row make 32 x 12,
        // while joining the corner to any of them would span nearly the whole window.
        Assert.Equal(4, dirty.Count);
        Assert.Contains(new Rectangle(9, 479, 12, 12), dirty);
        // The limit of 2,000 square pixels leaves room for merged neighbours, 384, but not for a
        // box reaching across to the corner.
        Assert.All(dirty, r => Assert.True(r.Width * r.Height < 100 * 20));
    }

    public static TheoryData<string, float, float, bool, int> Covered => new()
    {
        // What changes, where it is (x, y of a 20 x 20 box), whether it is drawn after the cover, and the rectangles drawn again.
        { "wholly under the cover", 110, 110, false, 0 },
        { "on top of the cover", 110, 110, true, 1 },
        { "reaching out of the cover", 290, 110, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Covered))]
    public void What_changes_wholly_under_something_opaque_drawn_after_it_is_not_drawn_again(string what, float x, float y, bool above, int redrawn)
    {
        var cover = new object();
        var changes = new FrameChanges();
        // Two frames come first, so that the cover is unchanged in the frame under test and only
        // _a can cause a redraw.
        for (int frame = 0; frame < 2; frame++)
        {
            changes.Begin();
            // The order of the Add calls says what lies on top, so the cover is added before _a or
            // after it. The last rectangle is its opaque part, here a pixel inside its box.
            if (above) changes.Add(cover, 0, 7, new Rectangle(100, 100, 200, 200), new Rectangle(101, 101, 198, 198));
            changes.Add(_a, 0, frame, new Rectangle(x, y, 20, 20));
            if (!above) changes.Add(cover, 0, 7, new Rectangle(100, 100, 200, 200), new Rectangle(101, 101, 198, 198));
            changes.Dirty(Window, out _);
        }

        changes.Begin();
        if (above) changes.Add(cover, 0, 7, new Rectangle(100, 100, 200, 200), new Rectangle(101, 101, 198, 198));
        // Moving from y 110 to 114 gives 109 to 131 by 109 to 135 with the extra pixel, well
        // inside the opaque 101 to 299. At x 290 the box ends at 310, past the cover, and must be
        // redrawn.
        changes.Add(_a, 0, 5, new Rectangle(x, y + 4, 20, 20));
        if (!above) changes.Add(cover, 0, 7, new Rectangle(100, 100, 200, 200), new Rectangle(101, 101, 198, 198));
        var dirty = changes.Dirty(Window, out _);
        Assert.True(dirty.Count == redrawn, $"{what}: {dirty.Count} rectangles drawn again");
        // Hidden movement must not count as movement either, so the share is zero exactly when
        // nothing is redrawn.
        Assert.Equal(redrawn == 0, changes.MovingShare == 0f);
    }

    [Fact]
    public void A_cover_that_goes_redraws_its_box_and_what_it_hid()
    {
        var cover = new object();
        var changes = Settled();
        changes.Add(_a, 0, 1, new Rectangle(10, 10, 20, 20));
        changes.Add(cover, 0, 7, new Rectangle(0, 0, 100, 100), new Rectangle(1, 1, 98, 98));
        changes.Dirty(Window, out _);

        changes.Begin();
        changes.Add(_a, 0, 2, new Rectangle(10, 10, 20, 20));
        // The cover's box would start at -1 with its extra pixel and is cut at the window's edge,
        // giving 0 to 101. The changed _a lies inside it and adds no rectangle of its own.
        Assert.Equal(new[] { new Rectangle(0, 0, 101, 101) }, changes.Dirty(Window, out _));
    }

    [Fact]
    public void Overlapping_boxes_whose_box_together_would_be_bigger_than_both_stay_apart()
    {
        var changes = Settled();
        changes.Add(_a, 0, 1, new Rectangle(10, 10, 20, 20));
        changes.Add(_b, 0, 2, new Rectangle(500, 300, 40, 40));
        // A wide button and a hand over its top right corner: one box around both would hold much that did not change.
        var button = new object();
        var hand = new object();
        changes.Add(button, 0, 3, new Rectangle(100, 200, 400, 100));
        changes.Add(hand, 0, 4, new Rectangle(450, 150, 100, 100));

        var dirty = changes.Dirty(Window, out _);

        // Apart they take 402 x 102 plus 102 x 102, 51,408 square pixels; one box around both
        // would be 452 x 152, or 68,704.
        Assert.Equal(2, dirty.Count);
        Assert.Contains(new Rectangle(99, 199, 402, 102), dirty);
        Assert.Contains(new Rectangle(449, 149, 102, 102), dirty);
    }
}
