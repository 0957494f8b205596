// Draws every mesh and quad. The program defines one of TOON, LIT, UNLIT, BLENDED, ADDITIVE and OUTLINE, and TEXTURED
// if the material has a texture.
//
// A material's own shader is a file that defines `vec4 surface()` in place of the one below. It may read the inputs and
// uniforms of this file and call its functions. It returns a colour, not premultiplied, whose alpha is the glow of a
// solid surface or the opacity of a see-through one. Fog is added afterwards.
//
// A file that keeps a part of its own for the vertex stage, under `#ifdef VERTEX`, defines `void place()` there, which
// may move each vertex once the stage has placed it. The program then defines PLACED, and for a camera it draws in two
// halves that place() cuts apart by gl_ClipDistance[0]: its uniform `side` is 1 for one and -1 for the other, and 0
// among the widgets, where it draws once and cuts nothing.

uniform mat4 viewProjection;
uniform vec3 eye;
uniform vec3 eyeRight;
uniform vec3 eyeForward;
uniform float time;             // seconds

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

VARYING vec3 position;          // in the world
VARYING vec3 localPosition;     // in the mesh
VARYING vec3 normal;            // in the world, not of unit length
VARYING vec2 uv;
VARYING vec4 colour;            // of the vertex, the material and the renderer's tint together
VARYING float fog;              // 0 at the fog's near distance, 1 at its far one
flat VARYING vec4 parameters;   // the renderer's

#ifdef VERTEX

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColour;
layout(location = 4) in mat4 toWorld;
layout(location = 8) in vec4 instanceColour;
layout(location = 9) in vec4 instanceParameters;

uniform vec2 fogStartAndDensity;
uniform float outline;

#ifdef PLACED
void place();
#endif

void main()
{
    localPosition = vertexPosition;
    position = (toWorld * vec4(localPosition, 1.0)).xyz;
    normal = mat3(toWorld) * vertexNormal;
#ifdef OUTLINE
    // A line thinner than a pixel breaks into specks. Set back from the eye, it passes over small folds and seams.
    const float thinnest = 0.0048;  // of half the picture's width
    const float setBack = 7.0;      // in line widths
    float scale = length(normal);
    float halfPicture = (viewProjection * vec4(position, 1.0)).w / (viewProjection * vec4(eyeRight, 0.0)).x;
    float width = max(outline * scale, thinnest * halfPicture);
    position += (normal / scale + normalize(position - eye) * setBack) * width;
#endif
    uv = vertexUv;
    colour = vertexColour * instanceColour;
    fog = (dot(position - eye, eyeForward) - fogStartAndDensity.x) * fogStartAndDensity.y;
    parameters = instanceParameters;
    gl_Position = viewProjection * vec4(position, 1.0);
#ifdef PLACED
    place();
#endif
}

#else

uniform sampler2D picture;      // premultiplied
uniform vec3 emission;
uniform float glow;
uniform float rim;
uniform vec4 ink;               // the outline's colour, if its alpha is 1
uniform vec3 towardsLight;
uniform vec3 keyLight;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform vec3 leftRim;
uniform vec3 rightRim;
uniform vec3 fogColour;
uniform float amongWidgets;     // 1 there, where the picture's alpha is coverage; 0 for a camera, where it is glow

out vec4 pixel;

vec3 haze;                      // what the fog fades into: the fog's colour, unless surface() sets another

float brightest(vec3 rgb) { return max(rgb.r, max(rgb.g, rgb.b)); }

vec3 towardsEye() { return normalize(eye - position); }

// Lights a solid surface in the material's manner.
vec3 shade(vec3 paint)
{
    vec3 n = normalize(normal);
    vec3 view = towardsEye();
    float facing = dot(n, towardsLight);
    float edge = 1.0 - max(dot(n, view), 0.0);
    float side = dot(n, eyeRight);
    vec3 ambient = mix(groundLight, skyLight, n.y * 0.5 + 0.5);
    vec3 rimLight = (side < 0.0 ? leftRim : rightRim) * rim * min(abs(side) * 2.5, 1.0);
#ifdef TOON
    vec3 light = ambient * 1.15 + keyLight * (0.62 * smoothstep(0.08, 0.18, facing) + 0.12 * max(facing, 0.0));
    return paint * light + rimLight * (0.8 * smoothstep(0.56, 0.68, edge) + 0.2 * edge * edge);
#else
    float shine = max(dot(n, normalize(view + towardsLight)), 0.0);
    shine *= shine;
    shine *= shine;
    shine *= shine;
    shine *= shine;
    return paint * (ambient + keyLight * max(facing, 0.0)) + keyLight * shine * shine * 0.5 + rimLight * edge * edge;
#endif
}

vec4 surface();

#ifndef CUSTOM
vec4 surface()
{
    vec4 paint = colour;
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
#else
    vec4 texel = vec4(1.0);
#endif

#if defined(OUTLINE)
    return vec4(ink.a > 0.0 ? ink.rgb : paint.rgb * paint.rgb * 0.3 + vec3(0.07, 0.02, 0.16), 0.0);
#elif defined(BLENDED) || defined(ADDITIVE)
    return paint * vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#else
    paint.rgb *= texel.rgb;
    float shining = 1.0 - paint.a;
    float glowing = shining + glow + brightest(emission) + max(brightest(paint.rgb) - 1.0, 0.0);
#ifndef UNLIT
    paint.rgb = mix(shade(paint.rgb), paint.rgb, min(shining * 2.0, 1.0));
#endif
    return vec4(paint.rgb + emission, glowing);
#endif
}
#endif

void main()
{
    haze = fogColour;
    vec4 paint = surface();
    float clear = 1.0 - clamp(fog, 0.0, 1.0);
    float alpha = clamp(paint.a, 0.0, 1.0);
#if defined(ADDITIVE)
    vec3 light = paint.rgb * alpha * clear;
    pixel = vec4(light, brightest(light) * (0.35 + glow) * (1.0 - amongWidgets));
#elif defined(BLENDED)
    pixel = vec4(mix(haze, paint.rgb, clear) * alpha, alpha);
#else
    pixel = vec4(mix(haze, paint.rgb, clear), max(alpha * clear, amongWidgets));
#endif
}

#endif
