using System.Globalization;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Multiplication;

/// <summary>
/// Counts the friends and the things on a tray; taps the number of things they have in all, or, where the tiles
/// are written products, the one that multiplies the friends by the things each.
/// </summary>
internal sealed class CharacterMultiplicationSolver : QuestionSolver<CharacterMultiplicationLevel>
{
    protected override double Settle => 1.5;

    protected override int Questions(CharacterMultiplicationLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, CharacterMultiplicationLevel characters, SceneObject question)
    {
        var friends = question.FindChild("Characters")!.Children.Where(c => c.ActiveInHierarchy).ToList();
        int each = friends[0].FindChild("Tray")!.Children.Count(c => c.ActiveInHierarchy);
        int all = friends.Count * each;
        if (characters.Formulas)
        {
            string written = string.Create(CultureInfo.InvariantCulture, $"{friends.Count}x{each}={all}");
            SeenAnswers.TapThe(runner, a => SeenAnswers.Text(a, "Number") == written, written);
        }
        else SeenAnswers.TapNumber(runner, all);
    }
}
