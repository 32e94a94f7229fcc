in vec2 point;
out vec4 result;

uniform sampler2D picture;
uniform vec4 lens; // xy: the size of a pixel, z: the height in focus, w: the most blur, in pixels

vec3 at(vec2 pixels)
{
    return texture(picture, point + pixels * lens.xy).rgb;
}

#ifdef FINE
// The edges are smooth already; what is left is depth of field.
void main()
{
    float blur = lens.w * smoothstep(0.3, 0.65, abs(point.y - lens.z));
    vec2 a = vec2(0.9, 0.4) * blur;
    vec2 b = vec2(-a.y, a.x);
    result = vec4((at(vec2(0.0)) + at(a) + at(-a) + at(b) + at(-b)) * 0.2, 1.0);
}
#else
// Smooths steps by blending along the edge that the four corners of the pixel reveal.
void main()
{
    const vec3 luma = vec3(0.35, 0.5, 0.15);
    float rising = dot(at(vec2(0.5, 0.5)) - at(vec2(-0.5, -0.5)), luma);
    float falling = dot(at(vec2(0.5, -0.5)) - at(vec2(-0.5, 0.5)), luma);
    vec2 along = vec2(falling - rising, falling + rising);
    along *= 0.6 / (max(abs(along.x), abs(along.y)) + 0.03);
    result = vec4((at(along) + at(-along)) * 0.5, 1.0);
}
#endif
