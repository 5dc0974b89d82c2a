/*
 * Tests the clock question in its two forms: a big clock with written answers, and a digital time
 * with small clock faces as answers. Build sets up hands, face, digital labels and five answers,
 * applies the test's settings, adds the ClockController, queues the draws and runs one frame,
 * after which the tests read texts, rotations and visibility. The first draw is the hour itself;
 * the next, when a set of minutes is chosen, is an index into that set. In both forms the right
 * answer stands at index 2 of the answer list.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Clocks;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Clocks;

public sealed class ClockControllerTests
{
    private static readonly Vector3[] Positions = Enumerable.Range(0, 5).Select(i => new Vector3(300 * i, 100, 0)).ToArray();

    /// <summary>A clock question as a level builds it; the hour and the minute index come from the script.</summary>
    private static (HeadlessRunner Runner, ClockController Clock) Build(Action<ClockController> configure, params int[] draws)
    {
        ClockController clock = null!;
        var runner = TestWorld.Run(world =>
        {
            var q = world.Create("Question");
            q.Rect = new UiRect(1920, 1080);
            var scoretime = q.Add(new Scoretime { addScore = 10 });
            var face = world.Create("Face", q);
            face.Add(new Image());
            var hour = world.Create("Hour Hand", q);
            hour.Add(new Image());
            // Scene orientations other than upright: the turns are added to them.
            hour.LocalRotation = new Vector3(0, 0, 10);
            var minute = world.Create("Minute Hand", q);
            minute.Add(new Image());
            var digital = world.Create("Digital", q);
            foreach (var name in new[] { "Colon", "Hour", "Minute" }) world.Create(name, digital).Add(new Label());
            clock = new ClockController { hourHand = hour, minuteHand = minute, clockImage = face, clockText = digital, positionList = Positions.ToList() };
            for (int i = 0; i < 5; i++)
            {
                var answer = world.Create("Answer " + i, q);
                answer.Rect = new UiRect(200, 200);
                world.Create("Number", answer).Add(new Label());
                world.Create("Small Face", answer).Add(new Image());
                QuestionLevelKit.Tappable(answer, scoretime);
                clock.answerText.Add(answer);
            }
            // Settings go in before the controller joins the question, and the draws are queued
            // before the first frame, since the hour and minute are drawn in that frame.
            configure(clock);
            q.Add(clock);
        });
        runner.World.Random.Script(draws);
        runner.Frames(1);
        return (runner, clock);
    }

    private static string[] Labels(ClockController c) => c.answerText.Select(a => a.FindChild("Number")!.Get<Label>()!.Text).ToArray();

    /// <summary>
    /// The labels are an hour below, an hour above, the time, then two wrong minutes. The fourth is
    /// 15 minutes less, or 30 more where that would fall below 0 (05 gives 35); the fifth is 15
    /// more, or 00 where that would reach 60 (55 gives 00). The hour doesn't carry: 07:45 yields
    /// 07:00, not 08:00. An afternoon adds 12 to the hour.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, new[] { "02:05", "04:05", "03:05", "03:35", "03:20" })]
    [InlineData(1, 30, false, new[] { "03:30", "02:30", "01:30", "01:15", "01:45" })]    // below 1 is 3, never 0
    [InlineData(12, 0, false, new[] { "11:00", "10:00", "12:00", "12:30", "12:15" })]    // above 12 is 10, never 13
    [InlineData(12, 30, true, new[] { "23:30", "22:30", "24:30", "24:15", "24:45" })]    // half past twelve in the afternoon reads 24:30
    [InlineData(7, 45, false, new[] { "06:45", "08:45", "07:45", "07:30", "07:00" })]
    [InlineData(9, 55, true, new[] { "20:55", "22:55", "21:55", "21:40", "21:00" })]
    public void The_written_answers_are_the_time_and_its_near_misses(int hour, int minute, bool pm, string[] expected)
    {
        var (_, clock) = Build(c => { c.minute = minute; c.pm = pm; }, hour);

        Assert.Equal(expected, Labels(clock));
    }

    /// <summary>
    /// The hour hand turns 30 degrees an hour and half a degree a minute, the minute hand 6 a
    /// minute, with clockwise negative: 9:45 gives 270 + 22.5 = 292.5 and 45 × 6 = 270. Twelve
    /// o'clock stays at −360 and is not reduced to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 30, -105f, -180f)]
    [InlineData(12, 0, -360f, 0f)]
    [InlineData(9, 45, -292.5f, -270f)]
    public void The_big_hands_turn_clockwise_from_their_scene_orientation(int hour, int minute, float hourTurn, float minuteTurn)
    {
        var (_, clock) = Build(c => c.minute = minute, hour);

        // The hour hand was set up at 10 degrees, so a turn that replaced this angle instead of
        // adding to it would fail; the minute hand started at 0.
        Assert.Equal(10 + hourTurn, clock.hourHand!.LocalRotation.Z, 3);
        Assert.Equal(minuteTurn, clock.minuteHand!.LocalRotation.Z, 3);
        Assert.True(clock.clockImage!.ActiveSelf && clock.hourHand.ActiveSelf && clock.minuteHand.ActiveSelf);
        Assert.False(clock.clockText!.ActiveSelf);
        Assert.All(clock.answerText, a =>
        {
            Assert.True(a.FindChild("Number")!.ActiveSelf);
            Assert.False(a.FindChild("Small Face")!.ActiveSelf);
        });
    }

    [Fact]
    public void The_digital_form_writes_the_time_in_one_colour_and_draws_the_near_misses_on_small_faces()
    {
        // Hour 4, then quarter past from the quarter set {15, 45}.
        var (runner, clock) = Build(c => { c.imageClock = false; c.quarter = true; c.pm = true; }, 4, 0);

        // The labels come in the order their objects were created: colon, hour, minute. Hour 4 in
        // the afternoon reads 16, and index 0 of the quarter set is 15.
        var labels = clock.clockText!.GetAllInChildren<Label>();
        Assert.Equal(new[] { "16", "15" }, new[] { labels[1].Text, labels[2].Text });
        Assert.Single(labels.Select(l => l.Color).Distinct());
        Assert.InRange(labels[0].Color.G, 0.5f, 1f);
        Assert.False(clock.clockImage!.ActiveSelf || clock.hourHand!.ActiveSelf || clock.minuteHand!.ActiveSelf);

        // The faces show: hour above, hour below, the time, a quarter hour earlier and later.
        (int H, int M)[] shown = [(17, 15), (15, 15), (16, 15), (16, 0), (16, 30)];
        for (int i = 0; i < 5; i++)
        {
            var face = clock.answerText[i].FindChild("Small Face")!;
            Assert.True(face.ActiveSelf);
            Assert.False(clock.answerText[i].FindChild("Number")!.ActiveSelf);
            var hands = face.Children;
            Assert.Equal(new[] { "Hour Hand", "Minute Hand" }, hands.Select(h => h.Name).ToArray());
            Assert.All(hands, h =>
            {
                // The big hands are hidden in this form, so the hands on the small faces must be
                // switched on themselves.
                Assert.True(h.ActiveSelf);
                Assert.Equal(Vector3.Zero, h.LocalPosition);
                Assert.Equal(new Vector3(0.1f), h.LocalScale);
            });
            // The small hands keep the 10 degrees of the big hour hand and turn by the 24-hour
            // value: 16:15 gives 10 − (480 + 7.5) = −477.5, more than a full turn.
            Assert.Equal(10 - (30f * shown[i].H + 0.5f * shown[i].M), hands[0].LocalRotation.Z, 3);
            Assert.Equal(-6f * shown[i].M, hands[1].LocalRotation.Z, 3);
        }
        Assert.Contains("Hour PM: 16", runner.World.Log.Lines);
        Assert.Contains("       Minute: 15", runner.World.Log.Lines);
    }

    /// <summary>
    /// With no set chosen the minute keeps its starting value, 0. The five-minute set leaves out
    /// the quarters, so 0, 15, 30 and 45 must not turn up in its rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, new[] { 0 })]
    [InlineData(false, true, false, false, new[] { 30 })]
    [InlineData(true, false, false, false, new[] { 15, 45 })]
    [InlineData(false, false, true, false, new[] { 0, 15, 30, 45 })]
    [InlineData(false, false, false, true, new[] { 5, 10, 20, 25, 35, 40, 50, 55 })]
    [InlineData(true, true, false, true, new[] { 5, 10, 20, 25, 35, 40, 50, 55 })]      // every chosen set draws; the last stands
    public void The_minute_comes_from_the_chosen_sets(bool quarter, bool half, bool all15, bool all5, int[] possible)
    {
        var minutes = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            ClockController clock = null!;
            var runner = TestWorld.Loose(world =>
            {
                // A clock without hands, faces or answers is enough here, as only the drawn hour
                // and minute are read.
                clock = new ClockController { quarter = quarter, half = half, all_15_Zone = all15, all_5_Zone = all5 };
                world.Create("Question").Add(clock);
            }, seed: seed);
            runner.Frames(1);
            Assert.InRange(clock.hour, 1, 12);
            minutes.Add(clock.minute);
        }
        // Comparing the whole set checks both ways: no minute from outside the chosen set, and
        // none of its minutes missing after 60 seeds.
        Assert.Equal(possible.OrderBy(m => m), minutes.OrderBy(m => m));
    }

    [Fact]
    public void Only_the_right_answer_reports_right_and_the_answers_change_places()
    {
        var (_, clock) = Build(_ => { });

        // No draws are scripted, so the places come from the world's own seed; the answer at index
        // 2 stays the right one wherever it is moved.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i == 2, clock.answerText[i].Get<ScoretimeActivator>() != null);
            Assert.Equal(i != 2, clock.answerText[i].Get<SetBoolParameterActivator>() != null);
            Assert.NotEqual(Positions[i], clock.answerText[i].LocalPosition);
        }
    }

    [Fact]
    public void Validate_names_each_broken_limit()
    {
        // The empty half set is reported as a chosen one. The 60 is reported although its set
        // isn't chosen, so the minutes are checked either way.
        var clock = new ClockController { half = true, halfS = [], all_5_ZoneS = [5, 60] };
        clock.answerText.Add(new SceneObject("Bare"));
        new SceneObject("Question").Add(clock);

        var problems = clock.Validate().Select(p => p.ToString()).ToArray();

        Assert.Contains("answerText: needs 5 answer objects, has 1", problems);
        Assert.Contains("positionList: needs at least 1 positions, has 0", problems);
        Assert.Contains(problems, p => p.StartsWith("answerText[0] \"Bare\": has no text label"));
        Assert.Contains(problems, p => p.StartsWith("answerText[0] \"Bare\": has no clock face"));
        Assert.Contains(problems, p => p.StartsWith("answerText[0] \"Bare\": needs both"));
        Assert.Contains("hourHand: no hour hand set", problems);
        Assert.Contains("minuteHand: no minute hand set", problems);
        Assert.Contains("clockImage: no clock face set", problems);
        Assert.Contains("clockText: needs at least 3 text labels (the hour is the second, the minute the third), has 0", problems);
        Assert.Contains("halfS: is chosen but holds no minute", problems);
        Assert.Contains("all_5_ZoneS: holds 60, which is no minute of an hour", problems);
        // One bare answer causes four of the eleven messages: the missing count, the label, the
        // face and the activators it must have.
        Assert.Equal(11, problems.Length);
    }
}
