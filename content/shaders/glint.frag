#version 330 core
// A glint of starlight for sparks and motes: a soft round core crossed by a thin four-pointed star,
// added onto what lies below so that many glints brighten rather than cover.
uniform vec4 _Color = vec4(1.0);
uniform float _StarStrength = 0.6;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float core = exp(-r * r * 10.0);
    float beamX = max(0.0, 1.0 - abs(p.y) * 16.0) * max(0.0, 1.0 - abs(p.x));
    float beamY = max(0.0, 1.0 - abs(p.x) * 16.0) * max(0.0, 1.0 - abs(p.y));
    float glow = clamp(core + (beamX + beamY) * _StarStrength, 0.0, 1.0) * (1.0 - smoothstep(0.9, 1.0, r));
    vec4 c = vColor * _Color;
    fragColor = vec4(c.rgb, c.a * glow);
}
