using System.Numerics;
using Engine;
using Silk.NET.OpenGL;
using Shader = Engine.Shader;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>
/// Compiles our GLSL programs from the content folder on first use and remembers, for each, its
/// uniforms by property number with the defaults written in the source. A program that does not compile
/// is reported once as "file:line: cause" and its commands are skipped.
/// </summary>
sealed class GlShaders(GL gl)
{
    readonly Dictionary<string, GlProgram?> programs = new();

    /// <summary>Finds the shader asset behind an address: by default the content's own file of that address.</summary>
    public Func<string, Shader?> FindShader = FromContent;

    public const string SpriteAddress = "shaders/sprite";

    /// <summary>The program for a material (the sprite program for none), or null when it failed to build.</summary>
    public GlProgram? For(Material? material) => For(material?.shader ?? SpriteAddress, material);

    /// <summary>The program of a shader address, as a material naming it would have it drawn.</summary>
    public GlProgram? For(string address, Material? material = null)
    {
        if (programs.TryGetValue(address, out var known))
            return known;
        return For(address, material, quiet: false);
    }

    /// <summary>
    /// The same, for a thread other than the main one: a program that fails to build is neither reported nor
    /// remembered, so that its first draw builds it again and reports it.
    /// </summary>
    public GlProgram? ForQuietly(string address, Shader? declared) => For(address, declared, quiet: true);

    GlProgram? For(string address, Material? material, bool quiet) => For(address, material?.Shader ?? FindShader(address), quiet);

    GlProgram? For(string address, Shader? shader, bool quiet)
    {
        if (programs.TryGetValue(address, out var known))
            return known;
        var vertex = shader?.vertex ?? DefaultVertex(address);
        var fragment = shader?.fragment ?? address + ".frag";
        var program = Build(vertex, fragment, shader?.blend ?? BlendMode.Alpha, shader, quiet);
        if (program != null || !quiet)
            programs[address] = program;
        return program;
    }

    /// <summary>The address of every shader the content declares, such as "shaders/glint", in name order.</summary>
    public static List<string> DeclaredAddresses(string contentPath)
    {
        var found = new List<string>();
        var folder = Path.Combine(contentPath, "shaders");
        if (Directory.Exists(folder))
            foreach (var file in Directory.GetFiles(folder, "*.yaml"))
                found.Add("shaders/" + Path.GetFileNameWithoutExtension(file));
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>
    /// The shader a material's program is built from: its files, how it blends and the defaults of its
    /// properties. Null for an address no shader file declares, whose program is built from the files of
    /// that name with plain alpha blending.
    /// </summary>
    internal Shader? Declaration(Material? material) => material?.Shader ?? FindShader(material?.shader ?? SpriteAddress);

    static Shader? FromContent(string address) => Content.TryLoad<Shader>(address).Result as Shader;

    static string DefaultVertex(string address) =>
        File.Exists(Path.Combine(Application.ContentPath, address + ".vert")) ? address + ".vert" : SpriteAddress + ".vert";

    /// <summary>Compiles and links a pair of files; null after logging the error (unless quiet).</summary>
    public GlProgram? Build(string vertexFile, string fragmentFile, BlendMode blend, Shader? asset, bool quiet = false)
    {
        try
        {
            var vs = Compile(ShaderType.VertexShader, vertexFile);
            var fs = Compile(ShaderType.FragmentShader, fragmentFile);
            var id = gl.CreateProgram();
            gl.AttachShader(id, vs);
            gl.AttachShader(id, fs);
            gl.BindAttribLocation(id, 0, "inPosition");
            gl.BindAttribLocation(id, 1, "inUv");
            gl.BindAttribLocation(id, 2, "inColor");
            gl.BindAttribLocation(id, 3, "inData");
            gl.LinkProgram(id);
            gl.DetachShader(id, vs);
            gl.DetachShader(id, fs);
            gl.DeleteShader(vs);
            gl.DeleteShader(fs);
            gl.GetProgram(id, ProgramPropertyARB.LinkStatus, out var ok);
            if (ok == 0)
            {
                var log = gl.GetProgramInfoLog(id);
                gl.DeleteProgram(id);
                throw new ShaderBuildException(ShaderLog.Format(fragmentFile, log));
            }
            return Describe(id, blend, asset, fragmentFile);
        }
        catch (ShaderBuildException e)
        {
            if (!quiet)
                Log.Error(e.Message);
            return null;
        }
    }

    uint Compile(ShaderType type, string file)
    {
        string source;
        try
        {
            source = File.ReadAllText(Path.Combine(Application.ContentPath, file));
        }
        catch (IOException e)
        {
            throw new ShaderBuildException($"{file}: cannot be read ({e.Message})");
        }
        var id = gl.CreateShader(type);
        gl.ShaderSource(id, source);
        gl.CompileShader(id);
        gl.GetShader(id, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            var log = gl.GetShaderInfoLog(id);
            gl.DeleteShader(id);
            throw new ShaderBuildException(ShaderLog.Format(file, log));
        }
        return id;
    }

    unsafe GlProgram Describe(uint id, BlendMode blend, Shader? asset, string name)
    {
        gl.GetProgram(id, ProgramPropertyARB.ActiveUniforms, out var count);
        var uniforms = new List<GlUniform>();
        var samplers = new List<GlUniform>();
        int viewProjection = -1;
        gl.UseProgram(id);
        var unit = 1;
        var buffer = stackalloc float[16];
        for (uint i = 0; i < count; i++)
        {
            var uniformName = gl.GetActiveUniform(id, i, out var size, out UniformType type);
            var location = gl.GetUniformLocation(id, uniformName);
            if (location < 0)
                continue;
            if (uniformName == "_ViewProjection")
            {
                viewProjection = location;
                continue;
            }
            var propertyId = ShaderProperty.Id(uniformName);
            if (type == UniformType.Sampler2D)
            {
                // Unit 0 is the command's own texture; other samplers take the next units.
                var u = uniformName == "_MainTex" ? 0 : unit++;
                gl.Uniform1(location, u);
                samplers.Add(
                    new GlUniform
                    {
                        id = propertyId,
                        location = location,
                        type = type,
                        unit = u,
                    }
                );
                continue;
            }
            var initial = Vector4.Zero;
            if (type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
            {
                gl.GetUniform(id, location, buffer);
                initial = new Vector4(
                    buffer[0],
                    type == UniformType.Float ? 0 : buffer[1],
                    type is UniformType.FloatVec3 or UniformType.FloatVec4 ? buffer[2] : 0,
                    type == UniformType.FloatVec4 ? buffer[3] : 0
                );
            }
            else if (type is UniformType.Int or UniformType.Bool)
            {
                gl.GetUniform(id, location, out int v);
                initial = new Vector4(v, 0, 0, 0);
            }
            if (asset?.DefaultOf(propertyId) is { } declared)
                initial = declared;
            uniforms.Add(
                new GlUniform
                {
                    id = propertyId,
                    location = location,
                    type = type,
                    initial = initial,
                    last = new Vector4(float.NaN),
                }
            );
        }
        return new GlProgram(id, name, blend, viewProjection, uniforms.ToArray(), samplers.ToArray());
    }

    public void Dispose()
    {
        foreach (var p in programs.Values)
            if (p != null)
                gl.DeleteProgram(p.id);
        programs.Clear();
    }
}

/// <summary>A linked program with its uniforms.</summary>
sealed class GlProgram(uint id, string name, BlendMode blend, int viewProjection, GlUniform[] uniforms, GlUniform[] samplers)
{
    public readonly uint id = id;
    public readonly string name = name;
    public readonly BlendMode blend = blend;
    public readonly int viewProjection = viewProjection;
    public readonly GlUniform[] uniforms = uniforms;
    public readonly GlUniform[] samplers = samplers;
}

/// <summary>One uniform: the property it shows, where it is, its type, its default and what was last uploaded.</summary>
struct GlUniform
{
    public int id;
    public int location;
    public UniformType type;
    public int unit;
    public Vector4 initial;
    public Vector4 last;
}

sealed class ShaderBuildException(string message) : Exception(message);
