// Hidden characters. The colour's alpha carries a quarter of the rim power.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;

uniform mat4 worldToClip;
uniform vec4 eye;

out vec4 shaded;

void main()
{
    float rim = pow(clamp(1.0 - dot(normal, normalize(eye.xyz - position)), 0.001, 1.0), color.a * 4.0);
    shaded = vec4(mix(color.rgb, vec3(1.0), 0.35 * rim), mix(0.75, 1.0, rim));
    gl_Position = worldToClip * vec4(position, 1.0);
}
