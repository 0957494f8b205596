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
uniform sampler2D widgets;
uniform float haloStrength;
uniform float leastAlpha;

float brightness(vec4 texel) { return dot(texel.rgb, vec3(0.35, 0.45, 0.2)); }

// Smooths the staircase of an edge. It finds how far the edge runs each way along the pixel's row or column, and blends
// the pixel with its neighbour across the edge as a straight edge from one end of the run to the other would cover it.
// It reads whole texels, which cost a software rasteriser a quarter of what filtered ones do, and so needs a picture of
// the same size.
const float Beyond = 8.0;       // how far away an edge that runs on past the search is taken to end

// Texels searched each way along an edge. A bound that the compiler cannot see keeps the loop from being unrolled, and a
// software rasteriser only leaves a loop early, once every pixel of a block has found its end, if it is not.
uniform int searchSteps;

ivec2 last;

float lumaAt(ivec2 texel) { return brightness(texelFetch(picture, clamp(texel, ivec2(0), last), 0)); }

// How far along the edge each way, up to the end of the search, the pair of rows at and across the pixel stays as it is
// here, and the brightness of the pair where it changes. Both ways go in one loop, back and then ahead: a software
// rasteriser works through a loop's body at least once even for pixels that search nothing, and once is all that a block
// of plain pixels then costs.
void runs(ivec2 here, ivec2 along, ivec2 across, float pair, float tolerance,
          out float back, out float backLuma, out float ahead, out float aheadLuma)
{
    back = ahead = Beyond;
    backLuma = aheadLuma = pair;
    ivec2 way = -along;
    int step = 1;
    for (int turn = 0; turn < 2 * searchSteps; turn++)
    {
        ivec2 texel = here + way * step;
        float luma = (lumaAt(texel) + lumaAt(texel + across)) * 0.5;
        bool ends = abs(luma - pair) >= tolerance;
        if (way != along)
        {
            if (ends)
            {
                back = float(step);
                backLuma = luma;
            }
            if (ends || step == searchSteps)
            {
                way = along;
                step = 1;
                continue;
            }
        }
        else if (ends)
        {
            ahead = float(step);
            aheadLuma = luma;
            break;
        }
        else if (step == searchSteps)
        {
            break;
        }
        step++;
    }
}

vec4 smoothed()
{
    ivec2 here = ivec2(uv / stride);
    last = textureSize(picture, 0) - 1;
    vec4 centre = texelFetch(picture, here, 0);

    // Pixels are shaded in squares of four, and the derivatives give the two neighbours in the square for nothing.
    vec2 odd = vec2(here & 1);
    ivec2 inwards = ivec2(vec2(dFdx(odd.x), dFdy(odd.y)) * (1.0 - 2.0 * odd));
    ivec2 outer = clamp(here - inwards, ivec2(0), last);
    vec4 innerX = centre + float(inwards.x) * dFdx(centre), outerX = texelFetch(picture, ivec2(outer.x, here.y), 0);
    vec4 innerY = centre + float(inwards.y) * dFdy(centre), outerY = texelFetch(picture, ivec2(here.x, outer.y), 0);

    float middle = brightness(centre);
    vec4 x = vec4(brightness(innerX), brightness(outerX), brightness(innerY), brightness(outerY));
    float darkest = min(middle, min(min(x.x, x.y), min(x.z, x.w)));
    float brightest = max(middle, max(max(x.x, x.y), max(x.z, x.w)));
    float range = brightest - darkest;
    if (range < max(0.05, brightest * 0.125)) return centre;

    // An edge that runs along x changes the most from row to row.
    bool alongX = abs(x.z + x.w - 2.0 * middle) >= abs(x.x + x.y - 2.0 * middle);
    vec2 neighbours = alongX ? x.zw : x.xy;
    bool inner = abs(neighbours.x - middle) >= abs(neighbours.y - middle);
    ivec2 inwardsHere = alongX ? ivec2(0, inwards.y) : ivec2(inwards.x, 0);
    ivec2 across = inner ? inwardsHere : -inwardsHere;
    vec4 beyond = alongX ? (inner ? innerY : outerY) : (inner ? innerX : outerX);
    float other = inner ? neighbours.x : neighbours.y;

    float pair = (middle + other) * 0.5;
    float tolerance = abs(other - middle) * 0.25;
    ivec2 along = alongX ? ivec2(1, 0) : ivec2(0, 1);
    float back, backLuma, ahead, aheadLuma;
    runs(here, along, across, pair, tolerance, back, backLuma, ahead, aheadLuma);

    // Only the nearer end counts, and only if the edge steps there towards this pixel's side.
    bool backNearer = back < ahead;
    float endLuma = backNearer ? backLuma : aheadLuma;
    bool steps = (endLuma - pair < 0.0) != (middle - pair < 0.0);
    float blend = steps ? 0.5 - min(back, ahead) / (back + ahead) : 0.0;

    // A lone speck or a thin line has no run to speak of: it is softened by how much it stands out.
    float speck = clamp(abs((x.x + x.y + x.z + x.w) * 0.25 - middle) / range, 0.0, 1.0);
    speck = speck * speck * (3.0 - 2.0 * speck);
    return mix(centre, beyond, max(blend, speck * speck * 0.6));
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
#ifdef LAYERED
    // Their layer has the size of the surface, whatever the picture's, and premultiplied colours.
    vec4 over = texelFetch(widgets, ivec2(uv * vec2(textureSize(widgets, 0))), 0);
    pixel.rgb = over.rgb + pixel.rgb * (1.0 - over.a);
#endif
    pixel.a = max(pixel.a, leastAlpha);
}

#endif
#endif
