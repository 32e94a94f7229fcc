in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPoint;
out vec4 result;

uniform sampler2DShadow shadows;

float sunshine()
{
#ifdef FINE
    const float reach = 0.9 / SHADOW_SIZE;
    float sum = textureLod(shadows, shadowPoint + vec3(reach, 0.4 * reach, 0.0), 0.0)
        + textureLod(shadows, shadowPoint + vec3(-0.4 * reach, reach, 0.0), 0.0)
        + textureLod(shadows, shadowPoint + vec3(-reach, -0.4 * reach, 0.0), 0.0)
        + textureLod(shadows, shadowPoint + vec3(0.4 * reach, -reach, 0.0), 0.0);
    return sum * 0.25;
#else
    return texture(shadows, shadowPoint);
#endif
}

#ifdef TEXTURED
in vec2 texturePoint;
uniform sampler2D picture;
#endif
#if defined(WATER) || defined(LAMPS)
in vec3 worldPoint;
#endif

#ifdef LAMPS
in vec3 worldNormal;
in vec3 albedo;
uniform vec4 lampPlaces[LAMPS]; // w: 1 / range
uniform vec4 lampColors[LAMPS];

vec3 lamplight()
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < LAMPS; i++)
    {
        vec3 toLamp = lampPlaces[i].xyz - worldPoint;
        float away = length(toLamp) + 1e-4;
        float left = max(1.0 - away * lampPlaces[i].w, 0.0);
        sum += lampColors[i].rgb * left * left * max(0.25 + 0.75 * dot(worldNormal, toLamp) / away, 0.0);
    }
    return sum;
}
#endif

#ifdef WATER
uniform vec4 clock; // x: seconds, y: how far small detail can be made out, from 0 to 1

// Four waves of period 1 at once, for much less than a sine costs.
vec4 wave(vec4 phase)
{
    vec4 saw = abs(fract(phase) * 2.0 - 1.0);
    return saw * saw * (6.0 - 4.0 * saw) - 1.0;
}

vec3 rippled(vec3 water, vec3 light)
{
    vec2 p = worldPoint.xz;
    vec4 swell = wave(p.x * vec4(0.043, -0.029, 0.011, 0.083) + p.y * vec4(0.019, 0.053, -0.071, 0.061)
        + clock.x * vec4(0.07, 0.09, 0.05, -0.11));
    vec4 chop = wave(p.x * vec4(0.11, -0.07, 0.19, 0.05) + p.y * vec4(0.31, 0.43, 0.13, -0.17) + swell * 0.27
        + clock.x * vec4(0.21, -0.17, 0.13, 0.19));
    float height = dot(chop, vec4(0.34, 0.26, 0.2, 0.2));
    float bands = smoothstep(0.16, 0.22, height) - smoothstep(0.3, 0.36, -height);

    // A glint is the thin crest of the finest wave, where the others lift it.
    float glint = smoothstep(0.9, 0.99, chop.y) * smoothstep(0.45, 0.7, height);
    return water + clock.y * (water * (0.02 * (swell.x + swell.y) + 0.04 * bands) + glint * light);
}
#endif

void main()
{
    float sun = sunshine();
    result = vec4(shaded.rgb + sunlit * sun, shaded.a);
#ifdef LAMPS
    result.rgb += albedo * lamplight();
#endif
#ifdef WATER
    result.rgb = rippled(result.rgb, vec3(0.2 * shaded.b + 1.2 * sunlit.b * sun) * vec3(1.2, 1.0, 0.9));
#endif
#ifdef TEXTURED
    result *= texture(picture, texturePoint);
#endif
}
