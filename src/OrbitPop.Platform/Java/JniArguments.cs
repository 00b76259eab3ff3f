using System;
using System.Text;

namespace OrbitPop.Platform.Java;

/// <summary>
/// .NET arguments as Java ones: string is String, double, int and bool are double, int and boolean,
/// string[] is String[], and a <see cref="JniObject"/> is the object it refers to, typed by its class.
/// </summary>
internal static unsafe class JniArguments
{
    /// <summary>The JNI method signature for these arguments and a result descriptor ("V", "Z").</summary>
    public static string Signature(object[] args, string result)
    {
        var signature = new StringBuilder("(");
        foreach (object arg in args) signature.Append(Descriptor(arg));
        return signature.Append(')').Append(result).ToString();
    }

    /// <summary>
    /// Writes each argument into <paramref name="values"/>; the local references made for strings and
    /// arrays go into <paramref name="temporaries"/>, which the caller deletes after the call.
    /// </summary>
    public static void Fill(JniEnv env, JavaType stringType, object[] args, JValue* values, IntPtr* temporaries)
    {
        for (int i = 0; i < args.Length; i++) temporaries[i] = IntPtr.Zero;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case string text: values[i].L = temporaries[i] = env.NewString(text); break;
                case double d: values[i].D = d; break;
                case int n: values[i].I = n; break;
                case bool b: values[i].Z = b ? (byte)1 : (byte)0; break;
                case string[] texts: values[i].L = temporaries[i] = StringArray(env, stringType, texts); break;
                case JniObject obj: values[i].L = obj.Reference; break;
            }
        }
    }

    private static IntPtr StringArray(JniEnv env, JavaType stringType, string[] texts)
    {
        IntPtr array = env.NewObjectArray(texts.Length, stringType.Class);
        try
        {
            for (int i = 0; i < texts.Length; i++)
            {
                IntPtr element = env.NewString(texts[i]);
                env.SetObjectArrayElement(array, i, element);
                env.DeleteLocalRef(element);
            }
            return array;
        }
        catch
        {
            env.DeleteLocalRef(array);
            throw;
        }
    }

    private static string Descriptor(object arg) => arg switch
    {
        string => "Ljava/lang/String;",
        double => "D",
        int => "I",
        bool => "Z",
        string[] => "[Ljava/lang/String;",
        JniObject obj => obj.Type.Descriptor,
        null => throw new ArgumentNullException(nameof(arg), "a null argument has no Java type"),
        _ => throw new ArgumentException("no Java type for a " + arg.GetType().Name + " argument"),
    };
}
