// Writes colour with its alpha multiplied in; a coverage of 0 then makes the blend additive.
uniform sampler2D image;
uniform sampler2DShadow shadowMap;
uniform vec4 fogColor;
uniform vec2 fogRange;
uniform float coverage;

in vec4 surface;
#ifdef SHADOWED
in vec3 sunlit;
in vec3 shadowPoint;
#endif
#ifdef TEXTURED
in vec2 texturePoint;
#endif
#ifdef FOGGED
in vec3 fromEye;
#endif

out vec4 pixel;

#ifdef SHADOWED
float sunShare()
{
#ifdef SOFT_SHADOWS
    float share = 0.25 * (textureOffset(shadowMap, shadowPoint, ivec2(-1, 0))
        + textureOffset(shadowMap, shadowPoint, ivec2(1, 0))
        + textureOffset(shadowMap, shadowPoint, ivec2(0, -1))
        + textureOffset(shadowMap, shadowPoint, ivec2(0, 1)));
#else
    float share = texture(shadowMap, shadowPoint);
#endif

    // Shadows fade out towards the sides of the map instead of ending in a line.
    vec3 fromMiddle = abs(shadowPoint - 0.5);
    float fade = clamp((max(fromMiddle.x, max(fromMiddle.y, fromMiddle.z)) - 0.43) / 0.065, 0.0, 1.0);
    return mix(share, 1.0, fade);
}
#endif

void main()
{
    pixel = surface;
#ifdef SHADOWED
    pixel.rgb += sunlit * sunShare();
#endif
    pixel.rgb *= pixel.a;
#ifdef TEXTURED
    pixel *= texture(image, texturePoint);
#endif
    pixel.a *= coverage;
#ifdef FOGGED
    float fog = clamp((length(fromEye) - fogRange.x) * fogRange.y, 0.0, 1.0);
    pixel.rgb = mix(pixel.rgb, fogColor.rgb * pixel.a, fog * (1.5 - 0.5 * fog));
#endif
}
