namespace Pandrel.Desktop;

/// <summary>The ways in which a draw call meets the picture. Whoever draws sets the one it needs first.</summary>
internal static class GpuState
{
    /// <summary>Replaces what is there, whatever its depth.</summary>
    public static void Replace() => Set(blend: false, testDepth: false, cull: false);

    /// <summary>Lays premultiplied colours over what is there, whatever its depth.</summary>
    public static void Overlay() => Set(blend: true, testDepth: false, cull: false);

    public static void Solid() => Set(blend: false, testDepth: true, cull: true);

    /// <summary>Lays premultiplied colours over what is there, unless something solid is nearer.</summary>
    public static void SeeThrough() => Set(blend: true, testDepth: true, cull: false);

    private static void Set(bool blend, bool testDepth, bool cull)
    {
        Gl.Switch(Gl.Blending, blend);
        Gl.Switch(Gl.DepthTest, testDepth);
        Gl.Switch(Gl.Culling, cull);
        Gl.DepthMask(blend ? (byte)0 : (byte)1);
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }
}
