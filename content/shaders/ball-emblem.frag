#version 330 core
// A ball's emblem on the screens: its core of light in a soft halo, and the marks that tell one ball
// from another. _Core is the core's radius (the picture spans -1 to 1), _Halo how far its glow reaches.
// _Rays thin beams of length _RayLength leave the core; _Rings rings of light circle it, flattened
// into orbits by _Tilt (0 round, towards 1 flat); _Beads points of light sit on the outermost ring;
// _Tail draws a tapering tail of that length down to the left; _Crescent shades the core into a moon.
// The vertex colour (the ball's colour) tints the halo and the marks; the core stays near white.
uniform vec4 _Color = vec4(1.0);
uniform float _Core = 0.2;
uniform float _Halo = 0.5;
uniform float _Rays = 0.0;
uniform float _RayLength = 0.9;
uniform float _Rings = 0.0;
uniform float _Tilt = 0.0;
uniform float _Beads = 0.0;
uniform float _Tail = 0.0;
uniform float _Crescent = 0.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

const float PI = 3.14159265;

// A soft-edged band of width w about distance 0, sharp at any size.
float band(float d, float w)
{
    float px = max(fwidth(d), 1e-4);
    return clamp((w * 0.5 - abs(d)) / px + 0.5, 0.0, 1.0);
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float px = max(fwidth(r), 1e-4);

    // The core, and the moon's shadow cut from it.
    float core = clamp((_Core - r) / px + 0.5, 0.0, 1.0);
    vec2 shadowAt = vec2(_Core * 0.55, _Core * 0.3);
    float shadow = _Crescent * clamp((_Core * 0.92 - length(p - shadowAt)) / px + 0.5, 0.0, 1.0);
    float lit = core * (1.0 - shadow);
    float halo = exp(-max(r - _Core, 0.0) / max(_Halo * 0.35, 1e-3)) * (1.0 - core) * 0.55;

    float marks = 0.0;

    // Beams: narrow wedges that thin out towards their ends.
    if (_Rays > 0.5)
    {
        float ang = atan(p.y, p.x) + PI * 0.5;
        float seg = 2.0 * PI / _Rays;
        float k = mod(ang + seg * 0.5, seg) - seg * 0.5;
        float across = abs(sin(k)) * r;
        float along = cos(k) * r;
        float reach = step(_Core, along) * (1.0 - smoothstep(_RayLength * 0.6, _RayLength, along));
        marks += band(across, 0.05 * (1.0 - along / max(_RayLength, 1e-3)) + 0.012) * reach;
    }

    // Rings, flattened into orbits; the outermost carries the beads.
    int rings = int(_Rings + 0.5);
    vec2 q = vec2(p.x, p.y / max(1.0 - _Tilt, 0.2));
    float rq = length(q);
    float outer = 0.0;
    for (int i = 0; i < 3; i++)
    {
        if (i >= rings)
            break;
        float radius = 0.86 - float(i) * 0.16;
        outer = max(outer, radius);
        float onRing = band(rq - radius, 0.035);
        // An orbit passes behind the core.
        onRing *= 1.0 - core * step(0.0, p.y);
        marks += onRing * (0.9 - float(i) * 0.2);
    }
    int beads = int(_Beads + 0.5);
    if (beads > 0)
    {
        float radius = outer > 0.0 ? outer : 0.8;
        for (int i = 0; i < 12; i++)
        {
            if (i >= beads)
                break;
            float a = PI * 0.5 + 2.0 * PI * float(i) / float(beads);
            vec2 b = vec2(cos(a), sin(a) * max(1.0 - _Tilt, 0.2)) * radius;
            marks += clamp((0.07 - length(p - b)) / px + 0.5, 0.0, 1.0);
        }
    }

    // The tail: a wedge from the core down to the left, fading with its length.
    if (_Tail > 0.0)
    {
        vec2 dir = normalize(vec2(-1.0, -1.0));
        float along = dot(p, dir);
        float across = abs(dot(p, vec2(-dir.y, dir.x)));
        float width = _Core * (1.0 - clamp(along / (_Tail + _Core), 0.0, 1.0));
        float tail = step(0.0, along) * (1.0 - smoothstep(width * 0.7, width, across));
        marks += tail * (1.0 - clamp(along / (_Tail + _Core), 0.0, 1.0)) * (1.0 - core);
    }

    marks = clamp(marks, 0.0, 1.0);
    vec3 tint = _Color.rgb * vColor.rgb;
    vec3 coreColor = mix(vec3(1.0), tint, 0.18 + 0.25 * (r / max(_Core, 1e-3)));
    vec3 c = coreColor * lit + tint * max(halo, marks) * (1.0 - lit) + tint * 0.25 * shadow;
    float a = clamp(lit + shadow * 0.85 + max(halo, marks), 0.0, 1.0) * vColor.a * _Color.a;
    fragColor = vec4(c, a);
}
