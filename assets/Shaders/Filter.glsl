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

vec4 at(vec2 offset) { return texture(picture, uv + offset * stride); }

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

// Blends a pixel with the neighbours that lie along the edge through it. It reads whole
// texels, which cost a software rasteriser a quarter of what filtered ones do, and so needs a picture of the same size.
vec4 smoothed()
{
    ivec2 here = ivec2(uv / stride);
    vec4 centre = texelFetch(picture, here, 0);

    // Pixels are shaded in squares of four, and the derivatives give the two neighbours in the square for nothing.
    vec2 odd = vec2(here & 1);
    vec2 inwards = vec2(dFdx(odd.x), dFdy(odd.y)) * (1.0 - 2.0 * odd);
    ivec2 outer = clamp(here - ivec2(inwards), ivec2(0), textureSize(picture, 0) - 1);
    vec4 innerX = centre + inwards.x * dFdx(centre), outerX = texelFetch(picture, ivec2(outer.x, here.y), 0);
    vec4 innerY = centre + inwards.y * dFdy(centre), outerY = texelFetch(picture, ivec2(here.x, outer.y), 0);

    float middle = brightness(centre);
    vec2 change = vec2(
        abs(brightness(innerX) - middle) + abs(brightness(outerX) - middle),
        abs(brightness(innerY) - middle) + abs(brightness(outerY) - middle));

    // Only a step of the staircase changes both ways.
    float blend = min(min(change.x, change.y) * 2.2, 0.46);
    vec4 along = mix(innerX + outerX, innerY + outerY, (change.x + 0.001) / (change.x + change.y + 0.002));
    return mix(centre, along * 0.5, blend);
}

void main()
{
#ifdef SMOOTH
    pixel = smoothed();
#else
    pixel = at(vec2(0));
#endif
#ifdef GLOW
    vec3 light = texture(halo, uv).rgb * haloStrength;
    pixel.rgb += light * (1.0 - 0.6 * pixel.rgb);
#endif
    pixel.a = max(pixel.a, leastAlpha);
}

#endif
#endif
