using Tamko.Game.Family;
using Tamko.Game.Games.AdditionObjects;
using Tamko.Game.Games.Clocks;
using Tamko.Game.Games.Counting;
using Tamko.Game.Games.Fractions;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Scenes.Menus;
using Tamko.Platform.Core;

namespace Tamko.Game.Practice;

/// <summary>
/// The practice level of a section, made for the playing child each time it opens: <see cref="PracticePlan.Questions"/>
/// facts picked from their history (<see cref="PracticePlan"/>), asked in one of the section's own ways: counts as
/// pictures or fingers; sums as pictures, fingers or written; differences as fingers or written; products as
/// plates of things or written; quotients written; clock faces; pies (a practice of fractions and time asks one of
/// the two, the one its most needed fact is). The world's random source picks among the ways that hold all of the
/// level's facts (a hand shows up to five fingers, a group of pictures up to six, a plate up to five things). It is
/// that way's kind of level with a <see cref="PracticeRun"/>: the usual frame with the child's timer, lives, score,
/// stars and final panel, the facts preset on its questions, and the result stored under the section's practice key.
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
        var ways = new List<LevelDesign> { HostOf(section, only) };
        if (section == 1 && facts.All(f => f.B < PictureSums))
            ways.Add(new PictureAdditionLevel(Range1: 1, Range2: PictureSums, Seconds: 18, Questions: PracticePlan.Questions));
        // The fingers: one hand for a count, two for a sum or a difference.
        var hands = section switch { 0 => Hands.One, 1 => Hands.Sum, _ => Hands.Difference };
        if (section <= 2 && facts.All(f => Math.Max(f.A, f.B) < HandFingers))
            ways.Add(new FingerLevel(hands, Range1: 1, Range2: HandFingers, Seconds: 18, Questions: PracticePlan.Questions));
        if (section == 3 && facts.All(f => f.B <= GroupMultiplicationLevel.LargestGroup))
            ways.Add(new GroupMultiplicationLevel(Range1: 1, Range2: GroupMultiplicationLevel.LargestGroup + 1, Formulas: false, Seconds: 22,
                Questions: PracticePlan.Questions));
        var host = ways[world.Random.Range(0, ways.Count)];
        return host with { Number = MapSection.Of(section).FirstLevel, Practice = new PracticeRun(section, facts) };
    }

    /// <summary>Sums shown as pictures have operands below this: a group of up to six fits its panel.</summary>
    private const int PictureSums = 7;

    /// <summary>Numbers shown as fingers are below this: a hand holds up to five.</summary>
    private const int HandFingers = 6;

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
