// The track's glossy deck. Its pattern repeats with the city's blocks, and it moves with them. Where it rains, the city
// switches on WET.
#include "Shaders/City/Night"

const float LaneWidth = 1.2;
const float Edge = 2.5;
const float BlockLength = 60.0;

vec4 surface()
{
    vec2 direction = slope();

    // The deck stays dark for as long as there are notes on it, so that pink ones stand out too.
    haze = mix(Dusk * 0.7, air(direction), smoothstep(0.3, 1.0, fog));

    float across = abs(localPosition.x);
    float along = localPosition.z;
    vec2 pixelSize = fwidth(localPosition.xz);
    float grazing = square(square(clamp(1.0 + direction.y * 1.5, 0.0, 1.0)));

    // The sky and the sun, mirrored and smeared lengthwise.
    vec3 deck = Zenith * 1.3 + vec3(0.002, 0.007, 0.002) + Dusk * 0.42 * grazing;
    deck += Horizon * 0.29 * (grazing + 0.1) * bell(direction.x, 0.055);
    deck += Magenta * 0.09 * bell(across - 2.05, 0.3);

    float slab = fract(along / 7.5);
    deck *= 0.86 + 0.28 * mix(slab, 0.5, min(pixelSize.y * 0.3, 1.0));
    deck += Violet * 0.16 * line((slab - 0.5) * 7.5, 0.12, pixelSize.y) * step(pixelSize.y, 2.0);

    // Faint chevrons point the way.
    float chevron = (fract((along + across * 1.3) / 15.0) - 0.5) * 15.0;
    deck += Violet * 0.075 * line(abs(chevron) - 0.75, 0.7, pixelSize.y + pixelSize.x) * step(pixelSize.y, 3.0);

    // Each arch stands in a pool of its own light.
    float fromArch = (fract(along / BlockLength + 0.5) - 0.5) * BlockLength;
    deck += Violet * (0.26 * bell(fromArch + 1.5, 4.0) + 0.5 * line(fromArch, 0.3, pixelSize.y));

    // Rain leaves the deck a mirror: the horizon and the lights of the rails run down it in long ripples.
#ifdef WET
    float ripple = 0.7 + 0.3 * sin(along * 2.3 + across * 5.0 + time * 7.0);
    vec3 mirror = Horizon * 0.55 * bell(direction.x, 0.16) * (grazing + 0.3)
        + (Magenta * bell(across - 2.0, 0.35) + Cyan * bell(across - 0.6, 0.25)) * 0.2;
    deck += mirror * ripple;
#endif

    float fromLine = across - LaneWidth * min(floor(across / LaneWidth + 0.5), 1.0);
    float dash = mix(0.42 + 0.7 * square(1.0 - slab), 0.65, min(pixelSize.y * 0.3, 1.0));
    float lanes = line(fromLine, 0.05, pixelSize.x) * dash;
    float edges = line(across - Edge, 0.075, pixelSize.x);
    vec3 laneLight = neonLight(vec3(0.50, 0.55, 1.0));
    deck += laneLight * (lanes + 0.10 * dash * bell(fromLine, 0.16)) + Cyan * (edges + 0.17 * bell(across - Edge, 0.4));
    return vec4(deck, lanes * 0.6 + edges * 0.8);
}
