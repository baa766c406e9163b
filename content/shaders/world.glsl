// Everything drawn in the world: lit and unlit surfaces, the striped pitch, the goal net, the sky
// dome, and the depth-only pass of the shadow map. The renderer prepends a #version line and the
// defines of one variant: VERTEX or FRAGMENT, a surface (LIT, UNLIT, PITCH, NET, SKY), SHADOW_PASS,
// INSTANCED, TEXTURED, VERTEX_COLOR, ALPHA_TEST, SHADOWS, SKINNED (with MAX_BONES). A skinned mesh
// is bent here by up to four of its bones' matrices; one with more bones than fit arrives bent.
//
// On the software renderer every value handed from the vertex to the fragment stage costs time
// per triangle, so each variant passes only what it reads: fog is worked out per vertex except
// on the pitch, whose two huge triangles need it per pixel.
//
// Conventions: matrices are uploaded as System.Numerics lays them out, so `m * v` applies them the
// way Vector4.Transform does. Mesh texture coordinates have v = 0 at the bottom of the image while
// textures are stored top row first, hence the flip. Textures hold premultiplied colour.

#if defined(PITCH) || defined(SKY)
#define WORLD_POSITION
#endif
#if !defined(SHADOW_PASS) && (defined(LIT) || defined(PITCH) || defined(NET))
#define LIGHTING
#endif
// The pitch is flat ground facing up: its normal is a constant, not a value to interpolate.
#if defined(LIGHTING) && !defined(PITCH)
#define VARYING_NORMAL
#endif
#if !defined(SHADOW_PASS) && !defined(PITCH) && !defined(SKY)
#define VERTEX_FOG
#endif
#if defined(SHADOW_PASS) && !defined(ALPHA_TEST)
#undef TEXTURED
#undef VERTEX_COLOR
#endif

#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec4 a_color;
#ifdef SKINNED
layout(location = 4) in vec4 a_boneIndex;
layout(location = 5) in vec4 a_boneWeight;
uniform mat4 u_bones[MAX_BONES];
#endif
layout(location = 6) in mat4 a_instance;

uniform mat4 u_viewProj;
uniform mat4 u_model;
uniform vec4 u_texST;
uniform vec3 u_cameraPos;
uniform float u_fogDensity;
#ifdef SHADOWS
uniform mat4 u_lightViewProj;
uniform vec3 u_lightDir;
uniform float u_normalOffset;
out vec3 v_shadow;
#endif
#ifdef NET
uniform vec4 u_ballPosition;
uniform float u_moveNet;
#endif

#ifdef WORLD_POSITION
out vec3 v_world;
#endif
#ifdef VARYING_NORMAL
out vec3 v_normal;
#endif
#ifdef TEXTURED
out vec2 v_uv;
#endif
#ifdef VERTEX_COLOR
out vec4 v_color;
#endif
#ifdef VERTEX_FOG
out float v_fog;
#endif

// Normals follow the inverse transpose of the upper 3x3; for rotation and scale that is the matrix
// itself with each axis divided by its squared length.
vec3 transformNormal(mat4 m, vec3 n)
{
    mat3 r = mat3(m);
    vec3 s = vec3(dot(r[0], r[0]), dot(r[1], r[1]), dot(r[2], r[2]));
    return r * (n / max(s, vec3(1e-8)));
}

void main()
{
#ifdef INSTANCED
    mat4 model = a_instance;
#else
    mat4 model = u_model;
#endif
#ifdef SKINNED
    mat4 skin = u_bones[int(a_boneIndex.x)] * a_boneWeight.x + u_bones[int(a_boneIndex.y)] * a_boneWeight.y
        + u_bones[int(a_boneIndex.z)] * a_boneWeight.z + u_bones[int(a_boneIndex.w)] * a_boneWeight.w;
    vec4 local = skin * vec4(a_position, 1.0);
    vec3 localNormal = mat3(skin) * a_normal;
#else
    vec4 local = vec4(a_position, 1.0);
    vec3 localNormal = a_normal;
#endif
#ifdef NET
    // The ball pushes the net out along x around the point where it entered.
    vec2 d = local.yz - u_ballPosition.yz;
    local.x += u_moveNet * u_ballPosition.x * exp(-dot(d, d) * 0.35);
#endif
    vec4 world = model * local;
#ifdef TEXTURED
    v_uv = a_uv * u_texST.xy + u_texST.zw;
#endif
#ifdef VERTEX_COLOR
    v_color = a_color;
#endif
#if defined(LIGHTING) || defined(SHADOWS)
    vec3 normal = normalize(transformNormal(model, localNormal));
#endif
#ifdef VARYING_NORMAL
    v_normal = normal;
#endif
#ifdef SKY
    // The dome sits around the eye at the far plane, whatever its size; v_world is its direction.
    v_world = mat3(model) * local.xyz;
    gl_Position = (u_viewProj * vec4(v_world, 0.0)).xyww;
#else
#ifdef WORLD_POSITION
    v_world = world.xyz;
#endif
    gl_Position = u_viewProj * world;
#endif
#ifdef VERTEX_FOG
    float f = distance(world.xyz, u_cameraPos) * u_fogDensity;
    v_fog = exp(-f * f);
#endif
#ifdef SHADOWS
    // Sampling a little off the surface along its normal keeps lit faces free of acne without
    // pushing the shadow away from its caster. The sun's projection is orthographic: w is 1.
    float slope = 1.0 - clamp(dot(normal, u_lightDir), 0.0, 1.0);
    v_shadow = (u_lightViewProj * vec4(world.xyz + normal * u_normalOffset * (0.3 + slope), 1.0)).xyz * 0.5 + 0.5;
#endif
}
#endif

#ifdef FRAGMENT
#ifdef WORLD_POSITION
in vec3 v_world;
#endif
#ifdef VARYING_NORMAL
in vec3 v_normal;
#endif
#ifdef TEXTURED
in vec2 v_uv;
#endif
#ifdef VERTEX_COLOR
in vec4 v_color;
#endif
#ifdef VERTEX_FOG
in float v_fog;
#endif
#ifdef SHADOWS
in vec3 v_shadow;
uniform sampler2DShadow u_shadowMap;
uniform vec4 u_shadowParams; // x strength, y texel size, z receives (0 or 1)
#endif

uniform sampler2D u_tex;
uniform vec4 u_color;
uniform float u_cutoff;
uniform vec3 u_lightDir;    // towards the light
uniform vec3 u_lightColor;  // colour times intensity
uniform vec3 u_ambient;
uniform vec3 u_fogColor;
uniform float u_fogDensity;
uniform vec3 u_cameraPos;
#ifdef PITCH
uniform vec4 u_color2;
uniform float u_stripeWidth;
uniform float u_shininess;
#endif
#ifdef SKY
uniform vec3 u_skyTop;
uniform vec3 u_skyHorizon;
#endif

out vec4 o_color;

#ifdef TEXTURED
vec4 sampleStraight(vec2 uv)
{
    vec4 t = texture(u_tex, vec2(uv.x, 1.0 - uv.y));
    return vec4(t.rgb / max(t.a, 1.0 / 255.0), t.a);
}
#endif

// Bright light rolls off instead of clipping, so a strong sun keeps the grass green.
vec3 shoulder(vec3 c)
{
    vec3 x = max(c - 0.75, 0.0);
    return min(c, 0.75 + x / (1.0 + 4.0 * x));
}

float shadowVisibility()
{
#ifdef SHADOWS
    vec3 p = v_shadow;
    if (u_shadowParams.z < 0.5 || p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
    {
        return 1.0;
    }
    // One filtered comparison: the hardware weighs the four texels round the point. Four taps a
    // texel apart were softer by a texel, drew thin casters three times over, and cost the ground
    // four times the samples.
    return mix(1.0, texture(u_shadowMap, p), u_shadowParams.x);
#else
    return 1.0;
#endif
}

// eyeDistance2 is the squared distance to the eye, where the surface works it out per pixel.
vec3 applyFog(vec3 c, float eyeDistance2)
{
#ifdef VERTEX_FOG
    return mix(u_fogColor, c, v_fog);
#elif defined(WORLD_POSITION)
    // The squared distance straight from a dot product: no root on every pixel of the pitch.
    return mix(u_fogColor, c, exp(-eyeDistance2 * u_fogDensity * u_fogDensity));
#else
    return c;
#endif
}

void main()
{
    vec4 albedo = u_color;
#ifdef WORLD_POSITION
    vec3 toEye = u_cameraPos - v_world;
    float eyeDistance2 = dot(toEye, toEye);
#else
    const float eyeDistance2 = 0.0;
#endif
#ifdef VERTEX_COLOR
    albedo *= v_color;
#endif
#ifdef SHADOW_PASS
#ifdef ALPHA_TEST
#ifdef TEXTURED
    albedo *= sampleStraight(v_uv);
#endif
    if (albedo.a < u_cutoff)
    {
        discard;
    }
#endif
    o_color = vec4(1.0);
#elif defined(SKY)
    float up = clamp(normalize(v_world).y, 0.0, 1.0);
    vec3 c = mix(u_skyHorizon, u_skyTop, pow(up, 0.6));
#ifdef TEXTURED
    c = sampleStraight(v_uv).rgb;
#endif
    o_color = vec4(c * albedo.rgb, 1.0);
#else
#ifdef PITCH
    // Mown stripes across the length of the pitch, softened where they shrink to a pixel.
    float t = v_world.x / u_stripeWidth;
    float w = max(fwidth(t), 1e-4);
    float stripe = clamp((abs(fract(t) - 0.5) - 0.25) / w + 0.5, 0.0, 1.0);
    albedo = mix(u_color, u_color2, stripe);
#ifdef VERTEX_COLOR
    albedo *= v_color;
#endif
#ifdef TEXTURED
    // Markings painted over the grass.
    vec4 marks = texture(u_tex, vec2(v_uv.x, 1.0 - v_uv.y));
    albedo.rgb = albedo.rgb * (1.0 - marks.a) + marks.rgb;
#endif
#elif defined(TEXTURED)
    albedo *= sampleStraight(v_uv);
#endif
#ifdef ALPHA_TEST
    if (albedo.a < u_cutoff)
    {
        discard;
    }
#endif
#ifdef LIGHTING
#ifdef VARYING_NORMAL
    vec3 n = normalize(v_normal);
    if (!gl_FrontFacing)
    {
        n = -n;
    }
#else
    const vec3 n = vec3(0.0, 1.0, 0.0);
#endif
    float diffuse = max(dot(n, u_lightDir), 0.0) * shadowVisibility();
    // Open sky above, darker ground below: faces that look up catch more of the ambient light.
    vec3 ambient = u_ambient * (0.8 + 0.2 * n.y);
#ifdef PITCH
    // The half vector's cosine to the upward normal, squared without a second root, then to the
    // sixteenth power by squaring three more times: cheaper than pow's logarithm and exponential.
    vec3 halfway = toEye * inversesqrt(eyeDistance2) + u_lightDir;
    float up = max(halfway.y, 0.0);
    float sheen = up * up / dot(halfway, halfway);
    sheen *= sheen;
    sheen *= sheen;
    sheen *= sheen;
    sheen *= 0.12 * u_shininess;
    vec3 lit = albedo.rgb * (ambient + u_lightColor * diffuse * (0.7 + 0.3 * u_shininess)) + u_lightColor * sheen * diffuse;
#else
    vec3 lit = albedo.rgb * (ambient + u_lightColor * diffuse);
#endif
    o_color = vec4(applyFog(shoulder(lit), eyeDistance2), albedo.a);
#else
    o_color = vec4(applyFog(albedo.rgb, eyeDistance2), albedo.a);
#endif
#endif
}
#endif
