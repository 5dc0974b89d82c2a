using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// What a child sees of a question, for the solvers: the question on screen, the answers a tap can pick, the
/// numbers and pictures they show. A solver works the answer out from these and taps the answer that shows
/// it, so an answer wired the wrong way fails the level instead of passing it.
/// </summary>
internal static class SeenAnswers
{
    /// <summary>The question the player shows now.</summary>
    public static SceneObject Question(HeadlessRunner runner)
        => runner.World.Find("Questions")!.Children.Single(c => c.ActiveSelf);

    /// <summary>The answers of <paramref name="question"/> a tap can pick.</summary>
    public static List<SceneObject> Answers(SceneObject question)
        => question.SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.Get<TappedAnswer>() != null).ToList();

    /// <summary>The text of the label on <paramref name="obj"/> or its first child named <paramref name="name"/>.</summary>
    public static string Text(SceneObject obj, string? name = null)
    {
        var holder = name == null ? obj : obj.SelfAndDescendants().First(o => o.Name == name);
        return holder.GetInChildren<Label>(includeInactive: true)!.Text;
    }

    /// <summary>The whole number a label shows, or null for "?" and other text.</summary>
    public static int? Number(SceneObject obj, string? name = null)
        => int.TryParse(Text(obj, name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>The art of the picture an object shows.</summary>
    public static string? Art(SceneObject obj) => obj.Get<Image>()?.Sprite?.Art;

    /// <summary>Taps the one answer of the question on screen that <paramref name="shows"/> picks; fails when not exactly one does.</summary>
    public static void TapThe(HeadlessRunner runner, Func<SceneObject, bool> shows, string what)
    {
        var question = Question(runner);
        var answers = Answers(question).Where(shows).ToList();
        Assert.True(answers.Count == 1, $"{question.Name}: {answers.Count} answers show {what}");
        runner.Tap(answers[0]);
    }

    /// <summary>Taps the answer whose number reads <paramref name="value"/>.</summary>
    public static void TapNumber(HeadlessRunner runner, int value)
        => TapThe(runner, a => Number(a, "Number") == value, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Plays <paramref name="questions"/> questions: looks at each for <paramref name="wait"/> seconds, works its
    /// answer out with <paramref name="answer"/> from what it shows, and taps the answer with that number.
    /// </summary>
    public static void TapEach(HeadlessRunner runner, int questions, double wait, Func<SceneObject, int> answer)
        => EachQuestion(runner, questions, wait, question => TapNumber(runner, answer(question)));

    /// <summary>
    /// Plays <paramref name="questions"/> questions: looks at each for <paramref name="wait"/> seconds, answers it
    /// with <paramref name="answer"/> from what it shows, and gives the answer a few frames to land.
    /// </summary>
    public static void EachQuestion(HeadlessRunner runner, int questions, double wait, Action<SceneObject> answer)
    {
        for (int q = 0; q < questions; q++)
        {
            runner.Seconds(wait);
            answer(Question(runner));
            runner.Frames(3);
        }
    }

    /// <summary>The result of a written sum, "a SIGN b".</summary>
    public static int Work(int a, string sign, int b) => sign switch
    {
        "+" => a + b,
        "-" or "\u2212" => a - b,
        "x" or "\u00d7" => a * b,
        _ => a / b,
    };

    /// <summary>
    /// The number missing from the equation board ("3 + ? = 7", "3 + 4 = ?"), worked out from the numbers and
    /// the sign it shows.
    /// </summary>
    public static int BoardAnswer(SceneObject question)
    {
        int? first = Number(question, "First"), second = Number(question, "Second"), result = Number(question, "Result");
        string sign = Text(question, "Sign");
        if (result == null) return Work(first!.Value, sign, second!.Value);
        if (first == null)
            return sign switch { "+" => result.Value - second!.Value, "-" or "\u2212" => result.Value + second!.Value, "x" or "\u00d7" => result.Value / second!.Value, _ => result.Value * second!.Value };
        return sign switch { "+" => result.Value - first.Value, "-" or "\u2212" => first.Value - result.Value, "x" or "\u00d7" => result.Value / first.Value, _ => first.Value / result.Value };
    }
}
