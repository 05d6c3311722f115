#version 330 core
// The portal: a ring of light whose inside turns slowly in a spiral of the destination's colour, with
// the destination's window drawn in light over the spiral. _EnviMap is that window's tracery, dark
// lines on white: the dark lines glow in the portal's colour and white leaves the spiral as it is, so a
// portal without a window shows the plain spiral. The ring's colour is the portal's own.
uniform vec4 _Color = vec4(0.604, 0.627, 0.765, 1.0);
uniform sampler2D _EnviMap;
uniform float _UnscaledTime;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float a = atan(p.y, p.x);
    float t = _UnscaledTime;
    float spiral = 0.5 + 0.5 * sin(a * 3.0 + r * 9.0 - t * 1.4);
    float inside = smoothstep(0.86, 0.78, r);
    vec3 picture = texture(_EnviMap, vUv * 0.8 + 0.1 + vec2(sin(t * 0.2), cos(t * 0.17)) * 0.03).rgb;
    float tracery = 1.0 - dot(picture, vec3(1.0 / 3.0));
    vec3 deep = mix(vec3(0.043, 0.055, 0.122), _Color.rgb * 0.55, spiral * (1.0 - r * 0.6));
    // The window breathes a little with the spiral's arms passing behind it, and fades towards the ring.
    float lit = tracery * (0.75 + 0.25 * spiral) * smoothstep(0.86, 0.55, r);
    vec3 body = mix(deep, _Color.rgb * 0.95, lit * 0.8);
    float ring = smoothstep(0.05, 0.0, abs(r - 0.86)) + 0.35 * smoothstep(0.02, 0.0, abs(r - 0.95));
    float halo = exp(-pow((r - 0.86) * 7.0, 2.0)) * 0.35;
    vec3 c = body * inside + _Color.rgb * (ring + halo);
    float alpha = clamp(inside * 0.92 + ring + halo, 0.0, 1.0);
    fragColor = vec4(c, alpha * _Color.a) * vColor;
}
