#version 330 core
// The ring around a ball that tells which spells it carries: the left half-ring in the left spell's
// colour and the right half-ring in the right spell's, each drawn from the bottom up as far as that
// spell has time left, and a thin gilt inner ring for magic. An empty share draws nothing.
uniform vec4 _Color1 = vec4(1.0);
uniform vec4 _Color2 = vec4(1.0);
uniform float _Fill1 = 0.0;
uniform float _Fill2 = 0.0;
uniform float _Fill3 = 0.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

float band(float d, float inner, float outer)
{
    float pixel = max(fwidth(d), 1e-5);
    return clamp((d - inner) / pixel + 0.5, 0.0, 1.0) * clamp((outer - d) / pixel + 0.5, 0.0, 1.0);
}

void main()
{
    vec2 p = (vUv - 0.5) * 2.0;
    float d = length(p);
    // 0 at the bottom of the ring, 1 at the top, on either side.
    float along = acos(clamp(-p.y / max(d, 1e-5), -1.0, 1.0)) / 3.14159265;

    float spellRing = band(d, 0.80, 0.94);
    bool left = p.x < 0.0;
    float fill = left ? _Fill1 : _Fill2;
    vec4 spellColor = left ? _Color1 : _Color2;
    float spell = spellRing * step(along, fill) * step(1e-4, fill);

    float magicRing = band(d, 0.70, 0.75);
    float angle = atan(p.x, p.y) / 6.2831853 + 0.5;
    float magic = magicRing * step(angle, _Fill3) * step(1e-4, _Fill3);

    vec3 gilt = vec3(0.890, 0.725, 0.392);
    vec3 c = spellColor.rgb * spell + gilt * magic * (1.0 - spell);
    float a = max(spell * spellColor.a, magic * 0.8) * vColor.a;
    fragColor = vec4(c, a);
}
