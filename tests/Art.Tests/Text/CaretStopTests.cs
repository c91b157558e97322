/*
 * Checks the caret positions TextRasterizer.CaretStops returns for Latin, combined, Arabic and
 * empty text. Stops are horizontal offsets from the middle of the box, in the order of the text
 * rather than from left to right, so they rise for Latin and fall for Arabic.
 */
using System.Numerics;
using Dominoes.Art.Text;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Text;

/// <summary>Where a text field's caret stands between the characters the rasteriser draws.</summary>
public sealed class CaretStopTests
{
    private static readonly TextRasterizer s_text = new();
    /// <summary>
    /// The box is centred on zero, so its edges lie at -200 and 200.
    /// </summary>
    private static readonly Vector2 s_box = new(400, 60);
    private static readonly TextStyle s_left = new(32, Alignment: TextAlignment.Left);

    [Fact]
    public void Left_aligned_stops_start_at_the_box_edge_and_end_at_the_measured_width()
    {
        var stops = s_text.CaretStops("Ayşe", s_left, s_box);
        var width = s_text.Measure("Ayşe", s_left, s_box).Width;

        // Four letters have five boundaries, counting both ends.
        Assert.Equal(5, stops.Length);
        Assert.Equal(-200, stops[0], 1);
        Assert.Equal(-200 + width, stops[^1], 1);
        Assert.True(stops.Zip(stops.Skip(1)).All(p => p.First < p.Second));
    }

    [Theory]
    [InlineData("e\u0301a", 3)]
    [InlineData("👍🏽!", 3)]
    [InlineData("", 1)]
    public void There_is_one_stop_per_text_element_boundary(string text, int count)
    {
        var stops = s_text.CaretStops(text, s_left, s_box);

        // The combining accent joins its e and the skin tone joins its thumb, so each of those
        // texts has two elements and three stops. Empty text still has one stop, and the order
        // check below then passes with no pairs to compare.
        Assert.Equal(count, stops.Length);
        Assert.True(stops.Zip(stops.Skip(1)).All(p => p.First < p.Second));
    }

    [Fact]
    public void Arabic_stops_run_from_right_to_left_and_a_right_aligned_empty_text_puts_the_caret_at_the_right_edge()
    {
        var right = s_left with { Alignment = TextAlignment.Right };
        var stops = s_text.CaretStops("سامي", right, s_box);

        Assert.Equal(5, stops.Length);
        Assert.Equal(200, stops[0], 1);
        // Each stop lies left of the one before, as the first letter starts at the right edge.
        Assert.True(stops.Zip(stops.Skip(1)).All(p => p.First > p.Second));
        Assert.Equal(200, s_text.CaretStops("", right, s_box)[0], 1);
    }
}
