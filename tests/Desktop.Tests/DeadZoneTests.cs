/*
 * Checks how raw stick and trigger readings become values from 0 to 1, with small readings cut to
 * zero.
 */
using System.Numerics;
using DeadCount.Desktop.Input;

namespace DeadCount.Desktop.Tests;

public sealed class DeadZoneTests
{
    /// <summary>
    /// The lengths fit a straight ramp from 0.2 to 0.95: (0.575 - 0.2) / 0.75 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.575f, 0f, 0.5f)]
    [InlineData(0.95f, 0f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.6f, 0.8f, 1f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void A_stick_starts_past_the_inner_zone_and_reaches_full_at_the_edge(float x, float y, float expectedLength)
    {
        var v = DeadZone.Stick(new Vector2(x, y));
        Assert.Equal(expectedLength, v.Length(), 3);
        // Direction is compared only for a non-zero result, as a zero vector cannot be normalized.
        if (expectedLength > 0f) Assert.Equal(Vector2.Normalize(new Vector2(x, y)), Vector2.Normalize(v));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.54f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_trigger_ignores_a_light_rest(float raw, float expected) => Assert.Equal(expected, DeadZone.Trigger(raw), 2);
}
