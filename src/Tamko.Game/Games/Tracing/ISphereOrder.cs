namespace Tamko.Game.Games.Tracing;

/// <summary>
/// A controller whose numbered spheres are passed in order: the number it expects next, and the mistakes that
/// spheres touched too early count on it.
/// </summary>
public interface ISphereOrder
{
    int ExpectedID { get; set; }

    int Mistakes { get; set; }
}
