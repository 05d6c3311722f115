/*
 * Checks how a gradient turns a position into a colour, blending or holding between keys. Colour
 * and alpha have separate key lists, and the tests fill or empty these lists before calling
 * `Evaluate`.
 */
namespace Engine.Tests.Drawing;

public class GradientTests
{
    /// <summary>
    /// At 0.25 the colour is halfway from red at 0 to green at 0.5, giving (0.5, 0.5, 0), while
    /// alpha is a quarter of the way from 1 to 0, giving 0.75. Positions -1 and 2 take the end
    /// keys.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f, 0.75f)]
    [InlineData(0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f, 0.25f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void Colour_and_alpha_blend_between_their_own_keys_in_any_order_and_clamp_outside(float t, float r, float g, float b, float a)
    {
        // Keys deliberately out of order, as content may list them.
        var gradient = new Gradient();
        gradient.colorKeys.Clear();
        gradient.colorKeys.Add(new GradientColorKey(Color.blue, 1));
        gradient.colorKeys.Add(new GradientColorKey(Color.red, 0));
        gradient.colorKeys.Add(new GradientColorKey(Color.green, 0.5f));
        gradient.alphaKeys.Clear();
        gradient.alphaKeys.Add(new GradientAlphaKey(0, 1));
        gradient.alphaKeys.Add(new GradientAlphaKey(1, 0));

        var c = gradient.Evaluate(t);

        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(a, c.a, 4);
    }

    [Fact]
    public void A_fixed_gradient_holds_each_key_until_the_next_and_an_empty_one_is_white()
    {
        var fixedSteps = new Gradient(Color.red, Color.blue) { mode = GradientMode.Fixed };
        // In fixed mode 0.99 is still red, and blue starts exactly at its key at 1.
        Assert.Equal(Color.red, fixedSteps.Evaluate(0.99f));
        Assert.Equal(Color.blue, fixedSteps.Evaluate(1));

        var empty = new Gradient();
        empty.colorKeys.Clear();
        empty.alphaKeys.Clear();
        Assert.Equal(Color.white, empty.Evaluate(0.3f));
    }
}
