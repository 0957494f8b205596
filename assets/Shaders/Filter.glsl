// The passes that work on a whole picture. The program defines one of GATHER, BLUR and PRESENT.

#ifdef VERTEX

uniform vec4 area;              // left, bottom, right and top, as shares of the picture

out vec2 uv;

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    uv = mix(area.xy, area.zw, corner);
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}

#else

uniform sampler2D picture;
uniform vec2 stride;

in vec2 uv;
out vec4 pixel;

vec4 at(vec2 offset) { return textureLod(picture, uv + offset * stride, 0.0); }

#if defined(GATHER)

// A camera's picture keeps each pixel's glow in its alpha.
vec3 glowAt(vec2 offset)
{
    vec4 texel = at(offset);
    return texel.rgb * texel.a;
}

void main()
{
    pixel = vec4((glowAt(vec2(-1, -1)) + glowAt(vec2(1, -1)) + glowAt(vec2(-1, 1)) + glowAt(vec2(1, 1))) * 0.25, 1.0);
}

#elif defined(BLUR)

// A sharp peak on wide skirts: a tight halo and a soft haze from one pass.
void main()
{
    pixel = at(vec2(0)) * 0.2
        + (at(vec2(1.4)) + at(vec2(-1.4))) * 0.22
        + (at(vec2(3.4)) + at(vec2(-3.4))) * 0.095
        + (at(vec2(5.5)) + at(vec2(-5.5))) * 0.055
        + (at(vec2(7.5)) + at(vec2(-7.5))) * 0.03;
}

#else

uniform sampler2D halo;
uniform float haloStrength;
uniform float leastAlpha;

float brightness(vec4 texel) { return dot(texel.rgb, vec3(0.35, 0.45, 0.2)); }

// Finds the way an edge runs from the four corners of the pixel, and blurs along it.
vec4 smoothed()
{
    float a = brightness(at(vec2(-0.5, -0.5))), b = brightness(at(vec2(0.5, -0.5)));
    float c = brightness(at(vec2(-0.5, 0.5))), d = brightness(at(vec2(0.5, 0.5)));
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.06), -3.0, 3.0) * 0.3;
    return (at(along) + at(-along)) * 0.5;
}

void main()
{
#ifdef SMOOTH
    pixel = smoothed();
#else
    pixel = at(vec2(0));
#endif
#ifdef GLOW
    vec3 light = textureLod(halo, uv, 0.0).rgb * haloStrength;
    pixel.rgb += light * (1.0 - 0.6 * pixel.rgb);
#endif
    pixel.a = max(pixel.a, leastAlpha);
}

#endif
#endif
