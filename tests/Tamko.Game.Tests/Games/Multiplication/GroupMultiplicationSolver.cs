using System.Globalization;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Multiplication;

/// <summary>
/// Counts the plates and what each holds; taps the number of things in all, or, where the tiles are written
/// products, the one that says so many groups of so many.
/// </summary>
internal sealed class GroupMultiplicationSolver : QuestionSolver<GroupMultiplicationLevel>
{
    protected override double Settle => 1.5;

    protected override int Questions(GroupMultiplicationLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, GroupMultiplicationLevel groups, SceneObject question)
    {
        var plates = question.FindChild("Strip")!.Children
            .Where(c => c.ActiveInHierarchy && SeenAnswers.Art(c)?.StartsWith("group.", StringComparison.Ordinal) == true).ToList();
        int each = int.Parse(SeenAnswers.Art(plates[0])!.Split('.')[^1], CultureInfo.InvariantCulture);
        if (groups.Formulas)
        {
            string written = string.Create(CultureInfo.InvariantCulture, $"{plates.Count} x {each}");
            SeenAnswers.TapThe(runner, a => SeenAnswers.Text(a, "Number") == written, written);
        }
        else SeenAnswers.TapNumber(runner, plates.Count * each);
    }
}
