// A shaft of light in the haze, on a square whose bottom edge is at the lamp, or the part of it that the shaft fills,
// which is as wide as the lamp at the bottom.
#include "Shaders/City/Night"

vec4 surface()
{
    float along = 1.0 - uv.y;
    float across = abs(uv.x - 0.5) * 2.0 / (0.04 + 0.96 * along);
    float body = max(1.0 - across * across, 0.0);
    return vec4(colour.rgb, colour.a * body * body * square(1.0 - along));
}
