/*
 * Tells apart the steps a path can be built from.
 */
namespace Tamko.Art;

internal enum PathVerb
{
    Move,
    Line,
    Quad,
    Cubic,
    Close,
}
