// Hidden characters. The colour's alpha carries a quarter of the rim power.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;

uniform mat4 worldToClip;
uniform vec4 eye;
uniform vec4 shift; // xy: across the picture, z: 1 for the outline

const vec4 outline = vec4(1.0, 0.97, 0.9, 1.0);

out vec4 shaded;

void main()
{
    float rim = pow(clamp(1.0 - dot(normal, normalize(eye.xyz - position)), 0.001, 1.0), color.a * 4.0);
    shaded = mix(vec4(color.rgb * mix(0.75, 1.0, rim), mix(0.85, 1.0, rim)), outline, shift.z);
    gl_Position = worldToClip * vec4(position, 1.0);
    gl_Position.xy += shift.xy * gl_Position.w;
}
