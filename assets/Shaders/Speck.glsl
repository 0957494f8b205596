// A particle. Where it reaches below the floor it takes the floor's depth, so the floor never slices a flash in two.
// The part below the floor is drawn apart from the rest, with its corners at the floor's depth: the floor is flat, so its
// depth runs straight across the picture between them, and no pixel has to set a depth of its own, which would keep the
// rasteriser from testing depth before shading.

const float aboveFloor = 0.03;

#ifdef VERTEX

uniform float side;

void place()
{
    gl_ClipDistance[0] = (position.y - aboveFloor) * side;
    if (side >= 0.0) return;

    // Where the line from the eye through the corner meets the floor, even behind the eye: a corner above the floor
    // places the edge where the part is cut off. No particle reaches as high as the eye.
    vec3 onFloor = mix(eye, position, (eye.y - aboveFloor) / max(eye.y - position.y, 0.001));
    vec4 there = viewProjection * vec4(onFloor, 1.0);
    gl_Position.z = there.z / there.w * gl_Position.w;
}

#else

vec4 surface() { return vec4(colour.rgb, colour.a * texture(picture, uv).a); }

#endif
