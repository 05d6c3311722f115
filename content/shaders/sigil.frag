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
        // is left that thickens on one side and thins to two horns on the other.
        vec2 c = vec2(cos(spin), sin(spin)) * 0.1;
        float outer = length(p);
        float inner = length(p - c);
        float rim = abs(outer - 0.62) + (inner < 0.56 ? 1.0 : 0.0);
        float bite = abs(inner - 0.56) + (outer > 0.62 ? 1.0 : 0.0);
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
// 29 a ram hung from its beam, driven into a wall of bricks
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
// 41 the last ball lost below the exit and a fresh one rushing up from the line
// 42 faint stars rising side by side from the middle into the bricks
// 43 a ball loosing a volley of little birds of light up the field
// 44 a ball bounced off the middle of three bricks, a hot shard flying from each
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
        // A ram hung on two chains from its beam, its capped head driven into a wall of bricks.
        float d = box(p, vec2(-0.14, -0.04), vec2(0.28, 0.06), 0.03);
        d = min(d, box(p, vec2(0.18, -0.04), vec2(0.05, 0.1), 0.02));
        d = min(d, segment(p, vec2(-0.42, 0.32), vec2(0.12, 0.32)));
        d = min(d, min(segment(p, vec2(-0.3, 0.02), vec2(-0.24, 0.32)), segment(p, vec2(0.0, 0.02), vec2(-0.06, 0.32))));
        d = min(d, min(box(p, vec2(0.38, 0.12), vec2(0.07, 0.1), 0.02), box(p, vec2(0.38, -0.2), vec2(0.07, 0.1), 0.02)));
        d = min(d, segment(p, vec2(0.28, -0.04), vec2(0.33, 0.0)));
        return min(d, segment(p, vec2(0.28, -0.04), vec2(0.33, -0.1)));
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
        // The last ball lost, broken below the exit, and a fresh one launched up from the line on the
        // rush of its quickening.
        float d = segment(p, vec2(-0.44, -0.2), vec2(0.44, -0.2));
        vec2 lost = vec2(-0.22, -0.36);
        for (int i = 0; i < 3; i++)
        {
            float a = float(i) * 2.0 * PI / 3.0 + 0.3;
            d = min(d, arc(p, lost, 0.1, a, a + 1.3));
        }
        vec2 c = vec2(0.14, 0.4);
        d = min(d, ring(p, c, 0.14));
        d = min(d, length(p - c) - 0.05);
        d = min(d, segment(p, vec2(0.14, -0.12), vec2(0.14, 0.18)));
        d = min(d, segment(p, vec2(0.0, -0.08), vec2(0.0, 0.22)));
        return min(d, segment(p, vec2(0.28, -0.08), vec2(0.28, 0.22)));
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
    return 1.0;
}

// ---- Pictures 100 to 199 ----

// 100 the ball in a ring of bramble, leafed and thorned by turns
// 101 the ball at the head of a comet's tail, its two slower copies running in the tail
// 102 two motes flying from the ball at two cracked bricks
// 103 the sun and the moon at the ends of a spoke, two arrows turning it over
// 104 a ball and the two fireflies it has called up
// 105 a fast ball laying its path down as a wall, a second ball turned back off it
// 106 hail slanting down in volleys onto a row of bricks
// 107 a drill boring on the slant between two bricks at a heart
// 108 a hooded lantern with its flame burning within
// 109 a ball's dotted way winding past three bricks, each slashed across
// 110 a row of stars marching on from the brick the ball struck
// 111 a meteor falling on a core
// 112 a ball over a shimmer of heat, a faint phantom flying off at either side
// 113 a prism parting the light of the ball into three balls
// 114 a ball and its copy tied by a thread, the copy drawn in and bursting
// 115 two marked bricks and the second blow falling on each
// 116 a ball quickening off a wall, each chevron behind it bigger
// 117 a ball with its fuse burning
// 118 a ball with two stars flying on tethers
// 119 a ball loosing shots up the field, each bigger than the last
// 120 a bolt leaping from the ball from brick to brick
// 121 a brick cleft on the slant, its halves flung apart
// 122 a ball's zigzag path, a shockwave breaking at each bounce
// 123 a storm cloud calling a bolt down on each of two bricks
// 124 a gavel striking a brick
// 125 a flame with an arrow turning about it

// A ball: its rim and a bright heart.
float ball1(vec2 p, vec2 c, float r)
{
    return min(ring(p, c, r), length(p - c) - r * 0.36);
}

// An arrowhead of size s with its tip at t, pointing along the unit direction u.
float head1(vec2 p, vec2 t, vec2 u, float s)
{
    vec2 n = vec2(-u.y, u.x);
    return min(segment(p, t, t - u * s + n * s * 0.7), segment(p, t, t - u * s - n * s * 0.7));
}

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
        // The ball in a ring of bramble: a vine round it, leafed and thorned by turns.
        vec2 c = vec2(0.0, 0.1);
        float d = ball1(p, c, 0.11);
        d = min(d, ring(p, c, 0.29));
        for (int i = 0; i < 8; i++)
        {
            float t = PI / 8.0 + float(i) * PI / 4.0;
            vec2 u = vec2(cos(t), sin(t));
            vec2 n = vec2(-u.y, u.x);
            vec2 v = vec2(cos(t + 0.35), sin(t + 0.35));
            if (i % 2 == 0)
                d = min(d, leaf1(p, c + u * 0.29, c + v * 0.47, 0.05));
            else
                d = min(d, tri1(p, c + u * 0.28 - n * 0.035, c + u * 0.28 + n * 0.035, c + v * 0.44));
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
        float d = ball1(p, c, 0.13);
        d = min(d, ring(p, c - u * 0.33, 0.085));
        d = min(d, ring(p, c - u * 0.58, 0.065));
        d = min(d, segment(p, c + n * 0.13 - u * 0.02, c + n * 0.19 - u * 0.72));
        return min(d, segment(p, c - n * 0.13 - u * 0.02, c - n * 0.19 - u * 0.72));
    }
    if (g == 102)
    {
        // Two motes fly up from the ball, each at a brick already cracked through.
        vec2 b = vec2(-0.26, -0.16);
        float d = ball1(p, b, 0.12);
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
        // The sun and the moon at the two ends of the wheel's spoke, and an arrow turning it over.
        vec2 s = vec2(0.0, 0.27);
        float d = ring(p, s, 0.1);
        vec2 q = p - s;
        float k = mod(atan(q.y, q.x) + PI / 8.0, PI / 4.0) - PI / 8.0;
        d = min(d, segment(vec2(cos(k), sin(k)) * length(q), vec2(0.15, 0.0), vec2(0.21, 0.0)));
        vec2 m = vec2(0.0, -0.27);
        float moon = max(length(p - m) - 0.14, -(length(p - m - vec2(0.08, 0.05)) - 0.12));
        d = min(d, abs(moon));
        d = min(d, ring(p, vec2(0.0), 0.045));
        d = min(d, min(segment(p, vec2(0.0, 0.07), vec2(0.0, 0.16)), segment(p, vec2(0.0, -0.07), vec2(0.0, -0.12))));
        d = min(d, arc(p, vec2(0.0), 0.38, -0.9, 0.9));
        d = min(d, arc(p, vec2(0.0), 0.38, PI - 0.9, PI + 0.9));
        d = min(d, head1(p, vec2(cos(0.9), sin(0.9)) * 0.38, vec2(-sin(0.9), cos(0.9)), 0.1));
        return min(d, head1(p, vec2(cos(PI + 0.9), sin(PI + 0.9)) * 0.38, vec2(-sin(PI + 0.9), cos(PI + 0.9)), 0.1));
    }
    if (g == 104)
    {
        // Two fireflies on their wings, tails aglow, each come out of the ball along a dotted way.
        float d = ball1(p, vec2(-0.22, -0.28), 0.13);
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
        float d = ball1(p, vec2(0.24, 0.3), 0.11);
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
        return min(d, head1(p, o, normalize(o - h), 0.09));
    }
    if (g == 106)
    {
        // Hailstones slanting down in two volleys onto a row of bricks, each streaking in its fall.
        float d = 1.0;
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, vec2((float(i) - 1.0) * 0.3, -0.32), vec2(0.13, 0.08), 0.02));
        vec2 h[4] = vec2[4](vec2(-0.3, -0.06), vec2(0.24, -0.08), vec2(-0.06, 0.2), vec2(0.36, 0.24));
        vec2 u = vec2(0.42, 0.91);
        vec2 n = vec2(-0.91, 0.42);
        for (int i = 0; i < 4; i++)
        {
            d = min(d, ring(p, h[i], 0.07));
            d = min(d, segment(p, h[i] + u * 0.1 + n * 0.04, h[i] + u * 0.22 + n * 0.04));
            d = min(d, segment(p, h[i] + u * 0.1 - n * 0.04, h[i] + u * 0.18 - n * 0.04));
        }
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
        // A lantern on its ring, its hood over the glass and the flame burning within.
        float d = ring(p, vec2(0.0, 0.44), 0.055);
        d = min(d, segment(p, vec2(-0.09, 0.36), vec2(0.09, 0.36)));
        d = min(d, min(segment(p, vec2(-0.09, 0.36), vec2(-0.22, 0.24)), segment(p, vec2(0.09, 0.36), vec2(0.22, 0.24))));
        d = min(d, segment(p, vec2(-0.22, 0.24), vec2(0.22, 0.24)));
        d = min(d, box(p, vec2(0.0, -0.02), vec2(0.15, 0.22), 0.04));
        d = min(d, segment(p, vec2(-0.2, -0.3), vec2(0.2, -0.3)));
        d = min(d, flame(p, vec2(0.0, -0.1), 0.06, 0.18));
        return d;
    }
    if (g == 109)
    {
        // The ball's dotted way winds up between three bricks, and each brick it passed bears a slash.
        vec2 c[3] = vec2[3](vec2(-0.28, -0.24), vec2(0.28, 0.0), vec2(-0.26, 0.24));
        float d = ball1(p, vec2(0.1, 0.4), 0.11);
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
        d = min(d, ball1(p, vec2(0.02, -0.4), 0.1));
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
        // The ball flies on over a shimmer of heat, a fainter phantom of it flying off at either side.
        float d = ball1(p, vec2(0.0, 0.16), 0.13);
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, ring(q, vec2(0.34, 0.1), 0.11) + 0.012);
        d = min(d, arc(q, vec2(0.34, 0.1), 0.17, -0.9, 0.9) + 0.012);
        for (int i = 0; i < 3; i++)
        {
            float y = -0.16 - 0.11 * float(i);
            float x = clamp(p.x, -0.3 + 0.06 * float(i), 0.3 - 0.06 * float(i));
            d = min(d, length(p - vec2(x, y + 0.025 * sin(x * 22.0))) * 0.85);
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
        float d = ball1(p, b, 0.13);
        d = min(d, ring(p, c, 0.1));
        vec2 u = normalize(c - b);
        d = min(d, thread1(p, b + u * 0.18, c - u * 0.15, 0.04, 1.0));
        d = min(d, head1(p, b + u * 0.22, -u, 0.1));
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
        return min(d, head1(q, vec2(0.22, -0.02), vec2(0.0, -1.0), 0.11));
    }
    if (g == 116)
    {
        // Off a wall the ball quickens, each chevron on its way bigger than the last.
        vec2 u = vec2(0.82, 0.57);
        vec2 n = vec2(-0.57, 0.82);
        vec2 s = vec2(-0.36, -0.25);
        float d = segment(p, s - n * 0.3, s + n * 0.3);
        d = min(d, ball1(p, s + u * 0.86, 0.13));
        for (int i = 0; i < 3; i++)
        {
            float k = 0.09 + 0.04 * float(i);
            d = min(d, head1(p, s + u * (0.08 + 0.2 * float(i) + k), u, k));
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
        float d = ball1(p, c, 0.13);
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
        float d = ball1(p, c, 0.12);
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
        // A bolt runs from the ball to a brick, leaps to a second and on to a third.
        vec2 b[3] = vec2[3](vec2(0.24, -0.22), vec2(-0.1, 0.1), vec2(0.24, 0.38));
        vec2 c = vec2(-0.3, -0.32);
        float d = ball1(p, c, 0.11);
        for (int i = 0; i < 3; i++)
            d = min(d, box(p, b[i], vec2(0.11, 0.07), 0.02));
        d = min(d, bolt1(p, c + vec2(0.13, 0.02), b[0] - vec2(0.12, 0.0), 0.06));
        d = min(d, bolt1(p, b[0] + vec2(-0.04, 0.08), b[1] + vec2(0.06, -0.08), 0.05));
        return min(d, bolt1(p, b[1] + vec2(0.06, 0.08), b[2] + vec2(-0.04, -0.08), 0.04));
    }
    if (g == 121)
    {
        // A brick cleft on the slant, its two halves flung apart, and the stroke that clove it.
        vec2 l[4] = vec2[4](vec2(-0.4, 0.18), vec2(-0.04, 0.18), vec2(-0.14, -0.06), vec2(-0.4, -0.06));
        vec2 r[4] = vec2[4](vec2(0.14, 0.06), vec2(0.4, 0.06), vec2(0.4, -0.18), vec2(0.04, -0.18));
        float d = 1.0;
        for (int i = 0; i < 4; i++)
            d = min(d, min(segment(p, l[i], l[(i + 1) % 4]), segment(p, r[i], r[(i + 1) % 4])));
        d = min(d, segment(p, vec2(0.18, 0.46), vec2(-0.16, -0.4)));
        return min(d, head1(p, vec2(-0.18, -0.45), normalize(vec2(-0.34, -0.86)), 0.1));
    }
    if (g == 122)
    {
        // The ball's path zigzags up between the walls, and at each bounce a shockwave breaks out.
        vec2 v[4] = vec2[4](vec2(-0.16, -0.48), vec2(0.32, -0.2), vec2(-0.32, 0.08), vec2(0.16, 0.32));
        float d = 1.0;
        for (int i = 0; i < 3; i++)
            d = min(d, segment(p, v[i], v[i + 1]));
        d = min(d, ball1(p, vec2(0.24, 0.38), 0.1));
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
        // A storm cloud over two bricks, a bolt striking down on each.
        float cloud = min(length(p - vec2(-0.18, 0.26)) - 0.12, length(p - vec2(0.02, 0.32)) - 0.16);
        cloud = min(cloud, length(p - vec2(0.22, 0.25)) - 0.11);
        cloud = max(cloud, 0.17 - p.y);
        float d = abs(cloud);
        vec2 q = vec2(abs(p.x), p.y);
        d = min(d, box(q, vec2(0.24, -0.32), vec2(0.14, 0.08), 0.02));
        return min(d, bolt1(q, vec2(0.14, 0.12), vec2(0.22, -0.2), 0.06));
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
        return min(d, head1(p, vec2(0.0, -0.02) + vec2(cos(e), sin(e)) * 0.42, vec2(-sin(e), cos(e)), 0.1));
    }
    return 1.0;
}

// ---- Pictures 200 to 299 ----

float pictures2(vec2 p, int g)
{
    return 1.0;
}

// ---- Pictures 300 to 399 ----

float pictures3(vec2 p, int g)
{
    return 1.0;
}

// ---- Pictures 400 to 499 ----

float pictures4(vec2 p, int g)
{
    return 1.0;
}

// ---- Pictures 500 to 599 ----

float pictures5(vec2 p, int g)
{
    return 1.0;
}

// ---- Pictures 600 to 699 ----

float pictures6(vec2 p, int g)
{
    return 1.0;
}

// ---- Pictures 700 to 799 ----

float pictures7(vec2 p, int g)
{
    return 1.0;
}

// Each shelf of pictures keeps its own run of numbers.
float glyph(vec2 p, int g)
{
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
        accent = max(accent, line(glyph(p, g), 0.04));
    float core = _Core * exp(-r * r * 60.0);
    float halo = 0.18 * exp(-r * r * 3.0);
    vec4 c1 = _Color;
    vec4 c2 = _Color2;
    vec3 rgb = c1.rgb * main + c2.rgb * (accent + core) + c1.rgb * halo;
    float alpha = clamp(main * c1.a + (accent + core) * c2.a + halo * c1.a, 0.0, 1.0) * (1.0 - smoothstep(0.96, 1.0, r));
    vec4 tint = vColor;
    fragColor = vec4(rgb / max(alpha, 0.001), alpha) * tint;
}
