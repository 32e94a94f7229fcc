// Every surface. Light is worked out here, by the vertex; only shadows, lamps and ripples cost by the pixel.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

uniform mat4 model;
uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec4 tint;
uniform vec4 ambient;
uniform vec4 sunColor;
uniform vec4 toSun; // w: metres that one shadow texel covers

const vec3 skyBelow = vec3(0.56, 0.54, 0.60);
const vec3 skyAbove = vec3(0.62, 0.66, 0.80);

out vec4 shaded;
out vec3 sunlit;
out vec3 shadowPoint;
#ifdef TEXTURED
out vec2 texturePoint;
#endif
#if defined(WATER) || defined(LAMPS)
out vec3 worldPoint;
#endif
#ifdef LAMPS
out vec3 worldNormal;
out vec3 albedo;
#endif

void main()
{
    vec4 world = model * vec4(position, 1.0);
    vec3 n = mat3(model) * normal;
    n *= inversesqrt(dot(n, n) + 1e-12);
    float lit = dot(n, n); // 0 on what shines by itself
    vec4 paint = color * tint;
    float facing = dot(n, toSun.xyz);

    // Sunlight thrown back by the ground keeps walls in the shade warm, and no two of them alike.
    vec3 sky = ambient.rgb * mix(skyBelow, skyAbove, n.y * 0.5 + 0.5);
    vec3 bounce = sunColor.rgb * (0.17 * (1.0 - abs(n.y)) + 0.11 * (n.x * toSun.z - n.z * toSun.x));
    shaded = vec4(paint.rgb * mix(vec3(1.0), sky + bounce, lit), paint.a);
    sunlit = paint.rgb * sunColor.rgb * max(facing, 0.0);

    // Looked up a little off the surface, and more so under a glancing sun, so that nothing shadows itself.
    shadowPoint = (worldToShadow * vec4(world.xyz + n * toSun.w * (2.0 - facing), 1.0)).xyz * 0.5 + 0.5;
    gl_Position = worldToClip * world;
#ifdef TEXTURED
    texturePoint = uv;
#endif
#if defined(WATER) || defined(LAMPS)
    worldPoint = world.xyz;
#endif
#ifdef LAMPS
    worldNormal = n;
    albedo = paint.rgb * lit;
#endif
}
