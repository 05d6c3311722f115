#version 330 core
// The frame of the spell area: a gilt rule under the left spell, one under the right spell and a seal
// for the magic between them. A part not yet open is a faint trace (_GValue right, _BValue magic).
uniform vec4 _Color = vec4(0.890, 0.725, 0.392, 1.0);
uniform float _GValue = 1.0;
uniform float _BValue = 1.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv;
    float pixel = max(fwidth(p.y), 1e-5);
    float rule = clamp(0.5 - (abs(p.y - 0.5) - 0.06) / pixel, 0.0, 1.0);
    float gap = step(0.44, p.x) * step(p.x, 0.56);
    float right = step(0.56, p.x);
    float lit = mix(1.0, mix(0.15, 1.0, _GValue), right);
    vec2 c = vec2((p.x - 0.5) * 9.0, (p.y - 0.5));
    float seal = clamp(0.5 - (abs(length(c) - 0.32) - 0.07) / max(fwidth(length(c)), 1e-5), 0.0, 1.0);
    float a = max(rule * (1.0 - gap) * lit, seal * mix(0.15, 1.0, _BValue));
    vec4 col = _Color * vColor;
    fragColor = vec4(col.rgb, col.a * a);
}
