using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Localization;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Dressing;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// The tick and the cross that pop up after an answer never hide an answer, a card or a number of the question.
/// Every level of questions is played to its end (twice, with other draws the second time); at every frame the box
/// a mark pops up in, at the height of its pop, is checked against what the child answers with or reads the
/// question from, and while a mark shows, its box as drawn against all of it, dragged pieces included.
/// </summary>
[Collection("Game statics")]
public sealed class FeedbackMarkTests() : GameStaticsFolder("marks")
{
    private static readonly IReadOnlyDictionary<Type, ILevelSolver> Solvers = typeof(FeedbackMarkTests).Assembly.GetTypes()
        .Where(t => typeof(ILevelSolver).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
        .Select(t => (ILevelSolver)Activator.CreateInstance(t)!)
        .ToDictionary(s => s.LevelType);

    /// <summary>Every level whose answers bring up the marks: the levels of questions.</summary>
    public static TheoryData<int> QuestionLevels()
    {
        var data = new TheoryData<int>();
        foreach (var level in LevelTable.Levels)
        {
            GameStatics.Reset();
            var runner = HeadlessRunner.Create(GameScenes.CreateCatalog());
            runner.Load(level.SceneName);
            if (runner.World.FindBehaviour<QuestionLoader01>() != null) data.Add(level.Number);
        }
        GameStatics.Reset();
        return data;
    }

    [Theory]
    [MemberData(nameof(QuestionLevels))]
    public void No_mark_covers_an_answer_a_card_or_a_number_while_the_level_is_played(int number)
    {
        var level = LevelTable.Levels.Single(l => l.Number == number);
        var problems = new List<string>();
        foreach (var seed in new[] { number, number + 1000 })
        {
            GameStatics.Reset();
            var runner = Game(seed, $"p{seed}.json");
            runner.Load(level.SceneName).Frames(2);
            var loader = runner.World.FindBehaviour<QuestionLoader01>()!;
            var watcher = runner.World.Create("Mark Watcher").Add(new MarkWatcher
            {
                marks = [loader.truePanel!, loader.falsePanel!],
                play = runner.World.Find("Play")!,
            });
            Solvers[level.GetType()].Solve(runner, level);

            Assert.True(watcher.marksSeen > 0, $"level {number}: no mark showed while it was played");
            problems.AddRange(watcher.problems);
        }
        Assert.True(problems.Count == 0, $"level {number} ({level.GetType().Name}): " + string.Join("; ", problems.Distinct().Take(4)));
    }

    /// <summary>Looks, every frame, at where the marks pop up and at what lies there.</summary>
    private sealed class MarkWatcher : Behaviour
    {
        public List<SceneObject> marks = new();
        public SceneObject? play;
        public List<string> problems = new();
        public int marksSeen;

        protected override void OnFrame()
        {
            var hints = play!.GetAllInChildren<GestureHint>()
                .SelectMany(h => new[] { h.Owner, h.carried, h.ring })
                .OfType<SceneObject>()
                .ToHashSet();
            var seen = play.SelfAndDescendants().Where(o => !hints.Contains(o) && IsSeen(o)).ToList();
            foreach (var mark in marks)
            {
                bool shown = mark.ActiveInHierarchy;
                if (shown) marksSeen++;
                var box = shown ? DrawnBox(mark) : Grown(DrawnBox(mark), PeakScale(mark));
                // Pieces on their way under the finger, or gliding, may pass under the place while no mark shows.
                foreach (var other in shown ? seen : seen.Where(o => !IsDragged(o)))
                {
                    var otherBox = DrawnBox(other);
                    if (Overlap(box, otherBox))
                        problems.Add($"\"{mark.Name}\" {Describe(box)}{(shown ? "" : " (its place)")} over \"{other.Path}\" {Describe(otherBox)}");
                }
            }
        }

        /// <summary>
        /// What the child answers with or reads the question from: tapped or dragged answers and the places they
        /// go, the pictures and cards of the question and its numbers. Not: the boards under them, the words of a
        /// prompt, the hint's hand.
        /// </summary>
        private static bool IsSeen(SceneObject o)
        {
            if (!o.ActiveInHierarchy || o.Rect == null) return false;
            if (o.Get<TappedAnswer>() != null || o.Get<IDragBeginHandler>() != null || o.Get<IDropHandler>() != null) return true;
            if (o.Get<LocalizedLabel>() != null) return false;
            if (o.Get<Label>() is { } label) return !string.IsNullOrWhiteSpace(label.Text);
            return o.Get<Image>() is { Sprite.Art: not ("panel" or "hand.pointer") };
        }

        private static bool IsDragged(SceneObject o)
        {
            for (var p = o; p != null; p = p.Parent)
                if (p.Get<IDragBeginHandler>() != null) return true;
            return false;
        }

        private static float PeakScale(SceneObject mark)
            => mark.Get<ShowMotion>() is { motion: MotionKind.Pop } pop ? 1f + pop.strength : 1f;
    }

    /// <summary>An object's box in canvas pixels as it is drawn: its rectangle through its own and its parents' poses and transforms.</summary>
    private static (Vector2 Min, Vector2 Max) DrawnBox(SceneObject obj)
    {
        var matrix = Matrix4x4.Identity;
        for (var o = obj; o != null; o = o.Parent)
        {
            var pose = o.Pose;
            var poseMatrix = Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateRotationZ(pose.Rotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(pose.Offset);
            matrix *= poseMatrix * o.LocalMatrix;
        }
        var (min, max) = obj.Rect!.LocalBounds();
        var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }
            .Select(c => Vector3.Transform(new Vector3(c, 0), matrix))
            .ToList();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    private static (Vector2 Min, Vector2 Max) Grown((Vector2 Min, Vector2 Max) box, float scale)
    {
        var centre = (box.Min + box.Max) / 2;
        var half = (box.Max - box.Min) / 2 * scale;
        return (centre - half, centre + half);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static string Describe((Vector2 Min, Vector2 Max) box) => $"[{box.Min.X:0},{box.Min.Y:0} - {box.Max.X:0},{box.Max.Y:0}]";
}
