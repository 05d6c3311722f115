#version 330 core
// Pictures inside a scrolling panel: drawn only within the panel's world box, with a soft edge of
// _Feather world units so that items slide out instead of being cut. x and y of each range are its
// lower and upper world bound.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec4 _HClipRange = vec4(-1000.0, 1000.0, 0.0, 0.0);
uniform vec4 _VClipRange = vec4(-1000.0, 1000.0, 0.0, 0.0);
uniform float _Feather = 0.05;

in vec2 vUv;
in vec4 vColor;
in vec2 vWorld;

out vec4 fragColor;

float inside(float v, vec2 range)
{
    float f = max(_Feather, 1e-4);
    return smoothstep(range.x - f, range.x, v) * (1.0 - smoothstep(range.y, range.y + f, v));
}

void main()
{
    float keep = inside(vWorld.x, _HClipRange.xy) * inside(vWorld.y, _VClipRange.xy);
    vec4 c = texture(_MainTex, vUv) * vColor * _Color;
    fragColor = vec4(c.rgb, c.a * keep);
}
