using Tamko.Game.Practice;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Levels;

/// <summary>One level of the map: its number and how its scene is built.</summary>
public abstract record LevelDesign
{
    /// <summary>The level's number, given by its place in the level table (the tutorial is 0).</summary>
    public int Number { get; init; }

    /// <summary>
    /// Set on a level made for the child from their history (a practice level built on this level's kind): the
    /// facts its questions show, in order. Such a level is not one of the map's.
    /// </summary>
    public PracticeRun? Practice { get; init; }

    /// <summary>The level key under which the level's result is stored; a practice level's is its section's practice key.</summary>
    public string Key => Practice?.Key ?? Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string SceneName => Practice is { } practice ? PracticeRun.SceneName(practice.Section) : GameScenes.LevelScene(Number);

    /// <summary>
    /// Whether the level is one of the map's: its end moves the map on (the last level, the map's place) and its
    /// final panel leads to the next level. A practice level leaves the map as it is.
    /// </summary>
    public bool OnMap => Practice is null;

    /// <summary>What the level practises, for the parents' page.</summary>
    public virtual LevelTopic Topic => LevelTopic.Unnamed(GetType());

    /// <summary>
    /// Whether the child answers with a tap (an answer, a card, a paint pot) rather than with a drag (a piece, a
    /// line, a brush); the level's opening hint shows that gesture.
    /// </summary>
    public virtual bool AnsweredByTap => true;

    public abstract void Build(World world);
}
