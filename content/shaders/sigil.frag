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

// The family's mark, drawn as thin light like the rest; every mark keeps inside the outer ring.
float motif(vec2 p, float r, float spin)
{
    float ang = atan(p.y, p.x) - spin;
    int m = int(_Motif + 0.5);
    if (m == 1)
    {
        // Eight short rays between the star and the ring.
        float k = mod(ang, PI / 4.0) - PI / 8.0;
        float ray = line(abs(sin(k) * r), 0.03) * step(0.74, r) * step(r, 0.8);
        return ray;
    }
    if (m == 2)
    {
        // A crescent: two circles, the second offset, leaving a thin moon on one side.
        vec2 c = vec2(cos(spin), sin(spin)) * 0.12;
        float a = line(abs(r - 0.62), 0.03);
        float b = smoothstep(0.5, 0.54, length(p - c));
        return a * b;
    }
    if (m == 3)
    {
        // Six beads orbiting at the star's tips.
        float k = mod(ang, PI / 3.0) - PI / 6.0;
        vec2 q = vec2(cos(k), sin(k)) * r - vec2(0.78, 0.0);
        return 1.0 - smoothstep(0.035, 0.06, length(q));
    }
    if (m == 4)
    {
        // A ring that waves six times around.
        float w = 0.66 + 0.04 * sin(ang * 6.0);
        return line(abs(r - w), 0.025);
    }
    if (m == 5)
    {
        // Two crossed bars through the whole figure.
        vec2 q = vec2(cos(ang), sin(ang)) * r;
        float bars = max(line(abs(q.y), 0.025), line(abs(q.x), 0.025));
        return bars * step(r, 0.8) * step(0.22, r);
    }
    if (m == 6)
    {
        // An Archimedean spiral of two turns.
        float t = mod(ang, 2.0 * PI) / (2.0 * PI);
        float best = 1.0;
        for (int i = 0; i < 3; i++)
            best = min(best, abs(r - (0.18 + 0.3 * (t + float(i)))));
        return line(best, 0.025) * step(r, 0.8);
    }
    if (m == 7)
    {
        // A ring broken into twelve dashes.
        float dash = step(0.0, sin(ang * 12.0));
        return line(abs(r - 0.7), 0.03) * dash;
    }
    if (m == 8)
    {
        // A keyhole seal: a small ring over a short stem.
        vec2 q = vec2(cos(ang), sin(ang)) * r;
        float ring = line(abs(length(q - vec2(0.0, 0.12)) - 0.12), 0.025);
        float stem = line(abs(q.x), 0.025) * step(-0.3, q.y) * step(q.y, 0.0);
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
    main = max(main, motif(p, r, spin - PI * 0.5) * 0.8);
    float accent = 0.0;
    if (_Inner >= 3.0)
        accent = line(polygon(p, _Inner, 0.34, spin), 0.03);
    float core = _Core * exp(-r * r * 60.0);
    float halo = 0.18 * exp(-r * r * 3.0);
    vec4 c1 = _Color;
    vec4 c2 = _Color2;
    vec3 rgb = c1.rgb * main + c2.rgb * (accent + core) + c1.rgb * halo;
    float alpha = clamp(main * c1.a + (accent + core) * c2.a + halo * c1.a, 0.0, 1.0) * (1.0 - smoothstep(0.96, 1.0, r));
    vec4 tint = vColor;
    fragColor = vec4(rgb / max(alpha, 0.001), alpha) * tint;
}
