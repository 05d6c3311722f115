#version 330 core
// A rune's sigil, drawn as thin light: up to three rings, a star of _Points points made of two
// interleaved polygons, an inner polygon of _Inner sides and a bright centre. _Color is the line,
// _Color2 the accent of the inner figure; _Spin turns the figure (in turns). _Motif adds the mark of
// the rune's family between the star and the outer ring: 1 rays, 2 a crescent, 3 orbiting beads,
// 4 a wave ring, 5 crossed bars, 6 a spiral, 7 a broken ring of dashes, 8 a keyhole seal. _Glyph puts a
// small upright picture of what the rune does in the middle, in the accent colour, in place of the star
// (see glyph() for the pictures); 0 draws none.
uniform vec4 _Color = vec4(0.89, 0.725, 0.392, 1.0);
uniform vec4 _Color2 = vec4(0.949, 0.922, 0.867, 1.0);
uniform float _Points = 5.0;
uniform float _Rings = 1.0;
uniform float _Inner = 0.0;
uniform float _Spin = 0.0;
uniform float _Core = 0.6;
uniform float _Motif = 0.0;
uniform float _Glyph = 0.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

const float PI = 3.14159265;

// Distance to the outline of a regular polygon of n sides with circumradius r, turned by a.
float polygon(vec2 p, float n, float r, float a)
{
    float ang = atan(p.y, p.x) - a;
    float seg = 2.0 * PI / n;
    float k = mod(ang, seg) - seg * 0.5;
    float d = length(p) * cos(k) - r * cos(seg * 0.5);
    return abs(d);
}

float line(float d, float w)
{
    return 1.0 - smoothstep(w * 0.5, w * 0.5 + 0.03, d);
}

// Where a picture sits in it, the crescent's hollow: how far its disc stands off the middle, and its radius.
const float CrescentBay = 0.06;
const float CrescentHollow = 0.58;

// The family's mark, drawn as thin light like the rest; every mark keeps inside the outer ring. It is
// laid out for a sigil with a star, in the band just inside the rings; w scales its strokes, so that a
// caller may draw the same mark smaller.
float motif(vec2 p, float r, float spin, float w)
{
    float ang = atan(p.y, p.x) - spin;
    int m = int(_Motif + 0.5);
    if (m == 1)
    {
        // Eight rays reaching in from the ring.
        float k = mod(ang, PI / 4.0) - PI / 8.0;
        return line(abs(sin(k) * r), 0.035 * w) * step(0.64, r) * step(r, 0.8);
    }
    if (m == 2)
    {
        // A crescent: the rim of a disc with a second, offset disc taken out of it, so that a thin moon
        // is left that thickens on one side and thins to two horns on the other. Around a picture the
        // moon is slimmer, so that the picture has the hollow to itself (see crescentBay).
        float off = _Glyph > 0.5 ? CrescentBay : 0.1;
        float bay = _Glyph > 0.5 ? CrescentHollow : 0.56;
        vec2 c = vec2(cos(spin), sin(spin)) * off;
        float outer = length(p);
        float inner = length(p - c);
        float rim = abs(outer - 0.62) + (inner < bay ? 1.0 : 0.0);
        float bite = abs(inner - bay) + (outer > 0.62 ? 1.0 : 0.0);
        return line(min(rim, bite), 0.035 * w);
    }
    if (m == 3)
    {
        // Six beads orbiting at the star's tips.
        float k = mod(ang, PI / 3.0) - PI / 6.0;
        vec2 q = vec2(cos(k), sin(k)) * r - vec2(0.78, 0.0);
        return 1.0 - smoothstep(0.045 * w, 0.045 * w + 0.03, length(q));
    }
    if (m == 4)
    {
        // A ring that waves six times around.
        float wave = 0.68 + 0.05 * sin(ang * 6.0);
        return line(abs(r - wave), 0.03 * w);
    }
    if (m == 5)
    {
        // Two crossed bars through the whole figure.
        vec2 q = vec2(cos(ang), sin(ang)) * r;
        float bars = max(line(abs(q.y), 0.03 * w), line(abs(q.x), 0.03 * w));
        return bars * step(r, 0.8) * step(_Glyph > 0.5 ? 0.56 : 0.22, r);
    }
    if (m == 6)
    {
        // An Archimedean spiral of two turns.
        float t = mod(ang, 2.0 * PI) / (2.0 * PI);
        float best = 1.0;
        for (int i = 0; i < 3; i++)
            best = min(best, abs(r - (0.18 + 0.3 * (t + float(i)))));
        return line(best, 0.03 * w) * step(r, 0.8);
    }
    if (m == 7)
    {
        // A ring broken into twelve dashes.
        float dash = step(0.0, sin(ang * 12.0));
        return line(abs(r - 0.7), 0.035 * w) * dash;
    }
    if (m == 8)
    {
        // A keyhole seal: a small ring over a short stem.
        vec2 q = vec2(cos(ang), sin(ang)) * r;
        float ring = line(abs(length(q - vec2(0.0, 0.12)) - 0.12), 0.025 * w);
        float stem = line(abs(q.x), 0.025 * w) * step(-0.3, q.y) * step(q.y, 0.0);
        return max(ring, stem);
    }
    return 0.0;
}

// Distance to the segment from a to b.
float segment(vec2 p, vec2 a, vec2 b)
{
    vec2 pa = p - a;
    vec2 ba = b - a;
    return length(pa - ba * clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0));
}

// Distance to the rim of a circle.
float ring(vec2 p, vec2 c, float r)
{
    return abs(length(p - c) - r);
}

// Distance to the rim of a circle, kept to the angles from a0 to a1 (radians, a0 < a1).
float arc(vec2 p, vec2 c, float r, float a0, float a1)
{
    vec2 q = p - c;
    float a = atan(q.y, q.x);
    if (a < a0)
        a += 2.0 * PI;
    if (a >= a0 && a <= a1)
        return abs(length(q) - r);
    return min(length(q - vec2(cos(a0), sin(a0)) * r), length(q - vec2(cos(a1), sin(a1)) * r));
}

// A bell: a dome over flaring sides and a lip, hung from a small ring, turned by tilt (radians) about
// its crown, with its clapper's ball swung the other way.
float bell(vec2 p, float tilt)
{
    vec2 top = vec2(0.0, 0.3);
    float c = cos(tilt);
    float s = sin(tilt);
    vec2 q = top + mat2(c, s, -s, c) * (p - top);
    float d = arc(q, vec2(0.0, 0.1), 0.19, 0.0, PI);
    d = min(d, segment(q, vec2(-0.19, 0.1), vec2(-0.3, -0.2)));
    d = min(d, segment(q, vec2(0.19, 0.1), vec2(0.3, -0.2)));
    d = min(d, segment(q, vec2(-0.34, -0.2), vec2(0.34, -0.2)));
    d = min(d, ring(q, vec2(0.0, 0.34), 0.05));
    // Only the clapper's ball shows, under the lip, so that the bell's mouth stays open at icon size.
    vec2 clapper = vec2(sin(-tilt * 1.6) * 0.12, -0.29);
    d = min(d, length(q - clapper) - 0.045);
    return d;
}

// A drill bit pointing up: a cone wound with slanting flutes, on a short shank.
float drillBit(vec2 p)
{
    float d = min(segment(p, vec2(-0.2, -0.22), vec2(0.0, 0.46)), segment(p, vec2(0.2, -0.22), vec2(0.0, 0.46)));
    d = min(d, segment(p, vec2(-0.2, -0.22), vec2(0.2, -0.22)));
    d = min(d, segment(p, vec2(-0.07, -0.22), vec2(-0.07, -0.44)));
    d = min(d, segment(p, vec2(0.07, -0.22), vec2(0.07, -0.44)));
    for (int i = 0; i < 3; i++)
    {
        float y = -0.14 + float(i) * 0.17;
        float w0 = 0.2 * (0.46 - y) / 0.68;
        float w1 = 0.2 * (0.46 - y - 0.1) / 0.68;
        d = min(d, segment(p, vec2(-w0, y), vec2(w1, y + 0.1)));
    }
    return d;
}

// A four-rayed spark of light.
float spark(vec2 p, vec2 c, float r)
{
    vec2 q = abs(p - c);
    return min(segment(q, vec2(0.0), vec2(r, 0.0)), segment(q, vec2(0.0), vec2(0.0, r)));
}

// Distance to the outline of a box of half size h with corners rounded by r, centred on c.
float box(vec2 p, vec2 c, vec2 h, float r)
{
    vec2 q = abs(p - c) - h + r;
    return abs(length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r);
}

// Distance to the outline of a five-pointed star of outer radius r, centred on c, one point up.
float star5(vec2 p, vec2 c, float r)
{
    float d = 1.0;
    for (int i = 0; i < 5; i++)
    {
        float a = PI * 0.5 + float(i) * 2.0 * PI / 5.0;
        vec2 tip = c + vec2(cos(a), sin(a)) * r;
        vec2 l = c + vec2(cos(a - PI / 5.0), sin(a - PI / 5.0)) * r * 0.42;
        vec2 rr = c + vec2(cos(a + PI / 5.0), sin(a + PI / 5.0)) * r * 0.42;
        d = min(d, min(segment(p, l, tip), segment(p, tip, rr)));
    }
    return d;
}

// A tongue of flame: a round foot of radius r about c, drawn up to a point h above it.
float flame(vec2 p, vec2 c, float r, float h)
{
    float touch = 0.55;
    vec2 t = vec2(cos(touch), sin(touch)) * r;
    float d = arc(p, c, r, PI - touch, 2.0 * PI + touch);
    return min(d, min(segment(p, c + t, c + vec2(0.0, h)), segment(p, c + vec2(-t.x, t.y), c + vec2(0.0, h))));
}

// A ball: its rim and a bright heart.
float ball(vec2 p, vec2 c, float r)
{
    return min(ring(p, c, r), length(p - c) - r * 0.36);
}

// A brick, as the field draws them: a box with softened corners.
float brick(vec2 p, vec2 c, vec2 h)
{
    return box(p, c, h, 0.02);
}

// An arrowhead of size s with its tip at t, pointing along the unit direction u.
float arrowHead(vec2 p, vec2 t, vec2 u, float s)
{
    vec2 n = vec2(-u.y, u.x);
    return min(segment(p, t, t - u * s + n * s * 0.7), segment(p, t, t - u * s - n * s * 0.7));
}

// The same arrowhead, pointing along dir of any length.
float arrowHeadAlong(vec2 p, vec2 tip, vec2 dir, float s)
{
    return arrowHead(p, tip, normalize(dir), s);
}

// The picture of what a rune does, drawn upright inside the rings. Each returns the distance to its
// strokes; filled dots come back as negative distances, so that they stay solid at any size.
//  1 an hourglass with its sand running        2 a bell tolling a hush down over what lies below
//  3 a bell swung hard, ringing out both ways  4 a drill bit
//  5 a drill bit loosing motes from its tip    6 two chain links, the second broken open
//  7 a ball in a ring of flame tongues         8 a ball with a wisp flying at its shoulder
//  9 a ball on two wings                      10 a bubble with its shine, and a small one beside
// 11 a comet rushing up, its tail streaming  12 a shot struck back off a mirror as a star
// 13 a drop of ink over the line it drew      14 a lance of light rising from the dawn
// 15 a shot flying square off to either side of a ball's path
// 16 a brick whose coat of armour springs off in two halves
// 17 a bounce striking up at the bricks in reach, a core brightest among them
// 18 a bolt of charge running down into a drain
// 19 a ball shedding its split old skin
// 20 two spells' rings crossing on the ball
// 21 a star hung from a ring, searing about it
// 22 a ball flying fast, trailing its streak
// 23 rings rolling out from a bounce on cracked ground
// 24 a fire leaping from a brazier
// 25 an anvil struck, sparks leaping from the blow
// 26 a ball coming up its path and splitting in three
// 27 a clock, and from it a blow doubling, and doubling again, into four sparks
// 28 a core and the seam running from it along the shell that holds it
// 29 the ball as a ram, horns curled at its sides, butting up into a row of bricks
// 30 flames bursting up from the line where a ball struck it, the ball flying off
// 31 two bricks branded and burning, the one struck again burning hotter
// 32 a ball pinching in two, its halves pushed apart
// 33 a ball splitting in two, each half curving in on the crosshair it hunts
// 34 rings swelling out from a bounce, the last one great
// 35 five stars fanning up from the launch point
// 36 a rampart laid over the exit, a ball bouncing off it
// 37 a ring rushing out from a ball, striking the nearest brick first
// 38 a falling ball swept back upward by a rising wind
// 39 a ball in its searing ring, flames bursting wide all about it
// 40 a ball flying up on the wind, three gusts curling behind it
// 41 the last ball lost below the line and a fresh one launched off it on the slant
// 42 faint stars rising side by side from the middle into the bricks
// 43 a ball loosing a volley of little birds of light up the field
// 44 a ball bounced off the middle of three bricks, a hot shard flying from each
// 45 a rune turned on its point, two arrows chasing round it
// 46 a gift tied with a ribbon and a bow
// 47 a padlock shut
// 48 a rune left lying and an arrow leaping over it
float firstPictures(vec2 p, int g)
{
    if (g == 1)
    {
        float d = min(segment(p, vec2(-0.26, 0.42), vec2(0.26, 0.42)), segment(p, vec2(-0.26, -0.42), vec2(0.26, -0.42)));
        d = min(d, min(segment(p, vec2(-0.21, 0.42), vec2(-0.03, 0.02)), segment(p, vec2(0.21, 0.42), vec2(0.03, 0.02))));
        d = min(d, min(segment(p, vec2(-0.21, -0.42), vec2(-0.03, -0.02)), segment(p, vec2(0.21, -0.42), vec2(0.03, -0.02))));
        d = min(d, segment(p, vec2(-0.1, 0.2), vec2(0.1, 0.2)));
        d = min(d, segment(p, vec2(0.0, -0.02), vec2(0.0, -0.22)));
        d = min(d, segment(p, vec2(-0.13, -0.34), vec2(0.13, -0.34)));
        return min(d, segment(p, vec2(-0.07, -0.28), vec2(0.07, -0.28)));
    }
    if (g == 2)
    {
        float d = bell(p + vec2(0.0, -0.12), 0.0);
        d = min(d, arc(p, vec2(0.0, 0.0), 0.37, -2.2, -0.94));
        return min(d, arc(p, vec2(0.0, 0.0), 0.46, -2.05, -1.09));
    }
    if (g == 3)
    {
        float d = bell((p - vec2(0.0, 0.06)) / 0.82, 0.2) * 0.82;
        d = min(d, min(arc(p, vec2(0.0, 0.0), 0.38, -0.45, 0.45), arc(p, vec2(0.0, 0.0), 0.47, -0.35, 0.35)));
        return min(d, min(arc(p, vec2(0.0, 0.0), 0.38, PI - 0.45, PI + 0.45), arc(p, vec2(0.0, 0.0), 0.47, PI - 0.35, PI + 0.35)));
    }
    if (g == 4)
        return drillBit(p * 1.05);
    if (g == 5)
    {
        float d = drillBit((p + vec2(0.08, 0.06)) * 1.25) / 1.25;
        d = min(d, length(p - vec2(0.24, 0.36)) - 0.04);
        d = min(d, length(p - vec2(0.34, 0.16)) - 0.035);
        d = min(d, length(p - vec2(-0.2, 0.4)) - 0.03);
        return min(d, arc(p, vec2(-0.08, 0.3), 0.2, 0.3, 1.3));
    }
    if (g == 6)
    {
        float a = abs(segment(p, vec2(-0.26, 0.0), vec2(-0.06, 0.0)) - 0.13);
        // The second link has sprung open at its far end, and two sparks fly from the break.
        float b = length(p - vec2(0.39, 0.0)) < 0.08 ? 1.0 : abs(segment(p, vec2(0.06, 0.0), vec2(0.26, 0.0)) - 0.13);
        float d = min(a, b);
        d = min(d, segment(p, vec2(0.44, 0.1), vec2(0.5, 0.18)));
        return min(d, segment(p, vec2(0.44, -0.1), vec2(0.5, -0.18)));
    }
    if (g == 7)
    {
        float ang = atan(p.y, p.x);
        float t = abs(fract(ang * 8.0 / (2.0 * PI)) * 2.0 - 1.0);
        float flame = 0.3 + 0.14 * t * t * t;
        float d = abs(length(p) - flame);
        d = min(d, ring(p, vec2(0.0), 0.21) + 0.01);
        return min(d, length(p) - 0.1);
    }
    if (g == 8)
    {
        // Both fly up and to the right, side by side, each trailing its own wake.
        float d = ring(p, vec2(0.06, -0.08), 0.17);
        d = min(d, segment(p, vec2(-0.14, -0.22), vec2(-0.3, -0.38)));
        d = min(d, segment(p, vec2(-0.06, -0.3), vec2(-0.18, -0.42)));
        d = min(d, length(p - vec2(-0.2, 0.24)) - 0.065);
        d = min(d, segment(p, vec2(-0.28, 0.16), vec2(-0.38, 0.06)));
        return min(d, segment(p, vec2(-0.2, 0.12), vec2(-0.28, 0.04)));
    }
    if (g == 9)
    {
        float d = ring(p, vec2(0.0, -0.02), 0.12);
        for (int i = 0; i < 3; i++)
        {
            float f = float(i);
            vec2 tip = vec2(0.46 - f * 0.04, 0.3 - f * 0.15);
            d = min(d, segment(vec2(abs(p.x), p.y), vec2(0.14, 0.02 - f * 0.03), tip));
        }
        return d;
    }
    if (g == 10)
    {
        float d = ring(p, vec2(-0.05, 0.04), 0.34);
        d = min(d, arc(p, vec2(-0.05, 0.04), 0.24, 1.8, 2.9));
        d = min(d, length(p - vec2(-0.2, 0.22)) - 0.035);
        return min(d, ring(p, vec2(0.32, -0.34), 0.08));
    }
    if (g == 11)
    {
        vec2 head = vec2(0.18, 0.2);
        float d = length(p - head) - 0.1;
        d = min(d, ring(p, head, 0.16));
        d = min(d, segment(p, head + vec2(-0.13, -0.08), vec2(-0.3, -0.4)));
        d = min(d, segment(p, head + vec2(-0.16, -0.02), vec2(-0.44, -0.22)));
        return min(d, segment(p, head + vec2(-0.08, -0.14), vec2(-0.1, -0.48)));
    }
    if (g == 12)
    {
        // A shot flies in along its path and strikes the silvered mirror; a star comes back off it.
        float d = segment(p, vec2(0.28, -0.42), vec2(0.28, 0.42));
        for (int i = 0; i < 4; i++)
            d = min(d, segment(p, vec2(0.3, 0.26 - float(i) * 0.2), vec2(0.39, 0.35 - float(i) * 0.2)));
        d = min(d, segment(p, vec2(-0.42, -0.36), vec2(0.25, -0.02)));
        vec2 m = vec2(-0.06, -0.17);
        vec2 dir = vec2(0.894, 0.447);
        vec2 side = vec2(-0.447, 0.894);
        d = min(d, min(segment(p, m, m - dir * 0.12 + side * 0.08), segment(p, m, m - dir * 0.12 - side * 0.08)));
        d = min(d, segment(p, vec2(0.25, 0.02), vec2(-0.04, 0.16)));
        return min(d, star5(p, vec2(-0.2, 0.24), 0.18));
    }
    if (g == 13)
    {
        vec2 c = vec2(0.0, 0.0);
        float r = 0.18;
        vec2 tip = vec2(0.0, 0.42);
        // The sides leave the round belly where they touch it, and meet at the tip.
        float touch = 0.44;
        float d = arc(p, c, r, PI - touch, 2.0 * PI + touch);
        vec2 t = vec2(cos(touch), sin(touch)) * r;
        d = min(d, min(segment(p, c + t, tip), segment(p, c + vec2(-t.x, t.y), tip)));
        d = min(d, arc(p, c, 0.1, -2.6, -1.6));
        return min(d, segment(p, vec2(-0.36, -0.36), vec2(0.36, -0.36)));
    }
    if (g == 14)
    {
        // The lance rises from the sun on the horizon, its head a long leaf of light.
        float d = segment(p, vec2(-0.4, -0.3), vec2(0.4, -0.3));
        d = min(d, arc(p, vec2(0.0, -0.3), 0.17, 0.0, PI));
        for (int i = 0; i < 2; i++)
        {
            float a = 0.5 + float(i) * 2.14;
            d = min(d, segment(p, vec2(0.0, -0.3) + vec2(cos(a), sin(a)) * 0.23, vec2(0.0, -0.3) + vec2(cos(a), sin(a)) * 0.32));
        }
        d = min(d, segment(p, vec2(0.0, -0.13), vec2(0.0, 0.26)));
        d = min(d, min(segment(p, vec2(0.0, 0.5), vec2(-0.08, 0.3)), segment(p, vec2(0.0, 0.5), vec2(0.08, 0.3))));
        return min(d, min(segment(p, vec2(-0.08, 0.3), vec2(0.0, 0.24)), segment(p, vec2(0.08, 0.3), vec2(0.0, 0.24))));
    }
    if (g == 15)
    {
        // The ball comes up its path, and at the bounce a shot flies square off to either side, with
        // a chance of a second just behind.
        float d = ring(p, vec2(0.0, 0.0), 0.11);
        d = min(d, segment(p, vec2(0.0, -0.46), vec2(0.0, -0.16)));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.16, 0.0), vec2(0.44, 0.0)));
        d = min(d, min(segment(q, vec2(0.44, 0.0), vec2(0.36, 0.07)), segment(q, vec2(0.44, 0.0), vec2(0.36, -0.07))));
        d = min(d, segment(q, vec2(0.2, 0.2), vec2(0.34, 0.2)));
        return min(d, min(segment(q, vec2(0.34, 0.2), vec2(0.28, 0.25)), segment(q, vec2(0.34, 0.2), vec2(0.28, 0.15))));
    }
    if (g == 16)
    {
        // A brick with its coat of armour sprung off in two halves, sparks flying from the splits.
        float d = box(p, vec2(0.0, 0.04), vec2(0.13), 0.04);
        d = min(d, arc(p, vec2(-0.08, 0.04), 0.29, 1.95, 4.33));
        d = min(d, arc(p, vec2(0.08, 0.04), 0.29, -1.19, 1.19));
        return min(d, min(spark(p, vec2(0.0, 0.42), 0.07), spark(p, vec2(0.0, -0.34), 0.07)));
    }
    if (g == 17)
    {
        // A ball's bounce strikes up at every brick in reach, and brightest among them burns a core.
        vec2 c = vec2(0.0, 0.2);
        vec2 q = abs(p - c);
        float d = min(segment(q, vec2(0.0, 0.24), vec2(0.07, 0.07)), segment(q, vec2(0.24, 0.0), vec2(0.07, 0.07)));
        d = min(d, length(p - c) - 0.05);
        d = min(d, min(box(p, vec2(-0.36, 0.2), vec2(0.09), 0.03), box(p, vec2(0.36, 0.2), vec2(0.09), 0.03)));
        d = min(d, ring(p, vec2(0.0, -0.36), 0.08));
        d = min(d, segment(p, vec2(0.0, -0.22), vec2(0.0, -0.06)));
        vec2 m = vec2(abs(p.x), p.y);
        return min(d, segment(m, vec2(0.1, -0.26), vec2(0.3, 0.04)));
    }
    if (g == 18)
    {
        // A power's bolt of charge, its tip running down into the drain beneath.
        vec2 v[6] = vec2[6](vec2(0.12, 0.48), vec2(-0.22, 0.04), vec2(-0.03, 0.04), vec2(-0.04, -0.36), vec2(0.22, 0.14), vec2(0.04, 0.14));
        float d = 1.0;
        for (int i = 0; i < 6; i++)
            d = min(d, segment(p, v[i], v[(i + 1) % 6]));
        return d;
    }
    if (g == 19)
    {
        // A ball whose old skin has split in two and falls away from it in flakes.
        float d = ring(p, vec2(0.0, 0.0), 0.15);
        d = min(d, length(p) - 0.05);
        d = min(d, arc(p, vec2(-0.08, -0.05), 0.33, 1.85, 4.45));
        d = min(d, arc(p, vec2(0.08, 0.05), 0.33, -1.3, 1.3));
        d = min(d, segment(p, vec2(-0.42, -0.36), vec2(-0.34, -0.4)));
        return min(d, segment(p, vec2(-0.3, -0.47), vec2(-0.22, -0.49)));
    }
    if (g == 20)
    {
        // Two spells' rings crossing, with the ball held where both lie on it.
        float d = min(ring(p, vec2(-0.16, 0.14), 0.26), ring(p, vec2(0.16, 0.14), 0.26));
        return min(d, length(p - vec2(0.0, 0.14)) - 0.065);
    }
    if (g == 21)
    {
        // A star hung among the bricks from a ring, searing all about it in a broken ring.
        vec2 c = vec2(0.0, -0.02);
        float d = star5(p, c, 0.19);
        d = min(d, segment(p, vec2(0.0, 0.17), vec2(0.0, 0.4)));
        d = min(d, ring(p, vec2(0.0, 0.45), 0.045));
        vec2 q = p - c;
        float dash = step(0.0, sin(atan(q.y, q.x) * 9.0 + 0.8));
        return min(d, ring(p, c, 0.3) + (1.0 - dash) * 0.2);
    }
    if (g == 22)
    {
        // A ball flying fast, its streak trailing behind it.
        float d = ring(p, vec2(0.2, 0.0), 0.17);
        d = min(d, length(p - vec2(0.2, 0.0)) - 0.05);
        d = min(d, segment(p, vec2(-0.48, 0.0), vec2(-0.02, 0.0)));
        d = min(d, segment(p, vec2(-0.38, 0.12), vec2(0.02, 0.12)));
        return min(d, segment(p, vec2(-0.3, -0.12), vec2(0.02, -0.12)));
    }
    if (g == 23)
    {
        // A ball bouncing on cracked ground, and three rings rolling out from the blow.
        float d = min(segment(p, vec2(-0.44, -0.3), vec2(-0.06, -0.3)), segment(p, vec2(0.06, -0.3), vec2(0.44, -0.3)));
        d = min(d, min(segment(p, vec2(-0.06, -0.3), vec2(0.0, -0.38)), segment(p, vec2(0.0, -0.38), vec2(0.06, -0.3))));
        d = min(d, ring(p, vec2(0.0, -0.18), 0.06));
        for (int i = 0; i < 3; i++)
            d = min(d, arc(p, vec2(0.0, -0.3), 0.17 + 0.12 * float(i), 0.3, PI - 0.3));
        return d;
    }
    if (g == 24)
    {
        // A beacon: a fire leaping from a brazier, flaring out.
        float d = arc(p, vec2(0.0, -0.08), 0.22, PI, 2.0 * PI);
        d = min(d, segment(p, vec2(-0.28, -0.08), vec2(0.28, -0.08)));
        d = min(d, segment(p, vec2(0.0, -0.3), vec2(0.0, -0.42)));
        d = min(d, segment(p, vec2(-0.14, -0.42), vec2(0.14, -0.42)));
        vec2 c = vec2(0.0, 0.1);
        float touch = 0.55;
        float r = 0.13;
        vec2 t = vec2(cos(touch), sin(touch)) * r;
        d = min(d, arc(p, c, r, PI - touch, 2.0 * PI + touch));
        d = min(d, min(segment(p, c + t, vec2(0.0, 0.5)), segment(p, c + vec2(-t.x, t.y), vec2(0.0, 0.5))));
        d = min(d, length(p - c) - 0.045);
        for (int i = 0; i < 2; i++)
        {
            float a = 0.3 + float(i) * 0.5;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(vec2(abs(p.x), p.y), c + u * 0.24, c + u * 0.34));
        }
        return d;
    }
    if (g == 25)
    {
        // An anvil struck, sparks leaping from the blow.
        vec2 v[10] = vec2[10](vec2(-0.46, 0.12), vec2(0.34, 0.12), vec2(0.34, 0.0), vec2(0.14, -0.05), vec2(0.1, -0.2),
                              vec2(0.26, -0.32), vec2(-0.26, -0.32), vec2(-0.1, -0.2), vec2(-0.14, -0.05), vec2(-0.46, 0.12));
        float d = 1.0;
        for (int i = 0; i < 9; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        for (int i = 0; i < 3; i++)
        {
            float a = 0.75 + float(i) * 0.8;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, vec2(0.0, 0.2) + u * 0.08, vec2(0.0, 0.2) + u * 0.24));
        }
        d = min(d, length(p - vec2(-0.26, 0.36)) - 0.03);
        return min(d, length(p - vec2(0.28, 0.38)) - 0.03);
    }
    if (g == 26)
    {
        // A ball comes up its path and splits in three.
        float d = segment(p, vec2(0.0, -0.48), vec2(0.0, -0.14));
        d = min(d, length(p - vec2(0.0, -0.1)) - 0.055);
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.05, -0.05), vec2(0.22, 0.16)));
        d = min(d, ring(q, vec2(0.3, 0.26), 0.12));
        d = min(d, segment(p, vec2(0.0, -0.03), vec2(0.0, 0.22)));
        return min(d, ring(p, vec2(0.0, 0.35), 0.12));
    }
    if (g == 27)
    {
        // A clock, and from it a blow that doubles and doubles again as its hand goes round.
        vec2 c = vec2(-0.28, 0.0);
        float d = ring(p, c, 0.16);
        d = min(d, min(segment(p, c, c + vec2(0.0, 0.1)), segment(p, c, c + vec2(0.08, -0.03))));
        vec2 q = vec2(p.x, abs(p.y));
        d = min(d, segment(q, vec2(-0.1, 0.03), vec2(0.04, 0.13)));
        d = min(d, length(q - vec2(0.08, 0.15)) - 0.04);
        d = min(d, segment(q, vec2(0.12, 0.15), vec2(0.24, 0.08)));
        d = min(d, segment(q, vec2(0.12, 0.18), vec2(0.24, 0.3)));
        d = min(d, spark(q, vec2(0.32, 0.06), 0.07));
        return min(d, spark(q, vec2(0.32, 0.32), 0.07));
    }
    if (g == 28)
    {
        // A core, and the seam that runs from it along the shell of bricks that holds it.
        vec2 c = vec2(0.0, 0.18);
        vec2 q = abs(p - c);
        float d = min(segment(q, vec2(0.0, 0.2), vec2(0.06, 0.06)), segment(q, vec2(0.2, 0.0), vec2(0.06, 0.06)));
        d = min(d, length(p - c) - 0.045);
        d = min(d, arc(p, c, 0.4, PI * 1.15, PI * 1.85));
        for (int i = 0; i < 5; i++)
        {
            float a = PI * (1.15 + 0.175 * float(i));
            d = min(d, box(p, c + vec2(cos(a), sin(a)) * 0.4, vec2(0.07), 0.02));
        }
        return d;
    }
    if (g == 29)
    {
        // The ball as a ram: two horns curled at its sides, butting up into a row of bricks, the middle
        // one cracking and the ones at its flanks shaken.
        vec2 c = vec2(0.0, -0.16);
        float d = min(ring(p, c, 0.13), length(p - c) - 0.05);
        vec2 q = vec2(abs(p.x), p.y);
        vec2 h = vec2(0.25, -0.1);
        vec2 prev = h + vec2(cos(PI * 0.9), sin(PI * 0.9)) * 0.12;
        for (int i = 1; i <= 14; i++)
        {
            float t = float(i) / 14.0;
            float a = PI * 0.9 - t * 1.7 * PI;
            vec2 k = h + vec2(cos(a), sin(a)) * 0.12 * (1.0 - 0.65 * t);
            d = min(d, segment(q, prev, k));
            prev = k;
        }
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, vec2((float(i) - 1.0) * 0.3, 0.3), vec2(0.13, 0.08), 0.02));
        d = min(d, min(segment(p, vec2(-0.02, 0.22), vec2(0.03, 0.3)), segment(p, vec2(0.03, 0.3), vec2(-0.01, 0.38))));
        return min(d, min(segment(q, vec2(0.3, 0.44), vec2(0.34, 0.48)), segment(q, vec2(0.44, 0.3), vec2(0.48, 0.32))));
    }
    if (g == 30)
    {
        // The line the ball bounced off, flames bursting up where it struck, the side tongues leaning
        // away, and the ball flying off.
        vec2 b = vec2(-0.1, -0.3);
        float d = segment(p, vec2(-0.44, -0.3), vec2(0.44, -0.3));
        d = min(d, flame(p, b + vec2(0.0, 0.15), 0.14, 0.4));
        d = min(d, flame(p, b + vec2(0.0, 0.1), 0.055, 0.2));
        vec2 q = vec2(abs(p.x - b.x), p.y);
        q.x -= (q.y - b.y) * 0.45;
        d = min(d, flame(q, vec2(0.26, b.y + 0.09), 0.08, 0.22));
        d = min(d, segment(p, vec2(0.16, 0.04), vec2(0.25, 0.17)));
        return min(d, ring(p, vec2(0.31, 0.27), 0.1));
    }
    if (g == 31)
    {
        // Two bricks branded and burning; the one struck again burns hotter, a flame within its flame.
        float d = min(box(p, vec2(-0.2, -0.26), vec2(0.17, 0.1), 0.03), box(p, vec2(0.2, -0.26), vec2(0.17, 0.1), 0.03));
        d = min(d, flame(p, vec2(-0.2, -0.04), 0.08, 0.26));
        d = min(d, flame(p, vec2(0.2, -0.02), 0.11, 0.44));
        d = min(d, flame(p, vec2(0.2, -0.02), 0.045, 0.18));
        d = min(d, length(p - vec2(-0.3, 0.3)) - 0.028);
        return min(d, length(p - vec2(-0.08, 0.38)) - 0.028);
    }
    if (g == 32)
    {
        // A ball pinching in two at its waist, its halves pushed apart.
        float d = abs(min(length(p - vec2(-0.15, 0.0)), length(p - vec2(0.15, 0.0))) - 0.19);
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, min(segment(q, vec2(0.4, 0.09), vec2(0.47, 0.0)), segment(q, vec2(0.4, -0.09), vec2(0.47, 0.0))));
        return min(d, length(p) - 0.035);
    }
    if (g == 33)
    {
        // A ball splitting in two at the foot, and each half curving in on the brick in its sights.
        vec2 q = vec2(abs(p.x), p.y);
        float d = length(p - vec2(0.0, -0.42)) - 0.05;
        d = min(d, segment(q, vec2(0.04, -0.37), vec2(0.24, -0.14)));
        d = min(d, ring(q, vec2(0.3, -0.08), 0.075));
        d = min(d, arc(q, vec2(0.0, -0.08), 0.3, 0.45, 0.9));
        d = min(d, min(segment(q, vec2(0.186, 0.155), vec2(0.272, 0.151)), segment(q, vec2(0.186, 0.155), vec2(0.21, 0.073))));
        vec2 t = vec2(0.0, 0.3);
        d = min(d, ring(p, t, 0.14));
        d = min(d, segment(q, vec2(0.08, 0.3), vec2(0.2, 0.3)));
        d = min(d, min(segment(p, vec2(0.0, 0.38), vec2(0.0, 0.5)), segment(p, vec2(0.0, 0.1), vec2(0.0, 0.22))));
        return min(d, length(p - t) - 0.035);
    }
    if (g == 34)
    {
        // Rings swelling out from a bounce, each louder than the last, the last a great doubled one.
        vec2 c = vec2(-0.32, 0.06);
        float d = length(p - c) - 0.05;
        d = min(d, arc(p, c, 0.18, -0.6, 0.6));
        d = min(d, arc(p, c, 0.34, -0.62, 0.62));
        d = min(d, arc(p, c, 0.52, -0.64, 0.64));
        return min(d, arc(p, c, 0.6, -0.64, 0.64));
    }
    if (g == 35)
    {
        // Five stars fanning up from the launch point, each trailing a short streak back towards it.
        vec2 c = vec2(0.0, -0.4);
        float d = length(p - c) - 0.05;
        d = min(d, arc(p, c + vec2(0.0, -0.02), 0.12, 0.35, PI - 0.35));
        for (int i = 0; i < 5; i++)
        {
            float a = PI * (0.14 + 0.18 * float(i));
            vec2 u = vec2(cos(a), sin(a));
            float far = i == 2 ? 0.74 : (i == 0 || i == 4 ? 0.5 : 0.64);
            d = min(d, star5(p, c + u * far, 0.085));
            d = min(d, segment(p, c + u * 0.2, c + u * (far - 0.14)));
        }
        return d;
    }
    if (g == 36)
    {
        // A rampart laid over the exit between the field's two floors, and a ball bouncing off it.
        float d = min(segment(p, vec2(-0.46, -0.4), vec2(-0.3, -0.4)), segment(p, vec2(0.3, -0.4), vec2(0.46, -0.4)));
        d = min(d, box(p, vec2(0.0, -0.28), vec2(0.36, 0.06), 0.02));
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, vec2(-0.26 + 0.26 * float(i), -0.15), vec2(0.05, 0.05), 0.015));
        d = min(d, segment(p, vec2(-0.34, 0.38), vec2(-0.1, 0.0)));
        d = min(d, segment(p, vec2(-0.1, 0.0), vec2(0.12, 0.22)));
        return min(d, ring(p, vec2(0.19, 0.29), 0.09));
    }
    if (g == 37)
    {
        // A ring rushing out from the ball as it bounces, striking the nearest brick first.
        vec2 c = vec2(-0.12, -0.02);
        float d = ring(p, c, 0.07);
        d = min(d, ring(p, c, 0.3));
        d = min(d, ring(p, c, 0.19) + 0.008);
        d = min(d, box(p, vec2(0.38, 0.33), vec2(0.13, 0.08), 0.02));
        d = min(d, box(p, vec2(-0.16, 0.46), vec2(0.13, 0.08), 0.02));
        // The flash where the ring reaches the brick, set in the open between them so that it reads at
        // icon size: four long upright rays and four short slanting ones.
        vec2 f = vec2(0.2, 0.19);
        d = min(d, spark(mat2(0.7071, -0.7071, 0.7071, 0.7071) * (p - f), vec2(0.0), 0.09));
        return min(d, spark(p, f, 0.15));
    }
    if (g == 38)
    {
        // A ball falling, swept round by a rising wind and sent back upward.
        float d = arc(p, vec2(0.0, 0.0), 0.2, PI, 2.0 * PI);
        d = min(d, segment(p, vec2(-0.2, 0.0), vec2(-0.2, 0.3)));
        d = min(d, segment(p, vec2(0.2, 0.0), vec2(0.2, 0.4)));
        d = min(d, min(segment(p, vec2(0.2, 0.42), vec2(0.1, 0.3)), segment(p, vec2(0.2, 0.42), vec2(0.3, 0.3))));
        d = min(d, ring(p, vec2(-0.2, 0.38), 0.075));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, arc(q, vec2(0.38, -0.14), 0.06, -0.5 * PI, 0.5 * PI));
        d = min(d, segment(q, vec2(0.24, -0.2), vec2(0.38, -0.2)));
        return min(d, segment(q, vec2(0.28, -0.28), vec2(0.44, -0.28)));
    }
    if (g == 39)
    {
        // A ball in its searing ring, and flames bursting wide from it on every side above the line.
        vec2 c = vec2(0.0, -0.16);
        float d = ring(p, c, 0.07);
        d = min(d, ring(p, c, 0.14) + 0.006);
        for (int i = 0; i < 5; i++)
        {
            float a = (float(i) - 2.0) * 0.62;
            float ca = cos(a);
            float sa = sin(a);
            vec2 q = mat2(ca, -sa, sa, ca) * (p - c);
            float tall = i == 2 ? 0.34 : (i == 1 || i == 3 ? 0.28 : 0.2);
            d = min(d, flame(q, vec2(0.0, 0.26), 0.065, tall));
        }
        return min(d, segment(p, vec2(-0.4, -0.36), vec2(0.4, -0.36)));
    }
    if (g == 40)
    {
        // A ball flying up and on with the wind at its back: three gusts trailing it, the outer two
        // hooking back at their tails.
        vec2 c = vec2(0.24, 0.24);
        float d = ring(p, c, 0.13);
        d = min(d, length(p - c) - 0.045);
        vec2 q = mat2(0.7071, -0.7071, 0.7071, 0.7071) * (p - c);
        for (int i = 0; i < 3; i++)
        {
            float o = (float(i) - 1.0) * 0.2;
            float x0 = i == 1 ? -0.76 : -0.56;
            float x1 = i == 1 ? -0.22 : -0.12;
            float x = clamp(q.x, x0, x1);
            float y = o + 0.03 * sin((x - x0) * 12.0);
            d = min(d, length(q - vec2(x, y)) * 0.92);
            if (i != 1)
                d = min(d, arc(q, vec2(x0, o + (i == 0 ? -0.08 : 0.08)), 0.08, 0.5 * PI, 1.5 * PI));
        }
        return d;
    }
    if (g == 41)
    {
        // The last ball lost, a broken ring fallen below the line, and a fresh one launched from the
        // line on the slant, rushing off with its quickening streaks behind it.
        float d = segment(p, vec2(-0.44, -0.24), vec2(0.44, -0.24));
        vec2 lost = vec2(-0.26, -0.4);
        for (int i = 0; i < 3; i++)
        {
            float a = float(i) * 2.0 * PI / 3.0 + 0.3;
            d = min(d, arc(p, lost, 0.08, a, a + 1.3));
        }
        vec2 u = vec2(0.6, 0.8);
        vec2 n = vec2(-0.8, 0.6);
        vec2 o = vec2(-0.12, -0.24);
        vec2 c = o + u * 0.56;
        d = min(d, ring(p, c, 0.13));
        d = min(d, length(p - c) - 0.05);
        d = min(d, segment(p, o, c - u * 0.17));
        d = min(d, segment(p, c - u * 0.2 + n * 0.09, c - u * 0.4 + n * 0.09));
        return min(d, segment(p, c - u * 0.2 - n * 0.09, c - u * 0.36 - n * 0.09));
    }
    if (g == 42)
    {
        // Faint stars rising side by side from the middle of the field, each on its streak, up into
        // the bricks above.
        float d = box(p, vec2(-0.2, 0.52), vec2(0.13, 0.08), 0.02);
        d = min(d, box(p, vec2(0.2, 0.52), vec2(0.13, 0.08), 0.02));
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.3;
            float y = i == 1 ? 0.24 : (i == 0 ? 0.04 : 0.12);
            d = min(d, star5(p, vec2(x, y), 0.11));
            d = min(d, segment(p, vec2(x, y - 0.14), vec2(x, y - 0.42)));
        }
        return min(d, segment(p, vec2(-0.44, -0.46), vec2(0.44, -0.46)) + 0.01);
    }
    if (g == 43)
    {
        // A ball loosing a volley of little birds of light up the field, one after another.
        vec2 c = vec2(0.0, -0.42);
        float d = ring(p, c, 0.13);
        d = min(d, length(p - c) - 0.045);
        for (int i = 0; i < 3; i++)
        {
            vec2 b = vec2(i == 1 ? -0.16 : 0.14, -0.1 + float(i) * 0.27);
            float w = 0.13 - float(i) * 0.015;
            d = min(d, arc(p, b - vec2(w, 0.0), w, 0.35, PI - 0.15));
            d = min(d, arc(p, b + vec2(w, 0.0), w, 0.15, PI - 0.35));
        }
        return d;
    }
    if (g == 44)
    {
        // A ball bounced off the middle of three bricks, and a hot shard knocked from each, flying on.
        float d = 1.0;
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.3;
            d = min(d, box(p, vec2(x, 0.06), vec2(0.13, 0.08), 0.02));
            float a = PI * (0.5 - (float(i) - 1.0) * 0.22);
            vec2 u = vec2(cos(a), sin(a));
            vec2 n = vec2(-u.y, u.x);
            vec2 s = vec2(x, 0.06) + u * 0.36;
            d = min(d, min(segment(p, s + u * 0.08, s + n * 0.04), segment(p, s + u * 0.08, s - n * 0.04)));
            d = min(d, segment(p, s + n * 0.04, s - n * 0.04));
            d = min(d, segment(p, s - u * 0.06, s - u * 0.18));
        }
        vec2 c = vec2(0.24, -0.36);
        d = min(d, ring(p, c, 0.1));
        d = min(d, length(p - c) - 0.04);
        d = min(d, segment(p, vec2(-0.3, -0.56), vec2(0.0, -0.04)));
        return min(d, segment(p, vec2(0.0, -0.04), c + vec2(-0.06, 0.08)));
    }
    if (g == 45)
    {
        // A rune turned on its point, and two arrows chasing round it: the offer traded for a new one.
        float d = polygon(p, 4.0, 0.16, PI * 0.5);
        for (int i = 0; i < 2; i++)
        {
            float o = float(i) * PI;
            d = min(d, arc(p, vec2(0.0), 0.34, o + 0.15 * PI, o + 0.8 * PI));
            float t = o + 0.8 * PI;
            vec2 e = vec2(cos(t), sin(t)) * 0.34;
            vec2 u = vec2(-sin(t), cos(t));
            vec2 n = vec2(-u.y, u.x);
            d = min(d, min(segment(p, e, e - u * 0.1 + n * 0.07), segment(p, e, e - u * 0.1 - n * 0.07)));
        }
        return d;
    }
    if (g == 46)
    {
        // A gift: a box tied with a ribbon and a bow on its lid.
        float d = box(p, vec2(0.0, -0.12), vec2(0.24, 0.18), 0.02);
        d = min(d, box(p, vec2(0.0, 0.12), vec2(0.3, 0.06), 0.02));
        d = min(d, segment(p, vec2(0.0, -0.3), vec2(0.0, 0.18)));
        vec2 q = vec2(abs(p.x), p.y) - vec2(0.1, 0.27);
        d = min(d, ring(mat2(0.85, 0.53, -0.53, 0.85) * q * vec2(1.0, 1.6), vec2(0.0), 0.09) * 0.7);
        return min(d, ring(p, vec2(0.0, 0.23), 0.035));
    }
    if (g == 47)
    {
        // A padlock shut: the rune it holds is kept for the next offer.
        float d = box(p, vec2(0.0, -0.12), vec2(0.24, 0.18), 0.04);
        d = min(d, arc(p, vec2(0.0, 0.1), 0.15, 0.0, PI));
        d = min(d, min(segment(p, vec2(-0.15, 0.1), vec2(-0.15, 0.06)), segment(p, vec2(0.15, 0.1), vec2(0.15, 0.06))));
        d = min(d, ring(p, vec2(0.0, -0.08), 0.045));
        return min(d, segment(p, vec2(0.0, -0.13), vec2(0.0, -0.2)));
    }
    if (g == 48)
    {
        // A rune left lying, and an arrow leaping over it on to what comes next.
        vec2 c = vec2(0.0, -0.16);
        float d = polygon(p - c, 4.0, 0.14, PI * 0.5);
        d = min(d, arc(p, c, 0.34, 0.15 * PI, 0.85 * PI));
        float t = 0.15 * PI;
        vec2 e = c + vec2(cos(t), sin(t)) * 0.34;
        vec2 u = vec2(sin(t), -cos(t));
        vec2 n = vec2(-u.y, u.x);
        d = min(d, min(segment(p, e, e - u * 0.11 + n * 0.08), segment(p, e, e - u * 0.11 - n * 0.08)));
        return min(d, segment(p, vec2(-0.42, -0.34), vec2(0.42, -0.34)));
    }
    return 1.0;
}

// ---- Pictures 100 to 199 ----

// 100 the ball in a wreath of two thorned stems crossed beneath it
// 101 the ball at the head of a comet's tail, its two slower copies running in the tail
// 102 two motes flying from the ball at two cracked bricks
// 103 the ball halved between sun and moon, rays on the one side, a crescent cut in the other
// 104 a ball and the two fireflies it has called up
// 105 a fast ball laying its path down as a wall, a second ball turned back off it
// 106 hail in two slanting files of solid stones pelting a row of bricks
// 107 a drill boring on the slant between two bricks at a heart
// 108 the ball as a hooded lantern's glass, the bricks beneath it burning in its reach
// 109 a ball's dotted way winding past three bricks, each slashed across
// 110 a row of stars marching on from the brick the ball struck
// 111 a meteor falling on a core
// 112 a ball flying on the slant, a faint phantom cast off at either side, the three abreast
// 113 a prism parting the light of the ball into three balls
// 114 a ball and its copy tied by a thread, the copy drawn in and bursting
// 115 two marked bricks and the second blow falling on each
// 116 a ball quickening off a wall, each chevron behind it bigger
// 117 a ball with its fuse burning
// 118 a ball with two stars flying on tethers
// 119 a ball loosing shots up the field, each bigger than the last
// 120 a bolt leaping in zigzags from the ball from brick to brick
// 121 a brick cloven down a jagged cleft, its halves tipped apart over the ball
// 122 a ball's zigzag path, a shockwave breaking at each bounce
// 123 one broad storm cloud over a row of bricks, two bolts striking down from it
// 124 a gavel striking a brick
// 125 a flame with an arrow turning about it

// A bolt of lightning from a to b, kinked twice.
float bolt1(vec2 p, vec2 a, vec2 b, float kink)
{
    vec2 u = b - a;
    vec2 n = normalize(vec2(-u.y, u.x)) * kink;
    vec2 m0 = a + u * 0.45 + n;
    vec2 m1 = a + u * 0.55 - n;
    return min(segment(p, a, m0), min(segment(p, m0, m1), segment(p, m1, b)));
}

// A thread from a to b that waves n times either side of the straight way, amp off it.
float thread1(vec2 p, vec2 a, vec2 b, float amp, float n)
{
    vec2 u = b - a;
    float len = length(u);
    vec2 d = u / len;
    vec2 q = p - a;
    float t = clamp(dot(q, d), 0.0, len);
    float off = dot(q, vec2(-d.y, d.x)) - amp * sin(t / len * n * 2.0 * PI);
    float along = dot(q, d) - t;
    return length(vec2(along, off)) * 0.8;
}

// A heart of half width s about c.
float heart1(vec2 p, vec2 c, float s)
{
    vec2 q = (p - c) / s;
    q.x = abs(q.x);
    float d = arc(q, vec2(0.45, 0.25), 0.45, -0.6, PI);
    d = min(d, segment(q, vec2(0.45, 0.25) + vec2(cos(-0.6), sin(-0.6)) * 0.45, vec2(0.0, -0.8)));
    return d * s;
}

// A filled triangle: negative inside, so that it stays solid at any size.
float tri1(vec2 p, vec2 a, vec2 b, vec2 c)
{
    vec2 e0 = b - a;
    vec2 e1 = c - b;
    vec2 e2 = a - c;
    vec2 v0 = p - a;
    vec2 v1 = p - b;
    vec2 v2 = p - c;
    vec2 q0 = v0 - e0 * clamp(dot(v0, e0) / dot(e0, e0), 0.0, 1.0);
    vec2 q1 = v1 - e1 * clamp(dot(v1, e1) / dot(e1, e1), 0.0, 1.0);
    vec2 q2 = v2 - e2 * clamp(dot(v2, e2) / dot(e2, e2), 0.0, 1.0);
    float s = sign(e0.x * e2.y - e0.y * e2.x);
    vec2 d = min(min(vec2(dot(q0, q0), s * (v0.x * e0.y - v0.y * e0.x)), vec2(dot(q1, q1), s * (v1.x * e1.y - v1.y * e1.x))),
                 vec2(dot(q2, q2), s * (v2.x * e2.y - v2.y * e2.x)));
    return -sqrt(d.x) * sign(d.y);
}

// A leaf of light from a to b, bowed w off the straight way on either side.
float leaf1(vec2 p, vec2 a, vec2 b, float w)
{
    float h = length(b - a) * 0.5;
    float r = (h * h + w * w) / (2.0 * w);
    vec2 m = (a + b) * 0.5;
    vec2 n = normalize(vec2(a.y - b.y, b.x - a.x)) * (r - w);
    return abs(max(length(p - m - n) - r, length(p - m + n) - r));
}

float pictures1(vec2 p, int g)
{
    if (g == 100)
    {
        // The ball inside a ring of bramble: two thorned stems bent round it like a wreath, crossed
        // beneath it, the thorns hooked out and up.
        vec2 c = vec2(0.0, 0.08);
        float d = ball(p, c, 0.1);
        d = min(d, min(arc(p, c, 0.3, 0.56 * PI, 1.56 * PI), arc(p, c, 0.3, -0.56 * PI, 0.44 * PI)));
        for (int i = 0; i < 4; i++)
        {
            float s = 0.66 + 0.18 * float(i);
            for (int k = 0; k < 2; k++)
            {
                float t = k == 0 ? s * PI : (1.0 - s) * PI;
                float lean = k == 0 ? -0.35 : 0.35;
                vec2 u = vec2(cos(t), sin(t));
                vec2 n = vec2(-u.y, u.x);
                vec2 v = vec2(cos(t + lean), sin(t + lean));
                d = min(d, tri1(p, c + u * 0.3 - n * 0.035, c + u * 0.3 + n * 0.035, c + v * 0.43));
            }
        }
        return d;
    }
    if (g == 101)
    {
        // The ball at the head of a comet's train, and its two copies running behind it in the tail,
        // each slower than the one before.
        vec2 u = vec2(0.7071, 0.7071);
        vec2 n = vec2(-0.7071, 0.7071);
        vec2 c = vec2(0.22, 0.22);
        float d = ball(p, c, 0.13);
        d = min(d, ring(p, c - u * 0.33, 0.085));
        d = min(d, ring(p, c - u * 0.58, 0.065));
        d = min(d, segment(p, c + n * 0.13 - u * 0.02, c + n * 0.19 - u * 0.72));
        return min(d, segment(p, c - n * 0.13 - u * 0.02, c - n * 0.19 - u * 0.72));
    }
    if (g == 102)
    {
        // Two motes fly up from the ball, each at a brick already cracked through.
        vec2 b = vec2(-0.26, -0.16);
        float d = ball(p, b, 0.12);
        vec2 k[2] = vec2[2](vec2(-0.14, 0.38), vec2(0.28, 0.12));
        vec2 m[2] = vec2[2](vec2(-0.16, 0.2), vec2(0.09, 0.06));
        for (int i = 0; i < 2; i++)
        {
            d = min(d, box(p, k[i], vec2(0.16, 0.1), 0.02));
            d = min(d, segment(p, k[i] + vec2(-0.01, 0.1), k[i] + vec2(0.05, 0.02)));
            d = min(d, segment(p, k[i] + vec2(0.05, 0.02), k[i] + vec2(-0.04, -0.03)));
            d = min(d, segment(p, k[i] + vec2(-0.04, -0.03), k[i] + vec2(0.01, -0.1)));
            d = min(d, length(p - m[i]) - 0.05);
            vec2 u = normalize(m[i] - b);
            d = min(d, segment(p, m[i] - u * 0.08, m[i] - u * 0.18));
        }
        return d;
    }
    if (g == 103)
    {
        // The ball halved between sun and moon: rays about its sun side and a crescent cut in its moon
        // side, the two halves the wheel turns between.
        float d = ring(p, vec2(0.0), 0.25);
        d = min(d, arc(p, vec2(-0.11, 0.0), 0.273, -1.156, 1.156));
        d = min(d, length(p - vec2(-0.09, 0.0)) - 0.055);
        for (int i = 0; i < 5; i++)
        {
            float t = PI * 0.5 + PI * (float(i) + 0.5) / 5.0;
            vec2 u = vec2(cos(t), sin(t));
            d = min(d, segment(p, u * 0.33, u * 0.44));
        }
        return d;
    }
    if (g == 104)
    {
        // Two fireflies on their wings, tails aglow, each come out of the ball along a dotted way.
        float d = ball(p, vec2(-0.22, -0.28), 0.13);
        for (int i = 0; i < 2; i++)
        {
            vec2 c = i == 0 ? vec2(0.22, 0.14) : vec2(-0.3, 0.28);
            float s = i == 0 ? 1.5 : 1.1;
            vec2 q = (p - c) / s;
            q.x = abs(q.x);
            float f = length(q) - 0.045;
            f = min(f, leaf1(q, vec2(0.03, 0.04), vec2(0.15, 0.16), 0.04));
            f = min(f, min(segment(q, vec2(0.0, -0.08), vec2(0.0, -0.15)), segment(q, vec2(0.07, -0.06), vec2(0.12, -0.11))));
            d = min(d, f * s);
        }
        d = min(d, length(p - vec2(-0.04, -0.14)) - 0.025);
        d = min(d, length(p - vec2(0.07, -0.05)) - 0.025);
        d = min(d, length(p - vec2(-0.25, -0.08)) - 0.025);
        return min(d, length(p - vec2(-0.28, 0.04)) - 0.025);
    }
    if (g == 105)
    {
        // The ball's path behind it stands as a wall of courses, and a second ball is turned back off it.
        vec2 u = vec2(0.7071, 0.7071);
        vec2 n = vec2(-0.7071, 0.7071);
        vec2 a = vec2(-0.4, -0.34);
        vec2 b = vec2(0.1, 0.16);
        float d = ball(p, vec2(0.24, 0.3), 0.11);
        d = min(d, min(segment(p, a + n * 0.06, b + n * 0.06), segment(p, a - n * 0.06, b - n * 0.06)));
        for (int i = 0; i < 5; i++)
        {
            vec2 m = a + (b - a) * (float(i) / 4.0);
            d = min(d, segment(p, m + n * 0.06, m - n * 0.06));
        }
        vec2 h = vec2(0.0, -0.025);
        vec2 e = vec2(0.36, -0.1);
        vec2 o = vec2(0.076, -0.386);
        d = min(d, ring(p, e, 0.075));
        d = min(d, segment(p, e + normalize(h - e) * 0.1, h));
        d = min(d, segment(p, h, o));
        return min(d, arrowHead(p, o, normalize(o - h), 0.09));
    }
    if (g == 106)
    {
        // Hail pelting down on the slant in two volleys onto a row of bricks: two slanting files of
        // solid stones, each stone larger as it nears the bricks.
        float d = 1.0;
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, vec2((float(i) - 1.0) * 0.3, -0.36), vec2(0.13, 0.08), 0.02));
        vec2 u = vec2(-0.42, -0.91);
        for (int f = 0; f < 2; f++)
        {
            vec2 o = f == 0 ? vec2(-0.08, 0.42) : vec2(0.26, 0.36);
            for (int i = 0; i < 3; i++)
                d = min(d, length(p - o - u * 0.19 * float(i)) - 0.035 - 0.012 * float(i));
        }
        vec2 o = vec2(-0.34, 0.24);
        for (int i = 0; i < 2; i++)
            d = min(d, length(p - o - u * 0.19 * float(i)) - 0.035 - 0.012 * float(i));
        return d;
    }
    if (g == 107)
    {
        // A drill bores up on the slant between two bricks, at the heart beyond them.
        vec2 c = vec2(-0.17, -0.21);
        float d = drillBit(mat2(0.8, 0.6, -0.6, 0.8) * (p - c) / 0.62) * 0.62;
        d = min(d, min(box(p, vec2(-0.2, 0.2), vec2(0.12, 0.08), 0.02), box(p, vec2(0.3, -0.08), vec2(0.12, 0.08), 0.02)));
        return min(d, heart1(p, vec2(0.24, 0.32), 0.19));
    }
    if (g == 108)
    {
        // The ball as a lantern's glass, its flame burning within under a hood, and beneath it the bricks
        // in its reach burning too.
        vec2 c = vec2(0.0, 0.04);
        float d = ring(p, c, 0.2);
        d = min(d, flame(p, c + vec2(0.0, -0.07), 0.06, 0.18));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.0, 0.38), vec2(0.24, 0.22)));
        d = min(d, segment(q, vec2(0.15, 0.22), vec2(0.24, 0.22)));
        d = min(d, ring(p, vec2(0.0, 0.43), 0.045));
        d = min(d, brick(q, vec2(0.27, -0.38), vec2(0.13, 0.06)));
        return min(d, flame(q, vec2(0.27, -0.24), 0.045, 0.15));
    }
    if (g == 109)
    {
        // The ball's dotted way winds up between three bricks, and each brick it passed bears a slash.
        vec2 c[3] = vec2[3](vec2(-0.28, -0.24), vec2(0.28, 0.0), vec2(-0.26, 0.24));
        float d = ball(p, vec2(0.1, 0.4), 0.11);
        for (int i = 0; i < 3; i++)
        {
            d = min(d, box(p, c[i], vec2(0.13, 0.08), 0.02));
            d = min(d, leaf1(p, c[i] + vec2(-0.17, -0.13), c[i] + vec2(0.17, 0.13), 0.035));
        }
        for (int i = 0; i < 4; i++)
        {
            float y = -0.44 + 0.19 * float(i);
            d = min(d, length(p - vec2(0.04 * sin(y * 7.0) + 0.02, y)) - 0.032);
        }
        return d;
    }
    if (g == 110)
    {
        // The ball drops away from the brick it struck, and a row of stars marches on the way it came.
        vec2 u = vec2(0.6, 0.8);
        vec2 b = vec2(-0.32, -0.28);
        float d = box(p, b, vec2(0.13, 0.08), 0.02);
        d = min(d, ball(p, vec2(0.02, -0.4), 0.1));
        for (int i = 0; i < 3; i++)
            d = min(d, star5(p, b + u * (0.3 + 0.27 * float(i)), 0.1 + 0.015 * float(i)));
        return d;
    }
    if (g == 111)
    {
        // A meteor, a solid stone, falls on a core, its tail streaming back up behind it.
        vec2 k = vec2(-0.06, -0.28);
        vec2 q = abs(p - k);
        float d = min(segment(q, vec2(0.0, 0.16), vec2(0.05, 0.05)), segment(q, vec2(0.16, 0.0), vec2(0.05, 0.05)));
        d = min(d, length(p - k) - 0.04);
        d = min(d, arc(p, k, 0.26, PI + 0.4, 2.0 * PI - 0.4));
        vec2 m = vec2(0.12, 0.04);
        d = min(d, length(p - m) - 0.11);
        vec2 n = vec2(-0.6, 0.8);
        vec2 u = vec2(0.8, 0.6);
        d = min(d, segment(p, m + n * 0.1 + u * 0.08, m + n * 0.1 + u * 0.3));
        d = min(d, segment(p, m + u * 0.16, m + u * 0.44));
        return min(d, segment(p, m - n * 0.1 + u * 0.08, m - n * 0.1 + u * 0.26));
    }
    if (g == 112)
    {
        // The ball flying up on the slant, and a fainter phantom of it cast off to either side of its
        // flight, the three flying on abreast, each with its streaks behind it.
        vec2 u = vec2(0.6, 0.8);
        vec2 n = vec2(-0.8, 0.6);
        vec2 c = vec2(0.04, 0.06);
        float d = ball(p, c, 0.13);
        d = min(d, min(segment(p, c - u * 0.2 + n * 0.07, c - u * 0.42 + n * 0.07), segment(p, c - u * 0.2 - n * 0.07, c - u * 0.34 - n * 0.07)));
        for (int s = 0; s < 2; s++)
        {
            vec2 k = c + n * (s == 0 ? 0.32 : -0.32) - u * 0.08;
            d = min(d, ring(p, k, 0.09) + 0.012);
            d = min(d, min(segment(p, k - u * 0.15 + n * 0.05, k - u * 0.3 + n * 0.05), segment(p, k - u * 0.15 - n * 0.05, k - u * 0.26 - n * 0.05)) + 0.012);
        }
        return d;
    }
    if (g == 113)
    {
        // The ball's light runs into a prism and leaves it parted into three balls.
        vec2 c = vec2(-0.12, -0.02);
        float d = polygon(p - c, 3.0, 0.28, PI * 0.5);
        d = min(d, segment(p, vec2(-0.5, -0.22), vec2(-0.24, -0.06)));
        for (int i = 0; i < 3; i++)
        {
            float a = (1.0 - float(i)) * 0.62;
            vec2 u = vec2(cos(a), sin(a));
            vec2 o = vec2(-0.02, 0.0);
            vec2 e = o + u * 0.42;
            d = min(d, segment(p, o + u * 0.08, e - u * 0.12));
            d = min(d, ring(p, e, 0.095));
        }
        return d;
    }
    if (g == 114)
    {
        // The ball and its copy tied by a thread of light; the copy, drawn back in along it, bursts.
        vec2 b = vec2(-0.3, -0.28);
        vec2 c = vec2(0.24, 0.24);
        float d = ball(p, b, 0.13);
        d = min(d, ring(p, c, 0.1));
        vec2 u = normalize(c - b);
        d = min(d, thread1(p, b + u * 0.18, c - u * 0.15, 0.04, 1.0));
        d = min(d, arrowHead(p, b + u * 0.22, -u, 0.1));
        vec2 q = p - c;
        float k = mod(atan(q.y, q.x) + PI / 8.0, PI / 4.0) - PI / 8.0;
        return min(d, segment(vec2(cos(k), sin(k)) * length(q), vec2(0.17, 0.0), vec2(0.27, 0.0)));
    }
    if (g == 115)
    {
        // Two bricks the motes marked, and the second blow falling on each of them.
        vec2 q = vec2(abs(p.x), p.y);
        float d = box(q, vec2(0.22, -0.2), vec2(0.15, 0.09), 0.02);
        d = min(d, segment(q, vec2(0.17, -0.25), vec2(0.27, -0.15)));
        d = min(d, segment(q, vec2(0.17, -0.15), vec2(0.27, -0.25)));
        d = min(d, segment(q, vec2(0.22, 0.44), vec2(0.22, -0.02)));
        return min(d, arrowHead(q, vec2(0.22, -0.02), vec2(0.0, -1.0), 0.11));
    }
    if (g == 116)
    {
        // Off a wall the ball quickens, each chevron on its way bigger than the last.
        vec2 u = vec2(0.82, 0.57);
        vec2 n = vec2(-0.57, 0.82);
        vec2 s = vec2(-0.36, -0.25);
        float d = segment(p, s - n * 0.3, s + n * 0.3);
        d = min(d, ball(p, s + u * 0.86, 0.13));
        for (int i = 0; i < 3; i++)
        {
            float k = 0.09 + 0.04 * float(i);
            d = min(d, arrowHead(p, s + u * (0.08 + 0.2 * float(i) + k), u, k));
        }
        return d;
    }
    if (g == 117)
    {
        // A ball with its fuse curling up from it, the fire at the fuse's end.
        vec2 c = vec2(-0.08, -0.12);
        float d = ring(p, c, 0.25);
        d = min(d, arc(p, c, 0.17, 1.9, 2.9));
        d = min(d, box(p, c + vec2(0.2, 0.2), vec2(0.05), 0.015));
        d = min(d, arc(p, vec2(0.3, 0.16), 0.12, PI * 0.5, PI * 1.15));
        vec2 t = vec2(0.3, 0.28);
        d = min(d, spark(p, t + vec2(0.04, 0.04), 0.13));
        d = min(d, spark(mat2(0.7071, -0.7071, 0.7071, 0.7071) * (p - t - vec2(0.04, 0.04)), vec2(0.0), 0.07));
        return min(d, length(p - t - vec2(0.04, 0.04)) - 0.03);
    }
    if (g == 118)
    {
        // The ball below, and two stars flying on tethers that wave up from it.
        vec2 c = vec2(0.0, -0.3);
        float d = ball(p, c, 0.13);
        vec2 a = vec2(-0.28, 0.24);
        vec2 b = vec2(0.28, 0.24);
        d = min(d, star5(p, a, 0.16));
        d = min(d, star5(p, b, 0.16));
        d = min(d, thread1(p, c + vec2(-0.1, 0.1), a + vec2(0.04, -0.15), 0.03, 1.5));
        return min(d, thread1(p, c + vec2(0.1, 0.1), b + vec2(-0.04, -0.15), 0.03, 1.5));
    }
    if (g == 119)
    {
        // The ball looses shots up the field, each bigger than the one before it.
        vec2 c = vec2(0.0, -0.36);
        float d = ball(p, c, 0.12);
        for (int i = 0; i < 3; i++)
        {
            float s = 0.13 + 0.05 * float(i);
            vec2 m = vec2(-0.33 + 0.33 * float(i), -0.06 + 0.1 * float(i));
            vec2 v[4] = vec2[4](m + vec2(0.0, s * 1.1), m + vec2(s * 0.5, 0.0), m + vec2(0.0, -s * 0.6), m + vec2(-s * 0.5, 0.0));
            for (int j = 0; j < 4; j++)
                d = min(d, segment(p, v[j], v[(j + 1) % 4]));
        }
        return d;
    }
    if (g == 120)
    {
        // A bolt springs from the ball at a brick and leaps on from brick to brick, each a solid target.
        vec2 b[3] = vec2[3](vec2(0.28, -0.18), vec2(-0.22, 0.08), vec2(0.24, 0.36));
        vec2 c = vec2(-0.28, -0.34);
        float d = ball(p, c, 0.1);
        for (int i = 0; i < 3; i++)
        {
            vec2 q = abs(p - b[i]) - vec2(0.085, 0.045);
            d = min(d, length(max(q, 0.0)) + min(max(q.x, q.y), 0.0));
        }
        d = min(d, bolt1(p, c + vec2(0.12, 0.04), b[0] - vec2(0.13, 0.02), 0.09));
        d = min(d, bolt1(p, b[0] + vec2(-0.06, 0.09), b[1] + vec2(0.13, -0.01), 0.08));
        return min(d, bolt1(p, b[1] + vec2(0.13, 0.01), b[2] + vec2(-0.06, -0.09), 0.07));
    }
    if (g == 121)
    {
        // A brick cloven down the middle where the ball struck it from below: its two halves parted
        // along one jagged cleft, each half tipped away from the other.
        float d = 1.0;
        for (int s = 0; s < 2; s++)
        {
            float k = s == 0 ? -1.0 : 1.0;
            vec2 o = vec2(k * 0.06, 0.12);
            vec2 v[5] = vec2[5](vec2(0.0, 0.14), vec2(0.04, 0.06), vec2(-0.03, -0.01), vec2(0.03, -0.08), vec2(0.0, -0.14));
            for (int i = 0; i < 4; i++)
                d = min(d, segment(p, o + v[i], o + v[i + 1]));
            vec2 e0 = o + vec2(k * 0.36, 0.14 - k * 0.03);
            vec2 e1 = o + vec2(k * 0.36, -0.14 - k * 0.03);
            d = min(d, min(segment(p, o + v[0], e0), min(segment(p, e0, e1), segment(p, e1, o + v[4]))));
        }
        d = min(d, ball(p, vec2(0.0, -0.34), 0.1));
        d = min(d, segment(p, vec2(0.0, -0.2), vec2(0.0, -0.1)));
        d = min(d, segment(p, vec2(-0.12, -0.2), vec2(-0.18, -0.13)));
        return min(d, segment(p, vec2(0.12, -0.2), vec2(0.18, -0.13)));
    }
    if (g == 122)
    {
        // The ball's path zigzags up between the walls, and at each bounce a shockwave breaks out.
        vec2 v[4] = vec2[4](vec2(-0.16, -0.48), vec2(0.32, -0.2), vec2(-0.32, 0.08), vec2(0.16, 0.32));
        float d = 1.0;
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        d = min(d, ball(p, vec2(0.24, 0.38), 0.1));
        for (int i = 0; i < 2; i++)
        {
            vec2 k = v[i + 1];
            float o = i == 0 ? 0.0 : PI;
            d = min(d, arc(p, k, 0.1, o - 0.9, o + 0.9));
            d = min(d, arc(p, k, 0.18, o - 0.8, o + 0.8));
        }
        return d;
    }
    if (g == 123)
    {
        // One broad storm cloud with a flat belly over a row of bricks, two bolts slanting down from it
        // in the same wind onto two of them.
        float cloud = min(length(p - vec2(-0.22, 0.26)) - 0.12, length(p - vec2(0.0, 0.33)) - 0.16);
        cloud = min(cloud, min(length(p - vec2(0.22, 0.27)) - 0.12, length(p - vec2(0.38, 0.2)) - 0.07));
        cloud = max(cloud, 0.16 - p.y);
        float d = abs(cloud);
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, vec2((float(i) - 1.0) * 0.3, -0.38), vec2(0.13, 0.07), 0.02));
        d = min(d, bolt1(p, vec2(-0.04, 0.1), vec2(-0.26, -0.27), 0.07));
        return min(d, bolt1(p, vec2(0.26, 0.1), vec2(0.04, -0.27), 0.07));
    }
    if (g == 124)
    {
        // A gavel coming down on a brick, the brick cracking under the blow.
        vec2 c = vec2(-0.12, 0.1);
        float cs = cos(0.5);
        float sn = sin(0.5);
        vec2 q = mat2(cs, -sn, sn, cs) * (p - c);
        float d = box(q, vec2(0.0), vec2(0.1, 0.19), 0.03);
        d = min(d, min(segment(q, vec2(-0.1, 0.1), vec2(0.1, 0.1)), segment(q, vec2(-0.1, -0.1), vec2(0.1, -0.1))));
        d = min(d, segment(q, vec2(0.1, 0.0), vec2(0.5, 0.0)));
        d = min(d, box(p, vec2(0.0, -0.25), vec2(0.28, 0.1), 0.02));
        d = min(d, segment(p, vec2(-0.01, -0.15), vec2(0.05, -0.25)));
        d = min(d, segment(p, vec2(0.05, -0.25), vec2(0.01, -0.35)));
        d = min(d, segment(p, vec2(-0.22, -0.08), vec2(-0.36, -0.02)));
        return min(d, segment(p, vec2(0.16, -0.1), vec2(0.32, -0.06)));
    }
    if (g == 125)
    {
        // A flame, and about it an arrow turning it from one temper to the next.
        float d = flame(p, vec2(0.0, -0.08), 0.13, 0.3);
        d = min(d, flame(p, vec2(0.0, -0.11), 0.06, 0.1));
        d = min(d, arc(p, vec2(0.0, -0.02), 0.42, -PI + 0.3, PI * 0.5 - 0.1));
        float e = PI * 0.5 - 0.1;
        return min(d, arrowHead(p, vec2(0.0, -0.02) + vec2(cos(e), sin(e)) * 0.42, vec2(-sin(e), cos(e)), 0.1));
    }
    return 1.0;
}

// ---- Pictures 200 to 299 ----

// 200 a ball loosing three motes at the brick that carries a power
// 201 two motes on crossing dashed ways, past a sound brick at the two split ones either side
// 202 the sun breaking through, the last cloud drifting off in tatters
// 203 two spells coming down on one ball at once, one from either side
// 204 three balls all burning, the middle one highest
// 205 a ball taking its spell round once more, the second lap the longer
// 206 two balls sung as a pair of notes over the setting sun
// 207 a die cast over a fork in the ball's path
// 208 a dial with its needle sunk to the slow end
// 209 a pendulum swinging both ways from its pivot
// 210 three balls on one round, the third ringing out
// 211 a pen nib at the end of the line it drew, a ball bouncing off the line
// 212 a brick struck from below and ringing on, two echoes either side of it
// 213 a ball bursting, three bricks broken about it
// 214 a moth spreading its wings up out of its split chrysalis
// 215 a serpent coiled round a ball, its head raised over it
// 216 a ball's path bending off its straight line towards a core
// 217 a ball curling up the field in loops that turn to the right
// 218 a broken brick bursting as it falls, the brick its blast breaks bursting in turn
// 219 two darts hunting up from a ball at two burning bricks
// 220 an ember mote thrown up between two walls of bricks, bouncing and bursting at the last
// 221 an eye foreseeing a falling shot, and the bubble waiting where it will break
// 222 a clover whose stalk runs on as a thread knotted with its misses, down to the sure strike on a brick
// 223 a ball in the gauge of its enchanted time, breaking out of its gap at a rush
// 224 a ball bouncing inside a shell of cut glass

vec2 turn2(vec2 p, float a)
{
    float c = cos(a);
    float s = sin(a);
    return vec2(c * p.x + s * p.y, -s * p.x + c * p.y);
}

// A ball: its rim and a solid heart; a small one is the rim alone.
float ball2(vec2 p, vec2 c, float r)
{
    float d = ring(p, c, r);
    return r >= 0.09 ? min(d, length(p - c) - 0.042) : d;
}

// A quadratic curve from a to c, pulled towards b, drawn as short straight pieces.
float curve2(vec2 p, vec2 a, vec2 b, vec2 c)
{
    float d = 1.0;
    vec2 prev = a;
    for (int i = 1; i <= 10; i++)
    {
        float t = float(i) / 10.0;
        vec2 q = mix(mix(a, b, t), mix(b, c, t), t);
        d = min(d, segment(p, prev, q));
        prev = q;
    }
    return d;
}

// A core: a four-pointed star of light with a solid heart.
float core2(vec2 p, vec2 c, float s)
{
    vec2 q = abs(p - c);
    float d = min(segment(q, vec2(0.0, s), vec2(s * 0.3, s * 0.3)), segment(q, vec2(s, 0.0), vec2(s * 0.3, s * 0.3)));
    return min(d, length(p - c) - s * 0.22);
}

// A segment broken into n dashes.
float dashed2(vec2 p, vec2 a, vec2 b, float n)
{
    vec2 ba = b - a;
    float t = clamp(dot(p - a, ba) / dot(ba, ba), 0.0, 1.0);
    float gap = step(0.6, fract(t * n - 0.001));
    return length(p - a - ba * t) + gap;
}

float pictures2(vec2 p, int g)
{
    if (g == 200)
    {
        // The brick with a power, a bolt in it, takes all three motes at once.
        vec2 t = vec2(0.1, 0.28);
        float d = brick(p, t, vec2(0.24, 0.12));
        d = min(d, segment(p, t + vec2(0.05, 0.09), t + vec2(-0.05, 0.0)));
        d = min(d, segment(p, t + vec2(-0.05, 0.0), t + vec2(0.05, 0.0)));
        d = min(d, segment(p, t + vec2(0.05, 0.0), t + vec2(-0.05, -0.09)));
        vec2 b = vec2(-0.36, -0.24);
        d = min(d, ball2(p, b, 0.1));
        vec2 u = normalize(t - b);
        vec2 n = vec2(-u.y, u.x);
        for (int i = 0; i < 3; i++)
        {
            float o = float(i) - 1.0;
            vec2 m = b + u * (0.5 - 0.1 * abs(o)) + n * o * 0.15;
            d = min(d, length(p - m) - 0.045);
            d = min(d, segment(p, m - u * 0.09, m - u * 0.17));
        }
        return d;
    }
    if (g == 201)
    {
        // Of a row of bricks the motes pass the sound one by and go for the two split nearly through,
        // their dashed ways crossing as each seeks out the far one.
        float d = brick(p, vec2(0.0, 0.3), vec2(0.1, 0.08));
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? -1.0 : 1.0;
            vec2 c = vec2(s * 0.31, 0.3);
            d = min(d, brick(p, c, vec2(0.11, 0.08)));
            d = min(d, segment(p, c + vec2(-0.02, 0.08), c + vec2(0.04, 0.02)));
            d = min(d, segment(p, c + vec2(0.04, 0.02), c + vec2(-0.03, -0.03)));
            d = min(d, segment(p, c + vec2(-0.03, -0.03), c + vec2(0.01, -0.08)));
            vec2 a = vec2(-s * 0.3, -0.34);
            vec2 e = c - vec2(0.0, 0.14);
            vec2 u = normalize(e - a);
            d = min(d, dashed2(p, a, e - u * 0.1, 4.0));
            d = min(d, length(p - e + u * 0.03) - 0.045);
        }
        return d;
    }
    if (g == 202)
    {
        vec2 c = vec2(-0.12, 0.12);
        float d = ring(p, c, 0.15);
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI / 4.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * 0.22, c + u * 0.3));
        }
        // The cloud drifts off to the right, coming apart at its tail.
        vec2 k = vec2(0.24, -0.16);
        float cloud = arc(p, k + vec2(-0.08, 0.0), 0.08, 0.5 * PI, 1.5 * PI);
        cloud = min(cloud, arc(p, k + vec2(0.0, 0.05), 0.09, 0.15, PI - 0.1));
        cloud = min(cloud, arc(p, k + vec2(0.14, 0.0), 0.08, -0.5 * PI, 0.6 * PI));
        cloud = min(cloud, segment(p, k + vec2(-0.08, -0.08), k + vec2(0.14, -0.08)));
        d = min(d, cloud);
        d = min(d, segment(p, k + vec2(0.28, 0.04), k + vec2(0.34, 0.04)));
        return min(d, segment(p, k + vec2(0.27, -0.06), k + vec2(0.31, -0.06)));
    }
    if (g == 203)
    {
        // Both spells come down on the one ball at once, one from either side.
        vec2 c = vec2(0.0, -0.12);
        float d = ball2(p, c, 0.13);
        vec2 q = vec2(abs(p.x), p.y);
        vec2 e = vec2(0.2, -0.04);
        d = min(d, curve2(q, vec2(0.3, 0.42), vec2(0.42, 0.1), e));
        d = min(d, arrowHeadAlong(q, e, vec2(-1.0, -0.45), 0.1));
        return min(d, spark(p, vec2(0.0, 0.22), 0.08));
    }
    if (g == 204)
    {
        float d = 1.0;
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.3;
            bool mid = i == 1;
            vec2 c = vec2(x, mid ? -0.1 : -0.22);
            float r = mid ? 0.12 : 0.09;
            d = min(d, flame(p, c, r, mid ? 0.44 : 0.32));
            d = min(d, length(p - c) - (mid ? 0.045 : 0.035));
        }
        return d;
    }
    if (g == 205)
    {
        vec2 c = vec2(0.0, 0.0);
        float d = ball2(p, c, 0.1);
        d = min(d, arc(p, c, 0.21, -0.3 * PI, 1.1 * PI));
        vec2 e = c + vec2(cos(-0.3 * PI), sin(-0.3 * PI)) * 0.21;
        d = min(d, arrowHeadAlong(p, e, vec2(sin(-0.3 * PI), -cos(-0.3 * PI)), 0.08));
        d = min(d, arc(p, c, 0.36, -0.45 * PI, 1.35 * PI));
        vec2 f = c + vec2(cos(-0.45 * PI), sin(-0.45 * PI)) * 0.36;
        return min(d, arrowHeadAlong(p, f, vec2(sin(-0.45 * PI), -cos(-0.45 * PI)), 0.1));
    }
    if (g == 206)
    {
        // Two balls sung as a pair of notes, on and on, over the evening sun going down.
        float d = segment(p, vec2(-0.32, -0.34), vec2(0.32, -0.34));
        d = min(d, arc(p, vec2(0.0, -0.34), 0.14, 0.0, PI));
        for (int i = 0; i < 4; i++)
        {
            float a = 0.12 * PI + float(i) * 0.25 * PI;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, vec2(0.0, -0.34) + u * 0.2, vec2(0.0, -0.34) + u * 0.26));
        }
        vec2 a = vec2(-0.22, -0.04);
        vec2 b = vec2(0.16, 0.02);
        d = min(d, min(ball2(p, a, 0.1), ball2(p, b, 0.1)));
        d = min(d, segment(p, a + vec2(0.1, 0.02), a + vec2(0.1, 0.38)));
        d = min(d, segment(p, b + vec2(0.1, 0.02), b + vec2(0.1, 0.38)));
        d = min(d, segment(p, a + vec2(0.1, 0.38), b + vec2(0.1, 0.38)));
        return min(d, segment(p, a + vec2(0.1, 0.28), b + vec2(0.1, 0.28)));
    }
    if (g == 207)
    {
        vec2 c = vec2(0.0, 0.2);
        vec2 q = turn2(p - c, 0.3);
        float d = box(q, vec2(0.0), vec2(0.2), 0.06);
        for (int i = 0; i < 3; i++)
            d = min(d, length(q - vec2(-0.1, 0.1) * (float(i) - 1.0)) - 0.04);
        d = min(d, segment(p, vec2(0.0, -0.1), vec2(0.0, -0.22)));
        vec2 m = vec2(abs(p.x), p.y);
        d = min(d, segment(m, vec2(0.0, -0.22), vec2(0.26, -0.4)));
        return min(d, arrowHeadAlong(m, vec2(0.28, -0.41), vec2(1.0, -0.7), 0.08));
    }
    if (g == 208)
    {
        vec2 c = vec2(0.0, -0.16);
        float d = arc(p, c, 0.4, 0.1, PI - 0.1);
        for (int i = 0; i < 5; i++)
        {
            float a = 0.25 + float(i) * (PI - 0.5) / 4.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * (i == 4 ? 0.26 : 0.31), c + u * 0.36));
        }
        float a = PI - 0.42;
        d = min(d, segment(p, c, c + vec2(cos(a), sin(a)) * 0.3));
        d = min(d, length(p - c) - 0.05);
        return min(d, segment(p, c + vec2(-0.2, -0.1), c + vec2(0.2, -0.1)));
    }
    if (g == 209)
    {
        vec2 o = vec2(0.0, 0.42);
        float d = ring(p, o, 0.045);
        float a = -0.5 * PI + 0.4;
        vec2 u = vec2(cos(a), sin(a));
        vec2 b = o + u * 0.58;
        d = min(d, segment(p, o + u * 0.045, b - u * 0.11));
        d = min(d, ball2(p, b, 0.11));
        // The swing beneath it, both ways.
        float w = 0.55;
        d = min(d, arc(p, o, 0.74, -0.5 * PI - w, -0.5 * PI + w));
        vec2 e = o + vec2(sin(w), -cos(w)) * 0.74;
        d = min(d, arrowHeadAlong(p, e, vec2(cos(w), sin(w)), 0.09));
        vec2 s = o + vec2(-sin(w), -cos(w)) * 0.74;
        return min(d, arrowHeadAlong(p, s, vec2(-cos(w), sin(w)), 0.09));
    }
    if (g == 210)
    {
        float d = 1.0;
        for (int i = 0; i < 3; i++)
        {
            float a = 0.5 * PI + float(i) * 2.0 * PI / 3.0;
            vec2 c = vec2(cos(a), sin(a)) * 0.3;
            d = min(d, arc(p, vec2(0.0), 0.3, a + 0.4, a + 2.0 * PI / 3.0 - 0.4));
            float e = a + 2.0 * PI / 3.0 - 0.4;
            d = min(d, arrowHeadAlong(p, vec2(cos(e), sin(e)) * 0.3, vec2(-sin(e), cos(e)), 0.07));
            d = min(d, i == 0 ? length(p - c) - 0.06 : ring(p, c, 0.07));
        }
        // The third bounce of the count rings out on every side.
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI / 4.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, vec2(0.0, 0.3) + u * 0.11, vec2(0.0, 0.3) + u * (i % 2 == 0 ? 0.2 : 0.16)));
        }
        return d;
    }
    if (g == 211)
    {
        // A pen nib at the end of the line it drew, the line holding firm, and a ball bouncing off it.
        vec2 tip = vec2(0.12, -0.16);
        float d = segment(p, vec2(-0.44, -0.16), tip);
        vec2 q = turn2(p - tip, -0.55);
        d = min(d, min(segment(q, vec2(0.0), vec2(-0.11, 0.2)), segment(q, vec2(0.0), vec2(0.11, 0.2))));
        d = min(d, min(segment(q, vec2(-0.11, 0.2), vec2(-0.09, 0.4)), segment(q, vec2(0.11, 0.2), vec2(0.09, 0.4))));
        d = min(d, segment(q, vec2(-0.09, 0.4), vec2(0.09, 0.4)));
        d = min(d, segment(q, vec2(0.0, 0.0), vec2(0.0, 0.17)));
        d = min(d, length(q - vec2(0.0, 0.22)) - 0.035);
        vec2 h = vec2(-0.22, -0.16);
        d = min(d, segment(p, vec2(-0.44, 0.22), h + vec2(-0.02, 0.05)));
        d = min(d, segment(p, h + vec2(0.02, 0.05), vec2(-0.1, 0.12)));
        return min(d, ball2(p, vec2(-0.05, 0.22), 0.1));
    }
    if (g == 212)
    {
        // A brick struck from below, its blow bursting on it and ringing on: two echoes either side of
        // it, and the ball that struck it falling away beneath.
        vec2 k = vec2(0.0, 0.16);
        float d = brick(p, k, vec2(0.2, 0.1));
        d = min(d, min(spark(p, k, 0.07), spark(turn2(p - k, 0.25 * PI), vec2(0.0), 0.045)));
        for (int i = 0; i < 2; i++)
        {
            float r = 0.3 + 0.1 * float(i);
            d = min(d, min(arc(p, k, r, -0.4, 0.4), arc(p, k, r, PI - 0.4, PI + 0.4)) + 0.006 * float(i));
        }
        vec2 b = vec2(-0.2, -0.24);
        return min(d, ball2(p, b, 0.09));
    }
    if (g == 213)
    {
        float d = ball2(p, vec2(0.0), 0.1);
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI / 4.0 + PI / 8.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, u * 0.16, u * 0.22));
        }
        // Three bricks broken in the one burst, each in two halves knocked apart.
        for (int i = 0; i < 3; i++)
        {
            float a = 0.5 * PI + float(i) * 2.0 * PI / 3.0;
            vec2 c = vec2(cos(a), sin(a)) * 0.4;
            vec2 q = turn2(p - c, a - 0.5 * PI);
            d = min(d, box(turn2(q - vec2(-0.1, 0.0), -0.35), vec2(0.0), vec2(0.05, 0.075), 0.015));
            d = min(d, box(turn2(q - vec2(0.1, 0.0), 0.35), vec2(0.0), vec2(0.05, 0.075), 0.015));
        }
        return d;
    }
    if (g == 214)
    {
        // The pod split open at its crown, and the moth's wings spreading up out of it.
        vec2 k = vec2(0.0, -0.16);
        float d = arc(p, k + vec2(0.13, 0.0), 0.24, 0.5 * PI + 0.25, 1.5 * PI - 0.62);
        d = min(d, arc(p, k - vec2(0.13, 0.0), 0.24, -0.5 * PI + 0.62, 0.5 * PI - 0.25));
        vec2 q = vec2(abs(p.x), p.y);
        vec2 root = vec2(0.0, 0.04);
        d = min(d, segment(q, root, vec2(0.42, 0.34)));
        d = min(d, segment(q, vec2(0.42, 0.34), vec2(0.3, 0.06)));
        d = min(d, segment(q, vec2(0.3, 0.06), root));
        d = min(d, segment(q, root, vec2(0.28, -0.12)));
        d = min(d, segment(q, vec2(0.28, -0.12), vec2(0.2, 0.02)));
        d = min(d, segment(p, vec2(0.0, 0.04), vec2(0.0, 0.2)));
        d = min(d, min(segment(q, vec2(0.0, 0.2), vec2(0.08, 0.32)), length(p - vec2(0.0, 0.44)) - 0.03));
        return d;
    }
    if (g == 215)
    {
        vec2 c = vec2(-0.04, -0.1);
        float d = ball2(p, c, 0.1);
        vec2 q = p - c;
        float a = mod(atan(q.y, q.x) - 0.5 * PI, 2.0 * PI) / (2.0 * PI);
        float r = length(q);
        float coil = 1.0;
        for (int i = 0; i < 2; i++)
        {
            float t = a + float(i);
            if (t >= 0.15 && t <= 1.75)
                coil = min(coil, abs(r - (0.19 + 0.08 * t)));
        }
        d = min(d, coil);
        // The coil's end rises as a neck, and the head at its top bows forward over the ball.
        vec2 n = c + vec2(0.19 + 0.08 * 1.75, 0.0);
        d = min(d, curve2(p, n, n + vec2(0.1, 0.3), vec2(0.28, 0.38)));
        vec2 h = vec2(0.2, 0.37);
        vec2 k = turn2(p - h, -0.3) / vec2(0.11, 0.068);
        float head = max((length(k) - 1.0) * 0.068, 0.032 - length(p - h - vec2(-0.025, 0.008)));
        return min(d, head);
    }
    if (g == 216)
    {
        vec2 k = vec2(0.24, 0.26);
        float d = core2(p, k, 0.17);
        vec2 b = vec2(-0.28, -0.34);
        d = min(d, ball2(p, b, 0.1));
        d = min(d, dashed2(p, b + vec2(0.0, 0.14), vec2(-0.28, 0.46), 4.0));
        d = min(d, curve2(p, b + vec2(0.0, 0.14), vec2(-0.26, 0.24), k + vec2(-0.2, -0.02)));
        return min(d, arrowHeadAlong(p, k + vec2(-0.2, -0.02), vec2(1.0, -0.05), 0.08));
    }
    if (g == 217)
    {
        vec2 u = normalize(vec2(0.55, 0.75));
        vec2 n = vec2(u.y, -u.x);
        vec2 o = vec2(-0.34, -0.42);
        float d = 1.0;
        vec2 prev = o;
        for (int i = 1; i <= 48; i++)
        {
            float t = float(i) / 48.0 * 3.0 * 2.0 * PI;
            vec2 q = o + u * (0.036 * t + 0.1 * sin(t)) + n * 0.1 * (1.0 - cos(t));
            d = min(d, segment(p, prev, q));
            prev = q;
        }
        return min(d, ball2(p, prev + u * 0.14, 0.1));
    }
    if (g == 218)
    {
        // A broken brick bursting as it falls, its two halves tumbling apart; the blast reaches the
        // bricks around it, and the one it breaks bursts in turn.
        vec2 c = vec2(-0.06, 0.04);
        float d = 1.0;
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI / 4.0 + PI / 8.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * 0.07, c + u * (i % 2 == 0 ? 0.16 : 0.22)));
        }
        d = min(d, box(turn2(p - c - vec2(-0.1, -0.2), 0.5), vec2(0.0), vec2(0.07, 0.04), 0.01));
        d = min(d, box(turn2(p - c - vec2(0.1, -0.22), -0.6), vec2(0.0), vec2(0.07, 0.04), 0.01));
        d = min(d, brick(p, vec2(-0.32, 0.3), vec2(0.1, 0.06)));
        d = min(d, brick(p, vec2(-0.36, -0.14), vec2(0.1, 0.06)));
        d = min(d, brick(p, vec2(0.3, 0.32), vec2(0.1, 0.06)));
        vec2 k = vec2(0.34, -0.06);
        for (int i = 0; i < 6; i++)
        {
            float a = float(i) * PI / 3.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, k + u * 0.04, k + u * 0.11));
        }
        return d;
    }
    if (g == 219)
    {
        vec2 b = vec2(0.0, -0.4);
        float d = ball2(p, b, 0.1);
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? -1.0 : 1.0;
            vec2 c = vec2(s * 0.26, i == 0 ? 0.16 : 0.22);
            d = min(d, brick(p, c, vec2(0.14, 0.08)));
            d = min(d, flame(p, c + vec2(0.0, 0.14), 0.05, 0.12));
            // The dart: a long head on a shaft, fletched at the tail.
            vec2 u = normalize(c - vec2(0.0, 0.1) - b);
            vec2 n = vec2(-u.y, u.x);
            vec2 t = b + u * 0.44;
            d = min(d, segment(p, t, t - u * 0.2));
            d = min(d, arrowHeadAlong(p, t, u, 0.09));
            d = min(d, min(segment(p, t - u * 0.15, t - u * 0.22 + n * 0.06), segment(p, t - u * 0.15, t - u * 0.22 - n * 0.06)));
        }
        return d;
    }
    if (g == 220)
    {
        // An ember mote thrown up between two walls of bricks, bouncing from wall to wall, and bursting
        // at its last bounce.
        float d = 1.0;
        for (int s = 0; s < 2; s++)
        {
            float x = s == 0 ? -0.4 : 0.4;
            d = min(d, brick(p, vec2(x, 0.0), vec2(0.07, 0.27)));
            d = min(d, min(segment(p, vec2(x - 0.07, -0.09), vec2(x + 0.07, -0.09)), segment(p, vec2(x - 0.07, 0.09), vec2(x + 0.07, 0.09))));
        }
        vec2 v[4] = vec2[4](vec2(0.02, -0.3), vec2(-0.32, -0.12), vec2(0.32, 0.06), vec2(-0.24, 0.26));
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        d = min(d, flame(p, v[0] + vec2(0.0, -0.1), 0.06, 0.14));
        vec2 c = v[3] + vec2(0.04, 0.02);
        return min(d, min(spark(p, c, 0.13), spark(turn2(p - c, 0.25 * PI), vec2(0.0), 0.08)));
    }
    if (g == 221)
    {
        vec2 e = vec2(0.0, 0.3);
        float d = arc(p, e - vec2(0.0, 0.16), 0.3, 0.5 * PI - 0.9, 0.5 * PI + 0.9);
        d = min(d, arc(p, e + vec2(0.0, 0.16), 0.3, -0.5 * PI - 0.9, -0.5 * PI + 0.9));
        d = min(d, ball2(p, e, 0.09));
        // The enemy's shot falling, its course foreseen in dots down to the bubble it will break on.
        vec2 s = vec2(-0.26, 0.02);
        d = min(d, segment(p, s, s + vec2(0.0, 0.12)));
        d = min(d, arrowHeadAlong(p, s - vec2(0.0, 0.03), vec2(0.0, -1.0), 0.07));
        for (int i = 0; i < 2; i++)
            d = min(d, length(p - s - vec2(0.07 + 0.07 * float(i), -0.12 - 0.05 * float(i))) - 0.025);
        vec2 c = vec2(0.12, -0.2);
        d = min(d, ring(p, c, 0.15));
        return min(d, arc(p, c, 0.09, 0.55 * PI, 0.95 * PI));
    }
    if (g == 222)
    {
        // A four-leafed clover whose stalk runs on as a thread, knotted once for each miss, down to the
        // strike made sure on the brick.
        vec2 k = vec2(-0.18, 0.24);
        float d = 1.0;
        for (int i = 0; i < 4; i++)
        {
            float a = 0.25 * PI + float(i) * 0.5 * PI;
            d = min(d, ring(p, k + vec2(cos(a), sin(a)) * 0.115, 0.07));
        }
        vec2 e = vec2(0.22, -0.16);
        d = min(d, curve2(p, k + vec2(0.06, -0.12), vec2(0.0, -0.2), e + vec2(-0.06, 0.06)));
        for (int i = 0; i < 3; i++)
        {
            float t = 0.25 + 0.22 * float(i);
            vec2 q = mix(mix(k + vec2(0.06, -0.12), vec2(0.0, -0.2), t), mix(vec2(0.0, -0.2), e + vec2(-0.06, 0.06), t), t);
            d = min(d, length(p - q) - 0.04);
        }
        d = min(d, brick(p, vec2(0.22, -0.34), vec2(0.18, 0.08)));
        vec2 f = e + vec2(0.02, 0.03);
        return min(d, min(spark(p, f, 0.12), spark(turn2(p - f, 0.25 * PI), vec2(0.0), 0.07)));
    }
    if (g == 223)
    {
        // The ball with the time it has been enchanted winding round it as a gauge, nearly full, and
        // the ball breaking out of the gap in it at a rush.
        vec2 c = vec2(-0.06, -0.08);
        float d = ball2(p, c, 0.12);
        d = min(d, arc(p, c, 0.24, 0.42 * PI, 2.08 * PI));
        vec2 u = vec2(0.7071, 0.7071);
        vec2 n = vec2(-0.7071, 0.7071);
        vec2 t = c + u * 0.56;
        d = min(d, segment(p, c + u * 0.16, t));
        d = min(d, arrowHeadAlong(p, t, u, 0.12));
        d = min(d, segment(p, c + u * 0.3 + n * 0.08, c + u * 0.44 + n * 0.08));
        return min(d, segment(p, c + u * 0.3 - n * 0.08, c + u * 0.44 - n * 0.08));
    }
    if (g == 224)
    {
        // The shell of glass, shining at its shoulder, with the ball bouncing off its floor inside.
        float d = polygon(p, 6.0, 0.42, 0.0);
        d = min(d, segment(p, vec2(-0.27, 0.16), vec2(-0.17, 0.29)));
        d = min(d, segment(p, vec2(-0.27, 0.04), vec2(-0.24, 0.08)));
        vec2 c = vec2(0.14, 0.08);
        d = min(d, ball2(p, c, 0.1));
        d = min(d, segment(p, vec2(-0.2, 0.04), vec2(-0.04, -0.3)));
        return min(d, segment(p, vec2(-0.04, -0.3), c + vec2(-0.04, -0.1)));
    }
    return 1.0;
}

// ---- Pictures 300 to 399 ----

// 300 shards of stained glass fanning up from the ball, each cut in three
// 301 two bounces counted off and the third shattering the brick above
// 302 a fall bending back up the field over the hearth by the line
// 303 a ball falling away and called home to the star it left behind
// 304 a ball's broad halo, and a second ball inside it glowing warm, its rays all about it
// 305 an ember leaping up from a struck brick for the brick under the lodestar
// 306 a ball throwing off its faint phantom at a slant
// 307 a balance hanging level, a brick in one pan and the ball in the other
// 308 the moon at its half, risen over a wall of bricks
// 309 a ball's glow searing the bricks at its rim, the line it rose from below
// 310 a ball drawing another round it, the straight path hooked over it
// 311 an enemy shot falling on the ring round the ball and turned back up
// 312 a mote spiralling out from the ball and flying on into a brick
// 313 two fans of three darts loosed up the field from the ball
// 314 a ball slipping through a brick, its path faint inside it
// 315 a flame riding on a ball and leaping over to a second ball, kindling there
// 316 a seer's eye throwing sparks out in a fan above it
// 317 a shepherd's crook and two balls turned up the field
// 318 a beat line with a flat stretch where the ball lingers, then quick beats
// 319 a shot caught in the web of the ball's snare and flung up to the top of the field
// 320 a ball drawn up among the bricks by a magnet's pull from above
// 321 a sling's fork and the stone hurled off it fast
// 322 a low oil lamp, its small flame burning slowly at the spout
// 323 a ball struck off the wall, spraying darts up the field

// A ball: its rim and its bright heart.
float ball3(vec2 p, vec2 c, float r)
{
    return min(ring(p, c, r), length(p - c) - r * 0.38);
}

// A dart flying along u with its tip at t: an arrowhead of size s on a short shaft.
float dart3(vec2 p, vec2 t, vec2 u, float s)
{
    vec2 n = vec2(-u.y, u.x);
    float d = min(segment(p, t, t - u * s * 0.6 + n * s * 0.45), segment(p, t, t - u * s * 0.6 - n * s * 0.45));
    return min(d, segment(p, t, t - u * s * 1.5));
}

// Only an arrowhead of size s pointing along u, its tip at t.
float head3(vec2 p, vec2 t, vec2 u, float s)
{
    vec2 n = vec2(-u.y, u.x);
    return min(segment(p, t, t - u * s + n * s * 0.75), segment(p, t, t - u * s - n * s * 0.75));
}

// A four-pointed sparkle of radius r about c, its sides drawn in towards the middle.
float sparkle3(vec2 p, vec2 c, float r)
{
    vec2 q = abs(p - c);
    float w = r * 0.3;
    return min(segment(q, vec2(0.0, r), vec2(w, w)), segment(q, vec2(r, 0.0), vec2(w, w)));
}

// A ring broken into n dashes, turned by a (radians).
float dashedRing3(vec2 p, vec2 c, float r, float n, float a)
{
    vec2 q = p - c;
    float on = step(0.0, sin(atan(q.y, q.x) * n + a));
    return ring(p, c, r) + (1.0 - on) * 0.2;
}

// A crescent: the rim of the disc about c of radius r with the disc about b of radius rb taken out.
float crescent3(vec2 p, vec2 c, float r, vec2 b, float rb)
{
    float outer = length(p - c);
    float inner = length(p - b);
    float rim = abs(outer - r) + (inner < rb ? 1.0 : 0.0);
    float bite = abs(inner - rb) + (outer > r ? 1.0 : 0.0);
    return min(rim, bite);
}

// The point t of the way along the curve from a to c bent towards b.
vec2 bend3(vec2 a, vec2 b, vec2 c, float t)
{
    return mix(mix(a, b, t), mix(b, c, t), t);
}

// A leap from s to e, bowed out by k to the left of its way, with an arrowhead at e.
float leap3(vec2 p, vec2 s, vec2 e, float k)
{
    vec2 u = normalize(e - s);
    vec2 via = (s + e) * 0.5 + vec2(-u.y, u.x) * k * 2.0;
    float d = 1.0;
    vec2 last = s;
    for (int i = 1; i <= 12; i++)
    {
        vec2 next = bend3(s, via, e, float(i) / 12.0);
        d = min(d, segment(p, last, next));
        last = next;
    }
    return min(d, head3(p, e, normalize(e - via), 0.07));
}

// A diamond of stained glass centred on c, long along u: its outline and the two leads that cut it into
// three panes.
float shard3(vec2 p, vec2 c, vec2 u, float len, float wide)
{
    vec2 n = vec2(-u.y, u.x);
    vec2 top = c + u * len;
    vec2 foot = c - u * len;
    vec2 l = c + n * wide;
    vec2 r = c - n * wide;
    float d = min(min(segment(p, top, l), segment(p, l, foot)), min(segment(p, foot, r), segment(p, r, top)));
    d = min(d, segment(p, l, r));
    return min(d, segment(p, c, top));
}

// The outline through the six points of v, closed, moved by o.
float outline3(vec2 p, vec2 v[6], vec2 o)
{
    float d = 1.0;
    for (int i = 0; i < 6; i++)
        d = min(d, segment(p, v[i] + o, v[(i + 1) % 6] + o));
    return d;
}

float pictures3(vec2 p, int g)
{
    if (g == 300)
    {
        // Three shards fan up from the ball, the middle one flying furthest.
        vec2 c = vec2(0.0, -0.38);
        float d = ball3(p, c, 0.1);
        for (int i = 0; i < 3; i++)
        {
            float a = PI * (0.5 - (float(i) - 1.0) * 0.27);
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, shard3(p, c + u * (i == 1 ? 0.6 : 0.5), u, 0.17, 0.1));
        }
        return d;
    }
    if (g == 301)
    {
        // The brick burst along a crack, its halves pushed apart and chips flying; below, two bounces
        // already counted and the ball making the third.
        vec2 v[6] = vec2[6](vec2(-0.28, 0.12), vec2(-0.28, 0.36), vec2(0.02, 0.36), vec2(-0.04, 0.28), vec2(0.04, 0.2), vec2(-0.02, 0.12));
        vec2 w[6] = vec2[6](vec2(0.28, 0.12), vec2(0.28, 0.36), vec2(0.02, 0.36), vec2(-0.04, 0.28), vec2(0.04, 0.2), vec2(-0.02, 0.12));
        float d = min(outline3(p, v, vec2(-0.06, 0.0)), outline3(p, w, vec2(0.06, 0.0)));
        d = min(d, length(p - vec2(-0.02, 0.47)) - 0.03);
        d = min(d, length(p - vec2(0.14, 0.46)) - 0.025);
        d = min(d, length(p - vec2(-0.36, -0.3)) - 0.035);
        d = min(d, length(p - vec2(-0.2, -0.3)) - 0.035);
        d = min(d, ball3(p, vec2(0.02, -0.3), 0.1));
        return min(d, segment(p, vec2(0.01, -0.16), vec2(0.0, 0.06)));
    }
    if (g == 302)
    {
        // The hearth stands on the line; the ball's fall bends back up above it and flies off.
        float d = segment(p, vec2(-0.44, -0.42), vec2(0.44, -0.42));
        d = min(d, arc(p, vec2(0.0, -0.3), 0.14, 0.0, PI));
        d = min(d, min(segment(p, vec2(-0.14, -0.3), vec2(-0.14, -0.42)), segment(p, vec2(0.14, -0.3), vec2(0.14, -0.42))));
        d = min(d, flame(p, vec2(0.0, -0.36), 0.045, 0.12));
        d = min(d, arc(p, vec2(0.0, 0.6), 0.62, -2.45, -0.95));
        vec2 u = normalize(vec2(0.81, 0.58));
        return min(d, ball3(p, vec2(0.0, 0.6) + vec2(cos(-0.95), sin(-0.95)) * 0.62 + u * 0.12, 0.1));
    }
    if (g == 303)
    {
        // The star left where the spell found the ball; the ball, fallen away, is called back to it.
        float d = star5(p, vec2(-0.12, 0.16), 0.19);
        d = min(d, ball3(p, vec2(0.2, -0.19), 0.1));
        vec2 o = vec2(-0.14, -0.1);
        d = min(d, arc(p, o, 0.34, 0.22, 0.92));
        vec2 e = o + vec2(cos(0.92), sin(0.92)) * 0.34;
        return min(d, head3(p, e, vec2(-sin(0.92), cos(0.92)), 0.08));
    }
    if (g == 304)
    {
        // The ball in the broad halo it carries, and a second ball that has flown inside it glowing
        // warm, its rays all about it.
        vec2 c = vec2(-0.1, -0.06);
        float d = ball3(p, c, 0.11);
        d = min(d, dashedRing3(p, c, 0.32, 11.0, 0.0));
        vec2 k = vec2(0.12, 0.1);
        d = min(d, ball3(p, k, 0.07));
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI / 4.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, k + u * 0.11, k + u * 0.17));
        }
        return d;
    }
    if (g == 305)
    {
        // An ember leaps up from the struck brick for the brick under the lodestar.
        float d = box(p, vec2(-0.2, -0.36), vec2(0.14, 0.07), 0.02);
        vec2 b = vec2(0.16, 0.26);
        d = min(d, box(p, b, vec2(0.14, 0.07), 0.02));
        d = min(d, star5(p, b + vec2(0.0, 0.2), 0.09));
        d = min(d, flame(p, vec2(-0.01, -0.07), 0.055, 0.16));
        d = min(d, segment(p, vec2(-0.1, -0.16), vec2(-0.16, -0.24)));
        return min(d, segment(p, vec2(0.0, -0.2), vec2(-0.05, -0.27)));
    }
    if (g == 306)
    {
        // The ball and the phantom it throws off at a slant, a fainter likeness of it.
        vec2 a = vec2(-0.17, -0.17);
        vec2 b = vec2(0.17, 0.2);
        float d = ball3(p, a, 0.15);
        d = min(d, ring(p, b, 0.15) + 0.014);
        d = min(d, length(p - b) - 0.045);
        vec2 u = normalize(b - a);
        d = min(d, segment(p, a + u * 0.21, b - u * 0.22));
        return min(d, head3(p, b - u * 0.21, u, 0.07));
    }
    if (g == 307)
    {
        // A balance, a brick in one pan and the ball in the other, hanging level: the ball's blows
        // weigh as heavy as the bricks grow hard.
        float d = segment(p, vec2(0.0, -0.34), vec2(0.0, 0.26));
        d = min(d, min(segment(p, vec2(-0.12, -0.38), vec2(0.12, -0.38)), ring(p, vec2(0.0, 0.29), 0.035)));
        d = min(d, segment(p, vec2(-0.34, 0.22), vec2(0.34, 0.22)));
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -0.34 : 0.34;
            d = min(d, min(segment(p, vec2(x, 0.22), vec2(x - 0.11, -0.02)), segment(p, vec2(x, 0.22), vec2(x + 0.11, -0.02))));
            d = min(d, arc(p, vec2(x, 0.02), 0.13, PI * 1.15, PI * 1.85));
        }
        d = min(d, box(p, vec2(-0.34, -0.01), vec2(0.09, 0.05), 0.015));
        return min(d, ball3(p, vec2(0.34, 0.0), 0.065));
    }
    if (g == 308)
    {
        // The moon at its half, risen over the wall of bricks the ball bounces off to make it wax.
        float d = box(p, vec2(0.0, -0.24), vec2(0.36, 0.13), 0.02);
        d = min(d, segment(p, vec2(-0.36, -0.24), vec2(0.36, -0.24)));
        for (int i = 0; i < 2; i++)
        {
            float x = -0.12 + 0.24 * float(i);
            d = min(d, segment(p, vec2(x, -0.24), vec2(x, -0.11)));
        }
        d = min(d, segment(p, vec2(0.0, -0.37), vec2(0.0, -0.24)));
        vec2 m = vec2(0.0, 0.2);
        return min(d, min(ring(p, m, 0.17), max(length(p - m) - 0.17, m.x - p.x)));
    }
    if (g == 309)
    {
        // The ball risen off the line glows; the bricks at the rim of its glow are seared.
        vec2 c = vec2(0.0, -0.12);
        float d = ball3(p, c, 0.09);
        d = min(d, dashedRing3(p, c, 0.22, 10.0, 0.0));
        d = min(d, segment(p, vec2(-0.4, -0.42), vec2(0.4, -0.42)));
        d = min(d, min(segment(p, vec2(-0.08, -0.42), vec2(-0.03, -0.34)), segment(p, vec2(0.08, -0.42), vec2(0.03, -0.34))));
        for (int i = 0; i < 2; i++)
        {
            vec2 b = vec2(i == 0 ? -0.26 : 0.26, 0.18);
            d = min(d, box(p, b, vec2(0.13, 0.07), 0.02));
            d = min(d, flame(p, b + vec2(0.0, 0.13), 0.05, 0.15));
        }
        return d;
    }
    if (g == 310)
    {
        // A second ball flying straight up past the ball is hooked over it and sent back down.
        vec2 c = vec2(0.06, -0.04);
        float d = ball3(p, c, 0.1);
        d = min(d, segment(p, vec2(0.3, -0.38), vec2(0.3, -0.04)));
        d = min(d, arc(p, c, 0.24, 0.0, PI));
        d = min(d, segment(p, vec2(-0.18, -0.04), vec2(-0.18, -0.12)));
        return min(d, ball3(p, vec2(-0.18, -0.2), 0.075));
    }
    if (g == 311)
    {
        // The ring round the ball, and an enemy shot falling on it turned back up off its rim.
        vec2 c = vec2(0.02, -0.14);
        float d = ball3(p, c, 0.09);
        d = min(d, ring(p, c, 0.23));
        vec2 t = vec2(0.02, 0.2);
        d = min(d, arc(p, t, 0.1, PI, 2.0 * PI));
        d = min(d, segment(p, t + vec2(0.1, 0.0), t + vec2(0.1, 0.24)));
        d = min(d, segment(p, t - vec2(0.1, 0.0), t + vec2(-0.1, 0.2)));
        return min(d, head3(p, t + vec2(-0.1, 0.26), vec2(0.0, 1.0), 0.08));
    }
    if (g == 312)
    {
        // A mote winds out from the ball on a widening orbit and flies on up into a brick.
        vec2 c = vec2(-0.14, -0.1);
        float d = ball3(p, c, 0.07);
        vec2 last = c + vec2(0.13, 0.0);
        for (int i = 1; i <= 24; i++)
        {
            float a = float(i) / 24.0 * 2.0 * PI;
            vec2 next = c + vec2(cos(a), sin(a)) * (0.13 + 0.035 * a);
            d = min(d, segment(p, last, next));
            last = next;
        }
        d = min(d, segment(p, last, last + vec2(0.0, 0.22)));
        d = min(d, length(p - last - vec2(0.0, 0.28)) - 0.045);
        return min(d, box(p, last + vec2(0.0, 0.44), vec2(0.13, 0.08), 0.02));
    }
    if (g == 313)
    {
        // A fan of three darts, and a second fan of three loosed after it from the same ball.
        vec2 c = vec2(0.0, -0.38);
        float d = ball3(p, c, 0.1);
        for (int i = 0; i < 3; i++)
        {
            float a = PI * (0.5 - (float(i) - 1.0) * 0.2);
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, dart3(p, c + u * 0.44, u, 0.1));
            d = min(d, dart3(p, c + u * 0.8, u, 0.1));
        }
        return d;
    }
    if (g == 314)
    {
        // The ball's path runs on through the brick, only a trace of it inside, and out the far side.
        float d = box(p, vec2(0.0, 0.0), vec2(0.36, 0.11), 0.02);
        vec2 a = vec2(-0.17, -0.46);
        vec2 b = vec2(0.11, 0.3);
        vec2 u = normalize(b - a);
        float t = dot(p - a, u);
        vec2 q = p - a - u * t;
        float path = length(q);
        float inside = abs(p.y) < 0.11 ? 1.0 : 0.0;
        float dash = step(0.0, sin(t * 40.0));
        path += inside * (1.0 - dash) * 0.2 + (t < 0.0 || t > length(b - a) ? 1.0 : 0.0);
        d = min(d, path);
        return min(d, ball3(p, b + u * 0.12, 0.1));
    }
    if (g == 315)
    {
        // A flame rides the ball and leaps over to a second ball, where it kindles afresh.
        vec2 a = vec2(-0.28, -0.28);
        float d = ball3(p, a, 0.11);
        d = min(d, flame(p, a + vec2(0.0, 0.22), 0.06, 0.2));
        vec2 b = vec2(0.26, -0.06);
        d = min(d, ball3(p, b, 0.11));
        d = min(d, flame(p, b + vec2(0.0, 0.21), 0.045, 0.14));
        return min(d, leap3(p, a + vec2(0.04, 0.48), b + vec2(-0.07, 0.36), 0.07));
    }
    if (g == 316)
    {
        // A seer's open eye, and sparks thrown out in a fan above it.
        vec2 c = vec2(0.0, -0.14);
        float d = arc(p, c - vec2(0.0, 0.2), 0.36, 0.588, PI - 0.588);
        d = min(d, arc(p, c + vec2(0.0, 0.2), 0.36, -PI + 0.588, -0.588));
        d = min(d, ring(p, c, 0.1));
        d = min(d, length(p - c) - 0.045);
        for (int i = 0; i < 3; i++)
        {
            float a = PI * (0.5 - (float(i) - 1.0) * 0.28);
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, sparkle3(p, c + u * (i == 1 ? 0.48 : 0.4), 0.1));
        }
        return d;
    }
    if (g == 317)
    {
        // The shepherd's crook, and two balls turned up the field by its call.
        float d = segment(p, vec2(-0.2, -0.38), vec2(-0.2, 0.2));
        d = min(d, arc(p, vec2(-0.08, 0.2), 0.12, 0.0, PI));
        d = min(d, segment(p, vec2(0.04, 0.2), vec2(0.04, 0.12)));
        for (int i = 0; i < 2; i++)
        {
            vec2 c = i == 0 ? vec2(0.14, -0.26) : vec2(0.32, -0.04);
            d = min(d, ball3(p, c, 0.08));
            d = min(d, segment(p, c + vec2(0.0, 0.12), c + vec2(0.0, 0.26)));
            d = min(d, head3(p, c + vec2(0.0, 0.28), vec2(0.0, 1.0), 0.06));
        }
        return d;
    }
    if (g == 318)
    {
        // A beat, a long flat stretch with the ball lingering on it, then two quick beats.
        vec2 v[12] = vec2[12](vec2(-0.46, 0.0), vec2(-0.36, 0.0), vec2(-0.31, 0.2), vec2(-0.25, -0.16), vec2(-0.21, 0.0), vec2(0.06, 0.0),
                              vec2(0.1, 0.26), vec2(0.15, -0.2), vec2(0.2, 0.26), vec2(0.25, -0.2), vec2(0.29, 0.0), vec2(0.46, 0.0));
        float d = 1.0;
        for (int i = 0; i < 11; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        return min(d, ball3(p, vec2(-0.07, 0.12), 0.08));
    }
    if (g == 319)
    {
        // The web of the ball's snare, and a shot caught in it flung up to the top of the field.
        vec2 c = vec2(0.0, -0.1);
        float d = length(p - c) - 0.05;
        d = min(d, polygon(p - c, 6.0, 0.21, 0.0));
        d = min(d, polygon(p - c, 6.0, 0.12, 0.0));
        for (int i = 0; i < 6; i++)
        {
            float a = float(i) * PI / 3.0;
            d = min(d, segment(p, c + vec2(cos(a), sin(a)) * 0.08, c + vec2(cos(a), sin(a)) * 0.27));
        }
        d = min(d, segment(p, vec2(-0.32, 0.44), vec2(0.32, 0.44)));
        d = min(d, segment(p, vec2(0.0, 0.12), vec2(0.0, 0.36)) + (1.0 - step(0.0, sin(p.y * 40.0))) * 0.2);
        return min(d, head3(p, vec2(0.0, 0.38), vec2(0.0, 1.0), 0.08));
    }
    if (g == 320)
    {
        // The ball drawn up among the bricks by a pull from above, its lift marked by a chevron.
        vec2 m = vec2(0.0, 0.3);
        float d = arc(p, m, 0.15, 0.0, PI);
        d = min(d, segment(p, m + vec2(-0.15, 0.0), m + vec2(-0.15, -0.12)));
        d = min(d, segment(p, m + vec2(0.15, 0.0), m + vec2(0.15, -0.12)));
        d = min(d, segment(p, m + vec2(-0.2, -0.07), m + vec2(-0.1, -0.07)));
        d = min(d, segment(p, m + vec2(0.1, -0.07), m + vec2(0.2, -0.07)));
        d = min(d, head3(p, vec2(0.0, 0.2), vec2(0.0, 1.0), 0.08));
        vec2 b = vec2(0.0, -0.02);
        d = min(d, ball3(p, b, 0.1));
        d = min(d, box(p, vec2(-0.33, -0.06), vec2(0.1, 0.07), 0.02));
        return min(d, box(p, vec2(0.33, 0.02), vec2(0.1, 0.07), 0.02));
    }
    if (g == 321)
    {
        // The sling's fork, and the stone hurled off it fast.
        vec2 b = vec2(-0.18, -0.24);
        float d = segment(p, b, b - vec2(0.0, 0.22));
        d = min(d, min(segment(p, b, vec2(-0.32, -0.02)), segment(p, b, vec2(-0.04, -0.02))));
        vec2 s = vec2(0.22, 0.3);
        vec2 u = vec2(0.78, 0.625);
        vec2 n = vec2(-0.625, 0.78);
        d = min(d, ball3(p, s, 0.11));
        d = min(d, segment(p, s - u * 0.16, s - u * 0.36));
        d = min(d, segment(p, s - u * 0.14 + n * 0.08, s - u * 0.27 + n * 0.08));
        return min(d, segment(p, s - u * 0.14 - n * 0.08, s - u * 0.27 - n * 0.08));
    }
    if (g == 322)
    {
        // A low oil lamp, its small flame burning slowly at the end of the spout.
        float d = arc(p, vec2(-0.04, -0.1), 0.26, PI, 2.0 * PI);
        d = min(d, segment(p, vec2(-0.3, -0.1), vec2(0.2, -0.1)));
        d = min(d, segment(p, vec2(0.2, -0.1), vec2(0.38, 0.0)));
        d = min(d, segment(p, vec2(0.17, -0.23), vec2(0.38, 0.0)));
        d = min(d, ring(p, vec2(-0.04, -0.04), 0.06));
        d = min(d, arc(p, vec2(-0.32, -0.2), 0.1, PI * 0.5, PI * 1.5));
        d = min(d, segment(p, vec2(-0.14, -0.42), vec2(0.06, -0.42)));
        d = min(d, segment(p, vec2(-0.04, -0.36), vec2(-0.04, -0.42)));
        return min(d, flame(p, vec2(0.38, 0.1), 0.045, 0.17));
    }
    if (g == 323)
    {
        // The ball comes up against the wall and bounces off, spraying darts up the field.
        float d = segment(p, vec2(0.36, -0.4), vec2(0.36, 0.4));
        vec2 c = vec2(0.24, -0.2);
        d = min(d, segment(p, vec2(0.02, -0.44), c + vec2(-0.07, -0.07)));
        d = min(d, ball3(p, c, 0.1));
        for (int i = 0; i < 4; i++)
        {
            float a = PI * (0.56 + float(i) * 0.14);
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, dart3(p, c + u * (i % 2 == 0 ? 0.4 : 0.6), u, 0.11));
        }
        return d;
    }
    return 1.0;
}

// ---- Pictures 400 to 499 ----

// 400 a tall clock, its pendulum hanging straight and still
// 401 a ball flying off towing its net on two tethers, an enemy shot caught in the mesh
// 402 a ball whose face is a clock drifting down to the line, its trail of dots closing up
// 403 a ball bounced off the line, three darts flying up from it, straight and to either side
// 404 waves between two arrows chasing each other round
// 405 a ball flinging off two copies of itself as stars, one to each side
// 406 a ball in its warding ring, enemy darts stopped dead where they touch it
// 407 a weathervane, the ball curling to the left over its arrow
// 408 an alembic: a flask whose long beak drips into a small vial
// 409 an eye reading the omen star above it
// 410 a blow rising off its brick and falling back on it doubled
// 411 a mushroom sprung from a brick, its spores settling on the bricks beside
// 412 a perfect bounce off the line, a small drill bit between the two paths
// 413 a burning glass on its handle gathering light onto a flame
// 414 three balls flying up at the one brick together, each under its chevron
// 415 a fireplace under its mantel, its one fire warming all about it
// 416 a core held up in a chalice, a blast ringing out from it
// 417 an enemy dart broken on the line, a ball flying back up in answer
// 418 a sprig of moss taking root
// 419 a branded brick set off by a bolt from elsewhere, bursting
// 420 a ball rising off the line already enchanted, shining like the rising sun
// 421 a brick's stitched scar, and the kept blows bursting out all round it
// 422 a well with its roof, rope and bucket, sunk deep
// 423 a ring leaping from a ball over the brick beside it onto the brick further off

// A leaf from base b to tip t, swelling h to either side of its rib at the middle.
float leaf4(vec2 p, vec2 b, vec2 t, float h)
{
    vec2 u = normalize(t - b);
    float l = length(t - b);
    vec2 q = vec2(dot(p - b, u), dot(p - b, vec2(-u.y, u.x)));
    float r = (l * l * 0.25 + h * h) / (2.0 * h);
    float side = q.y >= 0.0 ? 1.0 : -1.0;
    float d = abs(length(q - vec2(l * 0.5, -side * (r - h))) - r);
    if (q.x < 0.0 || q.x > l)
        d = min(length(q), length(q - vec2(l, 0.0)));
    return min(d, segment(q, vec2(0.0), vec2(l * 0.7, 0.0)));
}

// A solid brick of half size h centred on c.
float solidBrick4(vec2 p, vec2 c, vec2 h)
{
    vec2 q = abs(p - c) - h;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0);
}

float pictures4(vec2 p, int g)
{
    if (g == 400)
    {
        // A tall clock case, its face at the head and the pendulum hanging straight and still beneath.
        float d = box(p, vec2(0.0, -0.04), vec2(0.2, 0.44), 0.06);
        vec2 f = vec2(0.0, 0.24);
        d = min(d, ring(p, f, 0.13));
        d = min(d, min(segment(p, f, f + vec2(0.0, 0.09)), segment(p, f, f + vec2(0.07, -0.03))));
        d = min(d, segment(p, vec2(-0.2, 0.06), vec2(0.2, 0.06)));
        d = min(d, segment(p, vec2(0.0, 0.06), vec2(0.0, -0.22)));
        return min(d, ball(p, vec2(0.0, -0.3), 0.08));
    }
    if (g == 401)
    {
        // The ball flies off up the field towing its net on two tethers, an enemy shot caught in the
        // mesh; drawn upright and leaned over along the flight.
        p = mat2(0.819, 0.574, -0.574, 0.819) * p;
        vec2 c = vec2(0.0, 0.28);
        float d = ball(p, c, 0.1);
        d = min(d, arrowHeadAlong(p, c + vec2(0.0, 0.2), vec2(0.0, 1.0), 0.07));
        vec2 o = vec2(0.0, -0.08);
        float r = 0.3;
        d = min(d, arc(p, o, r, PI, 2.0 * PI));
        d = min(d, segment(p, o - vec2(r, 0.0), o + vec2(r, 0.0)));
        d = min(d, segment(p, o - vec2(r, 0.0), c + vec2(-0.07, -0.07)));
        d = min(d, segment(p, o + vec2(r, 0.0), c + vec2(0.07, -0.07)));
        vec2 q = p - o;
        float s = 0.21;
        vec2 m = vec2(q.x + q.y, q.x - q.y) * 0.7071;
        float mesh = min(abs(mod(m.x, s) - s * 0.5), abs(mod(m.y, s) - s * 0.5));
        vec2 shot = o + vec2(0.0, -0.15);
        bool inside = length(q) < r && q.y < 0.0 && length(p - shot) > 0.08;
        d = min(d, inside ? mesh : 1.0);
        return min(d, length(p - shot) - 0.045);
    }
    if (g == 402)
    {
        // The ball's face is a clock; it drifts down to the line, slowing as it comes, easy to catch.
        vec2 c = vec2(0.1, -0.12);
        float d = ring(p, c, 0.2);
        d = min(d, min(segment(p, c, c + vec2(0.0, 0.13)), segment(p, c, c + vec2(0.09, -0.04))));
        d = min(d, length(p - c) - 0.03);
        for (int i = 0; i < 4; i++)
        {
            float a = float(i) * 0.5 * PI;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * 0.14, c + u * 0.17));
        }
        d = min(d, segment(p, vec2(-0.36, -0.42), vec2(0.4, -0.42)));
        // Dots where it was at even beats, closing up as it slows.
        vec2 dots[4] = vec2[4](vec2(-0.4, 0.4), vec2(-0.2, 0.34), vec2(-0.06, 0.24), vec2(0.02, 0.16));
        for (int i = 0; i < 4; i++)
            d = min(d, length(p - dots[i]) - 0.032);
        return d;
    }
    if (g == 403)
    {
        // The ball bounces off the line and looses three darts along its new flight.
        vec2 c = vec2(0.0, -0.3);
        float d = segment(p, vec2(-0.34, -0.46), vec2(0.34, -0.46));
        d = min(d, ball(p, c, 0.1));
        for (int i = 0; i < 3; i++)
        {
            float a = 0.5 * PI + (float(i) - 1.0) * 0.45;
            vec2 u = vec2(cos(a), sin(a));
            vec2 n = vec2(-u.y, u.x);
            float far = i == 1 ? 0.76 : 0.64;
            vec2 tip = c + u * far;
            d = min(d, segment(p, c + u * 0.18, tip));
            d = min(d, arrowHeadAlong(p, tip, u, 0.1));
            vec2 tail = c + u * 0.24;
            d = min(d, min(segment(p, tail, tail - u * 0.06 + n * 0.05), segment(p, tail, tail - u * 0.06 - n * 0.05)));
        }
        return d;
    }
    if (g == 404)
    {
        // Waves in the middle of two arrows chasing each other round: the tide forever turning.
        vec2 c = vec2(0.0, 0.06);
        float d = arc(p, c, 0.36, 0.35, PI - 0.35);
        d = min(d, arc(p, c, 0.36, PI + 0.35, 2.0 * PI - 0.35));
        vec2 a = vec2(cos(PI - 0.35), sin(PI - 0.35));
        d = min(d, arrowHeadAlong(p, c + a * 0.36, vec2(-a.y, a.x), 0.1));
        d = min(d, arrowHeadAlong(p, c - a * 0.36, vec2(a.y, -a.x), 0.1));
        for (int i = 0; i < 2; i++)
        {
            float y = c.y + 0.06 - float(i) * 0.14;
            float w = 0.22 - float(i) * 0.06;
            float x = clamp(p.x, -w, w);
            d = min(d, length(p - vec2(x, y + 0.05 * sin(x * 18.0))) * 0.85);
        }
        return d;
    }
    if (g == 405)
    {
        // The ball flies up, streaming, and flings off two copies of itself, one to each side, as stars.
        vec2 c = vec2(0.0, 0.0);
        float d = ball(p, c, 0.14);
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, min(segment(p, vec2(0.0, -0.22), vec2(0.0, -0.3)), segment(p, vec2(0.0, -0.37), vec2(0.0, -0.45))));
        d = min(d, arc(q, vec2(0.14, -0.22), 0.22, 0.15, 1.15));
        return min(d, star5(q, vec2(0.38, 0.12), 0.12));
    }
    if (g == 406)
    {
        // The ball in its warding ring; two enemy darts flying in at it are stopped dead on the ring in a flash.
        vec2 c = vec2(0.0, 0.06);
        float d = ball(p, c, 0.1);
        d = min(d, ring(p, c, 0.32));
        for (int i = 0; i < 2; i++)
        {
            float a = i == 0 ? 0.75 : PI + 0.3;
            vec2 u = vec2(cos(a), sin(a));
            vec2 hit = c + u * 0.32;
            d = min(d, segment(p, hit + u * 0.12, hit + u * 0.26));
            d = min(d, arrowHeadAlong(p, hit + u * 0.1, -u, 0.07));
            vec2 q = abs(p - hit);
            d = min(d, min(segment(q, vec2(0.0, 0.04), vec2(0.0, 0.1)), segment(q, vec2(0.04, 0.0), vec2(0.1, 0.0))));
        }
        return d;
    }
    if (g == 407)
    {
        // A weathervane on its pole, the arms of the four winds crossed beneath its arrow, and the ball
        // curling away to the left over it.
        float d = segment(p, vec2(0.0, -0.36), vec2(0.0, 0.1));
        d = min(d, segment(p, vec2(-0.18, -0.14), vec2(0.18, -0.14)));
        d = min(d, min(length(p - vec2(-0.2, -0.14)) - 0.03, length(p - vec2(0.2, -0.14)) - 0.03));
        d = min(d, segment(p, vec2(-0.34, 0.1), vec2(0.3, 0.1)));
        d = min(d, arrowHeadAlong(p, vec2(-0.36, 0.1), vec2(-1.0, 0.0), 0.1));
        for (int i = 0; i < 2; i++)
        {
            float x = 0.2 + float(i) * 0.08;
            d = min(d, min(segment(p, vec2(x, 0.1), vec2(x + 0.08, 0.2)), segment(p, vec2(x, 0.1), vec2(x + 0.08, 0.0))));
        }
        d = min(d, arc(p, vec2(0.0, 0.16), 0.3, 0.35, 2.3));
        return min(d, ball(p, vec2(0.0, 0.16) + vec2(cos(2.3), sin(2.3)) * 0.3 + vec2(-0.06, -0.06), 0.08));
    }
    if (g == 408)
    {
        // The round flask with its liquid, its capped head, and the long beak dripping into a vial.
        vec2 body = vec2(-0.2, -0.2);
        float d = arc(p, body, 0.2, 0.5 * PI + 0.3, 2.5 * PI - 0.3);
        d = min(d, segment(p, body + vec2(-0.16, -0.06), body + vec2(0.16, -0.06)));
        d = min(d, min(segment(p, vec2(-0.26, -0.01), vec2(-0.26, 0.12)), segment(p, vec2(-0.14, -0.01), vec2(-0.14, 0.12))));
        d = min(d, arc(p, vec2(-0.2, 0.12), 0.13, 0.0, PI));
        d = min(d, segment(p, vec2(-0.33, 0.12), vec2(-0.07, 0.12)));
        d = min(d, segment(p, vec2(-0.08, 0.2), vec2(0.36, -0.04)));
        d = min(d, segment(p, vec2(-0.07, 0.12), vec2(0.36, -0.04)));
        d = min(d, length(p - vec2(0.36, -0.16)) - 0.035);
        return min(d, box(p, vec2(0.36, -0.36), vec2(0.08, 0.1), 0.03));
    }
    if (g == 409)
    {
        // An eye, lids and iris, looking up at the omen star over it.
        vec2 c = vec2(0.0, -0.1);
        float d = arc(p, c + vec2(0.0, -0.33), 0.55, 0.6435, PI - 0.6435);
        d = min(d, arc(p, c + vec2(0.0, 0.33), 0.55, -PI + 0.6435, -0.6435));
        d = min(d, ring(p, c, 0.13));
        d = min(d, length(p - c) - 0.055);
        d = min(d, star5(p, vec2(0.0, 0.36), 0.15));
        return min(d, min(segment(p, vec2(-0.3, 0.22), vec2(-0.22, 0.16)), segment(p, vec2(0.3, 0.22), vec2(0.22, 0.16))));
    }
    if (g == 410)
    {
        // The blow rises off the brick, loops over and falls back on it doubled.
        float d = box(p, vec2(0.0, -0.32), vec2(0.3, 0.09), 0.03);
        d = min(d, arc(p, vec2(0.0, 0.04), 0.2, 0.0, PI));
        d = min(d, segment(p, vec2(-0.2, 0.04), vec2(-0.2, -0.2)));
        d = min(d, segment(p, vec2(0.2, 0.04), vec2(0.2, -0.1)));
        d = min(d, arrowHeadAlong(p, vec2(-0.2, 0.06), vec2(0.0, 1.0), 0.1));
        d = min(d, arrowHeadAlong(p, vec2(0.2, -0.2), vec2(0.0, -1.0), 0.12));
        return min(d, arrowHeadAlong(p, vec2(0.2, -0.08), vec2(0.0, -1.0), 0.12));
    }
    if (g == 411)
    {
        // A mushroom sprung from the middle brick; its spores drift down and rot the bricks beside it.
        float d = 1.0;
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, vec2((float(i) - 1.0) * 0.3, -0.34), vec2(0.13, 0.08), 0.02));
        d = min(d, min(segment(p, vec2(-0.04, -0.26), vec2(-0.04, 0.0)), segment(p, vec2(0.04, -0.26), vec2(0.04, 0.0))));
        d = min(d, arc(p, vec2(0.0, 0.0), 0.2, 0.0, PI));
        d = min(d, segment(p, vec2(-0.2, 0.0), vec2(0.2, 0.0)));
        d = min(d, min(length(p - vec2(-0.08, 0.1)) - 0.03, length(p - vec2(0.07, 0.13)) - 0.025));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, length(q - vec2(0.3, 0.22)) - 0.025);
        d = min(d, length(q - vec2(0.34, 0.04)) - 0.03);
        d = min(d, length(q - vec2(0.3, -0.34)) - 0.04);
        return d;
    }
    if (g == 412)
    {
        // A perfect bounce off the line, the glint where it struck, and the drill it feeds between the paths.
        float d = segment(p, vec2(-0.42, -0.3), vec2(0.42, -0.3));
        d = min(d, min(segment(p, vec2(-0.34, 0.14), vec2(-0.02, -0.26)), segment(p, vec2(0.02, -0.26), vec2(0.28, 0.06))));
        d = min(d, ball(p, vec2(0.34, 0.14), 0.1));
        d = min(d, spark(p, vec2(0.0, -0.3), 0.1));
        return min(d, drillBit((p - vec2(0.0, 0.22)) / 0.56) * 0.56);
    }
    if (g == 413)
    {
        // A burning glass on its handle gathering the light beneath it onto the tip of a flame.
        vec2 c = vec2(-0.04, 0.2);
        float r = 0.22;
        float d = ring(p, c, r);
        d = min(d, arc(p, c, 0.14, 1.9, 2.8));
        vec2 h = vec2(cos(-0.5), sin(-0.5));
        d = min(d, segment(p, c + h * (r + 0.02), c + h * 0.52));
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.13;
            d = min(d, segment(p, vec2(c.x + x, c.y - sqrt(r * r - x * x) - 0.05), vec2(c.x, -0.2)));
        }
        d = min(d, flame(p, vec2(c.x, -0.32), 0.06, 0.12));
        return min(d, segment(p, vec2(-0.26, -0.43), vec2(0.18, -0.43)));
    }
    if (g == 414)
    {
        // Three balls in play flying up together at the one brick, each under its chevron of flight.
        float d = box(p, vec2(0.0, 0.36), vec2(0.3, 0.08), 0.02);
        for (int i = 0; i < 3; i++)
        {
            vec2 c = vec2(-0.27 + 0.27 * float(i), -0.32 + 0.1 * float(i));
            d = min(d, ball(p, c, 0.085));
            d = min(d, arrowHeadAlong(p, c + vec2(0.0, 0.3), vec2(0.0, 1.0), 0.08));
        }
        return d;
    }
    if (g == 415)
    {
        // The fireplace: its mantel, its sides and floor, and the one fire that warms all about it.
        float d = segment(p, vec2(-0.42, 0.24), vec2(0.42, 0.24));
        d = min(d, segment(p, vec2(-0.34, 0.16), vec2(0.34, 0.16)));
        d = min(d, min(segment(p, vec2(-0.3, 0.16), vec2(-0.3, -0.36)), segment(p, vec2(0.3, 0.16), vec2(0.3, -0.36))));
        d = min(d, segment(p, vec2(-0.42, -0.36), vec2(0.42, -0.36)));
        d = min(d, flame(p, vec2(0.0, -0.22), 0.09, 0.3));
        return min(d, segment(p, vec2(-0.18, -0.3), vec2(0.18, -0.3)));
    }
    if (g == 416)
    {
        // A chalice holding up a core, and the blast ringing out from it.
        float d = arc(p, vec2(0.0, -0.02), 0.24, PI, 2.0 * PI);
        d = min(d, segment(p, vec2(-0.28, -0.02), vec2(0.28, -0.02)));
        d = min(d, segment(p, vec2(0.0, -0.26), vec2(0.0, -0.38)));
        d = min(d, segment(p, vec2(-0.13, -0.4), vec2(0.13, -0.4)));
        vec2 c = vec2(0.0, 0.2);
        vec2 q = abs(p - c);
        d = min(d, min(segment(q, vec2(0.0, 0.17), vec2(0.05, 0.05)), segment(q, vec2(0.17, 0.0), vec2(0.05, 0.05))));
        d = min(d, length(p - c) - 0.04);
        d = min(d, arc(p, c, 0.3, 0.25, PI - 0.25));
        vec2 m = vec2(abs(p.x), p.y);
        return min(d, segment(m, vec2(0.3, 0.1), vec2(0.42, 0.06)));
    }
    if (g == 417)
    {
        // An enemy dart comes down on the line and breaks there; a ball flies back up the way it came.
        float d = segment(p, vec2(-0.44, -0.3), vec2(0.44, -0.3));
        vec2 u = normalize(vec2(0.55, -0.8));
        vec2 n = vec2(-u.y, u.x);
        vec2 tip = vec2(-0.16, -0.24);
        d = min(d, segment(p, tip - u * 0.5, tip - u * 0.04));
        d = min(d, arrowHeadAlong(p, tip, u, 0.11));
        vec2 tail = tip - u * 0.46;
        d = min(d, min(segment(p, tail, tail - u * 0.08 + n * 0.07), segment(p, tail, tail - u * 0.08 - n * 0.07)));
        d = min(d, spark(p, vec2(-0.1, -0.3), 0.1));
        vec2 c = vec2(0.26, 0.24);
        vec2 v = normalize(c - vec2(0.02, -0.24));
        vec2 m = vec2(-v.y, v.x);
        d = min(d, ball(p, c, 0.12));
        for (int i = 0; i < 3; i++)
        {
            float o = (float(i) - 1.0) * 0.08;
            float l = i == 1 ? 0.3 : 0.2;
            d = min(d, segment(p, c - v * 0.19 + m * o, c - v * (0.19 + l) + m * o));
        }
        return d;
    }
    if (g == 418)
    {
        // A sprig of moss rising from the ground, its leaves set by turns, rootlets beneath.
        float d = segment(p, vec2(-0.36, -0.28), vec2(0.36, -0.28));
        d = min(d, arc(p, vec2(-0.5, -0.28), 0.5, 0.0, 1.0));
        vec2 s[3] = vec2[3](vec2(-0.01, -0.12), vec2(-0.06, 0.06), vec2(-0.16, 0.22));
        for (int i = 0; i < 3; i++)
        {
            float side = i == 1 ? -1.0 : 1.0;
            d = min(d, leaf4(p, s[i], s[i] + vec2(0.22 * side, 0.12), 0.06));
        }
        d = min(d, leaf4(p, vec2(-0.23, 0.14), vec2(-0.34, 0.42), 0.05));
        d = min(d, segment(p, vec2(0.0, -0.28), vec2(-0.06, -0.36)));
        return min(d, segment(p, vec2(0.0, -0.28), vec2(0.07, -0.35)));
    }
    if (g == 419)
    {
        // The branded brick; a bolt from elsewhere strikes it, and the brand bursts from its corners.
        vec2 c = vec2(-0.06, -0.14);
        float d = box(p, c, vec2(0.24, 0.15), 0.03);
        vec2 q = abs(p - c);
        d = min(d, segment(q, vec2(0.0), vec2(0.09, 0.08)));
        vec2 v[4] = vec2[4](vec2(0.42, 0.5), vec2(0.2, 0.26), vec2(0.3, 0.22), vec2(0.1, 0.03));
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        d = min(d, arrowHeadAlong(p, v[3], v[3] - v[2], 0.08));
        vec2 m = vec2(abs(p.x - c.x), p.y - c.y);
        d = min(d, segment(m, vec2(0.3, -0.2), vec2(0.38, -0.28)));
        d = min(d, segment(p, c + vec2(-0.3, 0.2), c + vec2(-0.38, 0.28)));
        return min(d, segment(p, c + vec2(0.0, -0.22), c + vec2(0.0, -0.32)));
    }
    if (g == 420)
    {
        // The ball rising off the line already enchanted, shining all round like the rising sun.
        vec2 c = vec2(0.0, 0.04);
        float d = ball(p, c, 0.13);
        d = min(d, segment(p, vec2(-0.24, -0.4), vec2(0.24, -0.4)));
        d = min(d, arrowHeadAlong(p, vec2(0.0, -0.24), vec2(0.0, 1.0), 0.08));
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI * 0.25 + PI * 0.125;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * 0.2, c + u * (i % 2 == 0 ? 0.34 : 0.28)));
        }
        return d;
    }
    if (g == 421)
    {
        // The scarred brick, its long cut stitched across, and the kept blows bursting out all round it.
        float d = box(p, vec2(0.0, 0.0), vec2(0.24, 0.15), 0.03);
        vec2 a = vec2(-0.15, -0.07);
        vec2 b = vec2(0.15, 0.07);
        d = min(d, segment(p, a, b));
        vec2 n = normalize(vec2(-0.14, 0.3)) * 0.07;
        for (int i = 0; i < 3; i++)
        {
            vec2 m = mix(a, b, 0.25 + 0.25 * float(i));
            d = min(d, segment(p, m - n, m + n));
        }
        // The burst: a jagged star about the brick, kept clear of it.
        float burst = 1.0;
        for (int i = 0; i < 10; i++)
        {
            float t0 = float(i) * PI * 0.2 + 0.1;
            float t1 = t0 + PI * 0.1;
            float t2 = t0 + PI * 0.2;
            vec2 o0 = vec2(cos(t0), sin(t0) * 0.8) * 0.5;
            vec2 i1 = vec2(cos(t1), sin(t1) * 0.8) * 0.34;
            vec2 o2 = vec2(cos(t2), sin(t2) * 0.8) * 0.5;
            burst = min(burst, min(segment(p, o0, i1), segment(p, i1, o2)));
        }
        vec2 q = abs(p) - vec2(0.3, 0.21);
        return min(d, max(q.x, q.y) < 0.0 ? 1.0 : burst);
    }
    if (g == 422)
    {
        // A well under its little roof, a bucket on its rope, and the shaft narrowing deep below.
        p = (p - vec2(0.06, 0.0)) / 0.92;
        float d = box(p, vec2(0.0, -0.26), vec2(0.3, 0.1), 0.03);
        d = min(d, min(segment(p, vec2(-0.24, -0.16), vec2(-0.24, 0.22)), segment(p, vec2(0.24, -0.16), vec2(0.24, 0.22))));
        d = min(d, min(segment(p, vec2(-0.38, 0.2), vec2(0.0, 0.44)), segment(p, vec2(0.38, 0.2), vec2(0.0, 0.44))));
        d = min(d, segment(p, vec2(-0.24, 0.12), vec2(0.24, 0.12)));
        d = min(d, segment(p, vec2(0.0, 0.12), vec2(0.0, -0.0)));
        d = min(d, box(p, vec2(0.0, -0.05), vec2(0.06, 0.05), 0.015));
        d = min(d, segment(p, vec2(-0.18, -0.44), vec2(0.18, -0.44)));
        return min(d, segment(p, vec2(-0.08, -0.52), vec2(0.08, -0.52))) * 0.92;
    }
    if (g == 423)
    {
        // The ring leaps from the ball clean over the brick beside it, which stays dark, and comes down on
        // the brick further off, lighting it.
        p = (p - vec2(0.0, 0.08)) / 1.2;
        vec2 c = vec2(-0.36, -0.2);
        float d = ball(p, c, 0.1);
        d = min(d, box(p, vec2(-0.06, -0.2), vec2(0.09, 0.06), 0.015) + 0.008);
        vec2 f = vec2(0.28, -0.2);
        d = min(d, solidBrick4(p, f, vec2(0.1, 0.065)));
        vec2 m = (c + f) * 0.5;
        float r = (f.x - c.x) * 0.5;
        d = min(d, arc(p, m, r, 0.42, PI - 0.42));
        d = min(d, arc(p, m, r + 0.1, 0.5, PI - 0.5));
        vec2 e = m + vec2(cos(0.42), sin(0.42)) * r;
        d = min(d, arrowHeadAlong(p, e, vec2(sin(0.42), -cos(0.42)), 0.09));
        return min(d, spark(p, f + vec2(0.16, 0.16), 0.07)) * 1.2;
    }
    return 1.0;
}

// ---- Pictures 500 to 599 ----

// 500 a heart over the beat that a core's blow drums into it
// 501 a drum whose shell is a brick, two sticks crossed over it
// 502 a strike ringing out over the brick it cracked
// 503 a heart with a flame burning inside it
// 504 a volley of darts flying up the field, their tips aflame
// 505 a cracked brick rocking over the ground its crack broke, stepped out of line at the fault
// 506 a brick split open by the ball's blow, light bursting from the split, the ball glancing away
// 507 a bright spark at the cast, its light fading along the way
// 508 a fletched dart shedding a twin off to its left
// 509 breath blowing over a burning brick, its flames leaning and flaring
// 510 a ball in a bloom of petals, the misses counted beneath
// 511 a ball gathering its breath, its charge winding round it and flaring when full
// 512 a ball in its seal, two casts sitting on its ring and the third streaming in
// 513 a brick burning like a candle's stub, its wick guttering, the ball bouncing off it
// 514 an ear of grain rising from a broken brick
// 515 a seedling sprung inside the ring of its haven
// 516 a ball sheltered under a haven's dome, its strength rising
// 517 hearts rising one after another over the ball, each larger than the last
// 518 a rimed brick, a snow crystal over it and icicles beneath
// 519 an emptied flask with a flame leaping from its neck
// 520 a brick clawed with the hunter's mark, a dart striking it
// 521 a knot of three loops tied over a power's bolt

// A heart's outline: two lobes of radius a meeting at the cleft c, its sides running down to a point.
float heart5(vec2 p, vec2 c, float a)
{
    vec2 q = vec2(abs(p.x - c.x), p.y - c.y);
    float d = arc(q, vec2(a, 0.0), a, -0.25 * PI, PI);
    return min(d, segment(q, vec2(a * 1.7071, -a * 0.7071), vec2(0.0, -a * 2.4142)));
}

// A ball: its rim of radius r about c and its bright middle.
float ball5(vec2 p, vec2 c, float r)
{
    return min(ring(p, c, r), length(p - c) - r * 0.4);
}

// A zigzag crack from a to b, kinked n times.
float crack5(vec2 p, vec2 a, vec2 b, int n, float kink)
{
    vec2 side = normalize(vec2(a.y - b.y, b.x - a.x)) * kink;
    float d = 1.0;
    vec2 last = a;
    for (int i = 1; i <= n + 1; i++)
    {
        float t = float(i) / float(n + 1);
        vec2 next = mix(a, b, t) + (i <= n ? side * (i % 2 == 0 ? -1.0 : 1.0) : vec2(0.0));
        d = min(d, segment(p, last, next));
        last = next;
    }
    return d;
}

// An arrowhead at tip, pointing along u, its barbs of length s.
float head5(vec2 p, vec2 tip, vec2 u, float s)
{
    vec2 n = vec2(-u.y, u.x);
    return min(segment(p, tip, tip - u * s + n * s * 0.7), segment(p, tip, tip - u * s - n * s * 0.7));
}

// A leaf from its stalk a to its tip b, widest w across the middle.
float leaf5(vec2 p, vec2 a, vec2 b, float w)
{
    vec2 u = b - a;
    float l = length(u);
    u /= l;
    vec2 q = vec2(dot(p - a, u), dot(p - a, vec2(-u.y, u.x)));
    float x = clamp(q.x, 0.0, l);
    float t = x / l * 2.0 - 1.0;
    return length(q - vec2(x, sign(q.y) * w * (1.0 - t * t))) * 0.9;
}

float pictures5(vec2 p, int g)
{
    if (g == 500)
    {
        // A heart, and beneath it the beat a core's blow drums into it.
        vec2 o = p;
        float d = heart5(o, vec2(0.0, 0.32), 0.14);
        vec2 v[7] = vec2[7](vec2(-0.44, -0.24), vec2(-0.14, -0.24), vec2(-0.07, -0.14), vec2(0.0, -0.44), vec2(0.08, -0.04),
                            vec2(0.15, -0.24), vec2(0.44, -0.24));
        for (int i = 0; i < 6; i++)
            d = min(d, segment(o, v[i], v[i + 1]));
        return d;
    }
    if (g == 501)
    {
        // A drum whose shell is a brick, laced about, and two sticks crossed over it rolling on its head.
        float d = box(p, vec2(0.0, -0.24), vec2(0.3, 0.14), 0.03);
        d = min(d, crack5(p, vec2(-0.3, -0.24), vec2(0.3, -0.24), 5, 0.08));
        vec2 m = vec2(-p.x, p.y);
        d = min(d, min(segment(p, vec2(0.14, -0.04), vec2(-0.32, 0.42)), segment(m, vec2(0.14, -0.04), vec2(-0.32, 0.42))));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, length(q - vec2(0.14, -0.04)) - 0.055);
        return min(d, min(segment(q, vec2(0.24, 0.02), vec2(0.32, 0.07)), segment(q, vec2(0.27, -0.06), vec2(0.37, -0.05))));
    }
    if (g == 502)
    {
        // A strike rings out over a brick it has cracked, and its echo cracks the brick again.
        float d = box(p, vec2(0.0, -0.26), vec2(0.38, 0.13), 0.03);
        d = min(d, crack5(p, vec2(-0.12, -0.13), vec2(-0.08, -0.39), 2, 0.05));
        vec2 c = vec2(-0.12, 0.12);
        d = min(d, spark(p, c, 0.14));
        d = min(d, spark(mat2(0.7071, -0.7071, 0.7071, 0.7071) * (p - c), vec2(0.0), 0.08));
        d = min(d, arc(p, c, 0.25, -0.7, 0.7));
        return min(d, arc(p, c, 0.38, -0.55, 0.55));
    }
    if (g == 503)
    {
        // A heart with a flame burning inside it.
        vec2 o = p;
        float d = heart5(o, vec2(0.0, 0.22), 0.17);
        return min(d, flame(o, vec2(0.0, -0.06), 0.08, 0.24));
    }
    if (g == 504)
    {
        // A volley of darts flying up the field, their tips aflame.
        vec2 q = mat2(0.906, -0.423, 0.423, 0.906) * p;
        float d = 1.0;
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.25;
            float y = i == 1 ? 0.06 : -0.06;
            d = min(d, segment(q, vec2(x, y - 0.36), vec2(x, y + 0.08)));
            vec2 m = vec2(abs(q.x - x), q.y);
            d = min(d, segment(m, vec2(0.0, y - 0.28), vec2(0.06, y - 0.36)));
            d = min(d, segment(m, vec2(0.0, y - 0.2), vec2(0.06, y - 0.28)));
            d = min(d, flame(q, vec2(x, y + 0.17), 0.06, 0.22));
        }
        return d;
    }
    if (g == 505)
    {
        // A cracked brick rocking over the ground its crack broke: the ground stepped out of line at
        // the fault and split on down beneath it.
        vec2 b = mat2(0.985, 0.174, -0.174, 0.985) * (p - vec2(0.0, 0.16));
        float d = box(b, vec2(0.0), vec2(0.24, 0.13), 0.03);
        d = min(d, crack5(b, vec2(0.03, 0.13), vec2(-0.01, -0.13), 2, 0.05));
        d = min(d, segment(p, vec2(-0.46, -0.2), vec2(-0.03, -0.2)));
        d = min(d, segment(p, vec2(0.03, -0.3), vec2(0.46, -0.3)));
        d = min(d, crack5(p, vec2(0.0, -0.22), vec2(0.0, -0.46), 1, 0.04));
        vec2 q = vec2(abs(p.x), p.y);
        return min(d, arc(q, vec2(0.0, 0.16), 0.38, -0.3, 0.3));
    }
    if (g == 506)
    {
        // A brick cracked open along a jagged split by the ball's blow, light bursting out of the
        // split, and the ball glancing away beneath.
        vec2 v[7] = vec2[7](vec2(-0.03, 0.26), vec2(-0.34, 0.26), vec2(-0.34, -0.04), vec2(-0.06, -0.04), vec2(-0.01, 0.04),
                            vec2(-0.07, 0.12), vec2(-0.01, 0.19));
        p += vec2(0.05, 0.0);
        float d = 1.0;
        for (int i = 0; i < 7; i++)
        {
            d = min(d, segment(p, v[i], v[(i + 1) % 7]));
            d = min(d, segment(p, v[i] * vec2(-1.0, 1.0) + vec2(0.12, 0.0), v[(i + 1) % 7] * vec2(-1.0, 1.0) + vec2(0.12, 0.0)));
        }
        for (int i = 0; i < 3; i++)
        {
            float a = PI * (0.25 + 0.25 * float(i));
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, vec2(0.05, 0.26) + u * 0.07, vec2(0.05, 0.26) + u * (i == 1 ? 0.24 : 0.18)));
        }
        vec2 last = vec2(0.05, -0.08);
        for (int i = 1; i <= 10; i++)
        {
            vec2 next = bend3(vec2(0.05, -0.08), vec2(0.06, -0.3), vec2(0.2, -0.34), float(i) / 10.0);
            d = min(d, segment(p, last, next));
            last = next;
        }
        return min(d, ball5(p, vec2(0.3, -0.34), 0.09));
    }
    if (g == 507)
    {
        // The cast blazes as a great spark, and its light fades in smaller sparks along the way.
        vec2 c = vec2(-0.22, 0.2);
        float d = spark(p, c, 0.22);
        d = min(d, spark(mat2(0.7071, -0.7071, 0.7071, 0.7071) * (p - c), vec2(0.0), 0.11));
        d = min(d, spark(p, vec2(0.1, -0.06), 0.1));
        d = min(d, length(p - vec2(0.26, -0.22)) - 0.04);
        return min(d, length(p - vec2(0.36, -0.33)) - 0.022);
    }
    if (g == 508)
    {
        // A fletched dart flying up, and its twin breaking off to its left.
        float d = segment(p, vec2(0.12, -0.44), vec2(0.12, 0.44));
        d = min(d, head5(p, vec2(0.12, 0.44), vec2(0.0, 1.0), 0.12));
        vec2 q = vec2(abs(p.x - 0.12), p.y);
        for (int i = 0; i < 3; i++)
            d = min(d, segment(q, vec2(0.0, -0.2 - float(i) * 0.09), vec2(0.08, -0.28 - float(i) * 0.09)));
        vec2 u = vec2(-0.5, 0.866);
        vec2 a = vec2(0.12, -0.06);
        vec2 tip = a + u * 0.46;
        d = min(d, segment(p, a + u * 0.08, tip));
        return min(d, head5(p, tip, u, 0.1));
    }
    if (g == 509)
    {
        // Breath blowing in over a burning brick, its flames leaning away from it and flaring up.
        float d = box(p, vec2(0.1, -0.34), vec2(0.3, 0.09), 0.03);
        vec2 q = p;
        q.x -= (q.y + 0.25) * 0.5;
        for (int i = 0; i < 3; i++)
        {
            float x = -0.08 + float(i) * 0.18;
            float tall = i == 1 ? 0.44 : (i == 0 ? 0.3 : 0.26);
            d = min(d, flame(q, vec2(x, -0.15), i == 1 ? 0.08 : 0.06, tall));
        }
        // Three gusts, the middle one longest.
        for (int i = 0; i < 3; i++)
        {
            float y = 0.32 - float(i) * 0.2;
            float x0 = i == 1 ? -0.5 : -0.46;
            float x1 = i == 0 ? -0.16 : (i == 1 ? -0.22 : -0.28);
            float x = clamp(p.x, x0, x1);
            d = min(d, length(p - vec2(x, y + 0.03 * sin((x - x0) * 14.0))) * 0.92);
        }
        return d;
    }
    if (g == 510)
    {
        // A ball in the bloom that luck loosed about it, and beneath, the misses that made it certain.
        vec2 o = p;
        vec2 c = vec2(0.0, 0.1);
        float d = ball5(o, c, 0.08);
        for (int i = 0; i < 6; i++)
        {
            float a = PI * 0.5 + float(i) * PI / 3.0;
            d = min(d, ring(o, c + vec2(cos(a), sin(a)) * 0.23, 0.1));
        }
        for (int i = 0; i < 3; i++)
        {
            vec2 x = abs(o - vec2((float(i) - 1.0) * 0.17, -0.42));
            d = min(d, segment(x, vec2(0.0), vec2(0.05)));
        }
        return d;
    }
    if (g == 511)
    {
        // A ball gathering its breath: the charge winds round it while it waits, and at the top it
        // is full and flares.
        vec2 c = vec2(0.0, -0.04);
        float d = ball5(p, c, 0.12);
        d = min(d, arc(p, c, 0.3, PI * 0.5 + 0.45, PI * 2.5 - 0.3));
        vec2 e = c + vec2(cos(PI * 0.5 - 0.3), sin(PI * 0.5 - 0.3)) * 0.3;
        d = min(d, head5(p, e, normalize(vec2(-0.96, -0.3)), 0.08));
        vec2 top = c + vec2(0.0, 0.4);
        for (int i = 0; i < 3; i++)
        {
            float a = PI * (0.3 + 0.2 * float(i));
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, top + u * 0.02, top + u * (i == 1 ? 0.14 : 0.1)));
        }
        return d;
    }
    if (g == 512)
    {
        // The ball held in its seal: two of the casts it waits for already sit on the ring about it,
        // and the third streams in to close it.
        vec2 c = vec2(0.0, 0.06);
        float d = ball5(p, c, 0.1);
        d = min(d, arc(p, c, 0.28, PI * 0.2, PI * 0.8));
        d = min(d, arc(p, c, 0.28, PI * 0.87, PI * 1.47));
        d = min(d, length(p - c - vec2(0.0, 0.28)) - 0.06);
        d = min(d, length(p - c - vec2(-0.242, -0.14)) - 0.06);
        vec2 u = vec2(0.866, -0.5);
        d = min(d, length(p - c - u * 0.4) - 0.06);
        vec2 n = vec2(0.5, 0.866);
        for (int i = -1; i < 2; i++)
            d = min(d, segment(p, c + u * 0.48 + n * 0.05 * float(i), c + u * (0.58 - 0.04 * abs(float(i))) + n * 0.05 * float(i)));
        return d;
    }
    if (g == 513)
    {
        // A brick burning like a candle's stub, its wick guttering, and the ball bouncing off it.
        float d = brick(p, vec2(0.04, -0.3), vec2(0.36, 0.09));
        d = min(d, segment(p, vec2(0.22, -0.21), vec2(0.22, -0.15)));
        vec2 q = p;
        q.x -= (q.y + 0.08) * 0.15;
        d = min(d, flame(q, vec2(0.22, -0.08), 0.07, 0.28));
        d = min(d, segment(p, vec2(-0.4, 0.06), vec2(-0.12, -0.21)));
        d = min(d, segment(p, vec2(-0.12, -0.21), vec2(0.01, 0.15)));
        return min(d, ball(p, vec2(0.05, 0.26), 0.1));
    }
    if (g == 514)
    {
        // An ear of grain rising from a brick broken in two.
        vec2 o = p;
        float d = box(o, vec2(-0.22, -0.36), vec2(0.15, 0.08), 0.02);
        d = min(d, box(o, vec2(0.22, -0.36), vec2(0.15, 0.08), 0.02));
        d = min(d, segment(o, vec2(0.0, -0.36), vec2(0.0, 0.46)));
        vec2 q = vec2(abs(o.x), o.y);
        for (int i = 0; i < 4; i++)
        {
            float y = -0.04 + float(i) * 0.13;
            d = min(d, segment(q, vec2(0.0, y), vec2(0.11, y + 0.1)));
            d = min(d, segment(q, vec2(0.11, y + 0.1), vec2(0.02, y + 0.15)));
        }
        return min(d, segment(q, vec2(0.0, -0.18), vec2(0.16, -0.08)));
    }
    if (g == 515)
    {
        // A seedling sprung inside the ring of its haven, clear of the family's spiral beneath.
        vec2 c = vec2(0.0, 0.1);
        float dash = step(0.0, sin(atan(p.y - c.y, p.x) * 10.0));
        float d = ring(p, c, 0.38) + (1.0 - dash) * 0.2;
        d = min(d, segment(p, vec2(-0.2, -0.14), vec2(0.2, -0.14)));
        d = min(d, segment(p, vec2(0.0, -0.14), vec2(0.0, 0.16)));
        d = min(d, leaf5(p, vec2(0.0, 0.04), vec2(-0.24, 0.18), 0.065));
        d = min(d, leaf5(p, vec2(0.0, 0.1), vec2(0.22, 0.27), 0.055));
        return min(d, arc(p, vec2(0.0, -0.14), 0.075, 0.0, PI));
    }
    if (g == 516)
    {
        // A ball sheltered under the dome of its haven, its strength rising.
        vec2 o = p - vec2(0.0, 0.06);
        float d = arc(o, vec2(0.0, -0.3), 0.44, 0.0, PI);
        d = min(d, arc(o, vec2(0.0, -0.3), 0.34, 0.25, PI - 0.25) + 0.008);
        d = min(d, segment(o, vec2(-0.5, -0.3), vec2(0.5, -0.3)));
        d = min(d, ball5(o, vec2(0.0, -0.16), 0.09));
        vec2 q = vec2(abs(o.x), o.y);
        d = min(d, segment(q, vec2(0.0, 0.08), vec2(0.08, 0.0)));
        return min(d, segment(q, vec2(0.0, 0.18), vec2(0.08, 0.1)));
    }
    if (g == 517)
    {
        // Hearts rising from the ball one after another, each beat larger than the last.
        float d = heart5(p, vec2(-0.3, -0.14), 0.06);
        d = min(d, heart5(p, vec2(-0.04, 0.04), 0.08));
        d = min(d, heart5(p, vec2(0.26, 0.3), 0.1));
        return min(d, ball5(p, vec2(-0.3, -0.4), 0.07));
    }
    if (g == 518)
    {
        // A brick under rime: a snow crystal over it and icicles hanging beneath.
        float d = box(p, vec2(0.0, -0.08), vec2(0.3, 0.11), 0.03);
        vec2 c = vec2(0.0, 0.3);
        for (int i = 0; i < 3; i++)
        {
            float a = float(i) * PI / 3.0 + PI * 0.5;
            vec2 u = vec2(cos(a), sin(a));
            vec2 n = vec2(-u.y, u.x);
            vec2 q = vec2(dot(p - c, u), abs(dot(p - c, n)));
            q.x = abs(q.x);
            d = min(d, segment(q, vec2(0.0), vec2(0.18, 0.0)));
            d = min(d, segment(q, vec2(0.1, 0.0), vec2(0.15, 0.05)));
        }
        // Three icicles, the middle one longest.
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.2;
            vec2 q = vec2(abs(p.x - x), p.y);
            d = min(d, segment(q, vec2(i == 1 ? 0.05 : 0.04, -0.19), vec2(0.0, i == 1 ? -0.42 : -0.34)));
        }
        return d;
    }
    if (g == 519)
    {
        // An emptied flask, only a low line of mana left in it, and a flame leaping from its neck.
        vec2 o = p;
        vec2 c = vec2(0.0, -0.2);
        float d = arc(o, c, 0.24, 1.94, 7.48);
        vec2 q = vec2(abs(o.x), o.y);
        d = min(d, segment(q, vec2(0.09, 0.023), vec2(0.09, 0.16)));
        d = min(d, segment(q, vec2(0.09, 0.16), vec2(0.13, 0.18)));
        d = min(d, segment(o, vec2(-0.15, -0.36), vec2(0.15, -0.36)));
        return min(d, flame(o, vec2(0.0, 0.3), 0.08, 0.26));
    }
    if (g == 520)
    {
        // A brick clawed with the hunter's three marks, and a dart flying in at it.
        float d = box(p, vec2(-0.08, -0.16), vec2(0.3, 0.15), 0.03);
        for (int i = 0; i < 3; i++)
        {
            float x = -0.2 + float(i) * 0.12;
            d = min(d, segment(p, vec2(x - 0.06, -0.3), vec2(x + 0.06, -0.02)));
        }
        vec2 u = normalize(vec2(-0.6, -0.8));
        vec2 tip = vec2(0.18, 0.06);
        d = min(d, segment(p, tip, tip - u * 0.46));
        d = min(d, head5(p, tip, u, 0.1));
        vec2 tail = tip - u * 0.46;
        vec2 n = vec2(-u.y, u.x);
        return min(d, min(segment(p, tail, tail - u * 0.06 + n * 0.07), segment(p, tail, tail - u * 0.06 - n * 0.07)));
    }
    if (g == 521)
    {
        // A knot of three loops tied fast over a power's bolt.
        vec2 c = vec2(0.0, 0.04);
        float knot = 1.0;
        vec2 last = c + vec2(0.0, 0.11);
        for (int i = 1; i <= 60; i++)
        {
            float t = float(i) / 60.0 * 2.0 * PI;
            vec2 next = c + vec2(sin(t) + 2.0 * sin(2.0 * t), -cos(t) + 2.0 * cos(2.0 * t)) * 0.11;
            knot = min(knot, segment(p, last, next));
            last = next;
        }
        // The bolt lies under the knot's cord, so it breaks off either side of it.
        vec2 v[6] = vec2[6](vec2(0.2, 0.54), vec2(-0.22, 0.02), vec2(-0.01, 0.02), vec2(-0.18, -0.48), vec2(0.24, 0.08), vec2(0.03, 0.08));
        float bolt = 1.0;
        for (int i = 0; i < 6; i++)
            bolt = min(bolt, segment(p, v[i], v[(i + 1) % 6]));
        return min(knot, knot < 0.06 ? 1.0 : bolt);
    }
    return 1.0;
}

// ---- Pictures 600 to 699 ----

// 600 Kindling's flame beside a ball in the smouldering ring it lends, an arc joining them
// 601 two dice thrown, one landed on four, one tumbling
// 602 a waymark's pennant planted on a brick, two seekers streaking in on it
// 603 a ball on a long flight, brightening the longer it goes without a bounce
// 604 a lantern keeping watch, its ball of light pulsing out to either side
// 605 a drop of mana, its level drawn down, letting fall a drop of itself on the ball, which flares
// 606 a millstone turning heavily on its bed, flour spilling at its foot
// 607 the ball as the moon's crescent, swung up hard into a brick
// 608 a lens gathering three broad beams into one burning point
// 609 a ball charged with a bolt slamming up into a brick
// 610 a tall candle marked in hours, burning low and steady, leaves at its foot
// 611 a clock whose hand has paid only a sliver of its round
// 612 four shots wheeling round a ball like the vanes of a pinwheel
// 613 a ball struck off the line square, the corner marked where it met it
// 614 a pruning hook's broad blade on its haft, and a thorned stem cut through, its top falling
// 615 a note rising over two bricks shaken apart, the ground cracked and stepped between them
// 616 drops falling on a burning brick, quenching its flame
// 617 a ball bounced off the line, ringing again with its spell
// 618 a brick cracked through, one shard flying up off it, the other down to the line and back
// 619 a spell's ring breaking up as it ends, the next cast waiting beside it and gathering green
// 620 a tuning fork sounding in still water, ripples spreading about its foot
// 621 a ball wrapped in flame climbing on two chevrons
// 622 a tally of three blows over the brick the third broke along a jagged seam
// 623 balls scattered away from a bounce off a brick

// The point p turned back by a (radians) about the origin, so that a shape drawn at rot6(p, a) shows
// turned forward by a.
vec2 rot6(vec2 p, float a)
{
    float c = cos(a);
    float s = sin(a);
    return mat2(c, -s, s, c) * p;
}

// A leaf from a to b, w wide at its middle.
float leaf6(vec2 p, vec2 a, vec2 b, float w)
{
    vec2 u = normalize(b - a);
    float l = length(b - a);
    vec2 q = vec2(dot(p - a, u), dot(p - a, vec2(-u.y, u.x)));
    float t = clamp(q.x / l, 0.0, 1.0);
    float edge = 4.0 * w * t * (1.0 - t);
    return length(vec2(q.x - t * l, abs(q.y) - edge)) * 0.8;
}

// A small triangle of a shard about c, turned by a.
float shard6(vec2 p, vec2 c, float r, float a)
{
    vec2 v0 = c + vec2(cos(a), sin(a)) * r;
    vec2 v1 = c + vec2(cos(a + 2.3), sin(a + 2.3)) * r * 0.8;
    vec2 v2 = c + vec2(cos(a - 2.3), sin(a - 2.3)) * r * 0.8;
    return min(segment(p, v0, v1), min(segment(p, v1, v2), segment(p, v2, v0)));
}

// Distance to the outline of an ellipse of half axes ab about c, near enough for a thin stroke.
float ellipse6(vec2 p, vec2 c, vec2 ab)
{
    vec2 q = p - c;
    float k = length(q / ab);
    float grad = length(q / (ab * ab)) / max(k, 0.0001);
    return abs(k - 1.0) / max(grad, 0.0001);
}

// A ball: its rim and a solid heart.
float ball6(vec2 p, vec2 c, float r)
{
    return min(ring(p, c, r), length(p - c) - r * 0.38);
}

float pictures6(vec2 p, int g)
{
    if (g == 600)
    {
        // Kindling's flame, and beside it the ball in the smouldering ring it lends, embers rising off
        // the ring, their kinship the arc that joins them.
        float d = flame(p, vec2(-0.14, -0.18), 0.14, 0.46);
        vec2 b = vec2(0.26, -0.12);
        d = min(d, length(p - b) - 0.06);
        d = min(d, ring(p, b, 0.16));
        d = min(d, length(p - b - vec2(0.12, 0.2)) - 0.025);
        d = min(d, length(p - b - vec2(0.03, 0.25)) - 0.02);
        return min(d, arc(p, vec2(0.07, 0.02), 0.26, 0.95, 2.2));
    }
    if (g == 601)
    {
        // Two dice thrown: one landed square on four, the other still tumbling on two.
        vec2 a = vec2(-0.17, -0.15);
        float d = box(p, a, vec2(0.18), 0.04);
        vec2 k = abs(p - a) - vec2(0.085);
        d = min(d, length(k) - 0.036);
        vec2 q = rot6(p - vec2(0.21, 0.21), 0.4);
        d = min(d, box(q, vec2(0.0), vec2(0.14), 0.035));
        return min(d, min(length(q - vec2(-0.06, 0.06)) - 0.034, length(q - vec2(0.06, -0.06)) - 0.034));
    }
    if (g == 602)
    {
        // A waymark's pennant planted on a brick, and two seekers streaking in on it from above.
        float d = box(p, vec2(0.0, -0.32), vec2(0.2, 0.09), 0.02);
        d = min(d, segment(p, vec2(-0.06, -0.23), vec2(-0.06, 0.38)));
        d = min(d, min(segment(p, vec2(-0.06, 0.38), vec2(0.2, 0.28)), segment(p, vec2(0.2, 0.28), vec2(-0.06, 0.18))));
        vec2 q = vec2(abs(p.x), p.y);
        vec2 u = normalize(vec2(-0.1, -0.34));
        vec2 t = vec2(0.3, -0.14);
        d = min(d, segment(q, t, t - u * 0.34));
        return min(d, arrowHead(q, t, u, 0.08));
    }
    if (g == 603)
    {
        // The ball's long arc over the field, its trail swelling bead by bead the longer it flies.
        vec2 c = vec2(0.0, -0.35);
        float d = arc(p, c, 0.5, 1.0, 2.85);
        for (int i = 0; i < 3; i++)
        {
            float a = 2.45 - float(i) * 0.42;
            d = min(d, length(p - c - vec2(cos(a), sin(a)) * 0.5) - (0.025 + 0.012 * float(i)));
        }
        vec2 b = c + vec2(cos(0.82), sin(0.82)) * 0.5;
        d = min(d, ball6(p, b, 0.1));
        return min(d, ring(p, b, 0.16) + 0.006);
    }
    if (g == 604)
    {
        // A lantern on its hook: a roof, a tall glass and its ball of light, pulsing out to both sides.
        float d = ring(p, vec2(0.0, 0.44), 0.045);
        d = min(d, min(segment(p, vec2(-0.15, 0.26), vec2(0.0, 0.39)), segment(p, vec2(0.15, 0.26), vec2(0.0, 0.39))));
        d = min(d, box(p, vec2(0.0, 0.0), vec2(0.13, 0.26), 0.03));
        d = min(d, segment(p, vec2(-0.18, -0.3), vec2(0.18, -0.3)));
        d = min(d, ball6(p, vec2(0.0, 0.0), 0.07));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, arc(q, vec2(0.0, 0.0), 0.27, -0.5, 0.5));
        return min(d, arc(q, vec2(0.0, 0.0), 0.38, -0.42, 0.42));
    }
    if (g == 605)
    {
        // The drop of mana, its level drawn down, lets fall a tithe of itself on the ball, which
        // flares; drawn right of the middle, clear of the family's crescent.
        vec2 c = vec2(-0.04, 0.06);
        float d = flame(p, c, 0.16, 0.38);
        d = min(d, segment(p, c + vec2(-0.12, -0.05), c + vec2(0.12, -0.05)));
        vec2 b = vec2(0.28, -0.3);
        d = min(d, ball6(p, b, 0.1));
        d = min(d, flame(p, vec2(0.28, -0.08), 0.045, 0.1));
        for (int i = 0; i < 5; i++)
        {
            float a = PI * (-0.75 + 0.375 * float(i));
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, b + u * 0.15, b + u * 0.21));
        }
        return d;
    }
    if (g == 606)
    {
        // A millstone turning heavily on its bed, flour spilling at its foot.
        vec2 c = vec2(0.0, 0.0);
        float d = ring(p, c, 0.28);
        d = min(d, ring(p, c, 0.06));
        for (int i = 0; i < 6; i++)
        {
            float a = float(i) * PI / 3.0 + 0.2;
            vec2 u = vec2(cos(a), sin(a));
            vec2 v = vec2(cos(a + 0.45), sin(a + 0.45));
            d = min(d, segment(p, c + u * 0.11, c + v * 0.23));
        }
        d = min(d, segment(p, vec2(-0.4, -0.34), vec2(0.4, -0.34)));
        d = min(d, arc(p, c, 0.4, 0.5, 2.3));
        d = min(d, arrowHead(p, c + vec2(cos(2.3), sin(2.3)) * 0.4, vec2(-sin(2.3), cos(2.3)), 0.08));
        d = min(d, length(p - vec2(0.33, -0.28)) - 0.03);
        return min(d, length(p - vec2(0.4, -0.28)) - 0.025);
    }
    if (g == 607)
    {
        // The ball as the moon's bright crescent, swung up hard into a brick, the blow flashing.
        vec2 c = vec2(0.04, -0.18);
        float d = max(length(p - c) - 0.17, 0.14 - length(p - c - vec2(-0.08, 0.06)));
        vec2 b = vec2(-0.18, 0.3);
        d = min(d, box(p, b, vec2(0.17, 0.08), 0.02));
        return min(d, spark(rot6(p - vec2(-0.1, 0.13), PI * 0.25), vec2(0.0), 0.08));
    }
    if (g == 608)
    {
        // Three beams come in broad from the left; the lens bends them in to one hot point.
        float d = min(arc(p, vec2(-0.2, 0.0), 0.3, -0.82, 0.82), arc(p, vec2(0.2, 0.0), 0.3, PI - 0.82, PI + 0.82));
        for (int i = 0; i < 3; i++)
        {
            float y = (float(i) - 1.0) * 0.15;
            d = min(d, segment(p, vec2(-0.48, y), vec2(-0.04 - abs(y) * 0.2, y)));
            d = min(d, segment(p, vec2(0.04 + abs(y) * 0.2, y), vec2(0.32, 0.0)));
        }
        return min(d, spark(p, vec2(0.38, 0.0), 0.1));
    }
    if (g == 609)
    {
        // A ball charged with a bolt slamming up into a brick, the blow flashing where it lands.
        vec2 b = vec2(0.16, 0.32);
        float d = box(p, b, vec2(0.22, 0.08), 0.02);
        vec2 c = vec2(-0.12, -0.16);
        d = min(d, ring(p, c, 0.2));
        vec2 v[4] = vec2[4](vec2(0.06, 0.14), vec2(-0.05, 0.01), vec2(0.05, -0.01), vec2(-0.05, -0.14));
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, c + v[i], c + v[i + 1]));
        d = min(d, spark(rot6(p - vec2(0.07, 0.15), PI * 0.25), vec2(0.0), 0.08));
        vec2 u = normalize(vec2(-0.6, -0.8));
        vec2 n = vec2(-u.y, u.x);
        d = min(d, segment(p, c + u * 0.27 + n * 0.08, c + u * 0.38 + n * 0.08));
        return min(d, segment(p, c + u * 0.27 - n * 0.08, c + u * 0.38 - n * 0.08));
    }
    if (g == 610)
    {
        // A tall candle marked in hours like a clock, a small steady flame and its glow, and two leaves at
        // its foot.
        float d = box(p, vec2(0.0, -0.16), vec2(0.1, 0.24), 0.02);
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, vec2(-0.1, -0.28 + 0.12 * float(i)), vec2(0.1, -0.28 + 0.12 * float(i))));
        d = min(d, segment(p, vec2(0.0, 0.08), vec2(0.0, 0.13)));
        d = min(d, flame(p, vec2(0.0, 0.2), 0.06, 0.2));
        d = min(d, arc(p, vec2(0.0, 0.24), 0.16, -0.4, PI + 0.4) + 0.006);
        d = min(d, leaf6(p, vec2(-0.1, -0.38), vec2(-0.38, -0.22), 0.07));
        return min(d, leaf6(p, vec2(0.1, -0.38), vec2(0.36, -0.3), 0.06));
    }
    if (g == 611)
    {
        // A clock whose hand has paid only a sliver of its round for the firing, the rest spared.
        vec2 c = vec2(0.0, 0.02);
        float d = ring(p, c, 0.3);
        for (int i = 0; i < 4; i++)
        {
            float a = float(i) * PI * 0.5;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * 0.22, c + u * 0.27));
        }
        d = min(d, segment(p, c, c + vec2(0.0, 0.2)));
        d = min(d, segment(p, c, c + vec2(cos(1.05), sin(1.05)) * 0.2));
        d = min(d, length(p - c) - 0.035);
        d = min(d, arc(p, c, 0.4, 1.05, PI * 0.5));
        return min(d, arrowHead(p, c + vec2(cos(1.05), sin(1.05)) * 0.4, vec2(sin(1.05), -cos(1.05)), 0.07));
    }
    if (g == 612)
    {
        // Four shots thrown from the ball and wheeling round it, each sweeping its trail behind it like
        // the vanes of a pinwheel.
        float d = ball6(p, vec2(0.0), 0.11);
        for (int i = 0; i < 4; i++)
        {
            float a = float(i) * PI * 0.5 + PI * 0.25;
            vec2 last = vec2(cos(a), sin(a)) * 0.38;
            d = min(d, length(p - last) - 0.06);
            for (int k = 1; k <= 6; k++)
            {
                float t = 1.0 - float(k) / 6.0;
                float b = a - (1.0 - t) * 1.4;
                vec2 next = vec2(cos(b), sin(b)) * (0.18 + 0.2 * t);
                d = min(d, segment(p, last, next));
                last = next;
            }
        }
        return d;
    }
    if (g == 613)
    {
        // The ball comes in aslant, and leaves square off the line, the corner marked where it struck.
        vec2 h = vec2(0.0, -0.3);
        float d = segment(p, vec2(-0.44, -0.3), vec2(0.44, -0.3));
        d = min(d, segment(p, vec2(-0.4, 0.28), h + vec2(-0.02, 0.03)));
        d = min(d, segment(p, h, vec2(0.0, 0.2)));
        d = min(d, ball6(p, vec2(0.0, 0.3), 0.1));
        return min(d, min(segment(p, vec2(0.1, -0.3), vec2(0.1, -0.2)), segment(p, vec2(0.1, -0.2), vec2(0.0, -0.2))));
    }
    if (g == 614)
    {
        // A pruning hook: its broad curved blade on a straight haft, and beside it a thorned stem cut
        // through, its top falling away.
        vec2 h = vec2(-0.14, -0.04);
        vec2 t = vec2(0.16, 0.1);
        float d = abs(segment(p, vec2(-0.34, -0.46), h) - 0.03);
        d = min(d, curve2(p, h, vec2(-0.16, 0.56), t));
        d = min(d, curve2(p, h + vec2(0.06, 0.0), vec2(-0.04, 0.3), t));
        float x = 0.32;
        d = min(d, segment(p, vec2(x, -0.46), vec2(x, -0.06)));
        for (int i = 0; i < 3; i++)
        {
            float y = -0.4 + float(i) * 0.11;
            float k = i == 1 ? -1.0 : 1.0;
            d = min(d, min(segment(p, vec2(x, y), vec2(x + k * 0.08, y + 0.06)), segment(p, vec2(x, y + 0.06), vec2(x + k * 0.08, y + 0.06))));
        }
        // The cut top, tumbling off with its one thorn.
        vec2 a = vec2(0.3, 0.1);
        vec2 b = vec2(0.44, 0.2);
        d = min(d, segment(p, a, b));
        return min(d, min(segment(p, vec2(0.36, 0.14), vec2(0.34, 0.23)), segment(p, vec2(0.4, 0.17), vec2(0.34, 0.23))));
    }
    if (g == 615)
    {
        // A note of song rising from two bricks that a fault has shaken apart, the ground cracked
        // and stepped between them.
        vec2 h = vec2(-0.06, 0.08);
        vec2 e = mat2(0.94, 0.342, -0.342, 0.94) * (p - h);
        float d = length(e * vec2(1.0, 1.5)) - 0.085;
        d = min(d, segment(p, h + vec2(0.075, 0.03), h + vec2(0.075, 0.38)));
        d = min(d, curve2(p, h + vec2(0.075, 0.38), h + vec2(0.1, 0.26), h + vec2(0.24, 0.22)));
        d = min(d, spark(p, vec2(-0.3, 0.3), 0.07));
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? -1.0 : 1.0;
            float a = s * 0.26;
            vec2 c = vec2(s * 0.21, i == 0 ? -0.2 : -0.27);
            vec2 q = mat2(cos(a), -sin(a), sin(a), cos(a)) * (p - c);
            d = min(d, box(q, vec2(0.0), vec2(0.12, 0.065), 0.02));
        }
        d = min(d, segment(p, vec2(-0.44, -0.34), vec2(-0.04, -0.34)));
        d = min(d, segment(p, vec2(0.04, -0.42), vec2(0.44, -0.42)));
        return min(d, crack5(p, vec2(0.0, -0.3), vec2(0.0, -0.48), 1, 0.04));
    }
    if (g == 616)
    {
        // Three drops fall on the flame of a burning brick, and it hisses out in steam.
        float d = box(p, vec2(0.0, -0.32), vec2(0.24, 0.09), 0.02);
        d = min(d, flame(p, vec2(0.0, -0.12), 0.1, 0.26));
        for (int i = 0; i < 3; i++)
        {
            float x = (float(i) - 1.0) * 0.24;
            d = min(d, flame(p, vec2(x, i == 1 ? 0.3 : 0.22), 0.05, 0.12));
        }
        vec2 q = vec2(abs(p.x), p.y);
        return min(d, arc(q, vec2(0.3, -0.06), 0.06, -PI * 0.5, PI * 0.5));
    }
    if (g == 617)
    {
        // The ball comes in faint, bounces off the line and leaves bright, ringing with its spell again.
        vec2 h = vec2(-0.04, -0.3);
        float d = segment(p, vec2(-0.44, -0.3), vec2(0.44, -0.3));
        vec2 a = vec2(-0.3, 0.22);
        float dash = step(0.0, sin(atan(p.y - a.y, p.x - a.x) * 5.0));
        d = min(d, ring(p, a, 0.08) + (1.0 - dash) * 0.2);
        d = min(d, segment(p, a + vec2(0.04, -0.08), h + vec2(-0.02, 0.03)));
        vec2 b = vec2(0.28, 0.22);
        d = min(d, segment(p, h + vec2(0.02, 0.03), b + vec2(-0.06, -0.08)));
        d = min(d, ball6(p, b, 0.08));
        d = min(d, ring(p, b, 0.14) + 0.004);
        return min(d, ring(p, b, 0.2) + 0.008);
    }
    if (g == 618)
    {
        // A brick cracked through; one shard flies straight up off it, the other down to the line and
        // back up.
        float d = box(p, vec2(-0.04, 0.2), vec2(0.22, 0.1), 0.02);
        vec2 v[4] = vec2[4](vec2(-0.02, 0.3), vec2(-0.07, 0.22), vec2(0.0, 0.16), vec2(-0.04, 0.1));
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        d = min(d, segment(p, vec2(-0.14, 0.32), vec2(-0.16, 0.36)));
        d = min(d, shard6(p, vec2(-0.17, 0.45), 0.08, 1.7));
        d = min(d, segment(p, vec2(-0.44, -0.34), vec2(0.44, -0.34)));
        d = min(d, segment(p, vec2(0.08, 0.08), vec2(0.16, -0.31)));
        d = min(d, segment(p, vec2(0.18, -0.31), vec2(0.3, -0.1)));
        return min(d, shard6(p, vec2(0.34, -0.01), 0.09, 1.05));
    }
    if (g == 619)
    {
        // The running spell's ring breaking up as it ends, and the next cast waiting beside it,
        // gathering green as it waits.
        float k = 1.12;
        p /= k;
        vec2 a = vec2(-0.25, -0.02);
        float d = 1.0;
        for (int i = 0; i < 3; i++)
        {
            float s = float(i) * 2.0 * PI / 3.0 + 0.4;
            d = min(d, arc(p, a, 0.16, s, s + 1.2));
        }
        vec2 b = vec2(0.25, -0.02);
        d = min(d, ball6(p, b, 0.16));
        d = min(d, segment(p, vec2(-0.06, -0.02), vec2(0.06, -0.02)));
        d = min(d, arrowHead(p, vec2(0.06, -0.02), vec2(1.0, 0.0), 0.06));
        d = min(d, spark(p, b + vec2(0.14, 0.26), 0.07));
        return min(d, spark(p, b + vec2(-0.07, 0.3), 0.05)) * k;
    }
    if (g == 620)
    {
        // A tuning fork struck and stood in still water, its note spreading in ripples about its foot.
        float d = min(segment(p, vec2(-0.08, 0.1), vec2(-0.08, 0.46)), segment(p, vec2(0.08, 0.1), vec2(0.08, 0.46)));
        d = min(d, arc(p, vec2(0.0, 0.1), 0.08, PI, 2.0 * PI));
        d = min(d, segment(p, vec2(0.0, 0.02), vec2(0.0, -0.16)));
        d = min(d, ellipse6(p, vec2(0.0, -0.16), vec2(0.17, 0.065)));
        d = min(d, ellipse6(p, vec2(0.0, -0.16), vec2(0.4, 0.15)));
        vec2 q = vec2(abs(p.x), p.y);
        return min(d, arc(q, vec2(0.0, 0.34), 0.18, -0.45, 0.45));
    }
    if (g == 621)
    {
        // The ball wrapped in a tongue of flame, climbing on two chevrons.
        vec2 c = vec2(0.0, 0.08);
        float d = ball6(p, c, 0.09);
        d = min(d, flame(p, c, 0.17, 0.44));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.0, -0.16), vec2(0.16, -0.3)));
        return min(d, segment(q, vec2(0.0, -0.3), vec2(0.16, -0.44)));
    }
    if (g == 622)
    {
        // The tally of three blows, and beneath it the brick that the third broke along a jagged seam,
        // its right half knocked aside and chips flying from the break.
        float d = 1.0;
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, vec2(-0.13 + 0.13 * float(i), 0.2), vec2(-0.13 + 0.13 * float(i), 0.42)));
        d = min(d, segment(p, vec2(-0.24, 0.24), vec2(0.24, 0.38)));
        vec2 l[6] = vec2[6](vec2(-0.34, -0.04), vec2(-0.02, -0.04), vec2(-0.07, -0.13), vec2(0.0, -0.21), vec2(-0.05, -0.3), vec2(-0.34, -0.3));
        vec2 r[6] = vec2[6](vec2(0.36, -0.09), vec2(0.07, -0.09), vec2(0.02, -0.18), vec2(0.09, -0.26), vec2(0.04, -0.35), vec2(0.36, -0.35));
        for (int i = 0; i < 6; i++)
            d = min(d, min(segment(p, l[i], l[(i + 1) % 6]), segment(p, r[i], r[(i + 1) % 6])));
        d = min(d, length(p - vec2(0.14, 0.02)) - 0.03);
        return min(d, length(p - vec2(0.24, 0.08)) - 0.024);
    }
    if (g == 623)
    {
        // The ball bounces off a brick, and the other balls about it fly straight away from the bounce.
        float d = box(p, vec2(0.0, 0.4), vec2(0.2, 0.08), 0.02);
        d = min(d, ball6(p, vec2(0.0, 0.14), 0.08));
        for (int i = 0; i < 4; i++)
        {
            float a = PI * (-0.05 - 0.3 * float(i));
            vec2 u = vec2(cos(a), sin(a));
            vec2 o = vec2(0.0, 0.14) + u * 0.4;
            d = min(d, ring(p, o, 0.065));
            d = min(d, segment(p, vec2(0.0, 0.14) + u * 0.16, o - u * 0.1));
        }
        return d;
    }
    return 1.0;
}

// ---- Pictures 700 to 799 ----

// 700 a ball skipping twice along one line, a flash at each bounce
// 701 a ball sensing a brick at the edge of its reach and turning straight at it
// 702 a broken brick falling apart, its burst thrown out at the bricks about it
// 703 a line snapped at its first bounce, the ball flying off with the shards strewn along its way
// 704 a ball speeding up the field, the air parting before it twice over
// 705 a brick hoarding sparks, bursting with them
// 706 a chest thrown open on the star it keeps, searing out on both sides
// 707 a ball touching a brick from beneath, its power's charge run all but empty
// 708 a ball's perfect bounce on a line, the window of it opened wide to either side
// 709 a brick broken apart, and the ball below slowing, the beads of its trail closing up
// 710 a ball striking a knapped flint, sparks leaping from the blow
// 711 a tally of light: four strokes and the fifth across them
// 712 a row of cores, two dimmed and one shining, over a brick struck twice, the ball glancing away
// 713 a flash on a line sending a holed coin back up from it
// 714 a pen drawing its line over a tide lying still
// 715 a tide rising and falling, a flame tall on its crest and small in its trough
// 716 a ball, its spell coming round again onto it and bursting there
// 717 a ball rising on two braided currents
// 718 a falling ball bouncing off a line, a rising one passing up through it
// 719 a watchful eye loosing motes at a brick, turning its charge back
// 720 the moon waxing: a thin crescent, a half moon and a full one
// 721 a blade drawn along a whetstone, its point striking a spark from the stone

// Two strokes of an arrow's head at tip, pointing along dir (unit), s long.
float arrowHead7(vec2 p, vec2 tip, vec2 dir, float s)
{
    vec2 n = vec2(-dir.y, dir.x);
    return min(segment(p, tip, tip - dir * s + n * s * 0.7), segment(p, tip, tip - dir * s - n * s * 0.7));
}

// A wave from x0 to x1 about height y, of amplitude a, k turns across, starting at phase f (radians),
// walked as a chain of short strokes.
float wave7(vec2 p, float x0, float x1, float y, float a, float k, float f)
{
    float d = 1.0;
    vec2 last = vec2(x0, y + a * sin(f));
    for (int i = 1; i <= 24; i++)
    {
        float t = float(i) / 24.0;
        vec2 next = vec2(mix(x0, x1, t), y + a * sin(f + t * k * 2.0 * PI));
        d = min(d, segment(p, last, next));
        last = next;
    }
    return d;
}

// The rim of a moon of radius r about c, its shadow a disc of the same size set off by off along x
// (0 or less draws the full rim).
float moon7(vec2 p, vec2 c, float r, float off)
{
    vec2 q = p - c;
    float outer = length(q);
    if (off <= 0.0)
        return abs(outer - r);
    float inner = length(q - vec2(off, 0.0));
    float rim = abs(outer - r) + (inner < r ? 1.0 : 0.0);
    float bite = abs(inner - r) + (outer > r ? 1.0 : 0.0);
    return min(rim, bite);
}

float pictures7(vec2 p, int g)
{
    if (g == 700)
    {
        // The ball comes down, skips off the line, comes down again and skips a second time.
        float d = segment(p, vec2(-0.44, -0.3), vec2(0.44, -0.3));
        vec2 v[5] = vec2[5](vec2(-0.44, 0.2), vec2(-0.2, -0.28), vec2(0.0, 0.1), vec2(0.2, -0.28), vec2(0.31, -0.06));
        for (int i = 0; i < 4; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        d = min(d, ball(p, vec2(0.36, 0.06), 0.11));
        d = min(d, spark(p, vec2(-0.2, -0.3), 0.09));
        return min(d, spark(p, vec2(0.2, -0.3), 0.13));
    }
    if (g == 701)
    {
        // The ball's reach is a broken ring; the brick that enters it draws the ball straight at it.
        vec2 c = vec2(-0.14, -0.12);
        float d = ball(p, c, 0.09);
        vec2 q = p - c;
        float dash = step(0.0, sin(atan(q.y, q.x) * 8.0));
        d = min(d, ring(p, c, 0.33) + (1.0 - dash) * 0.2);
        d = min(d, brick(p, vec2(0.24, 0.26), vec2(0.13, 0.09)));
        vec2 dir = normalize(vec2(0.24, 0.26) - c);
        d = min(d, segment(p, c + dir * 0.14, vec2(0.1, 0.14)));
        return min(d, arrowHead7(p, vec2(0.1, 0.14), dir, 0.09));
    }
    if (g == 702)
    {
        // The broken brick in the middle, its halves falling apart, and its burst thrown out at the
        // three bricks about it.
        vec2 l = mat2(0.9553, -0.2955, 0.2955, 0.9553) * (p - vec2(-0.08, 0.0));
        vec2 r = mat2(0.9553, 0.2955, -0.2955, 0.9553) * (p - vec2(0.08, 0.0));
        float d = min(box(l, vec2(0.0), vec2(0.055, 0.09), 0.02), box(r, vec2(0.0), vec2(0.055, 0.09), 0.02));
        d = min(d, brick(p, vec2(-0.42, 0.0), vec2(0.09, 0.08)));
        d = min(d, brick(p, vec2(0.42, 0.0), vec2(0.09, 0.08)));
        d = min(d, brick(p, vec2(0.0, 0.4), vec2(0.13, 0.08)));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.17, 0.0), vec2(0.3, 0.0)));
        d = min(d, arrowHead7(q, vec2(0.3, 0.0), vec2(1.0, 0.0), 0.07));
        d = min(d, segment(p, vec2(0.0, 0.15), vec2(0.0, 0.29)));
        d = min(d, arrowHead7(p, vec2(0.0, 0.29), vec2(0.0, 1.0), 0.07));
        return min(d, min(segment(q, vec2(0.14, -0.18), vec2(0.22, -0.26)), segment(q, vec2(0.06, -0.22), vec2(0.08, -0.32))));
    }
    if (g == 703)
    {
        // The line snapped where the ball struck it, its broken ends jagged, and the ball flying off up
        // the field with the shards strewn along its way.
        float d = segment(p, vec2(-0.46, -0.2), vec2(-0.27, -0.24));
        d = min(d, min(segment(p, vec2(-0.27, -0.24), vec2(-0.24, -0.18)), segment(p, vec2(-0.24, -0.18), vec2(-0.21, -0.25))));
        d = min(d, segment(p, vec2(-0.12, -0.28), vec2(0.42, -0.2)));
        d = min(d, min(segment(p, vec2(-0.12, -0.28), vec2(-0.15, -0.22)), segment(p, vec2(-0.15, -0.22), vec2(-0.17, -0.3))));
        vec2 c = vec2(0.22, 0.24);
        d = min(d, ball(p, c, 0.12));
        vec2 s[3] = vec2[3](vec2(-0.14, -0.04), vec2(0.1, -0.04), vec2(-0.02, 0.14));
        for (int i = 0; i < 3; i++)
            d = min(d, polygon(p - s[i], 3.0, 0.06, 0.5 + float(i) * 1.1));
        return d;
    }
    if (g == 704)
    {
        // The ball speeding up the field, the air parting before it twice over and streaming past.
        vec2 c = vec2(0.0, -0.22);
        float d = ball(p, c, 0.12);
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.0, 0.2), vec2(0.24, 0.02)));
        d = min(d, segment(q, vec2(0.0, 0.44), vec2(0.24, 0.26)));
        d = min(d, segment(q, vec2(0.2, -0.2), vec2(0.2, -0.42)));
        return min(d, segment(q, vec2(0.32, -0.1), vec2(0.32, -0.3)));
    }
    if (g == 705)
    {
        // A brick holding three sparks, and the burst they make as it goes.
        float d = brick(p, vec2(0.0, 0.0), vec2(0.32, 0.16));
        for (int i = 0; i < 3; i++)
            d = min(d, spark(p, vec2((float(i) - 1.0) * 0.18, 0.0), i == 1 ? 0.09 : 0.07));
        vec2 q = vec2(abs(p.x), abs(p.y));
        d = min(d, segment(q, vec2(0.0, 0.24), vec2(0.0, 0.42)));
        d = min(d, segment(q, vec2(0.22, 0.24), vec2(0.3, 0.38)));
        return min(d, segment(q, vec2(0.4, 0.12), vec2(0.52, 0.2)));
    }
    if (g == 706)
    {
        // A chest thrown open on the star it keeps, the star searing out to either side.
        float d = box(p, vec2(0.0, -0.2), vec2(0.26, 0.11), 0.02);
        d = min(d, segment(p, vec2(-0.26, -0.15), vec2(0.26, -0.15)));
        d = min(d, box(p, vec2(0.0, -0.15), vec2(0.04, 0.05), 0.01));
        d = min(d, segment(p, vec2(-0.26, -0.09), vec2(-0.36, 0.12)));
        d = min(d, segment(p, vec2(-0.36, 0.12), vec2(-0.3, 0.18)));
        vec2 c = vec2(0.04, 0.22);
        d = min(d, star5(p, c, 0.17));
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? -1.0 : 1.0;
            d = min(d, segment(p, c + vec2(s * 0.21, 0.1), c + vec2(s * 0.3, 0.15)));
            d = min(d, segment(p, c + vec2(s * 0.22, -0.03), c + vec2(s * 0.32, -0.05)));
        }
        return d;
    }
    if (g == 707)
    {
        // The ball touches the brick from beneath, and its power's charge runs all but empty: one cell of it
        // left lit.
        vec2 c = vec2(-0.03, 0.16);
        float d = brick(p, c, vec2(0.3, 0.14));
        d = min(d, box(p, vec2(0.31, 0.16), vec2(0.03, 0.06), 0.01));
        vec2 q = abs(p - vec2(-0.22, 0.16)) - vec2(0.05, 0.07);
        d = min(d, length(max(q, 0.0)) + min(max(q.x, q.y), 0.0));
        return min(d, ball(p, vec2(-0.03, -0.24), 0.12));
    }
    if (g == 708)
    {
        // A ball's perfect bounce on the line, and the window of it opened wide to either side.
        float d = segment(p, vec2(-0.46, -0.14), vec2(0.46, -0.14));
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, segment(q, vec2(0.4, -0.42), vec2(0.4, -0.06)));
        d = min(d, segment(p, vec2(-0.34, -0.32), vec2(0.34, -0.32)));
        d = min(d, arrowHead7(q, vec2(0.36, -0.32), vec2(1.0, 0.0), 0.08));
        d = min(d, spark(p, vec2(0.0, -0.14), 0.1));
        d = min(d, segment(p, vec2(-0.3, 0.36), vec2(-0.03, -0.08)));
        d = min(d, segment(p, vec2(0.03, -0.08), vec2(0.17, 0.14)));
        return min(d, ball(p, vec2(0.23, 0.25), 0.11));
    }
    if (g == 709)
    {
        // A brick broken through with force to spare, its halves thrown apart, and the ball beneath slowing,
        // the beads of its trail closing up until it all but stands.
        vec2 q = vec2(abs(p.x), p.y) - vec2(0.16, 0.26);
        q = mat2(0.98, -0.199, 0.199, 0.98) * q;
        float d = brick(q, vec2(0.0), vec2(0.13, 0.09));
        float x[3] = float[3](-0.42, -0.2, -0.04);
        for (int i = 0; i < 3; i++)
            d = min(d, length(p - vec2(x[i], -0.2)) - 0.03 - 0.008 * float(i));
        return min(d, ball(p, vec2(0.2, -0.2), 0.12));
    }
    if (g == 710)
    {
        // A knapped flint, its edge chipped all round, and the ball striking sparks from it.
        vec2 v[9] = vec2[9](vec2(-0.1, 0.02), vec2(0.06, 0.12), vec2(0.18, 0.1), vec2(0.34, 0.02), vec2(0.42, -0.14),
                            vec2(0.34, -0.26), vec2(0.16, -0.4), vec2(-0.04, -0.36), vec2(-0.16, -0.16));
        float d = 1.0;
        for (int i = 0; i < 9; i++)
            d = min(d, segment(p, v[i], v[(i + 1) % 9]));
        d = min(d, ball(p, vec2(-0.32, 0.26), 0.1));
        d = min(d, spark(p, vec2(0.08, 0.34), 0.09));
        d = min(d, segment(p, vec2(-0.12, 0.1), vec2(-0.16, 0.22)));
        return min(d, segment(p, vec2(-0.04, 0.1), vec2(0.0, 0.2)));
    }
    if (g == 711)
    {
        // Four strokes of light tallied, the fifth struck across them, on the line that gave them.
        float d = 1.0;
        for (int i = 0; i < 4; i++)
            d = min(d, segment(p, vec2(-0.24 + 0.16 * float(i), -0.18), vec2(-0.24 + 0.16 * float(i), 0.22)));
        d = min(d, segment(p, vec2(-0.38, -0.12), vec2(0.38, 0.16)));
        d = min(d, segment(p, vec2(-0.42, -0.34), vec2(0.42, -0.34)));
        return min(d, spark(p, vec2(0.3, 0.38), 0.09));
    }
    if (g == 712)
    {
        // A row of three cores, two dimmed to cold sparks and one still shining; beneath them a brick takes a
        // second blow where the ball struck it, and the ball glances away.
        float d = sparkle3(p, vec2(-0.3, 0.36), 0.07);
        d = min(d, sparkle3(p, vec2(-0.08, 0.36), 0.07));
        d = min(d, core2(p, vec2(0.16, 0.36), 0.12));
        d = min(d, ring(p, vec2(0.16, 0.36), 0.09));
        d = min(d, brick(p, vec2(-0.08, 0.08), vec2(0.28, 0.09)));
        d = min(d, spark(p, vec2(0.06, -0.07), 0.06));
        d = min(d, spark(p, vec2(0.17, -0.03), 0.045));
        d = min(d, curve2(p, vec2(0.1, -0.1), vec2(0.14, -0.3), vec2(0.2, -0.3)));
        return min(d, ball(p, vec2(0.29, -0.32), 0.09));
    }
    if (g == 713)
    {
        // The flash of a perfect bounce on the line, and a holed coin sent back up from it.
        float d = segment(p, vec2(-0.44, -0.3), vec2(0.44, -0.3));
        d = min(d, spark(p, vec2(-0.18, -0.3), 0.1));
        vec2 c = vec2(0.2, 0.22);
        d = min(d, ring(p, c, 0.17));
        d = min(d, box(p, c, vec2(0.05), 0.01));
        d = min(d, arc(p, vec2(0.2, -0.3), 0.38, PI * 0.62, PI * 0.92));
        vec2 end = vec2(0.2, -0.3) + vec2(cos(PI * 0.62), sin(PI * 0.62)) * 0.38;
        return min(d, arrowHead7(p, end, vec2(sin(PI * 0.62), -cos(PI * 0.62)), 0.08));
    }
    if (g == 714)
    {
        // A pen laying down its line over water lying flat and still.
        vec2 tip = vec2(-0.06, -0.04);
        vec2 u = vec2(0.7071, 0.7071);
        vec2 n = vec2(-u.y, u.x);
        vec2 q = vec2(dot(p - tip, n), dot(p - tip, u));
        float d = min(segment(q, vec2(0.0), vec2(-0.13, 0.26)), segment(q, vec2(0.0), vec2(0.13, 0.26)));
        d = min(d, min(segment(q, vec2(-0.13, 0.26), vec2(-0.13, 0.44)), segment(q, vec2(0.13, 0.26), vec2(0.13, 0.44))));
        d = min(d, segment(q, vec2(-0.13, 0.44), vec2(0.13, 0.44)));
        d = min(d, segment(q, vec2(0.0, 0.05), vec2(0.0, 0.17)));
        d = min(d, ring(q, vec2(0.0, 0.215), 0.04));
        d = min(d, segment(p, vec2(-0.44, -0.04), tip));
        d = min(d, wave7(p, -0.4, 0.4, -0.26, 0.025, 2.0, 0.0));
        return min(d, wave7(p, -0.3, 0.3, -0.4, 0.02, 1.5, PI));
    }
    if (g == 715)
    {
        // One full tide, a tall flame riding its crest and a small one left in its trough.
        float d = wave7(p, -0.42, 0.42, -0.08, 0.17, 1.0, 0.0);
        d = min(d, flame(p, vec2(-0.21, 0.24), 0.08, 0.26));
        return min(d, flame(p, vec2(0.21, -0.15), 0.045, 0.12));
    }
    if (g == 716)
    {
        // The spell comes round again onto its ball, and bursts there.
        vec2 c = vec2(0.0, 0.02);
        float d = ball(p, c, 0.1);
        for (int i = 0; i < 8; i++)
        {
            float a = float(i) * PI / 4.0;
            vec2 u = vec2(cos(a), sin(a));
            d = min(d, segment(p, c + u * 0.17, c + u * 0.24));
        }
        float a0 = -0.9;
        float a1 = PI * 1.35;
        d = min(d, arc(p, c, 0.36, a0, a1));
        vec2 end = c + vec2(cos(a1), sin(a1)) * 0.36;
        return min(d, arrowHead7(p, end, vec2(-sin(a1), cos(a1)), 0.1));
    }
    if (g == 717)
    {
        // A ball rising on two currents braided beneath it.
        vec2 c = vec2(0.0, 0.28);
        float d = ball(p, c, 0.13);
        vec2 q = vec2(p.y, p.x);
        d = min(d, wave7(q, -0.48, 0.12, 0.0, 0.12, 1.25, 0.0));
        return min(d, wave7(q, -0.48, 0.12, 0.0, 0.12, 1.25, PI));
    }
    if (g == 718)
    {
        // A falling ball bounces off the line as ever, but the rising one passes up through it.
        float d = min(segment(p, vec2(-0.44, -0.1), vec2(0.08, -0.1)), segment(p, vec2(0.36, -0.1), vec2(0.46, -0.1)));
        d = min(d, min(segment(p, vec2(-0.4, 0.3), vec2(-0.2, -0.08)), segment(p, vec2(-0.2, -0.08), vec2(-0.04, 0.2))));
        d = min(d, arrowHead7(p, vec2(-0.04, 0.2), normalize(vec2(0.16, 0.28)), 0.08));
        d = min(d, segment(p, vec2(0.22, -0.46), vec2(0.22, 0.16)));
        d = min(d, arrowHead7(p, vec2(0.22, 0.02), vec2(0.0, 1.0), 0.08));
        return min(d, ball(p, vec2(0.22, 0.29), 0.12));
    }
    if (g == 719)
    {
        // An open eye keeping watch, and motes from it striking a brick, whose charge runs back.
        vec2 e = vec2(0.0, 0.28);
        float d = arc(p, e - vec2(0.0, 0.15), 0.25, 0.6435, PI - 0.6435);
        d = min(d, arc(p, e + vec2(0.0, 0.15), 0.25, PI + 0.6435, 2.0 * PI - 0.6435));
        d = min(d, length(p - e) - 0.05);
        for (int i = 0; i < 3; i++)
            d = min(d, length(p - vec2(0.06 + float(i) * 0.07, 0.08 - float(i) * 0.11)) - 0.03);
        vec2 b = vec2(0.06, -0.34);
        d = min(d, brick(p, b, vec2(0.28, 0.11)));
        d = min(d, segment(p, b + vec2(0.14, 0.0), b - vec2(0.12, 0.0)));
        return min(d, arrowHead7(p, b - vec2(0.14, 0.0), vec2(-1.0, 0.0), 0.06));
    }
    if (g == 720)
    {
        // The moon waxing from a thin crescent through a half moon to full.
        float d = moon7(p, vec2(-0.34, 0.0), 0.12, 0.07);
        d = min(d, arc(p, vec2(-0.04, 0.0), 0.14, -0.5 * PI, 0.5 * PI));
        d = min(d, segment(p, vec2(-0.04, -0.14), vec2(-0.04, 0.14)));
        d = min(d, ring(p, vec2(0.3, 0.0), 0.16));
        return min(d, length(p - vec2(0.3, 0.0)) - 0.09);
    }
    if (g == 721)
    {
        // A blade drawn down along a whetstone, its point striking a spark from the stone.
        float d = box(p, vec2(0.0, -0.27), vec2(0.4, 0.1), 0.04);
        vec2 o = vec2(-0.15, 0.13);
        vec2 u = vec2(0.842, -0.539);
        vec2 n = vec2(-u.y, u.x);
        vec2 q = vec2(dot(p - o, u), dot(p - o, n));
        d = min(d, segment(q, vec2(0.0, 0.0), vec2(0.58, 0.0)));
        d = min(d, segment(q, vec2(0.0, 0.13), vec2(0.58, 0.0)));
        d = min(d, segment(q, vec2(0.0, -0.05), vec2(0.0, 0.18)));
        d = min(d, box(q, vec2(-0.14, 0.065), vec2(0.12, 0.045), 0.03));
        return min(d, spark(p, vec2(0.42, -0.07), 0.09));
    }
    return 1.0;
}

// ---- Pictures 800 to 899: the board's own buttons ----
// 800 two arrows chasing each other round: the offer drawn anew
// 801 two arrows passing each other: the spells trading sides

// An arrow's head at e, pointing along the unit direction t.
float arrowHead8(vec2 p, vec2 e, vec2 t)
{
    vec2 n = vec2(-t.y, t.x);
    return min(segment(p, e, e - t * 0.13 + n * 0.09), segment(p, e, e - t * 0.13 - n * 0.09));
}

float pictures8(vec2 p, int g)
{
    if (g == 800)
    {
        float d = 1.0;
        for (int i = 0; i < 2; i++)
        {
            float a0 = float(i) * PI - PI * 0.5 + 0.45;
            float a1 = a0 + PI - 0.6;
            float r = 0.42;
            d = min(d, arc(p, vec2(0.0), r, a0, a1));
            vec2 e = vec2(cos(a1), sin(a1)) * r;
            d = min(d, arrowHead8(p, e, vec2(-sin(a1), cos(a1))));
        }
        return d;
    }
    if (g == 801)
    {
        float d = segment(p, vec2(-0.44, 0.18), vec2(0.42, 0.18));
        d = min(d, arrowHead8(p, vec2(0.44, 0.18), vec2(1.0, 0.0)));
        d = min(d, segment(p, vec2(0.44, -0.18), vec2(-0.42, -0.18)));
        return min(d, arrowHead8(p, vec2(-0.44, -0.18), vec2(-1.0, 0.0)));
    }
    return 1.0;
}

// Each shelf of pictures keeps its own run of numbers.
float glyph(vec2 p, int g)
{
    if (g >= 800)
        return pictures8(p, g);
    if (g >= 700)
        return pictures7(p, g);
    if (g >= 600)
        return pictures6(p, g);
    if (g >= 500)
        return pictures5(p, g);
    if (g >= 400)
        return pictures4(p, g);
    if (g >= 300)
        return pictures3(p, g);
    if (g >= 200)
        return pictures2(p, g);
    if (g >= 100)
        return pictures1(p, g);
    return firstPictures(p, g);
}

// A picture in the crescent's family sits a little small in the moon's hollow, off the middle towards
// its horns, so that the moon's thick side does not crowd it; any other picture stands in the middle.
// Gives the point to draw the picture at, and in z the scale that brings its distances back.
vec3 crescentBay(vec2 p)
{
    if (abs(_Motif - 2.0) > 0.5)
        return vec3(p, 1.0);
    float a = _Spin * 2.0 * PI;
    float s = 0.9;
    return vec3((p - vec2(cos(a), sin(a)) * CrescentBay) / s, s);
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float spin = _Spin * 2.0 * PI + PI * 0.5;
    float main = 0.0;
    for (int i = 0; i < 3; i++)
        if (float(i) < _Rings)
            main = max(main, line(abs(r - (0.86 - float(i) * 0.1)), i == 0 ? 0.05 : 0.025) * (i == 0 ? 1.0 : 0.6));
    if (_Points >= 3.0)
    {
        // A star polygon: each point joined to the second next, as two polygons of half the points
        // for an even count, or one long stroke path for an odd one. Three points have no second next
        // apart from the neighbour on the other side, which the fold below never reaches, so they are
        // joined to their neighbours: a triangle.
        float n = _Points;
        float ang = atan(p.y, p.x) - spin;
        float seg = 2.0 * PI / n;
        float k = mod(ang + seg * 0.5, seg) - seg * 0.5;
        float skip = 2.0 * PI * (n < 3.5 ? 1.0 : 2.0) / n;
        vec2 q = vec2(cos(k), abs(sin(k))) * r;
        vec2 a = vec2(0.7, 0.0);
        vec2 b = vec2(cos(skip), sin(skip)) * 0.7;
        vec2 ab = b - a;
        float t = clamp(dot(q - a, ab) / dot(ab, ab), 0.0, 1.0);
        main = max(main, line(length(q - a - ab * t), 0.035));
    }
    // Without a star the rings and the inner figure leave the middle of the seal open, and the mark
    // in its usual place would hide among the rings: it moves inward into the open band instead. The
    // mark takes the accent colour, so that the family reads apart from the rings it sits beside.
    float inward = (_Points >= 3.0 || _Motif > 7.5 || _Glyph > 0.5) ? 1.0 : 1.3;
    float mark = motif(p * inward, r * inward, spin - PI * 0.5, inward);
    int g = int(_Glyph + 0.5);
    if (g > 0 && (_Motif > 7.5 || abs(_Motif - 6.0) < 0.5))
    {
        // A picture fills the middle, so a mark that would cross it (a seal's keyhole, a spiral) hangs
        // small beneath it instead, above the ring.
        // The crossing of two seals keeps its picture high, so that its keyhole, the seal itself, can
        // hang larger beneath.
        bool wide = g == 20;
        float small = _Motif > 7.5 ? (wide ? 1.5 : 2.6) : 4.0;
        vec2 k = (p - vec2(0.0, _Motif > 7.5 ? (wide ? -0.38 : -0.66) : -0.58)) * small;
        mark = motif(k, length(k), spin - PI * 0.5, small);
    }
    float accent = mark * 0.9;
    if (_Inner >= 3.0)
        accent = max(accent, line(polygon(p, _Inner, 0.34, spin), 0.03));
    if (g > 0)
    {
        vec3 at = crescentBay(p);
        accent = max(accent, line(glyph(at.xy, g) * at.z, 0.04));
    }
    float core = _Core * exp(-r * r * 60.0);
    float halo = 0.18 * exp(-r * r * 3.0);
    vec4 c1 = _Color;
    vec4 c2 = _Color2;
    vec3 rgb = c1.rgb * main + c2.rgb * (accent + core) + c1.rgb * halo;
    float alpha = clamp(main * c1.a + (accent + core) * c2.a + halo * c1.a, 0.0, 1.0) * (1.0 - smoothstep(0.96, 1.0, r));
    vec4 tint = vColor;
    fragColor = vec4(rgb / max(alpha, 0.001), alpha) * tint;
}
