// The sky behind everything for cameras that clear to the sky: a gradient from the horizon colour
// up to the zenith colour, by the direction of each pixel's view ray.

#ifdef VERTEX
out vec2 v_ndc;

void main()
{
    // One triangle that covers the viewport.
    vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
    v_ndc = p;
    gl_Position = vec4(p, 1.0, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 v_ndc;

uniform mat4 u_inverseViewProj;
uniform vec3 u_skyTop;
uniform vec3 u_skyHorizon;

out vec4 o_color;

void main()
{
    vec4 nearPoint = u_inverseViewProj * vec4(v_ndc, -1.0, 1.0);
    vec4 farPoint = u_inverseViewProj * vec4(v_ndc, 1.0, 1.0);
    vec3 dir = normalize(farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w);
    float up = clamp(dir.y, 0.0, 1.0);
    vec3 c = mix(u_skyHorizon, u_skyTop, pow(up, 0.6));
    // Below the horizon the haze darkens a little, for cameras that see under the stands.
    c *= 1.0 - 0.15 * clamp(-dir.y * 4.0, 0.0, 1.0);
    o_color = vec4(c, 1.0);
}
#endif
