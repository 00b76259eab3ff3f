/*
 * Builds a java.net.URLClassLoader through JNI on the calling thread's environment. Create turns
 * each class path entry into a File, then a URI, then a URL, gathers the URLs in a Java array and
 * passes that to the loader's constructor. A Java exception from these steps surfaces as a
 * JavaException, and the finally block then releases the array and the class references.
 */
using System;
using System.IO;

namespace OrbitPop.Platform.Java;

/// <summary>Makes a java.net.URLClassLoader over a class path, as a global reference.</summary>
internal static unsafe class ClassLoaders
{
    /// <summary>
    /// The caller owns the returned global reference, which stays valid across threads until it is
    /// deleted.
    /// </summary>
    public static IntPtr Create(JniEnv env, string classPath)
    {
        // Empty entries are dropped and order is kept, so on Linux "a.jar::classes" gives two
        // URLs, a.jar searched first.
        string[] entries = classPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        IntPtr fileClass = env.FindClass("java/io/File");
        IntPtr uriClass = env.FindClass("java/net/URI");
        IntPtr urlClass = env.FindClass("java/net/URL");
        IntPtr loaderClass = env.FindClass("java/net/URLClassLoader");
        // Starts at zero so the finally block can pass it to DeleteLocalRef, which ignores zero,
        // when a lookup fails before the array exists.
        IntPtr urls = IntPtr.Zero;
        try
        {
            IntPtr fileCtor = env.GetMethodID(fileClass, "<init>", "(Ljava/lang/String;)V");
            IntPtr toUri = env.GetMethodID(fileClass, "toURI", "()Ljava/net/URI;");
            IntPtr toUrl = env.GetMethodID(uriClass, "toURL", "()Ljava/net/URL;");
            IntPtr loaderCtor = env.GetMethodID(loaderClass, "<init>", "([Ljava/net/URL;)V");
            urls = env.NewObjectArray(entries.Length, urlClass);
            for (int i = 0; i < entries.Length; i++)
            {
                // File.toURI marks an existing folder with a trailing '/', which is how the loader tells folders from jars.
                IntPtr path = env.NewString(Path.GetFullPath(entries[i]));
                JValue pathArg = new() { L = path };
                IntPtr file = env.NewObject(fileClass, fileCtor, &pathArg);
                IntPtr uri = env.CallObjectMethod(file, toUri, null);
                IntPtr url = env.CallObjectMethod(uri, toUrl, null);
                env.SetObjectArrayElement(urls, i, url);
                // The array now keeps the URL alive, so this entry's four local references can go;
                // otherwise they would pile up with the length of the class path.
                env.DeleteLocalRef(url);
                env.DeleteLocalRef(uri);
                env.DeleteLocalRef(file);
                env.DeleteLocalRef(path);
            }
            JValue urlsArg = new() { L = urls };
            return env.Promote(env.NewObject(loaderClass, loaderCtor, &urlsArg));
        }
        finally
        {
            env.DeleteLocalRef(urls);
            env.DeleteLocalRef(loaderClass);
            env.DeleteLocalRef(urlClass);
            env.DeleteLocalRef(uriClass);
            env.DeleteLocalRef(fileClass);
        }
    }
}
