/*
 * Checks the packing of many small pictures into one texture. Pictures are added by name, each
 * giving a sprite at once, and `Build` then places them and returns the texture; the sprites'
 * regions are read only after that. The tests use solid colours, so one sampled pixel tells which
 * picture it came from.
 */
namespace Engine.Tests.Drawing;

public class TextureAtlasTests
{
    static byte[] Solid(int w, int h, byte r, byte g, byte b)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            px[i * 4] = r;
            px[i * 4 + 1] = g;
            px[i * 4 + 2] = b;
            px[i * 4 + 3] = 255;
        }
        return px;
    }

    /// <summary>The atlas pixel that a sprite coordinate (from the bottom up) lands on.</summary>
    static (byte r, byte g, byte b) Sample(Texture t, float u, float v)
    {
        // A coordinate of exactly 1 would land one pixel past the edge, so it is clamped. Texture
        // rows run from the top down, hence 1 - v.
        var x = Math.Clamp((int)(u * t.Width), 0, t.Width - 1);
        var y = Math.Clamp((int)((1 - v) * t.Height), 0, t.Height - 1);
        var i = (y * t.Width + x) * 4;
        return (t.Pixels![i], t.Pixels[i + 1], t.Pixels[i + 2]);
    }

    [Fact]
    public void Every_picture_lands_in_its_own_region_and_its_sprite_points_there()
    {
        var atlas = new TextureAtlas();
        var rng = new Random(7);
        var sprites = new List<(Sprite sprite, byte tone)>();
        for (var i = 0; i < 40; i++)
        {
            // Tones run from 10 to 10 + 39 * 6 = 244, so they fit a byte and no two pictures share
            // one.
            var tone = (byte)(10 + i * 6);
            // The buffer is made for 70 by 70, more than the sizes of 3 to 69 need; being one
            // solid colour, it reads the same whatever part is used.
            sprites.Add((atlas.Add($"p{i}", rng.Next(3, 70), rng.Next(3, 70), Solid(70, 70, tone, (byte)i, 200)), tone));
        }
        var texture = atlas.Build();

        foreach (var (sprite, tone) in sprites)
        {
            Assert.Same(texture, sprite.texture);
            var uv = sprite.uv;
            // Samples lie 2% inside two opposite corners, so a region that is shifted, too large
            // or upside down would be likely to hit another colour.
            Assert.Equal(
                (tone, (byte)sprites.FindIndex(s => s.sprite == sprite), (byte)200),
                Sample(texture, uv.x + uv.width * 0.02f, uv.y + uv.height * 0.02f)
            );
            Assert.Equal(
                (tone, (byte)sprites.FindIndex(s => s.sprite == sprite), (byte)200),
                Sample(texture, uv.XMax - uv.width * 0.02f, uv.YMax - uv.height * 0.02f)
            );
        }
        for (var i = 0; i < sprites.Count; i++)
        for (var j = i + 1; j < sprites.Count; j++)
        {
            var a = sprites[i].sprite.pixelRect;
            var b = sprites[j].sprite.pixelRect;
            // Two rectangles overlap only if they do so on both axes; the strict comparisons let
            // regions touch.
            Assert.False(a.x < b.XMax && b.x < a.XMax && a.y < b.YMax && b.y < a.YMax, $"p{i} and p{j} overlap");
        }
        Assert.Same(sprites[3].sprite, atlas.Find("p3"));
    }

    [Fact]
    public void Padding_repeats_a_pictures_edge_so_filtering_does_not_bleed_a_neighbour_in()
    {
        var atlas = new TextureAtlas { padding = 2 };
        var red = atlas.Add("red", 4, 4, Solid(4, 4, 255, 0, 0));
        atlas.Add("blue", 4, 4, Solid(4, 4, 0, 0, 255));
        var t = atlas.Build();
        var r = red.pixelRect;
        // `XMax` is the first column past the picture, so adding 1 picks the second, the outermost
        // of the 2 padding pixels. It must still be red, with no blue from the neighbour.
        var right = (((int)r.y) * t.Width + (int)r.XMax + 1) * 4;
        Assert.Equal(255, t.Pixels![right]);
        Assert.Equal(0, t.Pixels[right + 2]);
    }

    [Fact]
    public void Pictures_that_cannot_fit_or_are_malformed_are_refused_with_their_name()
    {
        var atlas = new TextureAtlas { maxSize = 128 };
        // Adding an oversized picture is accepted; the refusal comes from `Build`, whose message
        // gives the size limit.
        atlas.Add("huge", 200, 10, new byte[200 * 10 * 4]);
        Assert.Contains("128x128", Assert.Throws<InvalidOperationException>(() => atlas.Build()).Message);
        // A 4 by 4 picture needs 4 * 4 * 4 = 64 bytes and gets 10.
        Assert.Contains("short", Assert.Throws<ArgumentException>(() => atlas.Add("short", 4, 4, new byte[10])).Message);
        // Four bytes are right for a 1 by 1 picture, so what is refused here is the name, which is
        // already taken.
        Assert.Throws<ArgumentException>(() => atlas.Add("huge", 1, 1, new byte[4]));
    }
}
