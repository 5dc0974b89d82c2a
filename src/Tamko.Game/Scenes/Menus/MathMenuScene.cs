using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Plates;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Menus;

/// <summary>The topics, each a card with its picture and its word: each opens the map at the first level of its topic.</summary>
public static class MathMenuScene
{
    public static readonly Vector2 CardSize = new(460, 300);

    private static readonly (string Art, string Picture, string English, Func<Behaviour> Label, Func<LevelDesign, bool> First)[] s_topics =
    {
        ("button.green", "topic.addition", "ADDITION", () => new TextAddition(), l => l is QuizLevel { Operation: Operation.Addition }),
        ("button.blue", "topic.subtraction", "SUBTRACTION", () => new TextSubtraction(), l => l is QuizLevel { Operation: Operation.Subtraction }),
        ("button.orange", "topic.multiplication", "MULTIPLICATION", () => new TextMultiplication(), l => l is QuizLevel { Operation: Operation.Multiplication }),
        ("button.purple", "topic.division", "DIVISION", () => new TextDivision(), l => l is QuizLevel { Operation: Operation.Division }),
        ("button.pink", "topic.jigsaw", "JIGSAW", () => new TextJigsaw(), l => l is JigsawLevel),
        ("button.yellow", "topic.count", "COUNT", () => new TextCount(), l => l is SlotLevel),
    };

    public static void Build(World world)
    {
        var (_, canvas) = MenuCommon.Page(world, "bg.candy", "MATH", new TextMath());

        var levels = LevelTable.MapLevels.ToList();
        for (int i = 0; i < s_topics.Length; i++)
        {
            var (art, picture, english, label, first) = s_topics[i];
            var level = levels.FirstOrDefault(first);
            if (level == null) continue;
            float x = 460 + (i % 3) * 500, y = 680 - (i / 3) * 360;
            var button = SceneKit.Button(world, canvas, english, art, x, y, CardSize.X, CardSize.Y, english, 50);
            // The word sits in the card's lower part, under the picture.
            var text = button.Owner.FindChild("Text")!;
            text.LocalPosition = new Vector3(CardSize.X / 2, 66, 0);
            text.Rect!.Size = new Vector2(CardSize.X - 50, 80);
            text.Add(label());
            SceneKit.Picture(world, button.Owner, "Picture", picture, CardSize.X / 2, 192, CardSize.X - 120, 160);
            // The map's scroll position of a level: its row's place among the rows, 0 at the bottom.
            float sv = levels.Count > 1 ? levels.IndexOf(level) / (float)(levels.Count - 1) : 0f;
            SceneKit.OnPress(world, button, new ScrollVerticalMap { sv = sv }, new LoadLevelName { lname = GameScenes.LevelMap });
        }
    }
}
