using System.Globalization;
using Tamko.Game.Games.Division;
using Tamko.Game.Scenes.Levels;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Division;

/// <summary>
/// Counts the pieces and the groups the cut marks make; taps how many pieces a group holds, or, where the tiles
/// are written divisions, the one that shares the pieces among the groups.
/// </summary>
internal sealed class PieceDivisionSolver : QuestionSolver<PieceDivisionLevel>
{
    protected override double Settle => 1.5;

    protected override int Questions(PieceDivisionLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, PieceDivisionLevel division, SceneObject question)
    {
        var pieces = question.FindChild("Pieces")!.Children.Where(c => c.ActiveInHierarchy).ToList();
        int groups = 1 + pieces.Count(p => p.FindChild("Cut Line")?.Get<Image>() is { Enabled: true });
        if (division.Formulas)
        {
            string written = string.Create(CultureInfo.InvariantCulture, $"{pieces.Count} / {groups}");
            SeenAnswers.TapThe(runner, a => SeenAnswers.Text(a, "Number") == written, written);
        }
        else SeenAnswers.TapNumber(runner, pieces.Count / groups);
    }
}
