#version 330 core
// The frame of a rune icon by its kind: a polygon of _Sides sides (0 for a circle) in _Color with
// a fainter inner line in _Color2, over a dark disc of ink so that the sigil reads on any backdrop.
uniform vec4 _Color = vec4(0.89, 0.725, 0.392, 1.0);
uniform vec4 _Color2 = vec4(0.89, 0.725, 0.392, 1.0);
uniform float _Sides = 0.0;
uniform vec4 _Ink = vec4(0.086, 0.106, 0.212, 0.92);

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

const float PI = 3.14159265;

float shape(vec2 p, float n)
{
    float r = length(p);
    if (n < 3.0)
        return r;
    float seg = 2.0 * PI / n;
    float ang = atan(p.y, p.x) + PI * 0.5;
    float k = mod(ang + seg * 0.5, seg) - seg * 0.5;
    return r * cos(k) / cos(seg * 0.5);
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float d = shape(p, _Sides);
    float edge = 1.0 - smoothstep(0.9, 0.94, d);
    float outer = (1.0 - smoothstep(0.025, 0.055, abs(d - 0.88)));
    float inner = (1.0 - smoothstep(0.01, 0.035, abs(d - 0.78))) * 0.55;
    vec3 rgb = mix(_Ink.rgb, _Color2.rgb, inner);
    rgb = mix(rgb, _Color.rgb, outer);
    float a = max(edge * _Ink.a, max(outer * _Color.a, inner * _Color2.a));
    fragColor = vec4(rgb, a) * vColor;
}
