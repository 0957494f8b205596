// Walls with lit windows, in the vertex colour. What glows in the model is neon, and keeps its colour.
#include "Shaders/City/Night"

const vec2 Pane = vec2(1.0, 1.25);

vec4 surface()
{
    vec2 direction = slope();
    haze = air(direction);

    float isSide = step(0.5, abs(normal.x));
    float isRoof = step(0.5, abs(normal.y));
    // A renderer may stretch its towers upwards, by its first parameter, and keeps their windows' shape.
    float stretch = parameters.x > 0.0 ? parameters.x : 1.0;
    vec2 panes = vec2(mix(localPosition.x, localPosition.z * 0.5, isSide), localPosition.y * stretch) / Pane;
    vec2 pixelSize = fwidth(panes) + 0.001;
    vec2 cell = floor(panes);
    vec2 inPane = panes - cell - 0.5;

    // Whole stretches of a floor are awake or asleep together.
    float awake = chance(vec2(floor(cell.x * 0.2), cell.y + 500.0));
    float luck = chance(cell);
    float lit = step(luck, awake * awake * 0.95) * (0.45 + 0.55 * fract(luck * 23.0));
    float glass = line(inPane.x, 0.68, pixelSize.x) * line(inPane.y, 0.42, pixelSize.y);
    float blur = clamp(max(pixelSize.x, pixelSize.y) * 2.0 - 0.8, 0.0, 1.0);
    float window = mix(glass * (0.07 + lit), 0.08, blur) * (1.0 - isRoof);

    vec3 wall = mix(mix(vec3(0.050, 0.035, 0.160), vec3(0.125, 0.060, 0.290), isSide), vec3(0.10, 0.075, 0.27), isRoof);
    float neon = step(colour.a, 0.9);
    vec4 lamp = vec4(neonLight(colour.rgb), 1.0 - colour.a);
    vec4 paint = mix(vec4(mix(wall * walls * 2.0, colour.rgb * windows, window), window * 0.3), lamp, neon);

    // Distance turns a wall violet before the fog turns it pink, which keeps it from going brown.
    paint.rgb += mix(vec3(0.04, 0.0, 0.26), Dusk * 0.75, 0.6) * clamp(fog, 0.0, 1.0);

    float mist = smoothstep(-2.0, -46.0, position.y);
    return mix(paint, vec4(haze, 0.0), mist);
}
