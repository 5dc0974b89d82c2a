using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// What the number-sense levels of questions add to <see cref="QuestionSequence"/> and <see cref="TapAnswer"/>:
/// the level number in the title, and answers (tiles, cards, shapes) that sound when tapped and report through
/// their reporters or their controller.
/// </summary>
public static class QuestionLevelKit
{
    /// <summary>The level's question sequence player, with the level number in the title in the current language.</summary>
    public static QuestionLoader01 Player(World world, LevelHud hud, LevelDesign level, IEnumerable<SceneObject> questions)
    {
        var loader = QuestionSequence.Build(world, hud, level, questions);
        hud.Title.Add(new LevelNumber { questionLoader = loader });
        return loader;
    }

    /// <summary>Makes an answer tappable with the soft tap sound; the caller says what a tap reports.</summary>
    public static Button Tappable(SceneObject answer)
    {
        answer.Add(new TappedAnswer());
        return SceneKit.TapSound(answer.Add(new Button()));
    }

    /// <summary>
    /// An answer with both reporters, switched off until a tap switches both on; the question's controller removes
    /// the one that does not apply. A wrong pick shakes it.
    /// </summary>
    public static Button WithReporters(SceneObject answer, Scoretime question)
    {
        var button = Tappable(answer);
        TapAnswer.ReportsRight(answer, question);
        TapAnswer.ReportsWrong(answer);
        return button;
    }
}
