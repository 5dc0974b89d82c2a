/*
 * Checks that named details report their boxes in the coordinates of the outermost picture, first
 * on a hand-built nested picture whose corners can be worked out, then on the backgrounds ArtKit
 * draws.
 */
using System.Numerics;

namespace Tamko.Art.Tests;

/// <summary>The details a picture names (the sun, a flower) and where they are, for the screens drawn over it.</summary>
public class PictureDetailsTests
{
    [Fact]
    public void A_detail_is_boxed_where_it_is_drawn_and_stays_so_when_the_picture_is_added_to_another()
    {
        var inner = new Picture();
        inner.Fill(VectorPath.Rect(0, 0, 10, 10), Rgba.White);
        inner.Detail("sun", p => p.Fill(VectorPath.Circle(50, 40, 10), Rgba.White));
        var outer = new Picture();
        outer.Fill(VectorPath.Rect(0, 0, 5, 5), Rgba.White);
        outer.Group(Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(100, 0), g => g.Add(inner));

        var (min, max, what) = Assert.Single(outer.Details());
        Assert.Equal("sun", what);
        // The circle's box is 40..60 by 30..50; scaling by 2 gives 80..120 by 60..100, and the
        // move then adds 100 to x. Moving before scaling would put the left edge at 280.
        Assert.Equal(new Vector2(180, 60), min);
        Assert.Equal(new Vector2(220, 100), max);
    }

    [Theory]
    [InlineData("bg.meadow", "sun")]
    [InlineData("bg.meadow", "flower")]
    [InlineData("bg.space", "sparkle")]
    [InlineData("bg.space", "planet")]
    public void The_backgrounds_name_their_eye_catching_details_inside_the_picture(string name, string what)
    {
        var details = ArtKit.Details(name, 1920, 1080).Where(d => d.What == what).ToList();
        // Assert.All passes on an empty list, so a missing detail has to be caught here.
        Assert.NotEmpty(details);
        // The box must have area and overlap the canvas, but it may hang over an edge.
        Assert.All(details, d => Assert.True(d.Min.X < d.Max.X && d.Min.Y < d.Max.Y && d.Max.X > 0 && d.Min.X < 1920 && d.Max.Y > 0 && d.Min.Y < 1080, $"{what} at {d.Min} to {d.Max}"));
    }
}
