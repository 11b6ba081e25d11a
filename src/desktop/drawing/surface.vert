// Faces are flat, so all light is worked out here and the fragment shader only picks between the two bands.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in float glow;

uniform mat4 viewProjection;
uniform vec4 eye, sunDirection, sun, ambient, rim;
uniform vec4 hazePlane;    // a point's dot product with it is 0 where haze begins and 1 where it hides all
uniform vec4 shadowArea;   // xy: the map's corner on the ground, zw: one over its size
uniform vec4 shadowSlope;
uniform vec4 textureScale;

out vec4 shaded;
out vec4 sunlitAndHaze;
out vec3 shadowPoint;
out vec2 texturePoint;
out vec3 worldPoint;
flat out vec2 glyphEdge;

vec2 onShadowMap(vec3 point)
{
    return (point.xz + shadowSlope.xz * point.y - shadowArea.xy) * shadowArea.zw;
}

void main()
{
    shaded = color;
#ifdef CASTER
    shadowPoint.z = position.y;
    gl_Position = vec4(onShadowMap(position) * 2.0 - 1.0, 0.0, 1.0);
#elif defined(SOFTENS)
    texturePoint = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;   // one triangle over the whole target
    gl_Position = vec4(texturePoint * 2.0 - 1.0, 0.0, 1.0);
#else
    gl_Position = viewProjection * vec4(position, 1.0);
    texturePoint = uv * textureScale.xy;
    worldPoint = position;
#endif

#ifdef CANVAS
    // The canvas has no use for normals: xy sharpen a glyph's distance field, and z is 0 for light that only adds.
    glyphEdge = normal.xy;
    shaded = vec4(color.rgb, normal.z) * color.a;
#endif

#ifdef LIT
    vec3 n = normalize(normal);
    float facing = -dot(n, sunDirection.xyz);
    float band = smoothstep(0.08, 0.2, facing) * (0.68 + 0.4 * facing);
    float edge = smoothstep(0.55, 0.9, 1.0 - dot(n, normalize(eye.xyz - position)));
    edge *= smoothstep(0.3, 0.9, abs(position.y) + 1.0 - n.y);   // the ground has no rim

    vec3 sky = ambient.rgb * (0.9 + 0.12 * n.y + 0.1 * facing);
    shaded.rgb = mix(color.rgb * sky + rim.rgb * edge * (0.35 + color.rgb), color.rgb, glow);
    sunlitAndHaze = vec4(color.rgb * sun.rgb * band * (1.0 - glow), dot(hazePlane, vec4(position, 1.0)));

    // Looked up a little off the surface, so that a face does not shadow itself.
    vec3 lifted = position + n * 0.25;
    shadowPoint = vec3(onShadowMap(lifted), lifted.y + 0.08);
#endif
}
