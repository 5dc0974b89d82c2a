/*
 * Checks how the level map scrolls: it opens at the stored position, glides to a requested item,
 * and keeps a preset position for the next visit. Build makes a viewport with a column of items
 * and loads it with an optional stored position. CenterToItem sets a target and raises newPosbool;
 * each frame then moves the view towards it until the flag drops. The current position is also
 * held in the static scrollVertical, which the constructor sets back to 0.
 */
using Tamko.Game.Menu;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Menu;

[Collection("Game statics")]
public sealed class ScrollCenterScriptTests
{
    public ScrollCenterScriptTests() => ScrollCenterScript.scrollVertical = 0f;

    private sealed record Map(HeadlessRunner Runner, ScrollCenterScript Centre, ScrollView View, List<SceneObject> Items);

    /// <summary>
    /// With the default 11 items the positions step by a tenth, since the last child has index 10
    /// and sits at 1. The stored value must be written before the load, because the script reads it
    /// when the scene starts.
    /// </summary>
    private static Map Build(float? stored = null, int items = 11)
    {
        ScrollCenterScript? centre = null;
        ScrollView? view = null;
        var list = new List<SceneObject>();
        var scenes = new SceneCatalog().Add("Map", w =>
        {
            var viewport = w.Create("Scroll View");
            viewport.Rect = new UiRect(400, 300);
            var content = w.Create("Content", viewport);
            content.Rect = new UiRect(400, 300 * items);
            for (int i = 0; i < items; i++) list.Add(w.Create("Level " + (i + 1), content));
            view = viewport.Add(new ScrollView { Content = content });
            centre = viewport.Add(new ScrollCenterScript());
        });
        var runner = HeadlessRunner.Create(scenes);
        if (stored is float s) runner.World.Preferences.SetFloat("Menu Scroll Position", s);
        runner.Load("Map").Frames();
        return new Map(runner, centre!, view!, list);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(null, 0f)]
    public void The_map_opens_at_the_stored_position(float? stored, float expected)
    {
        // A leftover value in the static must lose to the stored position, and to 0 when nothing
        // is stored.
        ScrollCenterScript.scrollVertical = 0.9f;
        var map = Build(stored);

        Assert.Equal(expected, ScrollCenterScript.scrollVertical);
        Assert.Equal(expected, map.View.VerticalPosition);
        Assert.False(map.Centre.newPosbool);
    }

    /// <summary>
    /// The target is the child's index divided by the last index, so item 5 of 0 to 10 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5f)]
    [InlineData(10, 1f)]
    public void Centring_targets_the_item_by_its_place_among_the_children(int index, float target)
    {
        var map = Build();
        map.Centre.CenterToItem(map.Items[index]);

        Assert.Equal(target, map.Centre.newPosition);
        Assert.True(map.Centre.newPosbool);
    }

    [Fact]
    public void A_frame_longer_than_a_third_of_a_second_moves_straight_to_the_target()
    {
        var map = Build(stored: 0.9f);
        map.Centre.CenterToItem(map.Items[5]);

        // Each step covers 3 × its length of the remaining way. Here that is 1.5, more than the
        // whole, so the view lands exactly on the target.
        map.Runner.World.Step(0.5);

        Assert.Equal(0.5f, map.View.VerticalPosition);
        Assert.False(map.Centre.newPosbool);
    }

    [Fact]
    public void Centring_glides_a_fraction_of_the_way_each_frame_and_ends_within_two_decimals()
    {
        var map = Build(stored: 1f);
        map.Centre.CenterToItem(map.Items[5]);

        map.Runner.Frames();
        // 3 × 1/60 of the remaining half.
        Assert.Equal(1f - 0.5f * 0.05f, map.View.VerticalPosition, 4);

        int frames = 1;
        while (map.Centre.newPosbool && frames < 600) { map.Runner.Frames(); frames++; }

        Assert.False(map.Centre.newPosbool);
        // The gap shrinks by 5% a frame, from 0.5 to under 0.005 after about 90 frames, when both
        // positions round to the same two decimals. The range leaves room around that figure.
        Assert.InRange(frames, 60, 200);
        Assert.Equal(0.5, Math.Round(map.View.VerticalPosition, 2));
    }

    [Fact]
    public void A_centring_under_way_overrides_the_hand_position_and_a_new_request_replaces_the_target()
    {
        var map = Build(stored: 0.5f);
        map.Centre.CenterToItem(map.Items[10]);
        map.Runner.Frames();
        map.View.VerticalPosition = 0f;
        map.Centre.CenterToItem(map.Items[2]);

        // A one-second step goes all the way, so the view ends at item 2's target of 2 / 10, not
        // at the hand-set 0 or item 10's 1.
        map.Runner.World.Step(1);

        Assert.Equal(0.2f, map.View.VerticalPosition, 5);
    }

    [Fact]
    public void A_level_button_switched_on_asks_the_map_to_glide_to_it_each_time()
    {
        var map = Build();
        var request = new TransformLevelPosition { scroll = map.Centre, Enabled = false };
        map.Items[7].Add(request);

        request.Enabled = true;

        Assert.Equal(0.7f, map.Centre.newPosition, 5);
        Assert.False(request.Enabled);
        // The step finishes the first glide, and the target is then cleared so that the second 0.7
        // can only come from the second request.
        map.Runner.World.Step(1);
        map.Centre.newPosition = 0f;
        request.Enabled = true;
        Assert.Equal(0.7f, map.Centre.newPosition, 5);
    }

    [Fact]
    public void A_preset_stores_its_position_for_the_next_visit_only()
    {
        var map = Build(stored: 0.3f);
        // The behaviour stores its value as soon as it is added to the active item, while the open
        // map stays at 0.3.
        map.Items[0].Add(new ScrollVerticalMap { sv = 0.75f });

        Assert.Equal(0.75f, map.Runner.World.Preferences.GetFloat("Menu Scroll Position"));
        Assert.Equal(0.3f, map.View.VerticalPosition);
    }
}
