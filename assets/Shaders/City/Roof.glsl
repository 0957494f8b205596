// The wet, tiled roof and the stage's top, about the stage's middle. The renderer's tint beats with the music.
#include "Shaders/City/Night"

const float StageRadius = 1.3;

vec4 surface()
{
    vec2 point = position.xz;
    float reach = length(point);
    vec2 pixelSize = fwidth(point);
    float ringPixel = fwidth(reach);
    float beat = colour.r;

    vec2 inTile = fract(point / 0.6 + 0.5) * 0.6 - 0.3;
    float joints = max(line(inTile.x, 0.012, pixelSize.x), line(inTile.y, 0.016, pixelSize.y));
    float spill = bell(max(reach - StageRadius, 0.0), 1.1);
    vec3 sides = spectrum(0.5 + point.x * 0.5);
    vec3 roof = Zenith + Dusk * 0.75 * smoothstep(-3.0, 3.0, point.y) + sides * 0.16 * spill * beat;
    roof += mix(Violet, sides, 0.4) * joints * (0.10 + 0.6 * spill);

    // The neon behind is mirrored in the wet, in streaks that run towards the eye.
    float bearing = abs(slope().x * (1.7 - eye.z));
    float wet = (0.6 + 0.4 * chance(vec2(floor(point.y * 14.0), 0.0))) * smoothstep(-3.4, 1.2, point.y);
    vec3 mirrored = sides * (0.20 * bell(bearing - 1.32, 0.16) + 0.16 * bell(bearing - 2.0, 0.3) * beat) * wet;

    float ripple = fract(reach * 2.4 - time);
    vec3 stage = vec3(0.12, 0.08, 0.36)
        + Violet * (0.55 * bell(reach, 0.9) + 0.16 * ripple * ripple * beat * smoothstep(0.4, 0.8, reach));
    float rings = line(reach - 0.95, 0.025, ringPixel) * 0.7 + line(reach - 1.2, 0.05, ringPixel);
    stage += sides * rings;

    float isStage = step(-0.01, position.y);
    return vec4(mix(roof, stage, isStage) + mirrored, rings * isStage * 0.6);
}
