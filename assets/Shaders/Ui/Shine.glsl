// uv1.x: how far the band of light has crossed the widget, from 0 to 1 and beyond.
vec4 shade(vec4 base)
{
    float offset = uv0.x - 0.35 * uv0.y - mix(-0.7, 1.35, uv1.x);
    float band = max(1.0 - abs(offset) / 0.18, 0.0);
    return vec4(base.rgb + band * band * 0.7 * base.a, base.a);
}
