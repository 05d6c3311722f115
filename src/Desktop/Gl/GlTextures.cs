using Engine;
using Silk.NET.OpenGL;
using Shader = Engine.Shader;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>
/// Keeps a GL texture for every engine texture that is drawn, uploading again when its pixels change,
/// and a framebuffer with a depth buffer for every render texture drawn into. Pixels are stored top row
/// first in the engine and turned over on upload, so that texture coordinates run from the bottom up for
/// pictures and render targets alike. A texture the game lets go has its GL objects deleted at the next
/// frame's sweep.
/// </summary>
sealed class GlTextures(GL gl)
{
    readonly TextureTable<Uploaded> uploaded = new();
    Action<Uploaded>? delete;
    byte[] flip = Array.Empty<byte>();

    /// <summary>Engine textures that have GL objects now.</summary>
    public int Count => uploaded.Count;

    sealed class Uploaded
    {
        public uint texture;
        public uint framebuffer;
        public uint depth;
        public int version = -1;
        public int width;
        public int height;
    }

    /// <summary>Binds a texture to a unit, uploading it first when it is new or changed.</summary>
    public void Bind(Texture texture, int unit)
    {
        var u = Prepare(texture);
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, u.texture);
    }

    Uploaded Prepare(Texture texture)
    {
        if (!uploaded.TryGet(texture, out var u))
        {
            u = new Uploaded { texture = gl.GenTexture() };
            uploaded.Add(texture, u);
            texture.Handle = (int)u.texture;
        }
        if (u.version != texture.Version)
        {
            u.version = texture.Version;
            Upload(texture, u);
        }
        return u;
    }

    unsafe void Upload(Texture texture, Uploaded u)
    {
        gl.BindTexture(TextureTarget.Texture2D, u.texture);
        var filter = texture.Smooth ? (texture.Mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear) : GLEnum.Nearest;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(texture.Smooth ? GLEnum.Linear : GLEnum.Nearest));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        var w = Math.Max(1, texture.Width);
        var h = Math.Max(1, texture.Height);
        u.width = w;
        u.height = h;
        var pixels = texture.Pixels;
        if (pixels != null && pixels.Length >= w * h * 4)
        {
            var row = w * 4;
            if (flip.Length < w * h * 4)
                flip = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
                System.Buffer.BlockCopy(pixels, y * row, flip, (h - 1 - y) * row, row);
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            fixed (byte* p = flip)
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        else
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        if (texture is RenderTexture)
            AttachFramebuffer(u);
    }

    void AttachFramebuffer(Uploaded u)
    {
        if (u.framebuffer == 0)
        {
            u.framebuffer = gl.GenFramebuffer();
            u.depth = gl.GenRenderbuffer();
        }
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, u.depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)u.width, (uint)u.height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, u.framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, u.texture, 0);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            u.depth
        );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            Log.Error($"render texture {u.width}x{u.height} cannot be drawn into ({status}).");
    }

    /// <summary>Binds the framebuffer that draws into a render texture, or the window's for null.</summary>
    public void BindTarget(RenderTexture? target)
    {
        if (target == null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return;
        }
        var u = Prepare(target);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, u.framebuffer);
    }

    /// <summary>Brings a render texture's mipmaps up to date after it was drawn into.</summary>
    public void Finish(RenderTexture target)
    {
        if (!target.Mipmaps || !uploaded.TryGet(target, out var u))
            return;
        gl.BindTexture(TextureTarget.Texture2D, u.texture);
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>Deletes the GL objects of every texture the game has let go since the last sweep.</summary>
    public void ReleaseCollected() => uploaded.Sweep(delete ??= Delete);

    void Delete(Uploaded u)
    {
        gl.DeleteTexture(u.texture);
        if (u.framebuffer != 0)
        {
            gl.DeleteFramebuffer(u.framebuffer);
            gl.DeleteRenderbuffer(u.depth);
        }
    }

    public void Dispose() => uploaded.Clear(delete ??= Delete);
}
