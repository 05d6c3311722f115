#version 330 core
// A panel of the rune board drawn on the field: a rounded sheet of ink with a thin gilt rule just
// inside its edge. _Size is the panel's size in world units, so the rule keeps its width at any size.
uniform vec4 _Color = vec4(0.086, 0.106, 0.212, 0.88);
uniform vec4 _RimColor = vec4(0.890, 0.725, 0.392, 0.7);
uniform vec4 _Size = vec4(4.0, 4.0, 0.0, 0.0);
uniform float _Corner = 0.22;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

float roundedBox(vec2 p, vec2 halfSize, float r)
{
    vec2 q = abs(p) - halfSize + r;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
}

void main()
{
    vec2 size = _Size.xy;
    vec2 p = (vUv - 0.5) * size;
    float d = roundedBox(p, size * 0.5, _Corner);
    float pixel = max(fwidth(d), 1e-5);
    float inside = clamp(0.5 - d / pixel, 0.0, 1.0);
    float rim = clamp(1.0 - abs(d + 0.08) / max(0.012, pixel), 0.0, 1.0);
    vec4 c = mix(_Color, _RimColor, rim * _RimColor.a);
    fragColor = vec4(c.rgb, max(_Color.a, rim * _RimColor.a) * inside) * vColor;
}
