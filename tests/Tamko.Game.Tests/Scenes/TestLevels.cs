using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Quiz;
using Tamko.Game.Scenes.Levels;

namespace Tamko.Game.Tests.Scenes;

/// <summary>Levels of a kind found in the table, so tests do not depend on where the course puts them.</summary>
internal static class TestLevels
{
    /// <summary>The written quiz levels of the map, in order (the tutorial left out).</summary>
    public static QuizLevel Quiz(int nth) => LevelTable.MapLevels.OfType<QuizLevel>().ElementAt(nth);

    public static JigsawLevel Jigsaw(int nth) => LevelTable.MapLevels.OfType<JigsawLevel>().ElementAt(nth);

    /// <summary>The first level of the map whose record is of <paramref name="kind"/>.</summary>
    public static LevelDesign First(Type kind) => LevelTable.MapLevels.First(l => l.GetType() == kind);
}
