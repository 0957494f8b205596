// A particle. Where it reaches below the floor it takes the floor's depth, so the floor never slices a flash in two.

const float aboveFloor = 0.03;

vec4 surface()
{
    gl_FragDepth = gl_FragCoord.z;
    if (position.y < aboveFloor && amongWidgets == 0.0)
    {
        vec4 lifted = viewProjection * vec4(mix(eye, position, (eye.y - aboveFloor) / (eye.y - position.y)), 1.0);
        gl_FragDepth = lifted.z / lifted.w * 0.5 + 0.5;
    }
    return vec4(colour.rgb, colour.a * texture(picture, uv).a);
}
