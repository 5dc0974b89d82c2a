using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Menu;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The question sequence player of a level, wired into the level frame: its countdown, score, hearts and
/// panels, and the level's number in the title. The levels of question games build their question templates
/// and hand them over here.
/// </summary>
public static class QuestionSequence
{
    /// <summary>A question template: an object covering the whole canvas, belonging to no world.</summary>
    public static SceneObject Template(string name) => new(name)
    {
        Rect = new UiRect(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) { Pivot = Vector2.Zero, Anchor = Vector2.Zero },
    };

    /// <summary>The prompt along the top of a question, written by a localized label.</summary>
    public static SceneObject Prompt(World world, SceneObject question, Behaviour label)
    {
        var prompt = SceneKit.Text(world, question, "Prompt", "", 960, 812, 1500, 64, 50, Color.White, outline: true).Owner;
        prompt.Add(label);
        return prompt;
    }

    /// <summary>Builds the player on an object named "Questions" covering the level's play area.</summary>
    public static QuestionLoader01 Build(World world, LevelHud hud, LevelDesign level, IEnumerable<SceneObject> questions)
    {
        var loader = SceneKit.Fill(world, hud.Play, "Questions").Add(new QuestionLoader01
        {
            LevelNumber = level.Number,
            scoreUpdate = hud.ScoreDisplay,
            countdown = hud.Countdown,
            Final = hud.Final,
            failPanel = hud.FailPanel,
            truePanel = hud.TruePanel,
            falsePanel = hud.FalsePanel,
        });
        loader.hearts.AddRange(hud.Hearts);
        loader.questions.AddRange(questions);
        // The player switches the countdown on once it knows the first allowance.
        var countdown = hud.Countdown?.Get<Countdown>();
        if (countdown != null)
        {
            countdown.questionLoader = loader;
            countdown.Enabled = false;
        }
        hud.Title.Add(new LevelNumber { questionLoader = loader });
        return loader;
    }
}
