// Stars, a setting sun or a moon, and the far skyline. The parameters are the disc's slope (xy). A city that has them
// switches on AURORA, METEORS, SERPENT and LAUNCH_TOWER.
#include "Shaders/City/Night"

uniform float discRadius;       // over the distance ahead
uniform float isSun;            // 1 for the sun, 0 for the moon

// Curtains of light that ripple across the upper sky, in the city's first and third neon.
vec3 curtains(vec2 direction)
{
    float x = direction.x;
    float fold = sin(x * 9.0 + time * 0.35) * 0.035 + sin(x * 23.0 - time * 0.6) * 0.012;
    float foot = 0.1 + fold;
    float rise = direction.y - foot;
    float rays = 0.55 + 0.45 * sin(x * 140.0 + sin(x * 31.0 + time) * 3.0);
    float body = smoothstep(-0.01, 0.015, rise) * exp(-max(rise, 0.0) * 9.0) * rays;
    float band = smoothstep(0.9, 0.2, abs(x) * 1.4);
    return mix(Cyan, Violet, smoothstep(0.0, 0.18, rise)) * body * band * 0.8;
}

// Now and then a star falls: a short bright streak that slides down to the left and fades.
vec3 falling(vec2 direction, float pixelSize)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < 3; i++)
    {
        float cycle = time * 0.31 + float(i) * 0.37;
        float turn = floor(cycle);
        float age = fract(cycle) * 3.0;
        float luck = chance(vec2(turn, float(i) + 70.0));
        vec2 start = vec2(luck * 0.9 - 0.45, 0.3 + 0.2 * fract(luck * 17.0));
        vec2 way = normalize(vec2(-0.8, -0.45));
        vec2 head = start + way * age * 0.16;
        vec2 fromHead = direction - head;
        float behind = -dot(fromHead, way);
        float aside = abs(dot(fromHead, vec2(-way.y, way.x)));
        float trail = step(0.0, behind) * (1.0 - smoothstep(0.0, 0.07, behind));
        float core = clamp(1.0 - aside / max(pixelSize * 1.2, 0.0008), 0.0, 1.0);
        light += vec3(0.9, 0.95, 1.0) * trail * core * step(age, 1.0) * (1.0 - age);
    }
    return light;
}

// A serpent of neon tubing that winds across the sky above the skyline, its head to the right.
vec4 neonSerpent(vec2 direction, float pixelSize)
{
    float x = direction.x;
    float y = 0.27 + 0.035 * sin(x * 14.0 - time * 1.6) + 0.01 * sin(x * 37.0 + time);
    float thickness = 0.016 * smoothstep(-0.42, 0.0, x) * step(x, 0.16);
    float tube = line(direction.y - y, thickness, pixelSize);
    float head = clamp((0.026 - distance(direction, vec2(0.16, y))) / pixelSize + 0.5, 0.0, 1.0);
    float eyes = clamp((0.006 - distance(direction, vec2(0.167, y + 0.01))) / pixelSize + 0.5, 0.0, 1.0);
    vec3 light = mix(Magenta, Cyan, 0.5 + 0.5 * sin(x * 30.0 - time * 3.0));
    return vec4(mix(light * 1.4, vec3(1.0), eyes), max(max(tube, head), eyes));
}

// A launch tower on the horizon, dark against the sun: a lattice mast, its gantry and a rocket, with a blinking lamp.
vec4 launchSite(vec2 direction, float pixelSize)
{
    const float height = 0.2;
    vec2 at = direction - vec2(0.035, 0.0);
    float mast = step(abs(at.x), 0.011) * step(at.y, height);
    // The rocket narrows to its nose over the last part of its height.
    float rocket = step(abs(at.x + 0.026), 0.008 * clamp((0.17 - at.y) / 0.025, 0.0, 1.0)) * step(at.y, 0.17);
    float arms = step(abs(at.x + 0.008), 0.018) * step(abs(fract(at.y / 0.045) - 0.5), 0.07) * step(at.y, 0.16);
    float lattice = mast * (0.6 + 0.4 * step(0.5, fract((at.x + at.y) / 0.006)));
    float lamp = clamp((0.004 - distance(at, vec2(0.0, height + 0.004))) / pixelSize + 0.5, 0.0, 1.0)
        * step(0.5, fract(time * 0.8));
    float shape = max(max(lattice, rocket), arms) * step(0.0, at.y);
    vec3 body = mix(Zenith * 0.5, vec3(0.8, 0.82, 0.92), rocket * 0.7);
    return vec4(mix(body, vec3(1.0), lamp), max(shape, lamp));
}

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
#ifdef AURORA
    sky += curtains(direction);
#endif
#ifdef METEORS
    sky += falling(direction, pixelSize);
#endif

    // The sun sinks through slats that widen towards the horizon; the moon is a crescent.
    float slats = line(fract(fromDisc.y * 6.5 + time * 0.25) - 0.5, max(0.42 - fromDisc.y, 0.0) * 0.5, discPixel * 6.5);
    float shadow = clamp((0.92 - distance(fromDisc, vec2(-0.42, 0.22))) / discPixel + 0.5, 0.0, 1.0);
    vec3 sun = mix(sunLow, sunHigh, smoothstep(-0.45, 0.95, fromDisc.y));
    disc *= 1.0 - mix(shadow * 0.94, slats, isSun);
    vec4 seen = mix(vec4(sky, 0.0), vec4(mix(moon, sun, isSun), mix(0.5, 0.12, isSun)), disc);
#ifdef LAUNCH_TOWER
    vec4 site = launchSite(direction, pixelSize);
    seen = mix(seen, vec4(site.rgb, 0.3), site.a);
#endif
#ifdef SERPENT
    vec4 snake = neonSerpent(direction, pixelSize);
    seen = mix(seen, vec4(snake.rgb, 0.9), snake.a);
#endif

    seen = skyline(seen, direction, pixelSize, 0.021, 0.085 * skylineHeight, vec3(0.80, 0.22, 0.94) * walls, 1.0);
    return skyline(seen, direction, pixelSize, 0.032, 0.062 * skylineHeight, vec3(0.50, 0.16, 0.80) * walls, 2.0);
}
