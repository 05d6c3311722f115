/*
 * Builds a portrait-shaped still life of the engine's drawing features from code, with no scene
 * data beyond two SVG pictures. Build sets up the main camera and backdrop first, then creates
 * each object, fills in its components and spawns it. Line and Lens are its helpers, and Lens
 * calls Line in turn for its frame. After Build returns, movement comes from the components it
 * attached: Spin, FigureEight, the backdrop's clock, the particles and the trail.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The drawing gallery behind --sample: the moving backdrop, SVG pictures from one atlas, shader bricks,
/// anti-aliased lines (a constellation, a closed seal, a tapering stroke), sparks flying off the seal, a
/// ball of light with a trail, and a lens in the corner that shows a second camera's close view of the
/// seal through a render texture.
/// </summary>
static class GalleryScene
{
    public static void Build()
    {
        // Half the view height is 8, so y runs from -8 to 8 and every position below has to fit in
        // that range.
        SampleParts.Camera(8);
        SampleParts.Backdrop();

        // Both pictures are added before the single Build call, and their sprites reach renderers
        // only after it.
        var atlas = new TextureAtlas();
        var seal = atlas.Add("seal", ImageLoader.Load("art/gallery/seal.svg", 256, 256));
        var orb = atlas.Add("orb", ImageLoader.Load("art/gallery/orb.svg", 128, 128));
        atlas.Build();

        var sealObject = new SceneObject("Seal");
        // The point (0, 5.2) is repeated for the lens camera and the sparks, so all three must
        // move together.
        sealObject.Transform.Position = new Vector3(0, 5.2f, 0);
        sealObject.AddComponent<SpriteRenderer>().sprite = seal;
        sealObject.AddComponent<Spin>().speed = 8;
        sealObject.Spawn();

        Lens(new Vector3(0, 5.2f, -20), new Vector3(-3.1f, 6.9f, 0));

        // Columns are 1.3 + 0.12 = 1.42 apart, so the outer brick centres lie at x = ±2.84 and
        // their edges at ±3.49.
        SampleParts.Bricks(5, 3, new Vector2(0, 1.6f), new Vector2(1.3f, 0.6f), 0.12f);

        Line(
            "Constellation",
            new[]
            {
                new Vector3(-3.6f, -1.4f, 0),
                new Vector3(-2.2f, -0.6f, 0),
                new Vector3(-0.9f, -1.6f, 0),
                new Vector3(0.6f, -0.9f, 0),
                new Vector3(2.1f, -1.9f, 0),
                new Vector3(3.6f, -1.1f, 0),
            },
            0.05f,
            new Gradient(SampleParts.Gilt, SampleParts.Ink),
            loop: false
        );
        // Corners sit 60 degrees apart on a circle of radius 1.1 around (0, -4.6), starting at
        // (1.1, -4.6). The first corner is not repeated, because loop closes the ring.
        var hexagon = new Vector3[6];
        for (var i = 0; i < 6; i++)
            hexagon[i] = new Vector3(MathF.Cos(i * MathF.Tau / 6) * 1.1f, MathF.Sin(i * MathF.Tau / 6) * 1.1f - 4.6f, 0);
        Line("Seal ring", hexagon, 0.04f, new Gradient(SampleParts.StatusBlue, SampleParts.StatusBlue), loop: true);
        var stroke = Line(
            "Drawn stroke",
            new[] { new Vector3(-3.4f, -6.6f, 0), new Vector3(-1.2f, -6.0f, 0), new Vector3(1.2f, -6.2f, 0), new Vector3(3.4f, -5.5f, 0) },
            0.28f,
            new Gradient(SampleParts.StatusGreen, SampleParts.StatusGreen.WithAlpha(0.35f)),
            loop: false
        );
        // Tapers the stroke from its full 0.28 to 0.28 × 0.3 = 0.084.
        stroke.widthCurve = Curve.Linear(0, 1, 1, 0.3f);

        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(0, 5.2f, -2);
        var ps = sparks.AddComponent<ParticleSystem>();
        // At 60 sparks a second living at most 2.4 seconds, about 144 are alive at once, so this
        // cap is not reached.
        ps.maxParticles = 200;
        ps.startLifetime = new ParticleRange(1.2f, 2.4f);
        ps.startSpeed = new ParticleRange(0.6f, 1.6f);
        ps.startSize = new ParticleRange(0.06f, 0.16f);
        ps.emission.rateOverTime = 60;
        ps.shape.type = ParticleShapeType.Circle;
        ps.shape.radius = 1.4f;
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 3;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.gradient = new Gradient(SampleParts.Gilt, SampleParts.Gilt.WithAlpha(0));
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = Curve.Linear(0, 1, 1, 0.2f);
        sparks.Spawn();

        var ball = new SceneObject("Ball");
        // Holds only until the first Update of FigureEight, which overwrites the position from its
        // own centre.
        ball.Transform.Position = new Vector3(0, -2.8f, -1);
        var ballSprite = ball.AddComponent<SpriteRenderer>();
        ballSprite.sprite = orb;
        ballSprite.drawMode = SpriteDrawMode.Sized;
        ballSprite.size = new Vector2(0.8f, 0.8f);
        var trail = ball.AddComponent<TrailRenderer>();
        // At the default speed of 0.25 turns a second a lap takes 4 seconds, so the trail covers
        // about 0.3 of the path.
        trail.time = 1.2f;
        trail.sortingOrder = -1;
        trail.widthMultiplier = 0.32f;
        trail.colorGradient = new Gradient(SampleParts.StatusBlue, SampleParts.StatusBlue.WithAlpha(0));
        var path = ball.AddComponent<FigureEight>();
        path.centre = new Vector3(0, -2.8f, -0.5f);
        path.extent = new Vector2(3.2f, 1.3f);
        ball.Spawn();
    }

    /// <summary>A camera drawing a close view around a point into a texture, shown on a framed quad elsewhere.</summary>
    static void Lens(Vector3 lookAt, Vector3 shownAt)
    {
        var target = new RenderTexture(256, 256);
        var eye = new SceneObject("Lens camera");
        eye.Transform.Position = lookAt;
        var camera = eye.AddComponent<Camera>();
        // Shows 2.8 units of the scene in height; the square texture keeps the width equal.
        camera.orthographicSize = 1.4f;
        camera.depth = -10;
        camera.targetTexture = target;
        camera.backgroundColor = SampleParts.Ground;
        eye.Spawn();

        var glass = new SceneObject("Lens");
        glass.Transform.Position = shownAt;
        var view = glass.AddComponent<SpriteRenderer>();
        view.sprite = Sprite.Create(target, new Vector2(0.5f, 0.5f));
        view.drawMode = SpriteDrawMode.Sized;
        view.size = new Vector2(1.7f, 1.7f);
        glass.Spawn();
        var ring = new Vector3[4];
        // Half of the 1.7 quad size above, so the two must change together. The corners' z of -0.1
        // puts the frame on the camera's side of the quad.
        var h = 0.85f;
        ring[0] = shownAt + new Vector3(-h, -h, -0.1f);
        ring[1] = shownAt + new Vector3(h, -h, -0.1f);
        ring[2] = shownAt + new Vector3(h, h, -0.1f);
        ring[3] = shownAt + new Vector3(-h, h, -0.1f);
        Line("Lens frame", ring, 0.05f, new Gradient(SampleParts.Gilt, SampleParts.Gilt), loop: true);
    }

    /// <summary>
    /// The line is spawned before it is returned, so callers may still adjust it, as the drawn
    /// stroke does with its width curve.
    /// </summary>
    static LineRenderer Line(string name, Vector3[] points, float width, Gradient gradient, bool loop)
    {
        var o = new SceneObject(name);
        var line = o.AddComponent<LineRenderer>();
        line.SetPositions(points);
        line.widthMultiplier = width;
        line.colorGradient = gradient;
        line.loop = loop;
        o.Spawn();
        return line;
    }
}
