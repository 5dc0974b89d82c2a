using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The topics: each button opens the map at the first level of its topic.</summary>
public static class MathMenuScene
{
    private static readonly (string Art, string English, Func<Behaviour> Label, Func<LevelDesign, bool> First)[] s_topics =
    {
        ("button.green", "ADDITION", () => new TextAddition(), l => l is QuizLevel { Operation: Operation.Addition }),
        ("button.blue", "SUBTRACTION", () => new TextSubtraction(), l => l is QuizLevel { Operation: Operation.Subtraction }),
        ("button.orange", "MULTIPLICATION", () => new TextMultiplication(), l => l is QuizLevel { Operation: Operation.Multiplication }),
        ("button.purple", "DIVISION", () => new TextDivision(), l => l is QuizLevel { Operation: Operation.Division }),
        ("button.pink", "JIGSAW", () => new TextJigsaw(), l => l is JigsawLevel),
        ("button.yellow", "COUNT", () => new TextCount(), l => l is SlotLevel),
    };

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.candy", "MATH", new TextMath());

        var levels = LevelTable.MapLevels.ToList();
        for (int i = 0; i < s_topics.Length; i++)
        {
            var (art, english, label, first) = s_topics[i];
            var level = levels.FirstOrDefault(first);
            if (level == null) continue;
            float x = 500 + (i % 3) * 460, y = 640 - (i / 3) * 300;
            var button = SceneKit.Button(world, canvas, english, art, x, y, 420, 220, english, 54);
            button.Owner.FindChild("Text")!.Add(label());
            // The map's scroll position of a level: its row's place among the rows, 0 at the bottom.
            float sv = levels.Count > 1 ? levels.IndexOf(level) / (float)(levels.Count - 1) : 0f;
            SceneKit.OnPress(world, button, new ScrollVerticalMap { sv = sv }, new LoadLevelName { lname = GameScenes.LevelMap });
        }
    }
}
