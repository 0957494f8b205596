// What all widget shaders share. A material's own file follows this one and defines shade().

#ifdef VERTEX
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texturePointIn;
layout(location = 2) in vec4 colourIn;
layout(location = 3) in float greyIn;
layout(location = 4) in vec4 uv01In;
layout(location = 5) in vec4 uv23In;
uniform vec2 pictureSize;
#define SHARED out
#else
#define SHARED in
#endif

SHARED vec2 texturePoint;
SHARED vec4 colour;
flat SHARED float grey;
SHARED vec2 uv0;
flat SHARED vec2 uv1;
flat SHARED vec2 uv2;
flat SHARED vec2 uv3;

#ifdef VERTEX
void main()
{
    gl_Position = vec4(position / pictureSize * 2.0 - 1.0, 0.0, 1.0);
    texturePoint = texturePointIn;
    colour = colourIn;
    grey = greyIn;
    uv0 = uv01In.xy;
    uv1 = uv01In.zw;
    uv2 = uv23In.xy;
    uv3 = uv23In.zw;
}
#else
uniform sampler2D picture;
out vec4 result;

// Takes and gives premultiplied colour.
vec4 shade(vec4 base);

void main()
{
    vec4 base = texture(picture, texturePoint) * colour;
    base.rgb = mix(base.rgb, dot(base.rgb, vec3(0.25, 0.45, 0.1)) * vec3(0.95, 1.0, 1.12), grey);
    result = shade(base);
}
#endif
