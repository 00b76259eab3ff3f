using System.Collections.Generic;
using ModuleSDK;

public sealed partial class GameModule
{
    /// <summary>A signal of this module: its source is always GAME.</summary>
    public class BaseSignal : Signal
    {
        public BaseSignal(int value, MID dst_mid) : base(value, MID.GAME, dst_mid)
        {
        }
    }

    /// <summary>
    /// A signal posted many times a frame (a score, the end of a ball): <see cref="Take"/> hands out
    /// an instance already delivered, or a new one, and each goes back once its handlers are done.
    /// No handler keeps a signal past its delivery, and whoever takes one sets every field.
    /// </summary>
    public abstract class RecycledSignal<T> : BaseSignal where T : RecycledSignal<T>, new()
    {
        private static readonly Stack<T> s_free = new();

        protected RecycledSignal(int value, MID dst_mid) : base(value, dst_mid)
        {
        }

        protected static T Take() => s_free.Count > 0 ? s_free.Pop() : new T();

        protected internal sealed override void OnDelivered()
        {
            Forget();
            s_free.Push((T)this);
        }

        /// <summary>Drops what the signal points at, so a spare one holds nothing alive.</summary>
        protected virtual void Forget()
        {
        }
    }

    /// <summary>A service request provided by this module.</summary>
    public class BaseParam : Param
    {
        public BaseParam(int value) : base(value, MID.INVAID, MID.GAME)
        {
        }
    }
}
