uniform sampler2D image;

in vec4 tint;
#ifdef TEXTURED
in vec2 texturePoint;
flat in float cut;
#endif

out vec4 pixel;

void main()
{
    pixel = tint;
#ifdef TEXTURED
    vec4 texel = texture(image, texturePoint);
    float inside = clamp((texel.a - cut) / max(fwidth(texel.a), 0.0001) + 0.5, 0.0, 1.0);
    pixel *= cut > 0.0 ? vec4(inside) : texel;
#endif
}
