#version 330 core
// A flash laid over a brick or a ball: the picture's shape lit in one colour, as strong as _Alpha says.
// The overlay is switched off between flashes, so it costs nothing at rest.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform float _Alpha = 0.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    float shape = texture(_MainTex, vUv).a * vColor.a;
    fragColor = vec4(_Color.rgb, _Color.a * shape * clamp(_Alpha, 0.0, 1.0));
}
