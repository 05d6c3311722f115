/*
 * Fixes the exact text that MathTools produces for numbers and percentages shown to the player.
 * ToCustomString picks a pattern from its percent and sign flags, and ToPercentString has a
 * separate format of its own.
 */
using Runeline.Tools;

namespace Runeline.Tests.Tools.Math;

public class NumberTextTests
{
    /// <summary>
    /// The leading zero is dropped only for negative signed plain numbers: -0.5 reads "-.5", but
    /// unsigned -0.25 keeps it. The float nearest 1.005 is slightly smaller, yet 1.01 is expected,
    /// so rounding its exact binary value would fail.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, true, "+0.5")]
    [InlineData(-0.5f, false, true, "-.5")]
    [InlineData(0f, false, true, "+0")]
    [InlineData(1.256f, false, false, "1.26")]
    [InlineData(0.25f, true, true, "+25%")]
    [InlineData(-0.25f, true, true, "-25%")]
    [InlineData(-0.25f, false, false, "-0.25")]
    [InlineData(-1.5f, false, true, "-1.5")]
    [InlineData(2f, false, false, "2")]
    [InlineData(1.005f, false, false, "1.01")]
    [InlineData(0.125f, true, false, "13%")]
    [InlineData(-0.125f, true, false, "-13%")]
    [InlineData(12345.678f, false, false, "12345.68")]
    public void Description_numbers_follow_the_four_patterns(float value, bool percent, bool sign, string text) =>
        Assert.Equal(text, MathTools.ToCustomString(value, percent, sign));

    /// <summary>
    /// The sign follows the rounded number: -0.004 is -0.4%, which rounds to 0 and takes a plus.
    /// </summary>
    [Theory]
    [InlineData(-0.001f, false, true, "+0")]
    [InlineData(-0.001f, false, false, "0")]
    [InlineData(-0.004f, true, true, "+0%")]
    [InlineData(-0f, false, false, "0")]
    public void A_number_that_rounds_to_zero_reads_as_plain_zero(float value, bool percent, bool sign, string text) =>
        Assert.Equal(text, MathTools.ToCustomString(value, percent, sign));

    /// <summary>
    /// Unlike ToCustomString, this format groups thousands: 12.345 becomes 1234.5 and then
    /// "1,235%".
    /// </summary>
    [Theory]
    [InlineData(0.125f, "13%")]
    [InlineData(-0.125f, "-13%")]
    [InlineData(12.345f, "1,235%")]
    [InlineData(-0.001f, "0%")]
    public void Percent_text_rounds_halves_away_from_zero_and_has_no_space(float value, string text) =>
        Assert.Equal(text, MathTools.ToPercentString(value));
}
