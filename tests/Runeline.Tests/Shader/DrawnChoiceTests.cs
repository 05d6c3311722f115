using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Runeline.Tests.Shader;

/// <summary>
/// A sigil's picture and a pane's leading are chosen by number; a number the shader has no drawing for
/// leaves the sigil bare or the pane plain without a word, so every number the content names must be one
/// the shader draws.
/// </summary>
public class DrawnChoiceTests
{
    [Theory]
    [InlineData("shaders/sigil", "_Glyph", @"g == (\d+)")]
    [InlineData("shaders/brick", "_Pattern", @"pattern == (\d+)")]
    public void Every_choice_a_material_names_is_one_its_shader_draws(string shader, string property, string branch)
    {
        Engine.Content.Root = ShaderControllerTests.ContentFolder;
        var source = File.ReadAllText(Path.Combine(ShaderControllerTests.ContentFolder, shader + ".frag"));
        var drawn = new HashSet<int> { 0 };
        foreach (Match m in Regex.Matches(source, branch))
            drawn.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        var named = 0;
        foreach (
            var file in Directory.GetFiles(Path.Combine(ShaderControllerTests.ContentFolder, "materials"), "*.yaml", SearchOption.AllDirectories)
        )
        {
            var address = Path.GetRelativePath(ShaderControllerTests.ContentFolder, file)[..^5].Replace('\\', '/');
            var material = Engine.Content.Load<Material>(address);
            if (material.shader != shader || !material.HasProperty(property))
                continue;
            var value = material.GetFloat(property);
            Assert.True(
                value == MathF.Round(value) && drawn.Contains((int)value),
                $"{address} names {property} {value}, which {shader} does not draw"
            );
            if (value > 0)
                named++;
        }
        Assert.True(named >= 5, $"only {named} materials name a {property}");
    }
}
