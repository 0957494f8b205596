namespace Pandrel.Desktop;

/// <summary>
/// Indexed triangles on the graphics card, to be drawn once or as instances. A layout gives the number of floats in
/// each attribute; attributes take their locations in order, those of the instances after those of the vertices.
/// </summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _instances;
    private readonly uint _indices;

    public GpuGeometry(ReadOnlySpan<int> vertexLayout, ReadOnlySpan<int> instanceLayout = default)
    {
        Gl.GenVertexArrays(1, out _array);
        Gl.BindVertexArray(_array);
        _vertices = Describe(vertexLayout, firstLocation: 0, divisor: 0);
        _instances = Describe(instanceLayout, vertexLayout.Length, divisor: 1);
        Gl.GenBuffers(1, out _indices);
        Gl.BindBuffer(Gl.IndexBuffer, _indices);
    }

    public void SetVertices<T>(ReadOnlySpan<T> vertices) where T : unmanaged =>
        Fill(Gl.ArrayBuffer, _vertices, vertices);

    public void SetInstances<T>(ReadOnlySpan<T> instances) where T : unmanaged =>
        Fill(Gl.ArrayBuffer, _instances, instances);

    public void SetIndices(ReadOnlySpan<ushort> indices)
    {
        Gl.BindVertexArray(_array);
        Fill(Gl.IndexBuffer, _indices, indices);
    }

    public void Draw(int indexCount, int firstIndex = 0, int instances = 1)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedShort, firstIndex * sizeof(ushort), instances);
    }

    /// <summary>For a shader that makes its own vertices from their numbers.</summary>
    public void DrawStrip(int vertexCount)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawArrays(Gl.TriangleStrip, 0, vertexCount);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArrays(1, _array);
        Gl.DeleteBuffers(1, _vertices);
        Gl.DeleteBuffers(1, _instances);
        Gl.DeleteBuffers(1, _indices);
    }

    private static uint Describe(ReadOnlySpan<int> layout, int firstLocation, int divisor)
    {
        Gl.GenBuffers(1, out var buffer);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        var stride = 0;
        foreach (var floats in layout) stride += floats * sizeof(float);
        for (int i = 0, offset = 0; i < layout.Length; offset += layout[i++] * sizeof(float))
        {
            Gl.EnableVertexAttribArray(firstLocation + i);
            Gl.VertexAttribPointer(firstLocation + i, layout[i], Gl.Float, 0, stride, offset);
            Gl.VertexAttribDivisor(firstLocation + i, divisor);
        }
        return buffer;
    }

    /// <summary>Fresh storage each time, so that the card need not finish with the old contents first.</summary>
    private static void Fill<T>(int target, uint buffer, ReadOnlySpan<T> items) where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        fixed (T* data = items) Gl.BufferData(target, items.Length * sizeof(T), data, Gl.StreamDraw);
    }
}
