#version 330 core
// A rune's sigil, drawn as thin light: up to three rings, a star of _Points points made of two
// interleaved polygons, an inner polygon of _Inner sides and a bright centre. _Color is the line,
// _Color2 the accent of the inner figure; _Spin turns the figure (in turns). _Motif adds the mark of
// the rune's family between the star and the outer ring: 1 rays, 2 a crescent, 3 orbiting beads,
// 4 a wave ring, 5 crossed bars, 6 a spiral, 7 a broken ring of dashes, 8 a keyhole seal.
uniform vec4 _Color = vec4(0.89, 0.725, 0.392, 1.0);
uniform vec4 _Color2 = vec4(0.949, 0.922, 0.867, 1.0);
uniform float _Points = 5.0;
uniform float _Rings = 1.0;
uniform float _Inner = 0.0;
uniform float _Spin = 0.0;
uniform float _Core = 0.6;
uniform float _Motif = 0.0;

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
        return bars * step(r, 0.8) * step(0.22, r);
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
    float inward = (_Points >= 3.0 || _Motif > 7.5) ? 1.0 : 1.3;
    float mark = motif(p * inward, r * inward, spin - PI * 0.5, inward);
    float accent = mark * 0.9;
    if (_Inner >= 3.0)
        accent = max(accent, line(polygon(p, _Inner, 0.34, spin), 0.03));
    float core = _Core * exp(-r * r * 60.0);
    float halo = 0.18 * exp(-r * r * 3.0);
    vec4 c1 = _Color;
    vec4 c2 = _Color2;
    vec3 rgb = c1.rgb * main + c2.rgb * (accent + core) + c1.rgb * halo;
    float alpha = clamp(main * c1.a + (accent + core) * c2.a + halo * c1.a, 0.0, 1.0) * (1.0 - smoothstep(0.96, 1.0, r));
    vec4 tint = vColor;
    fragColor = vec4(rgb / max(alpha, 0.001), alpha) * tint;
}
