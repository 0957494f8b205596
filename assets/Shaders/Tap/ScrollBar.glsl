// A scroll bar's track, which fades out over half a handle's height at either end.
uniform float _HandleHeight;

vec4 shade(vec4 base)
{
    return base * clamp(min(uv0.y, 1.0 - uv0.y) / max(_HandleHeight, 0.001), 0.0, 1.0);
}
