// Writes premultiplied colour. The shadow map holds coverage in red, and coverage times height in green.
const float TallestCaster = 24.0;

uniform sampler2D surface, shadowMap;
uniform vec4 haze;
uniform vec4 tone;   // scale, offset and floor of the colour, for blend modes that need it inverted

in vec4 shaded;
in vec4 sunlitAndHaze;
in vec3 shadowPoint;
in vec2 texturePoint;
in vec3 worldPoint;
flat in vec2 glyphEdge;

out vec4 result;

void main()
{
#ifdef CASTER
    result = vec4(1.0, shadowPoint.z / TallestCaster, 0.0, 1.0) * shaded.a;
#elif defined(SOFTENS)
    vec2 apart = 1.0 / vec2(textureSize(surface, 0));
    vec2 across = vec2(apart.x, -apart.y);
    result = 0.25 * (texture(surface, texturePoint + apart) + texture(surface, texturePoint - apart)
        + texture(surface, texturePoint + across) + texture(surface, texturePoint - across));
#elif defined(CANVAS)
    result = clamp(texture(surface, texturePoint) * glyphEdge.x + glyphEdge.y, 0.0, 1.0) * shaded;
#else
    vec4 color = shaded;
#ifdef OUTDOORS
    vec2 caster = texture(shadowMap, shadowPoint.xy).rg;
    float shadow = clamp((caster.g * TallestCaster - caster.r * shadowPoint.z) * 3.0, 0.0, caster.r);
    color.rgb += sunlitAndHaze.rgb * (1.0 - shadow);
#elif defined(LIT)
    color.rgb += sunlitAndHaze.rgb;
#endif
#ifdef TEXTURED
    color *= texture(surface, texturePoint);
#endif
#ifdef DISSOLVES
    vec3 cell = floor(worldPoint * 5.0 + 0.37);
    float left = color.a - fract(sin(dot(cell, vec3(12.99, 78.23, 37.72))) * 437.585) * 0.98;
    if (left < 0.0)
        discard;
    color = vec4(left < 0.2 * (1.0 - color.a) ? vec3(1.0, 0.7, 0.25) : color.rgb, min(color.a * 3.0, 1.0));
#endif
#ifdef OUTDOORS
    color.rgb = mix(color.rgb, haze.rgb, clamp(sunlitAndHaze.a, 0.0, 1.0));
#endif
#ifdef BLENDED
    result = vec4((color.rgb * tone.x + tone.y) * color.a + tone.z, color.a);
#else
    result = vec4(color.rgb, 1.0);
#endif
#endif
}
