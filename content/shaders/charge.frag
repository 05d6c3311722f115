#version 330 core
// A brick's power seal: a ring of light fills clockwise from the top as the power charges (_Fill 0 to
// 1), brightening as it nears firing; a destroyed brick (_Destroyed 1) shows only a dim, cracked trace.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0, 0.310, 0.639, 1.0);
uniform float _Fill = 0.0;
uniform int _Destroyed = 0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float pixel = max(fwidth(r), 1e-5);
    float ring = clamp(0.5 - (abs(r - 0.82) - 0.08) / pixel, 0.0, 1.0);
    float a = fract(atan(p.x, p.y) / 6.28318530718 + 1.0);
    float edge = max(fwidth(a), 1e-5);
    float fill = clamp(_Fill, 0.0, 1.0);
    float charged = clamp((fill - a) / edge + 0.5, 0.0, 1.0);
    vec4 icon = texture(_MainTex, vUv) * vColor;
    vec3 glow = _Color.rgb * (0.6 + 0.8 * fill * fill);
    vec3 rgb = mix(icon.rgb, glow, ring * charged);
    float alpha = max(icon.a * 0.9, ring * mix(0.2, 1.0, charged)) * _Color.a;
    if (_Destroyed != 0)
    {
        float crack = step(0.92, fract(sin(dot(floor(vUv * 9.0), vec2(12.9898, 78.233))) * 43758.5453));
        rgb = mix(vec3(dot(rgb, vec3(0.3, 0.59, 0.11))) * 0.35, vec3(0.0), crack);
        alpha *= 0.45;
    }
    fragColor = vec4(rgb, alpha);
}
