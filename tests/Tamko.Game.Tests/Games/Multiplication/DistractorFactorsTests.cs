using Tamko.Game.Games.Multiplication;

namespace Tamko.Game.Tests.Games.Multiplication;

public sealed class DistractorFactorsTests
{
    [Theory]
    [InlineData(3, 4, new[] { 1, 2, 5, 6, 7 })]
    [InlineData(4, 3, new[] { 1, 2, 5, 6, 7 })]
    [InlineData(2, 2, new[] { 1, 3, 4, 5, 6, 7 })]     // equal factors take out one value only
    [InlineData(12, 2, new[] { 1, 3, 4, 5, 6, 7 })]    // a factor above 7 takes out nothing
    [InlineData(0, 9, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void One_to_seven_without_the_two_factors(int first, int second, int[] expected)
    {
        Assert.Equal(expected, DistractorFactors.Build(first, second));
    }
}
