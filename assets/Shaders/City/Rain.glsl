// Rain in front of the eye, on a square that the camera carries: thin streaks in two depths, falling at their own
// speeds.
#include "Shaders/City/Night"

float streaks(vec2 at, float speed, float seed)
{
    float column = floor(at.x);
    float luck = chance(vec2(column, seed));
    float fall = fract(at.y * (0.5 + 0.5 * luck) + time * speed * (0.8 + 0.4 * luck) + luck * 7.0);
    float dash = smoothstep(0.0, 0.05, fall) * (1.0 - smoothstep(0.05, 0.22, fall));
    float across = fract(at.x) - 0.5 - (luck - 0.5) * 0.6;
    return dash * line(across, 0.06, fwidth(at.x)) * step(0.35, fract(luck * 13.0));
}

vec4 surface()
{
    float near = streaks(uv * vec2(34.0, 3.0), 1.6, 3.0);
    float far = streaks(uv * vec2(70.0, 5.0), 1.1, 9.0) * 0.6;
    vec3 light = mix(vec3(0.62, 0.72, 0.88), Cyan, 0.25);
    return vec4(light, (near + far) * 0.3);
}
