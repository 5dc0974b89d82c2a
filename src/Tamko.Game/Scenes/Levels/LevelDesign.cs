using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Levels;

/// <summary>One level of the map: its number and how its scene is built.</summary>
public abstract record LevelDesign
{
    /// <summary>The level's number, given by its place in the level table (the tutorial is 0).</summary>
    public int Number { get; init; }

    /// <summary>The level key under which the level's result is stored.</summary>
    public string Key => Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string SceneName => GameScenes.LevelScene(Number);

    /// <summary>What the level practises, for the parents' page.</summary>
    public virtual LevelTopic Topic => LevelTopic.Unnamed(GetType());

    /// <summary>
    /// Whether the child answers with a tap (an answer, a card, a paint pot) rather than with a drag (a piece, a
    /// line, a brush); the level's opening hint shows that gesture.
    /// </summary>
    public virtual bool AnsweredByTap => true;

    public abstract void Build(World world);
}
