using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// The question player of a level of questions, wired to the level frame: its countdown, score, hearts and
/// panels. Every family whose level is a sequence of questions builds its player here and adds its templates.
/// </summary>
public static class QuestionSequence
{
    /// <summary>A question template: an object covering the whole canvas, belonging to no world.</summary>
    public static SceneObject Template(string name) => new(name)
    {
        Rect = new UiRect(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight) { Pivot = Vector2.Zero, Anchor = Vector2.Zero },
    };

    /// <summary>
    /// The letter size of a level's prompt, in canvas pixels: large enough that its capitals stand some 29 pixels
    /// tall in a 1280 x 720 window (the print font's capitals are 0.45 of its size), readable across a room.
    /// </summary>
    public const float PromptSize = 96f;

    /// <summary>Where a prompt stands: across the screen, just under the countdown, as tall as its letters' lines.</summary>
    public static readonly Area PromptArea = new(960, 790, 1500, PromptSize * 1.2f);

    /// <summary>The prompt along the top of a question, written by a localized label; the speaker reads it.</summary>
    public static SceneObject Prompt(World world, SceneObject question, Behaviour label)
    {
        var prompt = SceneKit.Text(world, question, "Prompt", "", PromptArea, PromptSize, Color.White, outline: true).Owner;
        prompt.Add(label);
        prompt.Add(new SpokenPrompt());
        return prompt;
    }

    /// <summary>
    /// The written question ("5 x 2 = ?") where the prompt stands, for a question that says what to do itself:
    /// as large as a prompt, and read as one.
    /// </summary>
    public static Label WrittenQuestion(World world, SceneObject question, float x = 960, float w = 1000)
    {
        var formula = SceneKit.Text(world, question, "Formula", "", x, PromptArea.Y, w, PromptArea.H, PromptSize, Color.White, outline: true);
        formula.Owner.Add(new SpokenPrompt());
        return formula;
    }

    /// <summary>
    /// A "Questions" object filling the play area with a <see cref="QuestionLoader01"/> over
    /// <paramref name="questions"/> (templates, one per question). The frame must be timed and have lives.
    /// </summary>
    public static QuestionLoader01 Build(World world, LevelHud hud, LevelDesign level, IEnumerable<SceneObject> questions,
        bool tutorial = false, SceneObject? highlight = null)
    {
        var loader = SceneKit.Fill(world, hud.Play, "Questions").Add(new QuestionLoader01
        {
            LevelNumber = level.Number,
            resultKey = level.OnMap ? null : level.Key,
            tutorialMode = tutorial,
            highlight = highlight,
            scoreUpdate = hud.ScoreDisplay,
            countdown = hud.Countdown,
            Final = hud.Final,
            failPanel = hud.FailPanel,
            truePanel = hud.TruePanel,
            falsePanel = hud.FalsePanel,
        });
        loader.hearts.AddRange(hud.Hearts);
        loader.questions.AddRange(questions);
        if (level.Practice is { Facts.Count: > 0 } practice)
        {
            // A practice level's questions show the facts picked for the child, one each, in order; a sum or a
            // product either way round.
            for (int i = 0; i < loader.questions.Count; i++)
            {
                var fact = practice.Facts[i % practice.Facts.Count];
                bool either = fact.Kind is FactKind.Addition or FactKind.Multiplication && fact.A != fact.B;
                loader.questions[i].Add(new PresetFact { fact = fact, swapped = either && world.Random.Range(0, 2) == 1 });
            }
        }
        // The player switches the countdown on once it knows the first allowance.
        var countdown = hud.Countdown?.Get<Countdown>();
        if (countdown != null)
        {
            countdown.questionLoader = loader;
            countdown.Enabled = false;
        }
        return loader;
    }
}
