// Shadow casters, as the sun sees them.
layout(location = 0) in vec3 position;

uniform mat4 model;
uniform mat4 worldToClip;

void main()
{
    gl_Position = worldToClip * (model * vec4(position, 1.0));
}
