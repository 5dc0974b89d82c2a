/*
 * Drives a ScrollView with wheel, press, move and release events sent through the world's pointer,
 * and reads back its position and the content's edges. The constructor builds the scene afresh for
 * each test case, with the view starting at the top, position 1. Input takes effect as frames run,
 * so the tests advance the runner between a pointer event and the check that depends on it.
 */
using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Ui;

/// <summary>A 400 x 300 viewport with its top at canvas y 850 over 1000 pixels of content: 700 pixels of travel.</summary>
public sealed class ScrollViewTests
{
    /// <summary>
    /// Content height minus viewport height, 1000 - 300; dividing pixels by it turns them into a
    /// change of position.
    /// </summary>
    private const float Travel = 700f;
    private readonly HeadlessRunner _run = Worlds.Run();
    private readonly ScrollView _scroll;
    private readonly SceneObject _viewport;
    private readonly SceneObject _content;
    private readonly SceneObject _item;

    public ScrollViewTests()
    {
        var canvas = Canvas.CreateIn(_run.World);
        _viewport = Box(canvas, "Viewport", 960, 700, 400, 300);
        _content = Box(_viewport, "Content", 200, 0, 400, 1000, image: false);
        // The item spans 350 to 450 pixels below the content's top, so it is out of the 300-pixel
        // view at the top and inside it halfway down.
        _item = Box(_content, "Item", 200, 600, 200, 100);
        _scroll = _viewport.Add(new ScrollView { Content = _content });
        _run.Frames();
    }

    private World W => _run.World;

    private float CanvasY(SceneObject obj, bool top)
    {
        var (min, max) = obj.Rect!.LocalBounds();
        return obj.TransformPoint(new Vector3(0, top ? max.Y : min.Y, 0)).Y;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_position_runs_from_the_bottom_end_at_0_to_the_top_end_at_1(float position)
    {
        _scroll.VerticalPosition = position;
        _run.Frames();

        Assert.Equal(Travel, _scroll.Range);
        // Halfway, the content's top is at 850 + 350 = 1200 and its bottom at 550 - 350 = 200,
        // still 1000 apart.
        Assert.Equal(850f + (1 - position) * Travel, CanvasY(_content, top: true), 2);
        Assert.Equal(550f - position * Travel, CanvasY(_content, top: false), 2);
    }

    /// <summary>
    /// A notch is worth 160 pixels, so one notch down from the top gives 1 - 160/700, about 0.771.
    /// Ten would be 1600 pixels, more than the travel, and stop at 0; scrolling up from the top
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f - 160f / Travel)]
    [InlineData(-2f, 1f - 320f / Travel)]
    [InlineData(1f, 1f)]
    [InlineData(-10f, 0f)]
    public void The_wheel_scrolls_by_its_step(float notches, float expected)
    {
        W.Pointer.Wheel(Screen(W, 960, 700), notches);
        _run.Frames();

        Assert.Equal(expected, _scroll.VerticalPosition, 4);
    }

    [Fact]
    public void Dragging_the_content_up_moves_it_with_the_pointer_and_stays_put_when_released_at_rest()
    {
        W.Pointer.Press(Screen(W, 960, 700));
        _run.Frames();
        W.Pointer.Move(Screen(W, 960, 720));
        _run.Frames();
        Assert.True(_scroll.IsDragging);
        // Measured only after the drag has begun, so the result does not depend on how much of the
        // first 20 pixels went into starting it.
        float afterBegin = _scroll.VerticalPosition;
        foreach (var y in new[] { 755f, 790f, 825f, 860f })
        {
            W.Pointer.Move(Screen(W, 960, y));
            _run.Frames();
        }
        // From 720 to 860 the pointer rises 140 pixels, so the position drops by 0.2: the content
        // follows one to one.
        Assert.Equal(afterBegin - 140f / Travel, _scroll.VerticalPosition, 3);

        float held = _scroll.VerticalPosition;
        // Holding still for some frames lets the drag's speed die away before the release; without
        // them the view could glide on.
        _run.Frames(5);
        W.Pointer.Release(Screen(W, 960, 860));
        _run.Frames(30);

        Assert.False(_scroll.IsDragging);
        Assert.Equal(held, _scroll.VerticalPosition, 4);
    }

    [Fact]
    public void A_drag_released_while_moving_glides_on()
    {
        W.Pointer.Press(Screen(W, 960, 600));
        foreach (var y in new[] { 630f, 660f, 690f })
        {
            W.Pointer.Move(Screen(W, 960, y));
            _run.Frames();
        }
        // The release lands 30 pixels beyond the last move, so the pointer is still travelling
        // when it lets go.
        W.Pointer.Release(Screen(W, 960, 720));
        _run.Frames();
        // Taken after the release frame, so the drop checked below comes from gliding alone. It
        // must exceed 0.01, which is 7 pixels.
        float released = _scroll.VerticalPosition;
        _run.Frames(30);

        Assert.True(_scroll.VerticalPosition < released - 0.01f);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void Content_outside_the_viewport_cannot_be_hit(float position, bool hit)
    {
        _scroll.VerticalPosition = position;
        _run.Frames();

        // At position 1 the item's centre lies below the viewport's bottom edge, so the hit test
        // must find nothing there even though the item still exists.
        Assert.Equal(hit ? _item : null, W.Pointer.HitTest(_run.ScreenCentre(_item)));
    }
}
