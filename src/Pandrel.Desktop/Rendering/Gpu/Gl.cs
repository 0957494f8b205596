using System.Runtime.InteropServices;

namespace Pandrel.Desktop;

/// <summary>The OpenGL 3.3 calls that the renderer makes, on the context that the window opens.</summary>
internal static unsafe partial class Gl
{
    public const string Library = "libGL.so.1";

    public const int Zero = 0, One = 1, OneMinusSourceAlpha = 0x0303;
    public const int Triangles = 4, TriangleStrip = 5;
    public const int Front = 0x0404, Back = 0x0405, Clockwise = 0x0900, Anticlockwise = 0x0901;
    public const int Culling = 0x0B44, DepthTest = 0x0B71, Blending = 0x0BE2, ScissorTest = 0x0C11;
    public const int DepthBit = 0x0100, ColourBit = 0x4000;
    public const int UnsignedByte = 0x1401, UnsignedShort = 0x1403, Float = 0x1406;
    public const int ArrayBuffer = 0x8892, IndexBuffer = 0x8893, StreamDraw = 0x88E0;
    public const int Texture2D = 0x0DE1, Texture0 = 0x84C0, Rgba = 0x1908, Rgba8 = 0x8058, Depth24 = 0x81A6;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    public const int Nearest = 0x2600, Linear = 0x2601, Clamp = 0x812F;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const int ColourAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, LinkStatus = 0x8B82;
    public const int RendererName = 0x1F01;

    public static void Switch(int capability, bool on)
    {
        if (on) Enable(capability);
        else Disable(capability);
    }

    [LibraryImport(Library, EntryPoint = "glActiveTexture")]
    public static partial void ActiveTexture(int unit);

    [LibraryImport(Library, EntryPoint = "glAttachShader")]
    public static partial void AttachShader(uint program, uint shader);

    [LibraryImport(Library, EntryPoint = "glBindBuffer")]
    public static partial void BindBuffer(int target, uint buffer);

    [LibraryImport(Library, EntryPoint = "glBindFramebuffer")]
    public static partial void BindFramebuffer(int target, uint framebuffer);

    [LibraryImport(Library, EntryPoint = "glBindRenderbuffer")]
    public static partial void BindRenderbuffer(int target, uint renderbuffer);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport(Library, EntryPoint = "glBindVertexArray")]
    public static partial void BindVertexArray(uint array);

    [LibraryImport(Library, EntryPoint = "glBlendFuncSeparate")]
    public static partial void BlendFuncSeparate(int source, int target, int sourceAlpha, int targetAlpha);

    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(
        int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int mask, int filter);

    [LibraryImport(Library, EntryPoint = "glBufferData")]
    public static partial void BufferData(int target, nint size, void* data, int usage);

    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(int mask);

    [LibraryImport(Library, EntryPoint = "glClearColor")]
    public static partial void ClearColor(float red, float green, float blue, float alpha);

    [LibraryImport(Library, EntryPoint = "glCompileShader")]
    public static partial void CompileShader(uint shader);

    [LibraryImport(Library, EntryPoint = "glCreateProgram")]
    public static partial uint CreateProgram();

    [LibraryImport(Library, EntryPoint = "glCreateShader")]
    public static partial uint CreateShader(int type);

    [LibraryImport(Library, EntryPoint = "glCullFace")]
    public static partial void CullFace(int side);

    [LibraryImport(Library, EntryPoint = "glDeleteBuffers")]
    public static partial void DeleteBuffers(int count, in uint buffer);

    [LibraryImport(Library, EntryPoint = "glDeleteFramebuffers")]
    public static partial void DeleteFramebuffers(int count, in uint framebuffer);

    [LibraryImport(Library, EntryPoint = "glDeleteRenderbuffers")]
    public static partial void DeleteRenderbuffers(int count, in uint renderbuffer);

    [LibraryImport(Library, EntryPoint = "glDeleteShader")]
    public static partial void DeleteShader(uint shader);

    [LibraryImport(Library, EntryPoint = "glDeleteTextures")]
    public static partial void DeleteTextures(int count, in uint texture);

    [LibraryImport(Library, EntryPoint = "glDeleteVertexArrays")]
    public static partial void DeleteVertexArrays(int count, in uint array);

    [LibraryImport(Library, EntryPoint = "glDepthMask")]
    public static partial void DepthMask(byte write);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int capability);

    [LibraryImport(Library, EntryPoint = "glDrawArrays")]
    public static partial void DrawArrays(int mode, int first, int count);

    [LibraryImport(Library, EntryPoint = "glDrawElementsInstanced")]
    public static partial void DrawElementsInstanced(int mode, int count, int type, nint offset, int instances);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int capability);

    [LibraryImport(Library, EntryPoint = "glEnableVertexAttribArray")]
    public static partial void EnableVertexAttribArray(int index);

    [LibraryImport(Library, EntryPoint = "glFinish")]
    public static partial void Finish();

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    [LibraryImport(Library, EntryPoint = "glFramebufferRenderbuffer")]
    public static partial void FramebufferRenderbuffer(int target, int attachment, int kind, uint renderbuffer);

    [LibraryImport(Library, EntryPoint = "glFramebufferTexture2D")]
    public static partial void FramebufferTexture2D(int target, int attachment, int kind, uint texture, int level);

    [LibraryImport(Library, EntryPoint = "glFrontFace")]
    public static partial void FrontFace(int winding);

    [LibraryImport(Library, EntryPoint = "glGenBuffers")]
    public static partial void GenBuffers(int count, out uint buffer);

    [LibraryImport(Library, EntryPoint = "glGenerateMipmap")]
    public static partial void GenerateMipmap(int target);

    [LibraryImport(Library, EntryPoint = "glGenFramebuffers")]
    public static partial void GenFramebuffers(int count, out uint framebuffer);

    [LibraryImport(Library, EntryPoint = "glGenRenderbuffers")]
    public static partial void GenRenderbuffers(int count, out uint renderbuffer);

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    public static partial void GenTextures(int count, out uint texture);

    [LibraryImport(Library, EntryPoint = "glGenVertexArrays")]
    public static partial void GenVertexArrays(int count, out uint array);

    [LibraryImport(Library, EntryPoint = "glGetProgramInfoLog")]
    public static partial void GetProgramInfoLog(uint program, int capacity, out int length, byte* log);

    [LibraryImport(Library, EntryPoint = "glGetProgramiv")]
    public static partial void GetProgramiv(uint program, int name, out int value);

    [LibraryImport(Library, EntryPoint = "glGetShaderInfoLog")]
    public static partial void GetShaderInfoLog(uint shader, int capacity, out int length, byte* log);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    public static partial nint GetString(int name);

    [LibraryImport(Library, EntryPoint = "glGetUniformLocation", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int GetUniformLocation(uint program, string name);

    [LibraryImport(Library, EntryPoint = "glIsEnabled")]
    public static partial byte IsEnabled(int capability);

    [LibraryImport(Library, EntryPoint = "glLinkProgram")]
    public static partial void LinkProgram(uint program);

    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glRenderbufferStorageMultisample")]
    public static partial void RenderbufferStorageMultisample(
        int target, int samples, int format, int width, int height);

    [LibraryImport(Library, EntryPoint = "glScissor")]
    public static partial void Scissor(int x, int y, int width, int height);

    [LibraryImport(Library, EntryPoint = "glShaderSource", StringMarshalling = StringMarshalling.Utf8)]
    public static partial void ShaderSource(uint shader, int count, string[] sources, int* lengths);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static partial void TexImage2D(
        int target, int level, int storage, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameteri(int target, int name, int value);

    [LibraryImport(Library, EntryPoint = "glTexSubImage2D")]
    public static partial void TexSubImage2D(
        int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glUniform1f")]
    public static partial void Uniform1f(int location, float value);

    [LibraryImport(Library, EntryPoint = "glUniform1i")]
    public static partial void Uniform1i(int location, int value);

    [LibraryImport(Library, EntryPoint = "glUniform2f")]
    public static partial void Uniform2f(int location, float x, float y);

    [LibraryImport(Library, EntryPoint = "glUniform3f")]
    public static partial void Uniform3f(int location, float x, float y, float z);

    [LibraryImport(Library, EntryPoint = "glUniform4f")]
    public static partial void Uniform4f(int location, float x, float y, float z, float w);

    [LibraryImport(Library, EntryPoint = "glUniformMatrix4fv")]
    public static partial void UniformMatrix4fv(int location, int count, byte transpose, float* values);

    [LibraryImport(Library, EntryPoint = "glUseProgram")]
    public static partial void UseProgram(uint program);

    [LibraryImport(Library, EntryPoint = "glVertexAttribDivisor")]
    public static partial void VertexAttribDivisor(int index, int divisor);

    [LibraryImport(Library, EntryPoint = "glVertexAttribPointer")]
    public static partial void VertexAttribPointer(
        int index, int size, int type, byte normalised, int stride, nint offset);

    [LibraryImport(Library, EntryPoint = "glViewport")]
    public static partial void Viewport(int x, int y, int width, int height);
}
