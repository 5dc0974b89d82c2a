using System.Globalization;
using Tamko.Game.Games.Clocks;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Clocks;

/// <summary>
/// Reads the time as a child does: from the big clock's hands, then taps the written time that says it; or
/// from the digital clock, then taps the small face whose hands show it.
/// </summary>
internal sealed class ClockSolver : QuestionSolver<ClockLevel>
{
    protected override int Questions(ClockLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, ClockLevel clock, SceneObject question)
    {
        if (clock.Analog)
        {
            var (hour, minute) = HandsOf(question.FindChild("Clock")!);
            SeenAnswers.TapThe(runner, a => Written(SeenAnswers.Text(a)) is var (h, m) && h % 12 == hour % 12 && m == minute, $"{hour}:{minute:00}");
        }
        else
        {
            var digital = question.FindChild("Digital Clock")!;
            int hour = int.Parse(SeenAnswers.Text(digital, "Hour"), CultureInfo.InvariantCulture);
            int minute = int.Parse(SeenAnswers.Text(digital, "Minute"), CultureInfo.InvariantCulture);
            SeenAnswers.TapThe(runner, a => HandsOf(a.FindChild("Face")!) is var (h, m) && h % 12 == hour % 12 && m == minute, $"{hour}:{minute:00}");
        }
    }

    /// <summary>The time the hands under <paramref name="face"/> show: the minute hand turns 6 degrees a minute, the hour hand 30 an hour.</summary>
    private static (int Hour, int Minute) HandsOf(SceneObject face)
    {
        var hands = face.SelfAndDescendants().Where(o => o.ActiveInHierarchy).ToList();
        float minuteTurn = -hands.First(o => o.Name == "Minute Hand").LocalRotation.Z;
        float hourTurn = -hands.First(o => o.Name == "Hour Hand").LocalRotation.Z;
        int minute = ((int)MathF.Round(minuteTurn / 6f) % 60 + 60) % 60;
        int hour = ((int)MathF.Round((hourTurn - 0.5f * minute) / 30f) % 12 + 12) % 12;
        return (hour == 0 ? 12 : hour, minute);
    }

    private static (int Hour, int Minute)? Written(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2 ? (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)) : null;
    }
}
