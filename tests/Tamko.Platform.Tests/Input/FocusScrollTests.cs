/*
 * Checks that moving the focus upwards also scrolls a view whose content is taller than its
 * window. Items are numbered from the bottom, so the test starts at Item 0 with the view at its
 * lower end and presses up until the focus leaves for Home.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

/// <summary>A 400 x 300 viewport over a column of ten buttons 150 pixels apart, with a button above the view.</summary>
public sealed class FocusScrollTests
{
    private readonly HeadlessRunner _run = Worlds.Run();
    private readonly ScrollView _scroll;

    public FocusScrollTests()
    {
        var canvas = Canvas.CreateIn(W);
        var viewport = Box(canvas, "Viewport", 960, 500, 400, 300);
        var content = Box(viewport, "Content", 200, 0, 400, 1500, image: false);
        for (int i = 0; i < 10; i++) Box(content, "Item " + i, 200, 75 + i * 150, 300, 100).Add(new Button());
        _scroll = viewport.Add(new ScrollView { Content = content });
        Box(canvas, "Home", 960, 900, 200, 150).Add(new Button());
        _run.Frames();
        // 0 is the lower end, where Item 0 is, and 1 the upper end.
        _scroll.VerticalPosition = 0f;
        _run.Frames();
    }

    private World W => _run.World;

    [Fact]
    public void Up_moves_within_the_view_scrolls_it_where_nothing_is_in_sight_and_leaves_it_at_its_end()
    {
        W.Focus.Focus(W.Find("Item 0")!);
        var seen = new List<string?>();
        var positions = new List<float>();
        // The limit of 40 presses makes a stuck focus fail the assertions below instead of looping
        // for ever.
        for (int i = 0; i < 40 && W.Focus.Current?.Name != "Home"; i++)
        {
            _run.Keys("up");
            seen.Add(W.Focus.Current?.Name);
            positions.Add(_scroll.VerticalPosition);
        }

        Assert.Equal("Home", seen[^1]);
        Assert.Equal(1f, _scroll.VerticalPosition);
        // Equal to its own sorted copy, so the view never scrolled back down.
        Assert.Equal(positions.OrderBy(p => p), positions);
        // Every item was focused on the way up, in order.
        Assert.Equal(Enumerable.Range(1, 9).Select(i => "Item " + i), seen.Where(s => s != "Home").Distinct());
    }
}
