using Tamko.Art;

namespace Tamko.Art.Tests;

public sealed class ArtCoverageTests
{
    [Theory]
    [InlineData("colour.house.sun", 0.82f, 0.17f, true)] // the sun's middle
    [InlineData("colour.house.sun", 0.6f, 0.05f, false)] // beside it, still inside its box
    [InlineData("colour.house.roof", 0.5f, 0.35f, true)]
    [InlineData("colour.house.roof", 0.1f, 0.1f, false)]
    [InlineData("colour.house.roof", 1.2f, 0.35f, false)] // outside the picture
    public void A_picture_covers_the_points_it_is_drawn_on_and_not_the_rest_of_its_box(string art, float u, float v, bool covered)
        => Assert.Equal(covered, ArtCoverage.Covers(art, u, v));
}
