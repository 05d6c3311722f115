#version 330 core
// Pictures: the texture tinted by the corner colour and the material colour.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    fragColor = texture(_MainTex, vUv) * vColor * _Color;
}
