// uv1: the size. uv2: the four radii as shares of the shorter side, two to a float.
// uv3: the border as a share of half the shorter side, and the sharpness of the edge.
vec2 unpack(float packed2)
{
    float first = floor(packed2 * 65535.0) / 65535.0;
    return vec2(first, (packed2 - first) * 65535.0);
}

vec4 shade(vec4 base)
{
    float side = min(uv1.x, uv1.y);
    vec2 point = (uv0 - 0.5) * uv1;
    vec2 radii = point.y > 0.0 ? unpack(uv2.x) : unpack(uv2.y).yx;
    float radius = min(point.x < 0.0 ? radii.x : radii.y, 0.5) * side;
    vec2 corner = abs(point) - uv1 / 2.0 + radius;
    float inside = radius - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
    float coverage = clamp(inside * uv3.y, 0.0, 1.0);
    if (uv3.x < 1.0) coverage -= clamp((inside - uv3.x * side / 2.0) * uv3.y, 0.0, 1.0);
    return base * coverage;
}
