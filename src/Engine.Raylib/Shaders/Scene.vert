// Faces are flat, so all the lighting but the shadow test is done here, once a vertex.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 modelToWorld;
uniform mat4 worldToModel;
uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec4 tint;
uniform float leastAlpha;
uniform vec2 scroll;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec4 sunLight;
uniform vec4 skyLight;
uniform vec4 groundLight;
uniform float shadowLift;

out vec4 surface;
#ifdef SHADOWED
out vec3 sunlit;
out vec3 shadowPoint;
#endif
#ifdef TEXTURED
out vec2 texturePoint;
#endif
#ifdef FOGGED
out vec3 fromEye;
#endif

void main()
{
    vec4 world = vec4(position, 1.0) * modelToWorld;
    gl_Position = world * worldToClip;
    surface = color * tint;
    surface.a = max(surface.a, leastAlpha);

#ifdef LIT
    vec3 facing = normalize(mat3(worldToModel) * normal);

    // Colours are display values, in which light falls off more slowly than the cosine does.
    float cosine = max(dot(facing, toSun), 0.0);
    vec3 sun = surface.rgb * sunLight.rgb * cosine * (1.8 - 0.8 * cosine);

    // A slant across the sun's path keeps neighbouring faces apart where the sun reaches neither.
    float slant = 0.07 * (facing.x * toSun.z - facing.z * toSun.x);
    surface.rgb *= mix(groundLight.rgb, skyLight.rgb, facing.y * 0.5 + 0.5) + slant;
#ifdef SHADOWED
    sunlit = sun;
    shadowPoint = (vec4(world.xyz + facing * shadowLift, 1.0) * worldToShadow).xyz * 0.5 + 0.5;
#else
    surface.rgb += sun;
#endif
#endif

#ifdef TEXTURED
    texturePoint = uv + scroll;
#endif
#ifdef FOGGED
    fromEye = world.xyz - eye;
#endif
}
