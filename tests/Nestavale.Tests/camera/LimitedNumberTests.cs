/*
 * Pins down how LimitedFloat and LimitedInt treat a current value held between a minimum and a
 * maximum. The operators return a new, clamped number, while the constructors take the values as
 * given. The later tests cover the setters, where moving a bound leaves the current value alone
 * and writing the current value applies the bounds.
 */
using Nestavale.Game.Camera;

namespace Nestavale.Tests.FollowCamera;

public class LimitedNumberTests
{
    [Theory]
    [InlineData(3f, 20f, 10f)]
    [InlineData(3f, -20f, 1f)]
    [InlineData(3f, 4.5f, 7.5f)]
    [InlineData(3f, 0f, 3f)]
    public void Adding_clamps_into_the_range_and_leaves_the_operand_as_it_was(float start, float add, float expected)
    {
        var a = new LimitedFloat(start, 1f, 10f);
        var sum = a + add;
        // Taking away the negated amount must land where adding it does: 3 − (−20) is 23, which
        // becomes 10.
        var difference = a - (-add);
        Assert.Equal(expected, sum.Current);
        Assert.Equal(expected, difference.Current);
        Assert.Equal(start, a.Current);
        Assert.NotSame(a, sum);
        Assert.Equal((1f, 10f), (sum.Min, sum.Max));
    }

    [Theory]
    [InlineData(3, 20, 10)]
    [InlineData(3, -20, 1)]
    [InlineData(3, 4, 7)]
    public void Whole_numbers_add_and_clamp_the_same_way(int start, int add, int expected)
    {
        var a = new LimitedInt(start, 1, 10);
        Assert.Equal(expected, (a + add).Current);
        Assert.Equal(expected, (a - (-add)).Current);
        Assert.Equal(start, a.Current);
    }

    [Fact]
    public void Adding_to_a_whole_number_at_the_top_of_its_type_clamps_instead_of_wrapping()
    {
        // A lone start value has the whole int range as bounds, so plain 32-bit addition of 5
        // would wrap to a negative number before a clamp could see it.
        var a = new LimitedInt(int.MaxValue - 1);
        Assert.Equal(int.MaxValue, (a + 5).Current);
        Assert.Equal(int.MinValue, (new LimitedInt(int.MinValue + 1) - 5).Current);
    }

    [Fact]
    public void Construction_stores_the_values_unclamped_and_a_lone_start_value_is_unbounded()
    {
        var outside = new LimitedFloat(50f, 1f, 10f);
        Assert.Equal(50f, outside.Current);
        var free = new LimitedFloat(7f);
        Assert.Equal((-3.4028235e38f, 3.4028235e38f, 7f), (free.Min, free.Max, free.Current));
        var freeInt = new LimitedInt(7);
        Assert.Equal((int.MinValue, int.MaxValue, 7), (freeInt.Min, freeInt.Max, freeInt.Current));
        var copy = new LimitedFloat(outside);
        Assert.Equal((1f, 10f, 50f), (copy.Min, copy.Max, copy.Current));
    }

    [Fact]
    public void A_maximum_below_the_minimum_is_raised_to_it_and_the_current_value_stays()
    {
        // The initializer runs after the constructor, so the Max setter already sees Min = 1 and
        // turns 0 into 1.
        var f = new LimitedFloat(5f, 1f, 10f) { Max = 0f };
        Assert.Equal(1f, f.Max);
        Assert.Equal(5f, f.Current);
        var i = new LimitedInt(5, 1, 10) { Max = 0 };
        Assert.Equal(1, i.Max);
        Assert.Equal(5, i.Current);
        var endless = new LimitedFloat(5f, 1f, 10f) { Max = float.PositiveInfinity };
        Assert.Equal(float.MaxValue, endless.Max);
    }

    [Theory]
    [InlineData(5f, 20f)]
    [InlineData(19.9f, 20f)]
    [InlineData(20f, 10f)]
    [InlineData(25f, 10f)]
    public void With_the_minimum_raised_above_the_maximum_the_minimum_is_tested_first(float write, float stored)
    {
        // The bounds now cross, 20 over 10. Writing 5 is below 20 and gives 20; writing 20 or 25
        // passes that test, is above 10 and gives 10.
        var f = new LimitedFloat(3f, 1f, 10f) { Min = 20f };
        Assert.Equal(20f, f.Min);
        Assert.Equal(3f, f.Current);
        f.Current = write;
        Assert.Equal(stored, f.Current);

        var i = new LimitedInt(3, 1, 10) { Min = 20 };
        Assert.Equal(3, i.Current);
        // Flooring makes 19.9 into 19, still below 20, so the whole-number case expects the same
        // result.
        i.Current = (int)MathF.Floor(write);
        Assert.Equal((int)stored, i.Current);
    }
}
