namespace Engine;

/// <summary>
/// Packs many small pictures (rune sigils, icons, glows) into one texture, so that the renderer draws
/// them in one batch, and hands out a <see cref="Sprite"/> for each region. Each picture's border pixels
/// are repeated into its padding, so filtering never bleeds a neighbour in.
/// </summary>
public sealed class TextureAtlas
{
    readonly List<Entry> entries = new();
    readonly Dictionary<string, Sprite> sprites = new();

    /// <summary>Largest side of the atlas texture, in pixels.</summary>
    public int maxSize = 4096;

    /// <summary>Pixels around each picture filled with its own edge.</summary>
    public int padding = 2;

    /// <summary>How many picture pixels make one world unit in the sprites handed out.</summary>
    public float pixelsPerUnit = 100f;

    public Texture? Texture { get; private set; }

    sealed class Entry
    {
        public string name = "";
        public int width;
        public int height;
        public byte[] rgba = Array.Empty<byte>();
        public int x;
        public int y;
        public Sprite sprite = new();
    }

    /// <summary>Queues a picture (straight RGBA8, top row first); its sprite is filled in by <see cref="Build"/>.</summary>
    public Sprite Add(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{name}: a picture of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        if (sprites.ContainsKey(name))
            throw new ArgumentException($"{name} is already in the atlas.");
        var e = new Entry
        {
            name = name,
            width = width,
            height = height,
            rgba = rgba,
        };
        e.sprite.address = name;
        e.sprite.pixelsPerUnit = pixelsPerUnit;
        entries.Add(e);
        sprites[name] = e.sprite;
        return e.sprite;
    }

    public Sprite Add(string name, Texture picture) =>
        Add(name, picture.Width, picture.Height, picture.Pixels ?? throw new ArgumentException($"{name} has no pixels to pack."));

    public Sprite? Find(string name) => sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>Places every picture on shelves, tallest first, and writes the texture.</summary>
    public Texture Build()
    {
        var order = new List<Entry>(entries);
        order.Sort(static (a, b) => b.height != a.height ? b.height.CompareTo(a.height) : b.width.CompareTo(a.width));
        var size = 64;
        while (!TryPlace(order, size))
        {
            size *= 2;
            if (size > maxSize)
                throw new InvalidOperationException($"{entries.Count} pictures do not fit in an atlas of {maxSize}x{maxSize}.");
        }
        var height = ShelfHeight(order, size);
        var pixels = new byte[size * height * 4];
        foreach (var e in order)
            Blit(e, pixels, size, height);
        var texture = new Texture(size, height, pixels) { Name = "atlas" };
        foreach (var e in order)
        {
            var s = e.sprite;
            s.texture = texture;
            s.pixelRect = new Rect(e.x, e.y, e.width, e.height);
            // Sprite coordinates run from the bottom of the picture up.
            s.uv = new Rect(e.x / (float)size, 1 - (e.y + e.height) / (float)height, e.width / (float)size, e.height / (float)height);
        }
        Texture = texture;
        return texture;
    }

    bool TryPlace(List<Entry> order, int size)
    {
        int x = padding,
            y = padding,
            shelf = 0;
        foreach (var e in order)
        {
            if (e.width + 2 * padding > size)
                return false;
            if (x + e.width + padding > size)
            {
                x = padding;
                y += shelf + 2 * padding;
                shelf = 0;
            }
            e.x = x;
            e.y = y;
            // Both neighbours repeat their edges into the gap, so it holds two paddings.
            x += e.width + 2 * padding;
            shelf = Math.Max(shelf, e.height);
        }
        return y + shelf + padding <= size;
    }

    int ShelfHeight(List<Entry> order, int size)
    {
        var bottom = padding;
        foreach (var e in order)
            bottom = Math.Max(bottom, e.y + e.height + padding);
        // Whole powers of two keep older drivers and mipmaps happy.
        var h = 1;
        while (h < bottom)
            h *= 2;
        return Math.Min(h, size);
    }

    void Blit(Entry e, byte[] dst, int dstWidth, int dstHeight)
    {
        for (var row = -padding; row < e.height + padding; row++)
        {
            var sy = Math.Clamp(row, 0, e.height - 1);
            var dy = e.y + row;
            if (dy < 0 || dy >= dstHeight)
                continue;
            for (var col = -padding; col < e.width + padding; col++)
            {
                var sx = Math.Clamp(col, 0, e.width - 1);
                var dx = e.x + col;
                if (dx < 0 || dx >= dstWidth)
                    continue;
                Buffer.BlockCopy(e.rgba, (sy * e.width + sx) * 4, dst, (dy * dstWidth + dx) * 4, 4);
            }
        }
    }
}
