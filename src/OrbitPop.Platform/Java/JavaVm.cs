using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace OrbitPop.Platform.Java;

/// <summary>
/// The process's one Java VM. JNI cannot create a second VM in a process, nor create one again after
/// destroying it, so it is started on first use, each calling thread is attached to it once, and it is
/// never destroyed while the process runs.
/// </summary>
internal static unsafe class JavaVm
{
    private const int JniVersion = 0x00010008;
    private const int JniOk = 0;
    private const int JniDetached = -2;

    // The VM must not take the process's SIGINT/SIGTERM/SIGQUIT (-Xrs): the game's quit handling owns them.
    private static readonly string[] s_options = ["-Xrs", "-XX:+UseSerialGC"];

    private static readonly Lock s_lock = new();
    private static IntPtr s_vm;

    [ThreadStatic] private static IntPtr t_env;

    /// <summary>Whether a VM has been started or found in this process.</summary>
    public static bool IsRunning => Volatile.Read(ref s_vm) != IntPtr.Zero;

    /// <summary>The calling thread's JNI environment, starting the VM or attaching the thread first when needed.</summary>
    public static JniEnv Env => new(t_env != IntPtr.Zero ? t_env : t_env = AttachCurrentThread());

    private static IntPtr AttachCurrentThread()
    {
        IntPtr vm = Volatile.Read(ref s_vm);
        if (vm == IntPtr.Zero)
        {
            lock (s_lock)
            {
                if (s_vm == IntPtr.Zero) s_vm = CreateOrFind();
                vm = s_vm;
            }
        }
        IntPtr* invoke = *(IntPtr**)vm;
        IntPtr env;
        int got = ((delegate* unmanaged<IntPtr, IntPtr*, int, int>)invoke[6])(vm, &env, JniVersion);
        if (got == JniOk) return env;
        if (got != JniDetached) throw new InvalidOperationException("JNI GetEnv failed: " + got);
        // Daemon threads: an attached thread must not keep the process from ending.
        int attached = ((delegate* unmanaged<IntPtr, IntPtr*, IntPtr, int>)invoke[7])(vm, &env, IntPtr.Zero);
        if (attached != JniOk) throw new InvalidOperationException("JNI could not attach thread: " + attached);
        return env;
    }

    private static IntPtr CreateOrFind()
    {
        string home = JavaHome.Find(out string reason) ?? throw new JavaUnavailableException("no Java VM: " + reason);
        IntPtr library;
        try
        {
            library = NativeLibrary.Load(JavaHome.LibJvm(home));
        }
        catch (DllNotFoundException e)
        {
            throw new JavaUnavailableException("the Java VM of " + home + " could not be loaded: " + e.Message, e);
        }
        var getCreated = (delegate* unmanaged<IntPtr*, int, int*, int>)NativeLibrary.GetExport(library, "JNI_GetCreatedJavaVMs");
        var create = (delegate* unmanaged<IntPtr*, IntPtr*, InitArgs*, int>)NativeLibrary.GetExport(library, "JNI_CreateJavaVM");

        IntPtr vm;
        int count;
        if (getCreated(&vm, 1, &count) == JniOk && count > 0) return vm;

        var options = stackalloc VmOption[s_options.Length];
        for (int i = 0; i < s_options.Length; i++) options[i] = new VmOption { OptionString = Marshal.StringToCoTaskMemUTF8(s_options[i]) };
        try
        {
            var args = new InitArgs { Version = JniVersion, OptionCount = s_options.Length, Options = options, IgnoreUnrecognized = 0 };
            IntPtr createdEnv;
            int result = create(&vm, &createdEnv, &args);
            if (result != JniOk) throw new JavaUnavailableException("the Java VM of " + home + " did not start (JNI_CreateJavaVM returned " + result + ")");
            return vm;
        }
        finally
        {
            for (int i = 0; i < s_options.Length; i++) Marshal.FreeCoTaskMem(options[i].OptionString);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct VmOption
    {
        public IntPtr OptionString;
        public IntPtr ExtraInfo;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct InitArgs
    {
        public int Version;
        public int OptionCount;
        public VmOption* Options;
        public byte IgnoreUnrecognized;
    }
}
