in vec2 point;
out vec4 result;

uniform sampler2D picture;
uniform vec4 lens; // xy: the size of a pixel, z: the height in focus, w: the most blur, in pixels

#ifdef FINE
vec3 at(vec2 pixels)
{
    return texture(picture, point + pixels * lens.xy).rgb;
}

// The edges are smooth already; what is left is depth of field.
void main()
{
    float blur = lens.w * smoothstep(0.3, 0.65, abs(point.y - lens.z));
    vec2 a = vec2(0.9, 0.4) * blur;
    vec2 b = vec2(-a.y, a.x);
    result = vec4((at(vec2(0.0)) + at(a) + at(-a) + at(b) + at(-b)) * 0.2, 1.0);
}
#else
// Unfiltered, which costs a software renderer a fraction of a filtered read.
vec3 at(int x, int y)
{
    return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), textureSize(picture, 0) - 1), 0).rgb;
}

// Smooths the steps of an edge by blending along it, never across.
void main()
{
    vec3 left = at(-1, 0), right = at(1, 0), below = at(0, -1), above = at(0, 1), own = at(0, 0);
    vec2 across = vec2(dot(abs(left - own) + abs(right - own), vec3(1.0)), dot(abs(below - own) + abs(above - own), vec3(1.0)));
    vec2 share = 0.2 * across.yx / (max(across.x, across.y) + 0.02);
    result = vec4(own + share.x * (left + right - 2.0 * own) + share.y * (below + above - 2.0 * own), 1.0);
}
#endif
