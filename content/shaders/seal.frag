#version 330 core
// A seal drawn in thin light: a double ring holding a star polygon of _Points corners joined every
// _Skip-th, an optional inner polygon, and a bright star at each corner. Each place and school picks its
// own count, step and turn, so no two seals share a shape. _LevelState dims the seal (0 sealed, 1 open,
// 2 chosen) and _IsLock crosses it out.
uniform vec4 _Color = vec4(0.89, 0.725, 0.392, 1.0);
uniform vec4 _Color2 = vec4(0.949, 0.922, 0.867, 1.0);
uniform float _Points = 5.0;
uniform float _Skip = 2.0;
uniform float _Turn = 0.0;
uniform float _Inner = 0.0;
uniform float _LevelState = 2.0;
uniform float _IsLock = 0.0;
uniform float _UnscaledTime;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

const float TAU = 6.2831853;

float segment(vec2 p, vec2 a, vec2 b)
{
    vec2 pa = p - a;
    vec2 ba = b - a;
    float h = clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0);
    return length(pa - ba * h);
}

vec2 corner(float i, float n, float r, float turn)
{
    float a = TAU * i / n + turn + TAU * 0.25;
    return vec2(cos(a), sin(a)) * r;
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float n = max(3.0, floor(_Points + 0.5));
    float k = max(1.0, floor(_Skip + 0.5));
    float turn = _Turn * TAU / 360.0;
    float w = 0.022;

    float line = smoothstep(w, 0.0, abs(r - 0.9)) + 0.5 * smoothstep(w * 0.6, 0.0, abs(r - 0.8));
    float star = 0.0;
    float dots = 0.0;
    for (int i = 0; i < 12; i++)
    {
        if (float(i) >= n)
            break;
        vec2 a = corner(float(i), n, 0.68, turn);
        vec2 b = corner(mod(float(i) + k, n), n, 0.68, turn);
        star = max(star, smoothstep(w, 0.0, segment(p, a, b)));
        dots = max(dots, smoothstep(0.075, 0.0, length(p - a)));
        if (_Inner > 0.5)
        {
            vec2 c = corner(float(i) + 0.5, n, 0.3, turn);
            vec2 d = corner(float(i) + 1.5, n, 0.3, turn);
            star = max(star, 0.7 * smoothstep(w, 0.0, segment(p, c, d)));
        }
    }
    float core = smoothstep(0.1, 0.0, r);
    float twinkle = 0.85 + 0.15 * sin(_UnscaledTime * 1.7);
    vec3 c = _Color.rgb * (line + star) + _Color2.rgb * (dots + core) * twinkle;
    float a = clamp(line + star + dots + core, 0.0, 1.0);

    float level = _LevelState >= 1.5 ? 1.0 : (_LevelState >= 0.5 ? 0.55 : 0.25);
    float cross = _IsLock > 0.5 ? smoothstep(w, 0.0, min(abs(p.x - p.y), abs(p.x + p.y)) ) * step(r, 0.9) : 0.0;
    c = mix(c * level, vec3(0.6, 0.63, 0.76), cross);
    a = max(a * mix(1.0, 0.8, 1.0 - level), cross);
    fragColor = vec4(c, a * _Color.a) * vColor;
}
