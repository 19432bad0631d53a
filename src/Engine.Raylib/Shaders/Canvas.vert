layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in float edge;

uniform mat4 canvasToClip;

out vec4 tint;
#ifdef TEXTURED
out vec2 texturePoint;
flat out float cut;
#endif

void main()
{
    gl_Position = vec4(position, 0.0, 1.0) * canvasToClip;
    tint = vec4(color.rgb * color.a, color.a);
#ifdef TEXTURED
    texturePoint = uv;
    cut = edge;
#endif
}
