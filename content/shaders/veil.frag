#version 330 core
// A plain veil of ink over the sky: _Color's alpha is how dark it can get, _Alpha how much of that shows.
uniform vec4 _Color = vec4(0.043, 0.055, 0.122, 1.0);
uniform float _Alpha = 0.0;

in vec4 vColor;

out vec4 fragColor;

void main()
{
    fragColor = vec4(_Color.rgb * vColor.rgb, _Color.a * vColor.a * clamp(_Alpha, 0.0, 1.0));
}
