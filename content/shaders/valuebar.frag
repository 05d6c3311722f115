#version 330 core
// A resource bar drawn left to right over a length of _ShowValue (1 is the reference maximum):
// - filled up to _RealValue in _Color;
// - the trailing part between _RealValue and _OriginValue in _TrailColor (what was just lost, or the
//   display still catching up);
// - with _UseWill on, the band between _WillValue (what remains after reservations) and _RealValue
//   striped in _ReserveColor: the part a cast is about to spend.
// Bars that keep no reservations (shield, energy, enemies) leave _UseWill at 0.
uniform vec4 _Color = vec4(0.369, 0.722, 1.0, 1.0);
uniform vec4 _TrailColor = vec4(0.949, 0.922, 0.867, 0.85);
uniform vec4 _ReserveColor = vec4(0.890, 0.725, 0.392, 1.0);
uniform vec4 _BackColor = vec4(0.086, 0.106, 0.212, 0.9);
uniform float _RealValue = 1.0;
uniform float _OriginValue = 1.0;
uniform float _WillValue = 0.0;
uniform float _ShowValue = 1.0;
uniform float _UseWill = 0.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

float below(float x, float v, float w)
{
    return clamp((v - x) / w + 0.5, 0.0, 1.0);
}

void main()
{
    // Along the bar in units of the reference maximum, so a longer bar shows more of the same scale.
    float x = vUv.x * max(_ShowValue, 1e-4);
    float w = max(fwidth(x), 1e-5);
    float inBar = below(x, _ShowValue, w);
    float real = below(x, _RealValue, w);
    float trail = below(x, _OriginValue, w) * (1.0 - real);
    float reserved = _UseWill > 0.5 ? real * (1.0 - below(x, _WillValue, w)) : 0.0;
    float stripe = step(0.5, fract((vUv.x * 40.0 + vUv.y * 4.0)));
    vec4 c = _BackColor;
    c = mix(c, _TrailColor, trail);
    c = mix(c, _Color, real);
    c = mix(c, _ReserveColor, reserved * mix(0.55, 1.0, stripe));
    // A thin lit top edge gives the bar a glass look.
    c.rgb += smoothstep(0.8, 1.0, vUv.y) * 0.12 * (real + trail);
    fragColor = vec4(c.rgb, c.a * inBar) * vColor;
}
