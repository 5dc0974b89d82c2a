using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Clocks;

/// <summary>
/// A clock question. The analog form sets the hands of a big clock to a random time and offers five written
/// times; the digital form writes the time in digits and offers five small clock faces. Four answers are near
/// misses, an hour or two off or a quarter hour off. Each answer object reports its own outcome: the controller
/// keeps the right-answer reporter on the right one (answer object 2) and the wrong-answer reporter on the others.
/// </summary>
public sealed class ClockController : Behaviour, ISceneCheck, IAskedFacts
{
    /// <summary>The hands of the big clock, pointing at 12 when unturned; in the digital form, the hands copied onto the answer faces.</summary>
    public SceneObject? hourHand;
    public SceneObject? minuteHand;

    /// <summary>The big clock face.</summary>
    public SceneObject? clockImage;

    /// <summary>The digital display: a group of labels, the second showing the hour and the third the minute.</summary>
    public SceneObject? clockText;

    public int hour;
    public int minute;

    /// <summary>The time the clock shows, the afternoon's as the morning's.</summary>
    public IReadOnlyList<FactKey> AskedFacts => [FactKey.Clock(hour, minute)];

    /// <summary>True: the analog question with written answers; false: the digital question with clock-face answers.</summary>
    public bool imageClock = true;

    public bool quarter;
    public bool half;
    public bool all_15_Zone;
    public bool all_5_Zone;

    /// <summary>The hour is read on the 24-hour clock, in the afternoon.</summary>
    public bool pm;

    /// <summary>The five answer objects, each with a text label child and a small clock face child.</summary>
    public List<SceneObject> answerText = new();

    public List<Vector3> positionList = new();

    public int[] quarterS = { 15, 45 };
    public int[] halfS = { 30 };
    public int[] all_15_ZoneS = { 0, 15, 30, 45 };
    public int[] all_5_ZoneS = { 5, 10, 20, 25, 35, 40, 50, 55 };

    public IEnumerable<SceneProblem> Validate()
    {
        foreach (var p in FiveAnswers.Validate(answerText, positionList)) yield return p;
        for (int i = 0; i < answerText.Count; i++)
        {
            var answer = answerText[i];
            if (answer == null) continue;
            if (FaceOf(answer) == null)
                yield return new SceneProblem($"answerText[{i}] \"{answer.Name}\"", "has no clock face (an image on a child) for the digital form");
            if (answer.Get<ScoretimeActivator>() == null || answer.Get<SetBoolParameterActivator>() == null)
                yield return new SceneProblem($"answerText[{i}] \"{answer.Name}\"", "needs both the right-answer and the wrong-answer reporter");
        }
        if (hourHand == null) yield return new SceneProblem("hourHand", "no hour hand set");
        if (minuteHand == null) yield return new SceneProblem("minuteHand", "no minute hand set");
        if (clockImage == null) yield return new SceneProblem("clockImage", "no clock face set");
        int labels = clockText?.GetAllInChildren<Label>(includeInactive: true).Count ?? 0;
        if (labels < 3)
            yield return new SceneProblem("clockText", $"needs at least 3 text labels (the hour is the second, the minute the third), has {labels}");
        foreach (var (name, set, used) in MinuteSets())
        {
            if (used && set.Length == 0) yield return new SceneProblem(name, "is chosen but holds no minute");
            foreach (int m in set)
                if (m < 0 || m > 59) yield return new SceneProblem(name, $"holds {m}, which is no minute of an hour");
        }
        if (minute < 0 || minute > 59) yield return new SceneProblem("minute", $"{minute} is no minute of an hour");
    }

    private IEnumerable<(string Name, int[] Set, bool Used)> MinuteSets()
    {
        yield return (nameof(quarterS), quarterS, quarter);
        yield return (nameof(halfS), halfS, half);
        yield return (nameof(all_15_ZoneS), all_15_ZoneS, all_15_Zone);
        yield return (nameof(all_5_ZoneS), all_5_ZoneS, all_5_Zone);
    }

    protected override void OnStarted()
    {
        hour = Random.Range(1, 13);
        // Every chosen set draws, in this order; the last draw stands.
        foreach (var (_, set, used) in MinuteSets())
            if (used && set.Length > 0) minute = set[Random.Range(0, set.Length)];
        if (PresetFact.For(this, FactKind.Clock) is { } preset) (hour, minute) = preset.Operands;

        if (imageClock)
        {
            hourHand?.SetActive(true);
            minuteHand?.SetActive(true);
            clockImage?.SetActive(true);
            clockText?.SetActive(false);
            Turn(hourHand, HourAngle(hour, minute));
            Turn(minuteHand, MinuteAngle(minute));
            AfternoonStep();
        }
        else
        {
            hourHand?.SetActive(false);
            minuteHand?.SetActive(false);
            clockImage?.SetActive(false);
            clockText?.SetActive(true);
            AfternoonStep();
            var colour = new Color(Random.Range(0f, 1f), Random.Range(0.5f, 1f), Random.Range(0.5f, 1f), 1f);
            var labels = clockText?.GetAllInChildren<Label>(includeInactive: true) ?? new List<Label>();
            if (labels.Count > 1) labels[1].Text = TwoDigits(hour);
            if (labels.Count > 2) labels[2].Text = TwoDigits(minute);
            foreach (var label in labels) label.Color = colour;
        }

        int hourBelow = hour == 1 ? 3 : hour - 1;
        int hourAbove = hour is 12 or 24 ? hour - 2 : hour + 1;
        int minuteBelow = minute >= 15 ? minute - 15 : minute + 30;
        int minuteAbove = minute < 45 ? minute + 15 : 0;

        if (imageClock)
        {
            (int H, int M)[] times = [(hourBelow, minute), (hourAbove, minute), (hour, minute), (hour, minuteBelow), (hour, minuteAbove)];
            for (int i = 0; i < answerText.Count && i < times.Length; i++)
            {
                var answer = answerText[i];
                if (answer == null) continue;
                answer.GetInChildren<Label>(includeInactive: true)?.Owner.SetActive(true);
                FaceOf(answer)?.Owner.SetActive(false);
                FiveAnswers.Write(answer, TwoDigits(times[i].H) + ":" + TwoDigits(times[i].M));
            }
        }
        else
        {
            (int H, int M)[] times = [(hourAbove, minute), (hourBelow, minute), (hour, minute), (hour, minuteBelow), (hour, minuteAbove)];
            for (int i = 0; i < answerText.Count && i < times.Length; i++)
            {
                var answer = answerText[i];
                if (answer == null) continue;
                answer.GetInChildren<Label>(includeInactive: true)?.Owner.SetActive(false);
                var face = FaceOf(answer)?.Owner;
                if (face == null) continue;
                face.SetActive(true);
                SmallHand(hourHand, face, HourAngle(times[i].H, times[i].M));
                SmallHand(minuteHand, face, MinuteAngle(times[i].M));
            }
        }

        for (int i = 0; i < answerText.Count; i++)
            if (answerText[i] != null) AnswerReporters.KeepOnly(answerText[i], right: i == FiveAnswers.RightIndex);
        ShuffleArray(positionList);
        FiveAnswers.Place(answerText, positionList);
    }

    /// <summary>Degrees the hour hand turns from 12, clockwise being negative: 30 an hour and half a degree a minute.</summary>
    public static float HourAngle(int hour, int minute) => -(30f * hour + 0.5f * minute);

    /// <summary>Degrees the minute hand turns from 12: 6 a minute.</summary>
    public static float MinuteAngle(int minute) => -6f * minute;

    private void AfternoonStep()
    {
        if (pm) hour += 12;
        Log("Hour PM: " + hour.ToString(CultureInfo.InvariantCulture));
        Log("       Minute: " + minute.ToString(CultureInfo.InvariantCulture));
    }

    private static void Turn(SceneObject? hand, float degrees)
    {
        if (hand != null) hand.LocalRotation += new Vector3(0, 0, degrees);
    }

    private void SmallHand(SceneObject? template, SceneObject face, float degrees)
    {
        if (template == null) return;
        var copy = CreateFrom(template, face);
        copy.SetActive(true);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalRotation = template.LocalRotation + new Vector3(0, 0, degrees);
        copy.LocalScale = new Vector3(0.1f);
    }

    /// <summary>The small clock face of an answer object: the first image on one of its children.</summary>
    private static Image? FaceOf(SceneObject answer)
    {
        foreach (var child in answer.Children)
        {
            var face = child.GetInChildren<Image>(includeInactive: true);
            if (face != null) return face;
        }
        return null;
    }

    private static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);
}
