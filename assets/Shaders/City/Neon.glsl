// Steel in the light, and neon in the city's own colours: what glows in the model has an alpha below 1.
#include "Shaders/City/Night"

vec4 surface()
{
    float shining = 1.0 - colour.a;
    vec3 paint = mix(shade(colour.rgb), neonLight(colour.rgb), min(shining * 2.0, 1.0));
    return vec4(paint, shining + glow);
}
