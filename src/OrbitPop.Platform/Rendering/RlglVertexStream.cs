using System.Runtime.InteropServices;
using Raylib_cs;

namespace OrbitPop.Platform.Rendering;

/// <summary>
/// rlgl's per-vertex calls through direct function pointers without the GC transition: they only
/// copy a few numbers into rlgl's batch, and a frame makes thousands of them. Callers keep the
/// batch from filling up mid-primitive (rlCheckRenderBatchLimit), so none of them draws.
/// </summary>
internal static unsafe class RlglVertexStream
{
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> s_color;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> s_tex_coord;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> s_vertex;

    static RlglVertexStream()
    {
        var library = NativeLibrary.Load(Rlgl.NativeLibName, typeof(Rlgl).Assembly, null);
        s_color = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)NativeLibrary.GetExport(library, "rlColor4ub");
        s_tex_coord = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)NativeLibrary.GetExport(library, "rlTexCoord2f");
        s_vertex = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)NativeLibrary.GetExport(library, "rlVertex2f");
    }

    public static void Color(byte r, byte g, byte b, byte a) => s_color(r, g, b, a);

    public static void TexCoord(float u, float v) => s_tex_coord(u, v);

    public static void Vertex(float x, float y) => s_vertex(x, y);
}
