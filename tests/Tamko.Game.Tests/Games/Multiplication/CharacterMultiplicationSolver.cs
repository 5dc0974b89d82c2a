using System.Globalization;
using Tamko.Game.Games.Multiplication;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.Multiplication;

/// <summary>
/// Counts the friends and the things on a tray; taps the number of things they have in all, or, where the tiles
/// are written products, the one that multiplies the friends by the things each.
/// </summary>
internal sealed class CharacterMultiplicationSolver : ILevelSolver
{
    public Type LevelType => typeof(CharacterMultiplicationLevel);

    public void Solve(HeadlessRunner runner, LevelDesign level)
    {
        var characters = (CharacterMultiplicationLevel)level;
        for (int q = 0; q < characters.Questions; q++)
        {
            runner.Seconds(1.5);
            var friends = SeenAnswers.Question(runner).FindChild("Characters")!.Children.Where(c => c.ActiveInHierarchy).ToList();
            int each = friends[0].FindChild("Tray")!.Children.Count(c => c.ActiveInHierarchy);
            int all = friends.Count * each;
            if (characters.Formulas)
            {
                string written = string.Create(CultureInfo.InvariantCulture, $"{friends.Count}x{each}={all}");
                SeenAnswers.TapThe(runner, a => SeenAnswers.Text(a, "Number") == written, written);
            }
            else SeenAnswers.TapNumber(runner, all);
            runner.Frames(3);
        }
    }
}
