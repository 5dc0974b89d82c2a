/*
 * Drives the focus by keys and taps and checks which control has it, whether it shows, and what
 * gets pressed. The constructor lays out one screen for all tests, with buttons that write their
 * names into _pressed, and runs a frame before any test acts. Tests place the focus with
 * Focus.Focus or CoverE, send keys through the runner and read Focus.Current.
 */
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;
using static Tamko.Platform.Tests.Ui.Widgets;

namespace Tamko.Platform.Tests.Input;

/// <summary>
/// A screen of buttons in two rows (A B C over D E), a switched-off button, one hidden under a panel, and a
/// button outside the canvas; keys move the focus over what a tap could reach.
/// </summary>
public sealed class FocusTests
{
    private readonly List<string> _pressed = new();
    private readonly HeadlessRunner _run = Worlds.Run();
    private readonly SceneObject _canvas;

    public FocusTests()
    {
        _canvas = Canvas.CreateIn(W);
        Pressable("A", 400, 800);
        // The heights in the upper row differ a little: B lies 10 above A, yet A must come first
        // in reading order, so small differences do not split a row.
        Pressable("B", 960, 810);
        Pressable("C", 1500, 790);
        Pressable("D", 600, 300);
        Pressable("E", 1300, 300);
        // Lies straight below B, between the rows, where an arrow would meet it if switched-off
        // buttons counted.
        Pressable("Off", 960, 550).Interactable = false;
        Pressable("Covered", 1700, 100);
        // Made after "Covered", at the same centre and larger, so it lies over the whole button.
        Box(_canvas, "Panel", 1700, 100, 300, 200);
        Pressable("Outside", 2200, 500);
        _run.Frames();
    }

    private World W => _run.World;
    private FocusSystem Focus => W.Focus;

    private Button Pressable(string name, float x, float y, SceneObject? parent = null)
    {
        var button = Box(parent ?? _canvas, name, x, y, 200, 150).Add(new Button());
        button.PressActions.Add(Binding.Call(_pressed, p => p.Add(name)));
        return button;
    }

    [Fact]
    public void Tab_goes_over_the_reachable_controls_in_reading_order_and_round_again()
    {
        var seen = new List<string?>();
        // Five controls can be reached, so the sixth and seventh presses show the way round to A
        // and B.
        for (int i = 0; i < 7; i++)
        {
            _run.Keys("tab");
            seen.Add(Focus.Current?.Name);
        }

        Assert.Equal(["A", "B", "C", "D", "E", "A", "B"], seen);
        Assert.Equal(["A", "B", "C", "D", "E"], Focus.Controls().Select(c => c.Name));
    }

    [Theory]
    [InlineData("B", "right", "C")]
    [InlineData("B", "left", "A")]
    [InlineData("B", "up", "B")]
    [InlineData("A", "down", "D")]
    [InlineData("D", "up", "A")]
    [InlineData("E", "up", "C")]
    [InlineData("D", "right", "E")]
    public void An_arrow_goes_to_the_control_that_lies_most_nearly_that_way(string from, string key, string expected)
    {
        // Focus set from code counts as shown, so the key moves it right away. From E, "up" picks
        // C, 200 to the side, rather than B, 340 to the side; from B, "up" finds nothing and
        // stays.
        Focus.Focus(W.FindPath("Canvas/" + from)!);

        _run.Keys(key);

        Assert.Equal(expected, Focus.Current?.Name);
    }

    [Fact]
    public void The_first_key_only_shows_the_focus_and_presses_nothing()
    {
        Assert.False(Focus.Visible);

        _run.Keys("enter");

        Assert.True(Focus.Visible);
        Assert.NotNull(Focus.Current);
        Assert.Empty(_pressed);
    }

    [Fact]
    public void Enter_or_space_press_the_focused_button_as_a_tap_does_holding_it_while_the_key_is_down()
    {
        Focus.Focus(W.FindPath("Canvas/D")!);
        var d = W.FindPath("Canvas/D")!.Get<Button>()!;

        // The key is pressed and let go in separate frames, because the button is held in between
        // and its action runs only on release.
        W.Keys.Down("enter");
        _run.Frames();
        Assert.True(d.IsHeld);
        Assert.Empty(_pressed);
        W.Keys.Up("enter");
        _run.Frames();
        _run.Keys("space");

        Assert.False(d.IsHeld);
        Assert.Equal(["D", "D"], _pressed);
    }

    [Fact]
    public void A_press_of_the_pointer_hides_the_focus_and_the_next_key_shows_it_again_where_it_was()
    {
        Focus.Focus(W.FindPath("Canvas/E")!);
        _run.Tap(W.FindPath("Canvas/A")!);
        Assert.False(Focus.Visible);

        _run.Keys("right");

        Assert.True(Focus.Visible);
        // The tap on A did not take the focus along, and the key did not start afresh from the
        // first control.
        Assert.Equal("E", Focus.Current?.Name);
    }

    /// <summary>
    /// A panel with two buttons of its own comes over the screen while E has the focus; the panel, a frame after.
    /// </summary>
    private SceneObject CoverE()
    {
        var modal = Box(_canvas, "Modal", 960, 540, 1920, 1080);
        Pressable("Resume", 900, 500, modal);
        Pressable("Quit", 1100, 500, modal);
        // Switched off until E has the focus, since the panel fills the screen and would cover E.
        modal.SetActive(false);
        Focus.Focus(W.FindPath("Canvas/E")!);

        modal.SetActive(true);
        _run.Frames();
        return modal;
    }

    [Fact]
    public void A_focus_whose_control_a_panel_covers_moves_to_the_nearest_control_left_open()
    {
        CoverE();

        // From E at (1300, 300), Quit is 200 across and 200 up, while Resume is 400 across and 200
        // up.
        Assert.Equal("Quit", Focus.Current?.Name);
        Assert.Equal(["Resume", "Quit"], Focus.Controls().Select(c => c.Name));
    }

    [Fact]
    public void When_the_panel_goes_the_focus_goes_back_to_its_control_unless_a_key_moved_it_meanwhile()
    {
        var modal = CoverE();
        modal.SetActive(false);
        _run.Frames();
        Assert.Equal("E", Focus.Current?.Name);

        modal.SetActive(true);
        _run.Frames();
        // A move by key while the panel is open makes the new control the player's choice, and the
        // way back to E is forgotten.
        _run.Keys("left");
        Assert.Equal("Resume", Focus.Current?.Name);
        modal.SetActive(false);
        _run.Frames();
        Assert.NotEqual("E", Focus.Current?.Name);
    }

    [Fact]
    public void Key_handlers_take_their_keys_before_the_focus()
    {
        var taker = Box(_canvas, "Taker", 100, 100, 10, 10, image: false).Add(new KeyTaker("tab"));
        Focus.Focus(W.FindPath("Canvas/A")!);

        // The taker uses up the tab, so the focus is still on A when "right" moves it to B. Had
        // the tab got through as well, it would end on C.
        _run.Keys("tab", "right");

        Assert.Equal(["tab"], taker.Taken);
        Assert.Equal("B", Focus.Current?.Name);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_up_and_down_are_left_for_moving_on()
    {
        var slider = Box(_canvas, "Slider", 960, 1000, 600, 60).Add(new Slider());
        slider.SetValueWithoutNotify(0.5f);
        _run.Frames();
        Focus.Focus(slider.Owner);

        // One key is one step of 0.1: 0.5 goes to 0.6, 0.7, 0.6 and 0.7 again, and enter leaves
        // the value alone.
        _run.Keys("right", "right", "left", "right", "enter");
        Assert.Equal(0.7f, slider.Value, 3);

        _run.Keys("down");
        Assert.Equal("B", Focus.Current?.Name);
    }
}
