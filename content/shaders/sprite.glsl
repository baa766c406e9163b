// Screen and world-space UI quads and camera-facing particles: a texture (premultiplied) times a
// vertex colour. Particles without a texture draw a soft round dot.

#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec2 a_uv;
layout(location = 2) in vec4 a_color;

uniform mat4 u_viewProj;

out vec2 v_uv;
out vec4 v_color;

void main()
{
    v_uv = a_uv;
    v_color = a_color;
    gl_Position = u_viewProj * vec4(a_position, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 v_uv;
in vec4 v_color;

uniform sampler2D u_tex;
uniform float u_dot;

out vec4 o_color;

void main()
{
    vec4 tint = vec4(v_color.rgb * v_color.a, v_color.a);
    vec4 t;
    if (u_dot > 0.5)
    {
        vec2 d = v_uv * 2.0 - 1.0;
        float a = clamp(1.0 - dot(d, d), 0.0, 1.0);
        t = vec4(a * a);
    }
    else
    {
        t = texture(u_tex, v_uv);
    }
    o_color = t * tint;
}
#endif
