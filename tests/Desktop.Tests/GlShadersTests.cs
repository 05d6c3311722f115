using Engine;

namespace Desktop.Tests;

/// <summary>What the renderer builds each material's program from: the shader file its address names.</summary>
[Collection("engine state")]
public class GlShadersTests : IDisposable
{
    // Choosing the files and the blending reads no GL; the programs themselves are built in the window tests.
    readonly GlShaders shaders = new(null!);

    public GlShadersTests()
    {
        EngineHost.ResetAll();
        Application.ContentPath = ContentFolder.Find() ?? throw new DirectoryNotFoundException("no content folder above the tests");
    }

    public void Dispose() => EngineHost.ResetAll();

    [Theory]
    [InlineData("shaders/glint", BlendMode.Additive, "shaders/glint.frag")]
    [InlineData("shaders/flow", BlendMode.Additive, "shaders/flow.frag")]
    [InlineData("shaders/blink", BlendMode.Additive, "shaders/blink.frag")]
    [InlineData("shaders/backdrop", BlendMode.Opaque, "shaders/backdrop.frag")]
    [InlineData("shaders/brick", BlendMode.Alpha, "shaders/brick.frag")]
    public void A_material_is_drawn_with_the_blending_and_files_its_shader_declares(string address, BlendMode blend, string fragment)
    {
        var declared = shaders.Declaration(new Material { shader = address });

        Assert.NotNull(declared);
        Assert.Equal((blend, fragment), (declared.blend, declared.fragment));
    }

    [Fact]
    public void Plain_pictures_take_the_sprite_shader_and_a_shader_already_known_to_the_material_wins()
    {
        Assert.Equal("shaders/sprite.frag", shaders.Declaration(null)?.fragment);
        var own = new Shader { blend = BlendMode.Premultiplied };
        Assert.Same(own, shaders.Declaration(new Material { shader = "shaders/glint", Shader = own }));
        // An address no file declares is built from the files of its name, blended as a picture.
        Assert.Null(shaders.Declaration(new Material { shader = "shaders/no-such-shader" }));
    }

    [Fact]
    public void Every_shader_file_of_the_content_is_listed_to_be_readied_ahead()
    {
        var listed = GlShaders.DeclaredAddresses(Application.ContentPath);

        Assert.Equal(Directory.GetFiles(Path.Combine(Application.ContentPath, "shaders"), "*.yaml").Length, listed.Count);
        Assert.Contains("shaders/sprite", listed);
        Assert.Contains("shaders/glint", listed);
        Assert.Equal(listed.Order(StringComparer.Ordinal), listed);
        Assert.Empty(GlShaders.DeclaredAddresses(Path.Combine(Application.ContentPath, "no-such-folder")));
    }
}
