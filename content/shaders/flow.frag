#version 330 core
// Light streaming over an enemy's bricks, outward from the enemy's centre on screen (_FlowCenter, in
// viewport units): faint bands that travel away from it, added on top of the glass.
uniform sampler2D _MainTex;
uniform vec4 _FlowCenter = vec4(0.5, 0.6, 0.0, 0.0);
uniform vec4 _WindowSize = vec4(1080.0, 1920.0, 0.0, 0.0);
uniform vec4 _Color = vec4(0.890, 0.725, 0.392, 0.35);
uniform float _UnscaledTime;
uniform float _FlowSpeed = 0.25;
uniform float _Bands = 14.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 screen = gl_FragCoord.xy / max(_WindowSize.xy, vec2(1.0));
    vec2 d = (screen - _FlowCenter.xy) * vec2(_WindowSize.x / max(_WindowSize.y, 1.0), 1.0);
    float r = length(d);
    float band = 0.5 + 0.5 * sin((r - _UnscaledTime * _FlowSpeed) * _Bands * 6.28318530718);
    float fade = smoothstep(0.9, 0.05, r);
    float shape = texture(_MainTex, vUv).a * vColor.a;
    fragColor = vec4(_Color.rgb, _Color.a * band * band * fade * shape);
}
