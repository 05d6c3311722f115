using System.Numerics;
using Engine;
using Silk.NET.OpenGL;
using Shader = Engine.Shader;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>
/// Draws the engine's draw list with OpenGL 3.3: all vertices in one buffer, the batcher's indices in
/// another, then each pass into its target with its projection, clear colour and viewport, and each batch
/// with its program, material values, global shader values, texture, blending and clip.
/// </summary>
sealed unsafe class GlRenderer : IDisposable
{
    readonly GL gl;
    readonly uint vao;
    readonly uint vbo;
    readonly uint ebo;
    readonly DrawBatcher batcher = new();
    public readonly GlShaders Shaders;
    public readonly GlTextures Textures;
    nuint vertexCapacity;
    nuint indexCapacity;
    static readonly int mainTex = ShaderProperty.Id("_MainTex");

    /// <summary>Draw calls in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        Shaders = new GlShaders(gl);
        Textures = new GlTextures(gl);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        var stride = (uint)sizeof(DrawVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)24);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Multisample);
    }

    /// <summary>The driver's version string, for the log.</summary>
    public string Version => gl.GetStringS(StringName.Version) ?? "unknown";

    /// <summary>Draws a sorted list into the window of the given pixel size and into its render textures.</summary>
    public void Draw(DrawList list, int windowWidth, int windowHeight)
    {
        Textures.ReleaseCollected();
        batcher.Plan(list);
        DrawCalls = 0;
        gl.BindVertexArray(vao);
        Upload(list.Vertices, batcher.Indices);
        var passes = batcher.Passes;
        var batches = batcher.Batches;
        var windowCleared = false;
        for (var p = 0; p < passes.Length; p++)
        {
            var range = passes[p];
            var pass = range.pass;
            Textures.BindTarget(pass.target);
            var vp = pass.viewport;
            if (vp.width <= 0 || vp.height <= 0)
                vp = new Rect(0, 0, pass.target?.Width ?? windowWidth, pass.target?.Height ?? windowHeight);
            if (pass.target == null && !windowCleared)
            {
                // Start the window from black unless this pass clears all of it, so that no corner
                // outside the cameras keeps last frame's leftovers.
                var whole = vp.x <= 0 && vp.y <= 0 && vp.XMax >= windowWidth && vp.YMax >= windowHeight;
                if (pass.clearColor == null || !whole)
                    ClearWindow(windowWidth, windowHeight);
                windowCleared = true;
            }
            gl.Viewport((int)vp.x, (int)vp.y, (uint)vp.width, (uint)vp.height);
            if (pass.clearColor is { } clear)
            {
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor((int)vp.x, (int)vp.y, (uint)vp.width, (uint)vp.height);
                gl.ClearColor(clear.r, clear.g, clear.b, clear.a);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            }
            for (var b = range.firstBatch; b < range.firstBatch + range.batchCount; b++)
                DrawBatch(batches[b], pass, vp);
            if (pass.target != null)
                Textures.Finish(pass.target);
        }
        if (!windowCleared)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            ClearWindow(windowWidth, windowHeight);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void ClearWindow(int width, int height)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    void Upload(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices)
    {
        var vbytes = (nuint)(vertices.Length * sizeof(DrawVertex));
        var ibytes = (nuint)(indices.Length * sizeof(int));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        if (vbytes > vertexCapacity)
        {
            vertexCapacity = Math.Max(vbytes, vertexCapacity * 2);
            gl.BufferData(BufferTargetARB.ArrayBuffer, vertexCapacity, null, BufferUsageARB.StreamDraw);
        }
        else
            // Orphan the old storage so the driver need not wait for last frame's draws.
            gl.BufferData(BufferTargetARB.ArrayBuffer, vertexCapacity, null, BufferUsageARB.StreamDraw);
        fixed (DrawVertex* v = vertices)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, vbytes, v);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        if (ibytes > indexCapacity)
            indexCapacity = Math.Max(ibytes, indexCapacity * 2);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indexCapacity, null, BufferUsageARB.StreamDraw);
        fixed (int* i = indices)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, ibytes, i);
    }

    void DrawBatch(in Batch batch, DrawPass pass, Rect viewport)
    {
        var program = Shaders.For(batch.material);
        if (program == null)
            return;
        gl.UseProgram(program.id);
        if (program.viewProjection >= 0)
        {
            var m = pass.viewProjection;
            // Our matrices take row vectors; GL reads column-major, so the same floats are the transpose it wants.
            gl.UniformMatrix4(program.viewProjection, 1, false, (float*)&m);
        }
        SetUniforms(program, batch.material);
        Textures.Bind(batch.texture, 0);
        for (var s = 0; s < program.samplers.Length; s++)
        {
            ref var sampler = ref program.samplers[s];
            if (sampler.id == mainTex)
                continue;
            var t = OwnTexture(batch.material, sampler.id) ?? GlobalTexture(sampler.id) ?? Texture.White;
            Textures.Bind(t, sampler.unit);
        }
        Blend(program.blend);
        Clip(batch.clip, pass, viewport);
        gl.DrawElements(PrimitiveType.Triangles, (uint)batch.indexCount, DrawElementsType.UnsignedInt, (void*)(batch.indexStart * sizeof(int)));
        DrawCalls++;
    }

    static Texture? OwnTexture(Material? m, int id) => m != null && m.Textures.TryGetValue(id, out var t) ? t : null;

    static Texture? GlobalTexture(int id) => ShaderGlobals.Textures.TryGetValue(id, out var t) ? t : null;

    void SetUniforms(GlProgram program, Material? material)
    {
        var own = material?.Vectors;
        var globals = ShaderGlobals.Vectors;
        for (var i = 0; i < program.uniforms.Length; i++)
        {
            ref var u = ref program.uniforms[i];
            Vector4 value;
            if (own == null || !own.TryGetValue(u.id, out value))
                if (!globals.TryGetValue(u.id, out value))
                    value = u.initial;
            if (value == u.last)
                continue;
            u.last = value;
            switch (u.type)
            {
                case UniformType.Float:
                    gl.Uniform1(u.location, value.X);
                    break;
                case UniformType.FloatVec2:
                    gl.Uniform2(u.location, value.X, value.Y);
                    break;
                case UniformType.FloatVec3:
                    gl.Uniform3(u.location, value.X, value.Y, value.Z);
                    break;
                case UniformType.FloatVec4:
                    gl.Uniform4(u.location, value.X, value.Y, value.Z, value.W);
                    break;
                case UniformType.Int:
                case UniformType.Bool:
                    gl.Uniform1(u.location, (int)value.X);
                    break;
            }
        }
    }

    BlendMode? lastBlend;

    void Blend(BlendMode mode)
    {
        if (lastBlend == mode)
            return;
        lastBlend = mode;
        switch (mode)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                return;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                return;
            case BlendMode.Premultiplied:
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                return;
            default:
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                return;
        }
    }

    void Clip(Rect clip, DrawPass pass, Rect viewport)
    {
        gl.Enable(EnableCap.ScissorTest);
        if (clip.width < 0)
        {
            gl.Scissor((int)viewport.x, (int)viewport.y, (uint)viewport.width, (uint)viewport.height);
            return;
        }
        // The clip is in the pass's space; its corners through the projection give window pixels.
        var a = Vector4.Transform(new Vector4(clip.x, clip.y, 0, 1), pass.viewProjection);
        var b = Vector4.Transform(new Vector4(clip.XMax, clip.YMax, 0, 1), pass.viewProjection);
        var x0 = viewport.x + (MathF.Min(a.X, b.X) + 1) * 0.5f * viewport.width;
        var x1 = viewport.x + (MathF.Max(a.X, b.X) + 1) * 0.5f * viewport.width;
        var y0 = viewport.y + (MathF.Min(a.Y, b.Y) + 1) * 0.5f * viewport.height;
        var y1 = viewport.y + (MathF.Max(a.Y, b.Y) + 1) * 0.5f * viewport.height;
        var ix = (int)MathF.Floor(x0);
        var iy = (int)MathF.Floor(y0);
        gl.Scissor(ix, iy, (uint)Math.Max(0, (int)MathF.Ceiling(x1) - ix), (uint)Math.Max(0, (int)MathF.Ceiling(y1) - iy));
    }

    /// <summary>
    /// Builds the program of a shader address and draws one pixel of the window's corner with it, blended
    /// as it declares and with the plain white picture in every sampler: the driver readies a program for
    /// its drawing state at its first draw, which then costs nothing when a screen first shows it. The next
    /// frame covers the pixel. True when the program built. Touches nothing of the game's, so that it can
    /// run on another thread while the game updates.
    /// </summary>
    public bool Prepare(string address, Shader? declared)
    {
        // A program that fails is left to its first draw, which reports it on the main thread.
        var program = Shaders.ForQuietly(address, declared);
        if (program == null)
            return false;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.BindVertexArray(vao);
        if (vertexCapacity < (nuint)(4 * sizeof(DrawVertex)) || indexCapacity < 6 * sizeof(int))
            return true;
        ReadOnlySpan<DrawVertex> corner =
        [
            new(new Vector3(-1, -1, 0), Vector2.Zero, 0),
            new(new Vector3(1, -1, 0), Vector2.UnitX, 0),
            new(new Vector3(1, 1, 0), Vector2.One, 0),
            new(new Vector3(-1, 1, 0), Vector2.UnitY, 0),
        ];
        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (DrawVertex* v = corner)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(4 * sizeof(DrawVertex)), v);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        fixed (int* i = quad)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, 6 * sizeof(int), i);
        gl.UseProgram(program.id);
        if (program.viewProjection >= 0)
        {
            var m = Matrix4x4.Identity;
            gl.UniformMatrix4(program.viewProjection, 1, false, (float*)&m);
        }
        // Uniform values are left to the first real draw: they do not change how the driver readies the program.
        Textures.Bind(Texture.White, 0);
        for (var s = 0; s < program.samplers.Length; s++)
            Textures.Bind(Texture.White, program.samplers[s].unit);
        Blend(program.blend);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 1, 1);
        gl.DrawElements(PrimitiveType.Triangles, 6, DrawElementsType.UnsignedInt, (void*)0);
        return true;
    }

    /// <summary>Reads the window's pixels back as straight RGBA8, top row first.</summary>
    public byte[] ReadWindow(int width, int height)
    {
        var bottomUp = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = bottomUp)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var rows = new byte[bottomUp.Length];
        var row = width * 4;
        for (var y = 0; y < height; y++)
            System.Buffer.BlockCopy(bottomUp, y * row, rows, (height - 1 - y) * row, row);
        for (var i = 3; i < rows.Length; i += 4)
            rows[i] = 255;
        return rows;
    }

    /// <summary>Waits until the GPU has finished the frame, for timing.</summary>
    public void Finish() => gl.Finish();

    public void Dispose()
    {
        Shaders.Dispose();
        Textures.Dispose();
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
        gl.DeleteVertexArray(vao);
    }
}
