using Tamko.Game.Family;
using Tamko.Game.Games.Clocks;
using Tamko.Game.Games.Counting;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;

namespace Tamko.Game.Practice;

/// <summary>
/// The practice level of a section, made for the playing child each time it opens: <see cref="PracticePlan.Questions"/>
/// facts picked from their history (<see cref="PracticePlan"/>), asked in the section's own way by the level
/// kind its levels use: pictures to count, written sums, differences, products and quotients, clock faces, pies
/// (a practice of fractions and time asks one of the two, the one its most needed fact is). It is that kind's
/// level with a <see cref="PracticeRun"/>: the usual frame with the child's timer, lives, score, stars and final
/// panel, the facts preset on its questions, and the result stored under the section's practice key.
/// </summary>
public static class PracticeLevel
{
    /// <summary>The builder of the practice scene of <paramref name="section"/>.</summary>
    public static Action<World> Build(int section) => world => Make(world, section).Build(world);

    /// <summary>The level the child plays now: the facts picked from their history, on the level kind that shows them.</summary>
    public static LevelDesign Make(World world, int section)
    {
        section = PracticeSection.Index(section);
        var book = PlayHistory.PathOf(world) is { } path ? PlayHistory.Load(world, path).Facts : new FactBook();
        var now = world.LocalClock();
        FactKind? only = null;
        if (section == 5)
        {
            var first = PracticePlan.Choose(book, section, now, world.Random);
            only = first.Count > 0 ? first[0].Kind : FactKind.Clock;
        }
        var facts = PracticePlan.Choose(book, section, now, world.Random, PracticePlan.Questions, only);
        var host = HostOf(section, only);
        return host with { Number = MapSection.Of(section).FirstLevel, Practice = new PracticeRun(section, facts) };
    }

    /// <summary>The level kind a section's practice is shown by, with ranges holding all of the section's facts.</summary>
    private static LevelDesign HostOf(int section, FactKind? only)
    {
        const int questions = PracticePlan.Questions;
        int top = PracticeSection.LargestOperand + 1;
        return section switch
        {
            0 => new CountLevel(Range1: 1, Range2: top, Mixed: false, Scattered: false, Seconds: 18, Questions: questions),
            1 => new QuizLevel(Operation.Addition, Range1: 1, Range2: top, Xyz: 2, Seconds: 15, Questions: questions),
            2 => new QuizLevel(Operation.Subtraction, Range1: 1, Range2: PracticeSection.LargestMinuend + 1, Xyz: 2, Seconds: 16, Questions: questions),
            3 => new QuizLevel(Operation.Multiplication, Range1: 1, Range2: top, Xyz: 2, Seconds: 18, Questions: questions),
            4 => new QuizLevel(Operation.Division, Range1: 1, Range2: top, Xyz: 2, Seconds: 20, Questions: questions),
            _ when only == FactKind.Fraction => new FractionLevel(FractionPicture.Pie, Numerator0: 1, Numerator1: PracticeSection.LargestDenominator,
                Denominator0: 2, Denominator1: PracticeSection.LargestDenominator + 1, Seconds: 20, Questions: questions),
            _ => new ClockLevel(Analog: true, ClockMinutes.QuarterHours, Afternoon: false, Seconds: 20, Questions: questions),
        };
    }
}
