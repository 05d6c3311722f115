#version 330 core
// The strings of a lyre strung between its arms: a bowed yoke across the top and a bridge across the foot,
// in _Frame's colour, with _Strings upright strings of _Color's light running from one to the other over
// the middle _Span of the width. Each string hums, brightening and dimming slowly in its own time.
// _Yoke and _Bridge are the heights of the two bars, as fractions of the picture from its foot.
uniform vec4 _Color = vec4(1.0);
uniform vec4 _Frame = vec4(1.0);
uniform float _Strings = 7.0;
uniform float _Span = 0.86;
uniform float _Yoke = 0.9;
uniform float _Bridge = 0.1;
uniform float _Bow = 0.04;
uniform float _UnscaledTime;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

// Coverage of a line of half-width w at distance d, at least a pixel wide so that it never breaks up. The
// pixel's size is taken from the picture's own coordinates: the distance to the nearest string jumps
// halfway between two strings, and its own derivative there would draw a false line.
float line(float d, float w, float pixel)
{
    pixel = max(pixel, 1e-5);
    return clamp((max(w, pixel * 0.6) - abs(d)) / pixel + 0.5, 0.0, 1.0);
}

void main()
{
    vec2 uv = vUv;
    float px = fwidth(uv.x);
    float py = fwidth(uv.y);
    float x = (uv.x - 0.5) / (0.5 * _Span);
    // The yoke bows up in the middle, as a lyre's crossbar does.
    float yoke = _Yoke + _Bow * (1.0 - x * x);
    float inside = step(abs(x), 1.08);
    float bars = max(line(uv.y - yoke, 0.018, py), line(uv.y - _Bridge, 0.014, py) * step(abs(x), 0.92)) * inside;
    // The strings stand at even steps over the span, the outer two on its edges.
    float step_ = 2.0 / max(_Strings - 1.0, 1.0);
    float k = clamp(floor((x + 1.0) / step_ + 0.5), 0.0, _Strings - 1.0);
    float sx = -1.0 + k * step_;
    float d = (x - sx) * 0.5 * _Span;
    float along = step(_Bridge, uv.y) * step(uv.y, yoke);
    float hum = 0.8 + 0.2 * sin(_UnscaledTime * 1.7 + k * 1.9);
    float thread = line(d, 0.004, px) * along * hum;
    float glow = exp(-d * d * 9000.0) * along * 0.35 * hum;
    vec4 s = vColor * _Color;
    vec4 f = vColor * _Frame;
    float a = max(thread, glow);
    vec3 rgb = mix(s.rgb, f.rgb, bars);
    fragColor = vec4(rgb, max(s.a * a, f.a * bars));
}
