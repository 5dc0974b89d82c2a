using Tamko.Game.Core;
using Tamko.Game.Gate;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// The menus walked as a child (and, at the gates, a grown-up) would: from the start scene, every button of
/// every place is tapped, and so is the back key, with what it opens tapped in turn. Every scene that is not a
/// level is found this way, and every one of them has a way back.
/// </summary>
[Collection("Game statics")]
public sealed class MenuWalkTests : IDisposable
{
    public MenuWalkTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>A scene as a child who has done the tutorial finds it, so PLAY opens the map.</summary>
    private static HeadlessRunner Open(string scene)
    {
        GameStatics.Reset();
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 7);
        runner.World.Preferences.SetInt("0", 30);
        return runner.Load(scene).Frames(2);
    }

    private static List<string> Buttons(HeadlessRunner runner)
        => runner.World.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Rect != null && o.Get<Button>() is { Interactable: true, IsActiveAndEnabled: true })
            .Select(o => o.Path)
            .ToList();

    /// <summary>Taps the object at this path if it is on screen; then waits for a load to happen.</summary>
    private static void TapAndWait(HeadlessRunner runner, string path)
    {
        var obj = runner.World.AllObjects().FirstOrDefault(o => o.Path == path && o.ActiveInHierarchy);
        if (obj == null) return;
        runner.Tap(obj);
        runner.Seconds(0.8);
    }

    /// <summary>The scenes one tap away (or two, where the back key opens a panel first), and past a gate its answer.</summary>
    private static HashSet<string> Exits(string scene)
    {
        var exits = new HashSet<string>();
        void Note(HeadlessRunner runner)
        {
            if (runner.World.Scenes.CurrentName != scene) exits.Add(runner.World.Scenes.CurrentName);
        }

        var first = Buttons(Open(scene));
        foreach (var path in first)
        {
            var runner = Open(scene);
            TapAndWait(runner, path);
            Note(runner);
        }

        var back = Open(scene);
        back.World.Keys.Press("escape");
        back.Seconds(0.8);
        Note(back);
        if (back.World.Scenes.CurrentName == scene)
        {
            // The back key opened a panel (a level's pause): what it offers.
            foreach (var path in Buttons(back).Except(first))
            {
                var runner = Open(scene);
                runner.World.Keys.Press("escape");
                runner.Frames(2);
                TapAndWait(runner, path);
                Note(runner);
            }
        }

        var gate = Open(scene);
        if (gate.World.FindBehaviour<ParentalGate>() is { } digits)
        {
            foreach (var key in new[] { digits.key1, digits.key2, digits.key3 }) TapAndWait(gate, "Canvas/Gate Panel/Key " + key);
            Note(gate);
        }
        if (gate.World.FindBehaviour<ParentalGateMultiplication>() is { } product)
        {
            TapAndWait(gate, product.answerText.Single(a => a.Get<ScoretimeActivator>() != null).Path);
            Note(gate);
        }
        return exits;
    }

    [Fact]
    public void From_the_start_every_scene_that_is_not_a_level_is_reached_and_each_has_a_way_back()
    {
        var places = GameScenes.NonLevelScenes.ToHashSet();
        var cameFrom = new Dictionary<string, string> { [GameScenes.Start] = GameScenes.Start };
        var exits = new Dictionary<string, HashSet<string>>();
        var queue = new Queue<string>([GameScenes.Start]);
        while (queue.Count > 0)
        {
            var scene = queue.Dequeue();
            if (!places.Contains(scene)) continue;
            exits[scene] = Exits(scene);
            foreach (var next in exits[scene].Where(n => cameFrom.TryAdd(n, scene))) queue.Enqueue(next);
        }

        var missed = places.Where(p => !cameFrom.ContainsKey(p)).ToList();
        Assert.True(missed.Count == 0, "not reached from the start: " + string.Join(", ", missed));
        Assert.Equal(MapSection.Topics.Select(s => s.SceneName), exits["MathMenu"].Where(e => e.StartsWith("Section", StringComparison.Ordinal)).Order());
        foreach (var scene in places.Except([GameScenes.Start, GameScenes.MainMenu]))
        {
            // The tutorial is a level: its pause panel leads to the map, as every level's does.
            var home = scene == GameScenes.Tutorial ? GameScenes.LevelMap : GameScenes.MainMenu;
            Assert.True(exits[scene].Contains(cameFrom[scene]) || exits[scene].Contains(home),
                $"{scene}, reached from {cameFrom[scene]}, leads only to {string.Join(", ", exits[scene])}: no way back");
        }
    }
}
