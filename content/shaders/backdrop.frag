#version 330 core
// A slow, dark night sky: two palette colours drifting through soft folds of noise, with a sparse
// field of faint stars. Low in contrast, so that everything in play reads above it. The moon of the run
// hangs high on the left, below the screens' headings, waxing a quarter for each place passed; _Sat
// drains the colour after a defeat and _DarkRate dims the sky once a battle is under way.
uniform vec4 _Color1 = vec4(0.043, 0.055, 0.122, 1.0);
uniform vec4 _Color2 = vec4(0.086, 0.106, 0.212, 1.0);
uniform vec4 _StarColor = vec4(0.604, 0.627, 0.765, 1.0);
uniform float _Speed = 0.03;
uniform float _Scale = 0.18;
uniform float _Sat = 1.0;
uniform float _DarkRate = 0.0;
uniform float _Moon = 0.0;
uniform float _UnscaledTime;

in vec2 vWorld;
in vec4 vColor;

out vec4 fragColor;

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21));
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    float a = hash(i);
    float b = hash(i + vec2(1.0, 0.0));
    float c = hash(i + vec2(0.0, 1.0));
    float d = hash(i + vec2(1.0, 1.0));
    return mix(mix(a, b, u.x), mix(c, d, u.x), u.y);
}

float folds(vec2 p)
{
    float sum = 0.0;
    float amp = 0.5;
    for (int i = 0; i < 4; i++)
    {
        sum += amp * noise(p);
        p = mat2(1.6, 1.2, -1.2, 1.6) * p;
        amp *= 0.5;
    }
    return sum;
}

void main()
{
    float t = _UnscaledTime * _Speed;
    vec2 p = vWorld * _Scale;
    // A cheap swirl of sines bends the noise, so that the folds drift and turn without a second noise field.
    vec2 drift = vec2(sin(p.y * 1.3 + t * 6.0), cos(p.x * 1.1 - t * 5.0)) * 0.6;
    float cloud = folds(p + drift + vec2(t, -t * 0.7));
    vec3 sky = mix(_Color1.rgb, _Color2.rgb, smoothstep(0.25, 0.85, cloud));

    vec2 cell = floor(vWorld * 3.0);
    float star = hash(cell);
    vec2 inCell = fract(vWorld * 3.0) - 0.5;
    float twinkle = 0.6 + 0.4 * sin(_UnscaledTime * (0.5 + star * 1.5) + star * 40.0);
    float glow = smoothstep(0.09, 0.0, length(inCell)) * step(0.965, star) * twinkle;
    sky += _StarColor.rgb * glow * 0.35;

    // The moon: a pale disc lit from the right by _Moon (0 new, 1 full), with a faint ring of light.
    vec2 m = vWorld - vec2(-3.0, 5.0);
    float disc = smoothstep(0.62, 0.58, length(m));
    float lit = smoothstep(-0.05, 0.05, m.x - mix(0.6, -0.6, clamp(_Moon, 0.0, 1.0)) * sqrt(max(0.0, 0.36 - m.y * m.y)) / 0.6);
    float ring = smoothstep(0.02, 0.0, abs(length(m) - 0.6)) * 0.25;
    float glowMoon = exp(-pow(length(m) * 1.2, 2.0)) * 0.12 * clamp(_Moon, 0.0, 1.0);
    sky += _StarColor.rgb * (disc * mix(0.06, 0.55, lit * step(0.01, _Moon)) + ring + glowMoon);

    float grey = dot(sky, vec3(0.299, 0.587, 0.114));
    sky = mix(vec3(grey), sky, clamp(_Sat, 0.0, 1.0));
    sky *= 1.0 - 0.35 * clamp(_DarkRate, 0.0, 1.0);
    fragColor = vec4(sky * vColor.rgb, 1.0);
}
