namespace Lorvane.Content.Tests.Pictures;

/// <summary>The outline's reach: every pixel's squared distance to the nearest pixel of the shape, as counting them all would find it.</summary>
public sealed class InkDistanceTests
{
    [Theory]
    [InlineData(new[] { 12 })]
    [InlineData(new[] { 0, 17, 63 })]
    [InlineData(new[] { 9, 10, 11, 27, 44, 45, 52, 53 })]
    public void Each_pixel_knows_how_far_the_shape_is(int[] shape)
    {
        const int width = 8, height = 7;
        var values = new float[width * height];
        foreach (var i in shape.Where(i => i < values.Length))
            values[i] = 1;

        var distance = InkDistance.Squared(values, width, height, isInside: value => value > 0.5f);

        for (var i = 0; i < values.Length; i++)
        {
            var nearest = shape.Where(s => s < values.Length)
                .Min(s => (s % width - i % width) * (s % width - i % width) + (s / width - i / width) * (s / width - i / width));
            Assert.Equal(nearest, distance[i]);
        }
    }
}
