// What the city's shaders share. A direction is given as a slope: x and y over the distance ahead.
// The colours are the camera's: each song's city has its own sky and lights.

uniform vec3 Zenith;
uniform vec3 Dusk;
uniform vec3 Horizon;
uniform vec3 Cyan;
uniform vec3 Magenta;
uniform vec3 Violet;
uniform mat4 lightMapping;      // from a mixture of the usual cyan, magenta and violet to the same of these three
uniform vec3 sunLow;
uniform vec3 sunHigh;
uniform vec3 moon;
uniform vec3 walls;             // tints the towers' paint, twice over: grey leaves it as it is
uniform vec3 windows;           // and the light in their windows
uniform float starLight;
uniform float skylineHeight;    // the far skyline's height, as a share of the usual

// A neon colour of a model, in this city's lights.
vec3 neonLight(vec3 usual) { return max((lightMapping * vec4(usual, 0.0)).rgb, vec3(0.0)); }

// From cyan at 0 to magenta at 1 by way of violet: straight across, the middle would be grey.
vec3 spectrum(float share)
{
    return mix(mix(Cyan, Violet, clamp(share * 2.0, 0.0, 1.0)), Magenta, clamp(share * 2.0 - 1.0, 0.0, 1.0));
}

float square(float x) { return x * x; }

// From 0 to 1, and the same for the same cell.
float chance(vec2 cell)
{
    uvec2 bits = uvec2(ivec2(cell));
    uint mixed = bits.x * 0x9E3779B1u + bits.y * 0x85EBCA77u;
    mixed = (mixed ^ (mixed >> 15)) * 0x2C1B3C6Du;
    mixed = (mixed ^ (mixed >> 13)) * 0x297A2D39u;
    return float(int(mixed >> 8)) / 16777216.0;
}

// How much of a pixel of that size lies on a line of that width, at that distance from its middle.
float line(float offset, float width, float pixelSize)
{
    return clamp((0.5 * max(width, pixelSize) - abs(offset)) / pixelSize + 0.5, 0.0, 1.0) * min(width / pixelSize, 1.0);
}

// A soft bell: 1 at 0, a quarter at the reach.
float bell(float offset, float reach) { return square(1.0 / (1.0 + square(offset / reach))); }

vec2 slope()
{
    vec3 sight = position - eye;
    return sight.xy / sight.z;
}

// The colour of the air: the sky's above the horizon, and the mist's between the towers below it.
vec3 air(vec2 direction)
{
    float height = direction.y > 0.0 ? direction.y : -1.5 * direction.y;
    vec3 night = mix(Dusk, Zenith, smoothstep(0.12, 0.52, height));
    float dawn = square(max(1.0 - height * 3.6, 0.0));
    return mix(night, Horizon, dawn) + (Horizon * 0.2 + sunHigh * 0.17) * bell(direction.x, 0.25) * bell(height, 0.045);
}
