#version 330 core
// A panel of frosted glass: the environment's backdrop, read behind the panel at its place on screen,
// softened, dimmed and tinted toward the environment's base colour, inside the picture's shape.
uniform sampler2D _MainTex;
uniform sampler2D _BackgroundTex;
uniform vec4 _BackgroundColor = vec4(0.086, 0.106, 0.212, 1.0);
uniform vec4 _WindowSize = vec4(1080.0, 1920.0, 0.0, 0.0);
uniform vec4 _Color = vec4(1.0, 1.0, 1.0, 0.85);
uniform float _Blur = 6.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 screen = gl_FragCoord.xy / max(_WindowSize.xy, vec2(1.0));
    vec2 texel = _Blur / max(_WindowSize.xy, vec2(1.0));
    vec3 behind = vec3(0.0);
    for (int x = -1; x <= 1; x++)
        for (int y = -1; y <= 1; y++)
            behind += texture(_BackgroundTex, screen + vec2(x, y) * texel).rgb;
    behind /= 9.0;
    vec3 glass = mix(behind * 0.6, _BackgroundColor.rgb, 0.55);
    vec4 shape = texture(_MainTex, vUv) * vColor;
    fragColor = vec4(glass * _Color.rgb, shape.a * _Color.a);
}
