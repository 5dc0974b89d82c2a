/*
 * Checks the visual effects: floating text, panel fades, camera shake, spinning, scaling and
 * delayed switch-off. Run loads a scene built by the test and sets the frame length, so a number
 * of frames stands for a known time. BuildPanel and Shake prepare the objects for the fade and
 * shake tests. Some tests stop the game clock to tell effects that use real time from those that
 * use game time.
 */
using System.Numerics;
using Tamko.Game.Effects;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Physics;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Effects;

/// <summary>
/// Scale.spriteScale is static, so this class joins the collection whose classes do not run side by
/// side.
/// </summary>
[Collection("Game statics")]
public sealed class EffectTests
{
    /// <summary>
    /// The empty first scene puts the tested one at index 1, which lets a restart to index 0 be
    /// noticed. The before action runs ahead of the load, so a stopped clock already holds when the
    /// scene's behaviours wake.
    /// </summary>
    private static HeadlessRunner Run(Action<World> build, Action<World>? before = null, double frame = 1.0 / 60.0)
    {
        var scenes = new SceneCatalog().Add("First", _ => { }).Add("Level", build);
        var runner = HeadlessRunner.Create(scenes);
        runner.FrameSeconds = frame;
        before?.Invoke(runner.World);
        return runner.Load("Level");
    }

    [Fact]
    public void Floating_text_rises_and_fades_over_one_second_then_switches_its_widget_off()
    {
        Label? text = null;
        AnimateText? floating = null;
        var runner = Run(w =>
        {
            var points = w.Create("Points");
            text = points.Add(new Label { Text = "+7" });
            floating = points.Add(new AnimateText { txt = text });
        });

        // 30 frames of 1/60 second are half a second: alpha is down to 0.5 and the text has risen
        // by 50.
        runner.Frames(30);
        Assert.NotNull(text);
        Assert.NotNull(floating);
        Assert.Equal(0.5f, floating.alphaValue, 0.02f);
        Assert.Equal(0.5f, text.Color.A, 0.02f);
        Assert.Equal(50f, text.Owner.LocalPosition.Y, 1f);
        Assert.Equal(new Color(1, 1, 1, text.Color.A), text.Color);

        runner.Frames(30);
        // After 60 frames rounding can leave alpha slightly above zero or at it, so either is
        // accepted as long as the widget is on exactly while alpha is above zero. Two more frames
        // settle it.
        Assert.True(text.Enabled ? floating.alphaValue > 0 : floating.alphaValue <= 0);
        runner.Frames(2);
        Assert.False(text.Enabled);
        Assert.InRange(text.Owner.LocalPosition.Y, 99f, 102f);
    }

    [Fact]
    public void Floating_text_controls_quit_and_restart_from_the_first_scene()
    {
        AnimateText? floating = null;
        var runner = Run(w => floating = w.Create("Points").Add(new AnimateText()));

        floating!.Restart();
        runner.Frames();
        Assert.Equal(0, runner.World.Scenes.CurrentIndex);

        Assert.False(runner.World.QuitRequested);
        floating.Exit();
        Assert.True(runner.World.QuitRequested);
    }

    private sealed record Panel(SceneObject Obj, Image Own, Image Child, Label Text, BoxCollider Collider);

    /// <summary>
    /// The fade goes on last, when the child image, label and collider exist for it to find. The
    /// colours differ so that a fade changing more than alpha would show.
    /// </summary>
    private static Panel BuildPanel(World w, Behaviour fade)
    {
        var obj = w.Create("Panel");
        var own = obj.Add(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f) });
        var child = w.Create("Picture", obj).Add(new Image());
        var text = w.Create("Caption", obj).Add(new Label { Color = new Color(0.1f, 0.1f, 0.1f, 1f) });
        var collider = w.Create("Touch", obj).Add(new BoxCollider());
        obj.Add(fade);
        return new Panel(obj, own, child, text, collider);
    }

    [Fact]
    public void Fade_in_runs_on_real_time_while_the_game_clock_is_paused()
    {
        Panel? p = null;
        var fade = new FadeInPanelNewCanvas { delay = 0.5f, duration = 1f };
        var runner = Run(w => p = BuildPanel(w, fade), w => w.Clock.TimeScale = 0f, frame: 0.05);

        // Alpha stays 0 through the half-second delay and then follows (elapsed - 0.5) / 1, so 20
        // frames of 0.05 give 0.5 and 32 frames pass the end at 1.5 seconds.
        runner.Frames(8); // 0.4 s
        Assert.Equal(0f, p!.Own.Color.A);
        Assert.Equal(0f, p.Text.Color.A);

        runner.Frames(12); // 1.0 s
        Assert.Equal(0.5f, p.Own.Color.A, 0.06f);
        Assert.Equal(0.5f, p.Child.Color.A, 0.06f);
        Assert.Equal(0.1f, p.Text.Color.R);
        Assert.True(fade.Enabled);

        runner.Frames(12); // 1.6 s
        Assert.Equal(1f, p.Own.Color.A);
        Assert.Equal(1f, p.Text.Color.A);
        Assert.False(fade.Enabled);
        // The game clock has not moved, so the fade can only have used real time.
        Assert.Equal(0.0, runner.World.Clock.Time);
    }

    [Fact]
    public void Fade_in_switches_widgets_and_colliders_on_and_repeats_only_when_switched_on_again()
    {
        Panel? p = null;
        var fade = new FadeInPanelNewCanvas { duration = 0.5f };
        var runner = Run(w => p = BuildPanel(w, fade));
        p!.Collider.Enabled = false;
        p.Text.Enabled = false;
        // The fade was already on from loading; it must go off first so that the next line really
        // switches it on.
        fade.Enabled = false;

        fade.Enabled = true;
        Assert.True(p.Collider.Enabled);
        Assert.True(p.Text.Enabled);
        runner.Seconds(0.6);
        Assert.False(fade.Enabled);

        // Toggling the object while the finished fade is disabled must not replay it; alpha stays
        // 1 until the fade itself is enabled.
        p.Obj.SetActive(false);
        p.Obj.SetActive(true);
        Assert.Equal(1f, p.Own.Color.A);

        fade.Enabled = true;
        Assert.Equal(0f, p.Own.Color.A, 0.05f);
    }

    [Fact]
    public void Fade_out_with_duration_zero_is_transparent_and_off_at_once_with_its_colliders_off()
    {
        Panel? p = null;
        var fade = new FadeOutPanelNewCanvas { duration = 0f };
        // No frame is stepped after the load: with a duration of zero the whole fade has to finish
        // during loading.
        Run(w => p = BuildPanel(w, fade));

        Assert.Equal(0f, p!.Own.Color.A);
        Assert.Equal(0f, p.Text.Color.A);
        Assert.False(p.Collider.Enabled);
        Assert.False(fade.Enabled);
        Assert.False(p.Own.Enabled);
        Assert.False(p.Child.Enabled);
        Assert.False(p.Text.Enabled);
    }

    [Fact]
    public void Fade_out_stays_opaque_through_its_delay_and_fades_on_real_time()
    {
        Panel? p = null;
        var fade = new FadeOutPanelNewCanvas { delay = 0.5f, duration = 1f };
        var runner = Run(w => p = BuildPanel(w, fade), w => w.Clock.TimeScale = 0f, frame: 0.05);

        // Touch is blocked from the start, while the panel is still fully visible in its delay.
        Assert.False(p!.Collider.Enabled);
        runner.Frames(8);
        Assert.Equal(1f, p.Own.Color.A);
        runner.Frames(12);
        // One second in, half of the fade has run after the delay: 1 - 0.5 = 0.5. The widgets stay
        // enabled until it ends.
        Assert.Equal(0.5f, p.Child.Color.A, 0.06f);
        Assert.True(p.Own.Enabled);
        runner.Frames(12);
        Assert.False(fade.Enabled);
        Assert.False(p.Own.Enabled);
        Assert.False(p.Text.Enabled);
    }

    /// <summary>
    /// The shake sits on an object of its own and starts disabled, so the test picks the moment. A
    /// frame of 0.125 is exact in binary, which makes 8 frames exactly one second and allows exact
    /// comparison.
    /// </summary>
    private static (HeadlessRunner Runner, SceneObject Camera, CamShakeSimple Shake) Shake()
    {
        SceneObject? camera = null;
        CamShakeSimple? shake = null;
        var runner = Run(w =>
        {
            camera = w.Create("Main Camera");
            camera.LocalPosition = new Vector3(3, 4, -10);
            camera.Add(new Camera());
            var shaker = w.Create("Shaker");
            shake = shaker.Add(new CamShakeSimple { duration = 1f, magnitude = 2f, Enabled = false });
        }, frame: 0.125);
        return (runner, camera!, shake!);
    }

    [Fact]
    public void One_shake_is_full_for_three_quarters_of_its_time_then_dies_away_and_puts_the_camera_back()
    {
        var (runner, camera, shake) = Shake();
        // A scripted 1 pushes each offset to its limit, here the magnitude 2; 16 values cover two
        // draws in each of 8 frames.
        runner.World.Random.ScriptFloats(Enumerable.Repeat(1f, 16).ToArray());

        shake.Enabled = true;
        var xs = new List<float>();
        runner.Frames();
        // Switched off after one frame so that no further shake begins; the one under way runs on
        // to its end.
        shake.Enabled = false;
        xs.Add(camera.LocalPosition.X);
        for (int i = 0; i < 7; i++) { runner.Frames(); xs.Add(camera.LocalPosition.X); }

        // Six samples up to 0.75 seconds are full, 0.875 is halfway through the fading quarter and
        // gives 1, and 1.0 gives 0. X reads 2 and not 5, so the offset replaces the camera's X of
        // 3 and is not added to it.
        Assert.Equal(new[] { 2f, 2f, 2f, 2f, 2f, 2f, 1f, 0f }, xs);
        Assert.Equal(-10f, camera.LocalPosition.Z);
        // The last shaking frame leaves the camera at the offset 0; the saved position returns one
        // frame later.
        runner.Frames();
        Assert.Equal(new Vector3(3, 4, -10), camera.LocalPosition);
    }

    [Fact]
    public void Overlapping_shakes_put_the_camera_back_where_it_stood_before_them()
    {
        var (runner, camera, shake) = Shake();
        shake.Enabled = true;
        // Staying enabled for several frames starts shakes on top of each other, and the later
        // ones begin with the camera already displaced. Its resting place must still be the one
        // from before the first.
        runner.Frames(4);
        Assert.NotEqual(new Vector3(3, 4, -10), camera.LocalPosition);
        shake.Enabled = false;

        runner.Seconds(1.5);

        Assert.Equal(new Vector3(3, 4, -10), camera.LocalPosition);
    }

    [Fact]
    public void Spinning_turns_about_the_vertical_axis_at_100_degrees_a_second()
    {
        SceneObject? obj = null;
        var runner = Run(w =>
        {
            obj = w.Create("Star");
            obj.LocalRotation = new Vector3(10, 20, 30);
            obj.Add(new Rotate());
        }, frame: 0.25);

        // Four quarter-second frames make one second, so Y goes from 20 to 120 while X and Z stay.
        runner.Frames(4);

        Assert.Equal(new Vector3(10, 120, 30), obj!.LocalRotation);
    }

    [Fact]
    public void The_size_slider_sets_the_scale_and_stores_it()
    {
        Scale? scale = null;
        var runner = Run(w => scale = w.Create("Brush").Add(new Scale()));

        scale!.scaleUpdate(0.5f);

        Assert.Equal(0.5f, Scale.spriteScale);
        // Only X and Y take the slider value; Z stays 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), scale.Owner.LocalScale);
        Assert.Equal(0.5f, runner.World.Preferences.GetFloat("SpriteScale"));
    }

    [Fact]
    public void A_delayed_switch_off_switched_on_again_waits_its_whole_delay_from_then()
    {
        SceneObject? obj = null;
        var runner = Run(w => (obj = w.Create("Hint")).Add(new KillObject { delay = 1f }), frame: 0.125);
        runner.Frames(4);
        obj!.SetActive(false);
        obj.SetActive(true);

        // 0.75 seconds after the restart but 1.25 after the first start, so a delay that kept
        // running would have ended by now. Three more frames reach 1.125 and pass it.
        runner.Frames(6);
        Assert.True(obj.ActiveSelf);

        runner.Frames(3);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_delayed_switch_off_runs_on_the_game_clock()
    {
        SceneObject? obj = null;
        var runner = Run(w => (obj = w.Create("Hint")).Add(new KillObject { delay = 0.5f }), w => w.Clock.TimeScale = 0f);
        // Two seconds of real time are four times the delay, yet nothing happens while game time
        // stands still.
        runner.Seconds(2);
        Assert.True(obj!.ActiveSelf);

        runner.World.Clock.TimeScale = 1f;
        runner.Seconds(0.6);
        Assert.False(obj.ActiveSelf);
    }
}
