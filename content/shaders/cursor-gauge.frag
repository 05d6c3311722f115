#version 330 core
// The small gauge beside the mouse pointer: an arc of the drawing resource's colour fills clockwise from
// the top (_Value 0 to 1) inside a thin border, gilt while the resource is enough to launch and magenta
// while it is not.
uniform vec4 _ValueColor = vec4(0.369, 0.722, 1.0, 1.0);
uniform vec4 _BorderColor = vec4(0.890, 0.725, 0.392, 1.0);
uniform float _Value = 1.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

float band(float d)
{
    float w = max(fwidth(d), 1e-5);
    return clamp(0.5 - d / w, 0.0, 1.0);
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float border = band(abs(r - 0.9) - 0.06);
    float track = band(abs(r - 0.62) - 0.16);
    float a = fract(atan(p.x, p.y) / 6.28318530718 + 1.0);
    float edge = max(fwidth(a), 1e-5);
    float filled = clamp((clamp(_Value, 0.0, 1.0) - a) / edge + 0.5, 0.0, 1.0);
    vec4 ink = vec4(0.086, 0.106, 0.212, 0.55);
    vec4 arc = mix(ink, _ValueColor, filled);
    vec4 c = mix(vec4(arc.rgb, arc.a * track), _BorderColor, border);
    c.a = max(arc.a * track, border * _BorderColor.a);
    fragColor = vec4(c.rgb, c.a * vColor.a);
}
