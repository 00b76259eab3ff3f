using System;
using System.Runtime.InteropServices;

namespace OrbitPop.Platform.Java;

/// <summary>JNI's <c>jvalue</c>: one argument of a call, as the union the VM reads.</summary>
[StructLayout(LayoutKind.Explicit, Size = 8)]
internal struct JValue
{
    [FieldOffset(0)] public byte Z;
    [FieldOffset(0)] public int I;
    [FieldOffset(0)] public double D;
    [FieldOffset(0)] public IntPtr L;
}
