/*
 * Stands in for JNI so that code written against IJavaInterop can be tested without a Java
 * runtime. Class handles, maps and strings add to one open-handle count when created and subtract
 * from it when disposed, so a test can compare the count with zero to find a leak.
 * CallStaticObject on a class handle leads to the single bridge object, which stores each call as
 * an SdkCall and answers from settable properties. Misuse throws or fails an xUnit assertion at
 * the point of the call.
 */
using OrbitPop.Platform.Java;

namespace OrbitPop.Tests.Sdk;

/// <summary>
/// A Java runtime holding one bridge class. It records the bridge's instance calls (maps as
/// their entries, arrays copied), counts "getInstance" calls and open handles, and refuses
/// anything a real JNI call would reject: unknown classes, a wrong "put" signature, use of a
/// released reference.
/// </summary>
internal sealed class FakeJavaInterop : IJavaInterop
{
    /// <summary>
    /// In JNI notation this is a method taking two Objects and returning an Object, which is how
    /// java.util.Map.put looks after generics are erased.
    /// </summary>
    public const string PutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    public FakeJavaInterop()
    {
        Bridge = new FakeBridge();
    }

    public FakeBridge Bridge { get; }

    public int GetInstanceCalls { get; private set; }

    /// <summary>Class handles and local references (maps, strings) not yet released.</summary>
    public int OpenHandles { get; private set; }

    /// <summary>When set, the next "getInstance" throws this and is then cleared.</summary>
    public Exception? NextGetInstanceFailure { get; set; }

    /// <summary>
    /// Each call hands out a new handle that the caller must dispose once, even when the class was
    /// found before.
    /// </summary>
    public IJavaClass FindClass(string className)
    {
        if (className != ZoAndroidAgent.AndroidBridge) throw new InvalidOperationException("ClassNotFoundException: " + className);
        return new FakeClass(this);
    }

    public IJavaObject NewObject(string className)
    {
        if (className != "java.util.HashMap") throw new InvalidOperationException("no fake for " + className);
        return new FakeMap(this);
    }

    public IJavaObject NewString(string text) => new FakeString(this, text);

    /// <summary>
    /// Finding the class, creating a map and creating one key and one value string brings the count
    /// to 4; disposing all of them brings it back to 0.
    /// </summary>
    private void Opened() => OpenHandles++;

    private void Released() => OpenHandles--;

    /// <summary>Base of every released-on-dispose fake reference.</summary>
    internal abstract class Reference : IJavaObject
    {
        private readonly FakeJavaInterop _owner;
        private bool _released;

        protected Reference(FakeJavaInterop owner)
        {
            _owner = owner;
            owner.Opened();
        }

        /// <summary>
        /// A second Dispose fails here, before the count is touched, so it cannot hide another
        /// reference that was left open.
        /// </summary>
        public void Dispose()
        {
            Assert.False(_released, "reference released twice");
            _released = true;
            _owner.Released();
        }

        protected void EnsureAlive() => Assert.False(_released, "released reference used");

        /// <summary>
        /// Every operation is refused by default, and a subclass overrides only those it supports.
        /// </summary>
        public virtual void Call(string methodName, params object[] args) => throw Unexpected(methodName);

        public virtual bool CallBoolean(string methodName) => throw Unexpected(methodName);

        public virtual int CallInt(string methodName) => throw Unexpected(methodName);

        public virtual void CallWithSignature(string methodName, string jniSignature, params IJavaObject[] args) =>
            throw Unexpected(methodName);

        private Exception Unexpected(string methodName) => new InvalidOperationException("NoSuchMethodError: " + methodName);
    }

    internal sealed class FakeString(FakeJavaInterop owner, string text) : Reference(owner)
    {
        /// <summary>
        /// The check runs on each read, so putting an already released string into a map fails.
        /// </summary>
        public string Text { get { EnsureAlive(); return text; } }
    }

    internal sealed class FakeMap(FakeJavaInterop owner) : Reference(owner)
    {
        public Dictionary<string, string> Entries { get; } = new();

        public override void CallWithSignature(string methodName, string jniSignature, params IJavaObject[] args)
        {
            EnsureAlive();
            Assert.Equal(("put", PutSignature), (methodName, jniSignature));
            // Add throws on a key that is already present, unlike Java's put, which would replace
            // the value. The entries hold plain .NET strings, so the caller may release both
            // references straight after the call.
            Entries.Add(((FakeString)args[0]).Text, ((FakeString)args[1]).Text);
        }
    }

    /// <summary>The bridge object; the process keeps it, so it is not a counted reference.</summary>
    internal sealed class FakeBridge : IJavaObject
    {
        public List<SdkCall> Calls { get; } = new();

        public bool OpenNetworkPageResult { get; set; } = true;

        public int BucketNumber { get; set; } = 1;

        /// <summary>
        /// Arguments are copied as the call arrives, so the caller can release or change a map
        /// afterwards without altering the record.
        /// </summary>
        public void Call(string methodName, params object[] args) =>
            Calls.Add(new SdkCall(methodName, args.Select(Snapshot).ToArray()));

        /// <summary>
        /// The call is recorded before its name is checked, so an unknown name throws but still
        /// appears in Calls.
        /// </summary>
        public bool CallBoolean(string methodName)
        {
            Call(methodName);
            return methodName == "openNetworkPage" ? OpenNetworkPageResult : throw new InvalidOperationException(methodName);
        }

        public int CallInt(string methodName)
        {
            Call(methodName);
            return methodName == "getBucketNumber" ? BucketNumber : throw new InvalidOperationException(methodName);
        }

        public void CallWithSignature(string methodName, string jniSignature, params IJavaObject[] args) =>
            throw new InvalidOperationException("bridge methods are called by name");

        public void Dispose() => throw new InvalidOperationException("the bridge object is never released");

        /// <summary>
        /// FakeMap has to come before IJavaObject, which it also implements; in the other order
        /// every map would be rejected. A FakeString ends in the throwing arm, so text must be
        /// passed to the bridge as a .NET string.
        /// </summary>
        private static object Snapshot(object arg) => arg switch
        {
            FakeMap map => new Dictionary<string, string>(map.Entries),
            string[] texts => texts.ToArray(),
            IJavaObject other => throw new InvalidOperationException("unexpected Java object " + other),
            _ => arg,
        };
    }

    private sealed class FakeClass : IJavaClass
    {
        private readonly FakeJavaInterop _owner;
        private bool _released;

        public FakeClass(FakeJavaInterop owner)
        {
            _owner = owner;
            owner.Opened();
        }

        public IJavaObject CallStaticObject(string methodName)
        {
            Assert.False(_released, "released class handle used");
            if (methodName != "getInstance") throw new InvalidOperationException("NoSuchMethodError: " + methodName);
            // Counted before the failure is thrown, so a failed attempt is included. The failure
            // is cleared first, which lets a retry succeed.
            _owner.GetInstanceCalls++;
            if (_owner.NextGetInstanceFailure is Exception failure)
            {
                _owner.NextGetInstanceFailure = null;
                throw failure;
            }
            return _owner.Bridge;
        }

        public void Dispose()
        {
            Assert.False(_released, "class handle released twice");
            _released = true;
            _owner.Released();
        }
    }
}
