// Stars, a setting sun or a moon, and the far skyline. The parameters are the disc's slope (xy).
#include "Shaders/City/Night"

uniform float discRadius;       // over the distance ahead
uniform float isSun;            // 1 for the sun, 0 for the moon

float stars(vec2 direction, float pixelSize)
{
    const float cellsAcross = 42.0;
    vec2 cell = floor(direction * cellsAcross);
    float luck = chance(cell);
    vec2 centre = (cell + 0.2 + 0.6 * fract(luck * vec2(37.0, 911.0))) / cellsAcross;
    float size = 0.0007 + 0.0012 * square(square(fract(luck * 131.0)));
    float twinkle = 0.55 + 0.9 * abs(fract(time * 0.3 + luck * 57.0) - 0.5);
    float spot = clamp((size - distance(direction, centre)) / pixelSize + 0.5, 0.0, 1.0);
    return spot * twinkle * step(luck, 0.45) * smoothstep(0.07, 0.26, direction.y);
}

// Lays a row of towers over the sky. They are lowest straight ahead, where the eye is meant to go.
vec4 skyline(vec4 sky, vec2 direction, float pixelSize, float width, float tallest, vec3 wall, float row)
{
    float across = direction.x / width + row * 0.37;
    float column = floor(across);
    float luck = chance(vec2(column, row));
    float roof = tallest * (0.25 + 0.75 * luck * luck) * min(0.3 + abs(column * width) * 5.0, 1.0);
    float fromMiddle = abs(across - column - 0.5);
    roof *= fromMiddle < 0.05 && luck > 0.7 ? 1.3 : fromMiddle < 0.3 && fract(luck * 9.0) > 0.5 ? 1.12 : 1.0;

    vec2 panes = vec2(across * 5.0, direction.y / width * 6.0);
    vec2 pane = abs(fract(panes) - 0.5);
    float lit = step(chance(floor(panes) + row * 100.0), 0.2) * step(max(pane.x, pane.y), 0.3)
        * step(direction.y, roof - 0.004);

    float mist = clamp(abs(direction.y - 0.05) * 11.0 * step(direction.y, 0.05), 0.0, 1.0);
    vec3 tower = mix(wall + lit * vec3(0.55, 0.40, 0.42) * windows, air(direction), mist);
    return mix(sky, vec4(tower, 0.0), clamp((roof - direction.y) / pixelSize + 0.5, 0.0, 1.0));
}

vec4 surface()
{
    vec2 direction = slope();
    float pixelSize = abs(dFdx(direction.x));
    vec2 fromDisc = (direction - parameters.xy) / discRadius;
    float reach = length(fromDisc);
    float discPixel = pixelSize / discRadius;
    float disc = clamp((1.0 - reach) / discPixel + 0.5, 0.0, 1.0);

    vec3 light = mix(moon * vec3(0.33, 0.36, 0.8), mix(Magenta, sunLow, 0.4), isSun);
    vec3 sky = air(direction) + light * 0.3 * bell(max(reach - 0.9, 0.0), 1.0) * smoothstep(-0.05, 0.02, direction.y);
    sky += stars(direction, pixelSize) * starLight * vec3(0.85, 0.9, 1.0) * (1.0 - disc);

    // The sun sinks through slats that widen towards the horizon; the moon is a crescent.
    float slats = line(fract(fromDisc.y * 6.5 + time * 0.25) - 0.5, max(0.42 - fromDisc.y, 0.0) * 0.5, discPixel * 6.5);
    float shadow = clamp((0.92 - distance(fromDisc, vec2(-0.42, 0.22))) / discPixel + 0.5, 0.0, 1.0);
    vec3 sun = mix(sunLow, sunHigh, smoothstep(-0.45, 0.95, fromDisc.y));
    disc *= 1.0 - mix(shadow * 0.94, slats, isSun);
    vec4 seen = mix(vec4(sky, 0.0), vec4(mix(moon, sun, isSun), mix(0.5, 0.12, isSun)), disc);

    seen = skyline(seen, direction, pixelSize, 0.021, 0.085 * skylineHeight, vec3(0.80, 0.22, 0.94) * walls, 1.0);
    return skyline(seen, direction, pixelSize, 0.032, 0.062 * skylineHeight, vec3(0.50, 0.16, 0.80) * walls, 2.0);
}
