#version 330 core
// A glow that creeps in from the edges of the screen, for effects that weigh on the whole field (a
// freeze, a curse): clear in the middle, the colour at the rim, with a slow breath.
uniform vec4 _Color = vec4(1.0);
uniform float _Inner = 0.7;
uniform float _UnscaledTime;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float edge = max(abs(p.x), abs(p.y)) * 0.6 + length(p) * 0.4;
    float breath = 0.9 + 0.1 * sin(_UnscaledTime * 1.7);
    float rim = smoothstep(_Inner, 1.05, edge) * breath;
    vec4 c = vColor * _Color;
    fragColor = vec4(c.rgb, c.a * rim);
}
