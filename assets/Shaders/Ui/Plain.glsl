vec4 shade(vec4 base)
{
    return base;
}
