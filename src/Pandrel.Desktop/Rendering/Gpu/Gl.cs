/*
 * Calls OpenGL through unmanaged function pointers. Load fills the private fields by reflection,
 * and each wrapper casts its field to the function's signature and calls it, so a wrapper used
 * before Load would jump to address zero. The fields are static and shared by all threads, while
 * the state that the calls change belongs to the context current on the calling thread. Wrappers
 * that take a raw pointer pass it on as it is, so the caller keeps that memory in place until the
 * call returns.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Pandrel.Desktop;

/// <summary>
/// The OpenGL 3.3 calls that the renderer makes, on the context that the window opens. The system gives each function's
/// address for that context, and each field below holds one, named after its function.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Factors for BlendFuncSeparate. One with OneMinusSourceAlpha lays a premultiplied colour over
    /// the target: at an alpha of 0.25, three quarters of the target stay.
    /// </summary>
    public const int Zero = 0, One = 1, OneMinusSourceAlpha = 0x0303;
    /// <summary>
    /// Separate triangles take three corners each; a strip of n corners makes n - 2, so four
    /// corners fill a rectangle.
    /// </summary>
    public const int Triangles = 4, TriangleStrip = 5;
    /// <summary>
    /// The first two are for CullFace, the last two for FrontFace.
    /// </summary>
    public const int Front = 0x0404, Back = 0x0405, Clockwise = 0x0900, Anticlockwise = 0x0901;
    /// <summary>
    /// Capabilities for Switch, Enable, Disable and IsEnabled. These four are off in a new context.
    /// </summary>
    public const int Culling = 0x0B44, DepthTest = 0x0B71, Blending = 0x0BE2, ScissorTest = 0x0C11;
    /// <summary>
    /// Clip plane n is this value plus n, and works only with a vertex shader that writes
    /// gl_ClipDistance.
    /// </summary>
    public const int FirstClipDistance = 0x3000;
    /// <summary>
    /// Bits of a mask, joined with |: 0x4100 stands for both colour and depth.
    /// </summary>
    public const int DepthBit = 0x0100, ColourBit = 0x4000;
    public const int UnsignedByte = 0x1401, UnsignedShort = 0x1403, Float = 0x1406;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, StreamDraw = 0x88E0;
    /// <summary>
    /// Texture unit n is Texture0 + n, so unit 2 is 0x84C2. Rgba describes the order of the pixels
    /// handed over, while Rgba8 and Depth24 say how the driver stores them.
    /// </summary>
    public const int Texture2D = 0x0DE1, Texture0 = 0x84C0, Rgba = 0x1908, Rgba8 = 0x8058, Depth24 = 0x81A6;
    /// <summary>
    /// Names of texture parameters; the values on the next line are what TexParameteri sets them
    /// to. Clamp repeats the edge texels and does not wrap round.
    /// </summary>
    public const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    public const int Nearest = 0x2600, Linear = 0x2601, Clamp = 0x812F;
    /// <summary>
    /// Binding to Framebuffer sets the target of both drawing and reading; ReadFramebuffer changes
    /// only where ReadPixels and BlitFramebuffer read from.
    /// </summary>
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const int ColourAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, LinkStatus = 0x8B82;
    /// <summary>
    /// RendererName is asked with GetString, the other two with GetIntegerv.
    /// </summary>
    public const int RendererName = 0x1F01, MostSamples = 0x8D57, DepthFunction = 0x0B74;
    /// <summary>
    /// The condition for FenceSync, and the flag that makes ClientWaitSync flush first, without
    /// which a fence still in the queue might never be reached.
    /// </summary>
    public const int CommandsComplete = 0x9117, FlushCommands = 1;

    public static void Switch(int capability, bool on)
    {
        if (on) Enable(capability);
        else Disable(capability);
    }

    /// <summary>Finds every function on the context that is current on this thread.</summary>
    /// <exception cref="StartException">The driver lacks one.</exception>
    public static void Load(Func<string, nint> find)
    {
        // The constants are public and so stay out of this search. Any private static field added
        // to this class is taken for a function, so it must be an nint named after one.
        foreach (var field in typeof(Gl).GetFields(BindingFlags.NonPublic | BindingFlags.Static))
        {
            // Skips the underscore and raises the next letter: _bindBuffer becomes glBindBuffer,
            // and _texImage2D becomes glTexImage2D.
            var name = $"gl{char.ToUpperInvariant(field.Name[1])}{field.Name[2..]}";
            var address = find(name);
            // Stopping here names the missing function at the start, where a zero address would
            // otherwise crash at its first call.
            if (address == 0)
                throw new StartException($"Pandrel needs OpenGL 3.3, and the graphics driver lacks {name}.");
            // Reflection writes the fields, so they cannot be readonly: a static readonly field
            // refuses this once its class is initialised.
            field.SetValue(null, address);
        }
    }

    // Load sets the fields below.
#pragma warning disable CS0649

    private static nint _activeTexture;
    /// <summary>
    /// Takes Texture0 plus the unit's number, not the bare number. Later BindTexture and
    /// TexParameteri calls act on that unit.
    /// </summary>
    public static void ActiveTexture(int unit) => ((delegate* unmanaged<int, void>)_activeTexture)(unit);

    private static nint _attachShader;
    public static void AttachShader(uint program, uint shader) =>
        ((delegate* unmanaged<uint, uint, void>)_attachShader)(program, shader);

    private static nint _bindBuffer;
    /// <summary>
    /// The IndexBuffer binding is kept by the bound vertex array, and the ArrayBuffer binding is
    /// not.
    /// </summary>
    public static void BindBuffer(int target, uint buffer) =>
        ((delegate* unmanaged<int, uint, void>)_bindBuffer)(target, buffer);

    private static nint _bindFramebuffer;
    /// <summary>
    /// Framebuffer 0 is the window's own.
    /// </summary>
    public static void BindFramebuffer(int target, uint framebuffer) =>
        ((delegate* unmanaged<int, uint, void>)_bindFramebuffer)(target, framebuffer);

    private static nint _bindRenderbuffer;
    public static void BindRenderbuffer(int target, uint renderbuffer) =>
        ((delegate* unmanaged<int, uint, void>)_bindRenderbuffer)(target, renderbuffer);

    private static nint _bindTexture;
    public static void BindTexture(int target, uint texture) =>
        ((delegate* unmanaged<int, uint, void>)_bindTexture)(target, texture);

    private static nint _bindVertexArray;
    public static void BindVertexArray(uint array) => ((delegate* unmanaged<uint, void>)_bindVertexArray)(array);

    private static nint _blendFuncSeparate;
    /// <summary>
    /// Colour and alpha get factors of their own, the source's before the target's. They have no
    /// effect until Blending is on.
    /// </summary>
    public static void BlendFuncSeparate(int source, int target, int sourceAlpha, int targetAlpha) =>
        ((delegate* unmanaged<int, int, int, int, void>)_blendFuncSeparate)(source, target, sourceAlpha, targetAlpha);

    private static nint _blitFramebuffer;
    /// <summary>
    /// Copies from the read framebuffer to the draw framebuffer, averaging several samples into
    /// one. With a multisampled source both rectangles need the same size, and a copy of depth
    /// needs the Nearest filter.
    /// </summary>
    public static void BlitFramebuffer(
        int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int mask, int filter) =>
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)_blitFramebuffer)(
            x0, y0, x1, y1, toX0, toY0, toX1, toY1, mask, filter);

    private static nint _bufferData;
    /// <summary>
    /// The size is in bytes. Each call replaces the buffer's whole storage, and null data reserves
    /// it without filling it.
    /// </summary>
    public static void BufferData(int target, nint size, void* data, int usage) =>
        ((delegate* unmanaged<int, nint, void*, int, void>)_bufferData)(target, size, data, usage);

    private static nint _clear;
    /// <summary>
    /// The scissor and the depth mask limit a clear, but the viewport does not.
    /// </summary>
    public static void Clear(int mask) => ((delegate* unmanaged<int, void>)_clear)(mask);

    private static nint _clearColor;
    public static void ClearColor(float red, float green, float blue, float alpha) =>
        ((delegate* unmanaged<float, float, float, float, void>)_clearColor)(red, green, blue, alpha);

    private static nint _clientWaitSync;
    /// <summary>
    /// Returns a status code, not a truth value. A wait of 0 nanoseconds only asks whether the
    /// fence has been passed.
    /// </summary>
    public static int ClientWaitSync(nint fence, int flags, ulong nanoseconds) =>
        ((delegate* unmanaged<nint, int, ulong, int>)_clientWaitSync)(fence, flags, nanoseconds);

    private static nint _compileShader;
    /// <summary>
    /// A failure throws nothing here: it shows in the shader's log, and later as a failed link.
    /// </summary>
    public static void CompileShader(uint shader) => ((delegate* unmanaged<uint, void>)_compileShader)(shader);

    private static nint _createProgram;
    public static uint CreateProgram() => ((delegate* unmanaged<uint>)_createProgram)();

    private static nint _createShader;
    public static uint CreateShader(int type) => ((delegate* unmanaged<int, uint>)_createShader)(type);

    private static nint _cullFace;
    public static void CullFace(int side) => ((delegate* unmanaged<int, void>)_cullFace)(side);

    private static nint _deleteBuffers;
    /// <summary>
    /// The count must be 1 for a single variable, since the driver reads that many names from its
    /// address on. The variable may be a field of a heap object, so fixed keeps the collector from
    /// moving it during the call. The other Delete wrappers with a count work alike.
    /// </summary>
    public static void DeleteBuffers(int count, in uint buffer)
    {
        fixed (uint* names = &buffer) ((delegate* unmanaged<int, uint*, void>)_deleteBuffers)(count, names);
    }

    private static nint _deleteFramebuffers;
    public static void DeleteFramebuffers(int count, in uint framebuffer)
    {
        fixed (uint* names = &framebuffer) ((delegate* unmanaged<int, uint*, void>)_deleteFramebuffers)(count, names);
    }

    private static nint _deleteProgram;
    public static void DeleteProgram(uint program) => ((delegate* unmanaged<uint, void>)_deleteProgram)(program);

    private static nint _deleteRenderbuffers;
    public static void DeleteRenderbuffers(int count, in uint renderbuffer)
    {
        fixed (uint* names = &renderbuffer) ((delegate* unmanaged<int, uint*, void>)_deleteRenderbuffers)(count, names);
    }

    private static nint _deleteShader;
    /// <summary>
    /// A shader still attached to a program is only marked, and goes when the program lets go of
    /// it.
    /// </summary>
    public static void DeleteShader(uint shader) => ((delegate* unmanaged<uint, void>)_deleteShader)(shader);

    private static nint _deleteSync;
    public static void DeleteSync(nint fence) => ((delegate* unmanaged<nint, void>)_deleteSync)(fence);

    private static nint _deleteTextures;
    public static void DeleteTextures(int count, in uint texture)
    {
        fixed (uint* names = &texture) ((delegate* unmanaged<int, uint*, void>)_deleteTextures)(count, names);
    }

    private static nint _deleteVertexArrays;
    public static void DeleteVertexArrays(int count, in uint array)
    {
        fixed (uint* names = &array) ((delegate* unmanaged<int, uint*, void>)_deleteVertexArrays)(count, names);
    }

    private static nint _depthFunc;
    /// <summary>
    /// This is state of the context, which is why BackgroundCompiler reads the value on the
    /// window's context and sets it again on its own.
    /// </summary>
    public static void DepthFunc(int function) => ((delegate* unmanaged<int, void>)_depthFunc)(function);

    private static nint _depthMask;
    /// <summary>
    /// A byte because OpenGL's boolean is one byte wide. At 0, Clear leaves the depth alone too.
    /// </summary>
    public static void DepthMask(byte write) => ((delegate* unmanaged<byte, void>)_depthMask)(write);

    private static nint _disable;
    public static void Disable(int capability) => ((delegate* unmanaged<int, void>)_disable)(capability);

    private static nint _drawArrays;
    public static void DrawArrays(int mode, int first, int count) =>
        ((delegate* unmanaged<int, int, int, void>)_drawArrays)(mode, first, count);

    private static nint _drawElementsInstanced;
    /// <summary>
    /// The offset counts bytes into the bound index buffer, not indices: with sixteen-bit indices,
    /// index 6 is at offset 12.
    /// </summary>
    public static void DrawElementsInstanced(int mode, int count, int type, nint offset, int instances) =>
        ((delegate* unmanaged<int, int, int, nint, int, void>)_drawElementsInstanced)(
            mode, count, type, offset, instances);

    private static nint _enable;
    public static void Enable(int capability) => ((delegate* unmanaged<int, void>)_enable)(capability);

    private static nint _enableVertexAttribArray;
    /// <summary>
    /// An attribute that is not enabled gives every corner the same constant value.
    /// </summary>
    public static void EnableVertexAttribArray(int index) =>
        ((delegate* unmanaged<int, void>)_enableVertexAttribArray)(index);

    private static nint _fenceSync;
    /// <summary>
    /// OpenGL accepts only CommandsComplete as the condition and 0 as the flags. The fence must be
    /// given to DeleteSync in the end.
    /// </summary>
    public static nint FenceSync(int condition, int flags) =>
        ((delegate* unmanaged<int, int, nint>)_fenceSync)(condition, flags);

    private static nint _finish;
    /// <summary>
    /// Blocks until the driver has carried out all earlier commands. BackgroundCompiler relies on
    /// that before it marks a program as ready.
    /// </summary>
    public static void Finish() => ((delegate* unmanaged<void>)_finish)();

    private static nint _flush;
    /// <summary>
    /// Sends the queued commands on their way without waiting for them.
    /// </summary>
    public static void Flush() => ((delegate* unmanaged<void>)_flush)();

    private static nint _framebufferRenderbuffer;
    public static void FramebufferRenderbuffer(int target, int attachment, int kind, uint renderbuffer) =>
        ((delegate* unmanaged<int, int, int, uint, void>)_framebufferRenderbuffer)(
            target, attachment, kind, renderbuffer);

    private static nint _framebufferTexture2D;
    public static void FramebufferTexture2D(int target, int attachment, int kind, uint texture, int level) =>
        ((delegate* unmanaged<int, int, int, uint, int, void>)_framebufferTexture2D)(
            target, attachment, kind, texture, level);

    private static nint _frontFace;
    public static void FrontFace(int winding) => ((delegate* unmanaged<int, void>)_frontFace)(winding);

    private static nint _genBuffers;
    /// <summary>
    /// Writes the count of new names from the variable's address on, so a single variable goes with
    /// a count of 1. The zero satisfies the out parameter before its address is taken. The other
    /// Gen wrappers do the same.
    /// </summary>
    public static void GenBuffers(int count, out uint buffer)
    {
        buffer = 0;
        fixed (uint* values = &buffer) ((delegate* unmanaged<int, uint*, void>)_genBuffers)(count, values);
    }

    private static nint _generateMipmap;
    /// <summary>
    /// Builds the smaller levels from level 0, so it has to follow each upload that should show in
    /// them.
    /// </summary>
    public static void GenerateMipmap(int target) => ((delegate* unmanaged<int, void>)_generateMipmap)(target);

    private static nint _genFramebuffers;
    public static void GenFramebuffers(int count, out uint framebuffer)
    {
        framebuffer = 0;
        fixed (uint* values = &framebuffer) ((delegate* unmanaged<int, uint*, void>)_genFramebuffers)(count, values);
    }

    private static nint _genRenderbuffers;
    public static void GenRenderbuffers(int count, out uint renderbuffer)
    {
        renderbuffer = 0;
        fixed (uint* values = &renderbuffer) ((delegate* unmanaged<int, uint*, void>)_genRenderbuffers)(count, values);
    }

    private static nint _genTextures;
    public static void GenTextures(int count, out uint texture)
    {
        texture = 0;
        fixed (uint* values = &texture) ((delegate* unmanaged<int, uint*, void>)_genTextures)(count, values);
    }

    private static nint _genVertexArrays;
    public static void GenVertexArrays(int count, out uint array)
    {
        array = 0;
        fixed (uint* values = &array) ((delegate* unmanaged<int, uint*, void>)_genVertexArrays)(count, values);
    }

    private static nint _getProgramInfoLog;
    /// <summary>
    /// The capacity includes the closing zero byte and the length leaves it out. The log must have
    /// room for the whole capacity.
    /// </summary>
    public static void GetProgramInfoLog(uint program, int capacity, out int length, byte* log)
    {
        length = 0;
        fixed (int* values = &length)
        {
            ((delegate* unmanaged<uint, int, int*, byte*, void>)_getProgramInfoLog)(program, capacity, values, log);
        }
    }

    private static nint _getIntegerv;
    /// <summary>
    /// There is room for one number only, so a name that yields several, such as the viewport's
    /// four, would write past it.
    /// </summary>
    public static void GetIntegerv(int name, out int value)
    {
        value = 0;
        fixed (int* values = &value) ((delegate* unmanaged<int, int*, void>)_getIntegerv)(name, values);
    }

    private static nint _getProgramiv;
    /// <summary>
    /// With LinkStatus the value is 1 after a successful link and 0 after a failed one.
    /// </summary>
    public static void GetProgramiv(uint program, int name, out int value)
    {
        value = 0;
        fixed (int* values = &value) ((delegate* unmanaged<uint, int, int*, void>)_getProgramiv)(program, name, values);
    }

    private static nint _getShaderInfoLog;
    public static void GetShaderInfoLog(uint shader, int capacity, out int length, byte* log)
    {
        length = 0;
        fixed (int* values = &length)
        {
            ((delegate* unmanaged<uint, int, int*, byte*, void>)_getShaderInfoLog)(shader, capacity, values, log);
        }
    }

    private static nint _getString;
    /// <summary>
    /// Points to zero-ended text that the driver owns: read it, but do not free it.
    /// </summary>
    public static nint GetString(int name) => ((delegate* unmanaged<int, nint>)_getString)(name);

    private static nint _getUniformLocation;
    /// <summary>
    /// Gives -1 for a name that the linked program does not use, and the Uniform calls ignore that
    /// location. A location holds for its own program only, until that is linked again.
    /// </summary>
    public static int GetUniformLocation(uint program, string name)
    {
        // GetBytes adds no terminator, so the zero is appended here: halo goes over as five bytes.
        fixed (byte* text = Encoding.UTF8.GetBytes(name + '\0'))
            return ((delegate* unmanaged<uint, byte*, int>)_getUniformLocation)(program, text);
    }

    private static nint _isEnabled;
    public static byte IsEnabled(int capability) => ((delegate* unmanaged<int, byte>)_isEnabled)(capability);

    private static nint _linkProgram;
    public static void LinkProgram(uint program) => ((delegate* unmanaged<uint, void>)_linkProgram)(program);

    private static nint _readPixels;
    /// <summary>
    /// Rows come from the bottom up. Rgba in unsigned bytes needs 4 x width x height bytes, which
    /// is 4,872,000 for 750x1624. A multisampled framebuffer has to be blitted to a plain one
    /// first.
    /// </summary>
    public static void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels) =>
        ((delegate* unmanaged<int, int, int, int, int, int, void*, void>)_readPixels)(
            x, y, width, height, format, type, pixels);

    private static nint _renderbufferStorageMultisample;
    /// <summary>
    /// Every attachment of one framebuffer needs the same number of samples, at most what
    /// MostSamples reports; 0 gives plain storage.
    /// </summary>
    public static void RenderbufferStorageMultisample(int target, int samples, int format, int width, int height) =>
        ((delegate* unmanaged<int, int, int, int, int, void>)_renderbufferStorageMultisample)(
            target, samples, format, width, height);

    private static nint _scissor;
    /// <summary>
    /// Counts from the lower left corner and works only while ScissorTest is on. A zero size lets
    /// nothing through, which CanvasRenderer uses to ready a shader unseen; a negative size is an
    /// error.
    /// </summary>
    public static void Scissor(int x, int y, int width, int height) =>
        ((delegate* unmanaged<int, int, int, int, void>)_scissor)(x, y, width, height);

    private static nint _shaderSource;
    /// <summary>
    /// Null lengths mean that each text ends at its zero byte, which the conversion below adds. The
    /// driver joins the texts in order into one source.
    /// </summary>
    public static void ShaderSource(uint shader, int count, string[] sources, int* lengths)
    {
        var texts = stackalloc byte*[count];
        try
        {
            for (var i = 0; i < count; i++) texts[i] = (byte*)Marshal.StringToCoTaskMemUTF8(sources[i]);
            ((delegate* unmanaged<uint, int, byte**, int*, void>)_shaderSource)(shader, count, texts, lengths);
        }
        finally
        {
            // The driver has copied the texts by the time the call returns, so they can go, and
            // finally frees them after a failure too.
            for (var i = 0; i < count; i++) Marshal.FreeCoTaskMem((nint)texts[i]);
        }
    }

    private static nint _texImage2D;
    /// <summary>
    /// Null pixels reserve the storage unfilled, as a render target needs. The border must be 0.
    /// </summary>
    public static void TexImage2D(
        int target, int level, int storage, int width, int height, int border, int format, int type, void* pixels) =>
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)_texImage2D)(
            target, level, storage, width, height, border, format, type, pixels);

    private static nint _texParameteri;
    /// <summary>
    /// Acts on the texture bound to the active unit. MinFilter starts out expecting smaller levels,
    /// so a texture without them has to be set to Nearest or Linear before it can be sampled.
    /// </summary>
    public static void TexParameteri(int target, int name, int value) =>
        ((delegate* unmanaged<int, int, int, void>)_texParameteri)(target, name, value);

    private static nint _texSubImage2D;
    /// <summary>
    /// Overwrites part of a level that TexImage2D has already made; the area must lie inside it.
    /// </summary>
    public static void TexSubImage2D(
        int target, int level, int x, int y, int width, int height, int format, int type, void* pixels) =>
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)_texSubImage2D)(
            target, level, x, y, width, height, format, type, pixels);

    private static nint _uniform1f;
    /// <summary>
    /// This and the other Uniform calls write to the program in use, so UseProgram comes first. The
    /// program keeps the values while others are used.
    /// </summary>
    public static void Uniform1f(int location, float value) =>
        ((delegate* unmanaged<int, float, void>)_uniform1f)(location, value);

    private static nint _uniform1i;
    /// <summary>
    /// Also sets a sampler, whose value is the bare unit number: 2, not Texture0 + 2.
    /// </summary>
    public static void Uniform1i(int location, int value) =>
        ((delegate* unmanaged<int, int, void>)_uniform1i)(location, value);

    private static nint _uniform2f;
    public static void Uniform2f(int location, float x, float y) =>
        ((delegate* unmanaged<int, float, float, void>)_uniform2f)(location, x, y);

    private static nint _uniform3f;
    public static void Uniform3f(int location, float x, float y, float z) =>
        ((delegate* unmanaged<int, float, float, float, void>)_uniform3f)(location, x, y, z);

    private static nint _uniform4f;
    public static void Uniform4f(int location, float x, float y, float z, float w) =>
        ((delegate* unmanaged<int, float, float, float, float, void>)_uniform4f)(location, x, y, z, w);

    private static nint _uniformMatrix4fv;
    /// <summary>
    /// Reads 16 floats a matrix. With a transpose of 0, a Matrix4x4 can go over as it lies in
    /// memory: its rows become the shader's columns, which suits a shader that multiplies matrix by
    /// vector.
    /// </summary>
    public static void UniformMatrix4fv(int location, int count, byte transpose, float* values) =>
        ((delegate* unmanaged<int, int, byte, float*, void>)_uniformMatrix4fv)(location, count, transpose, values);

    private static nint _useProgram;
    public static void UseProgram(uint program) => ((delegate* unmanaged<uint, void>)_useProgram)(program);

    private static nint _vertexAttribDivisor;
    /// <summary>
    /// A divisor of 0 steps the attribute at each corner, and 1 at each instance.
    /// </summary>
    public static void VertexAttribDivisor(int index, int divisor) =>
        ((delegate* unmanaged<int, int, void>)_vertexAttribDivisor)(index, divisor);

    private static nint _vertexAttribPointer;
    /// <summary>
    /// Remembers the buffer bound to ArrayBuffer at this moment, so that must be bound first.
    /// Stride and offset are in bytes. With normalised at 1, an unsigned byte of 255 reaches the
    /// shader as 1.0.
    /// </summary>
    public static void VertexAttribPointer(int index, int size, int type, byte normalised, int stride, nint offset) =>
        ((delegate* unmanaged<int, int, int, byte, int, nint, void>)_vertexAttribPointer)(
            index, size, type, normalised, stride, offset);

    private static nint _viewport;
    /// <summary>
    /// Maps -1 to 1 onto this rectangle, counted from the lower left corner. Each framebuffer of
    /// another size needs it set again, as binding does not change it.
    /// </summary>
    public static void Viewport(int x, int y, int width, int height) =>
        ((delegate* unmanaged<int, int, int, int, void>)_viewport)(x, y, width, height);
#pragma warning restore CS0649
}
