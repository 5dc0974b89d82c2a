using System.Globalization;
using Tamko.Game.Games.SubtractionObjects;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;

namespace Tamko.Game.Tests.Games.SubtractionObjects;

/// <summary>
/// Counts the pictures and the crossed-out ones among them; taps the number left, or, where the tiles are
/// written subtractions, the one that takes the crossed-out pictures from all of them.
/// </summary>
internal sealed class PictureSubtractionSolver : QuestionSolver<PictureSubtractionLevel>
{
    protected override double Settle => 1.5;

    protected override int Questions(PictureSubtractionLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, PictureSubtractionLevel subtraction, SceneObject question)
    {
        var pictures = question.SelfAndDescendants().Single(o => o.Name == "Pictures").Children.Where(c => c.ActiveInHierarchy).ToList();
        int all = pictures.Count, gone = pictures.Count(p => SeenAnswers.Art(p)?.StartsWith("gone.", StringComparison.Ordinal) == true);
        if (subtraction.Formulas)
        {
            string written = string.Create(CultureInfo.InvariantCulture, $"{all}-{gone}");
            SeenAnswers.TapThe(runner, a => Plain(SeenAnswers.Text(a, "Number")) == written, written);
        }
        else SeenAnswers.TapNumber(runner, all - gone);
    }

    /// <summary>A written subtraction without its spaces and with a plain minus.</summary>
    private static string Plain(string text) => text.Replace(" ", "", StringComparison.Ordinal).Replace('\u2212', '-');
}
