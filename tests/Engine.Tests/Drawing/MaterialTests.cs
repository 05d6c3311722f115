/*
 * Checks that a material property nobody has set reads as the default in its shader's content
 * file. The test writes such a file to a temporary content folder, copies a material and changes
 * one channel through the copy.
 */
using System.Numerics;
using Engine.Tests.Content;

namespace Engine.Tests.Drawing;

[Collection("Engine")]
public class MaterialTests
{
    public MaterialTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Fact]
    public void An_unset_property_reads_as_its_shader_default_so_changing_one_channel_keeps_the_others()
    {
        using var folder = new ContentFolder(
            ("shaders/tint.yaml", "type: Shader\nfragment: shaders/tint.frag\nproperties:\n  - { name: _Color, value: [0.25, 0.5, 0.75, 1] }\n")
        );
        var material = new Material { shader = "shaders/tint" };
        var copy = new Material(material);
        // The copy reads 0.25, 0.5, 0.75 from the shader's defaults; if unset meant zero, writing
        // the colour back would turn it black.
        copy.SetColor("_Color", copy.GetColor("_Color").WithAlpha(0.5f));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.5f), copy.GetColor("_Color"));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1), material.GetColor("_Color"));

        // No content describes this shader, so there is no default to find and the value is zero.
        var unknown = new Material { shader = "shaders/none" };
        Assert.Equal(Vector4.Zero, unknown.GetVector("_Color"));
    }
}
