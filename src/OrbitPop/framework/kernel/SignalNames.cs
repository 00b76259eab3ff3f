/*
 * Turns a signal into text by choosing the SIGNAL enum of its source module, since the number
 * alone does not tell which enum it belongs to.
 */
using System;
using ModuleSDK;

/// <summary>Readable names of signals for log lines ("APP START", "GAME LEVEL_FINISH").</summary>
public static class SignalNames
{
    public static string Describe(Signal signal)
    {
        string name = signal.m_src_mid switch
        {
            MID.APP => Name<AppHeader.SIGNAL>(signal.m_value),
            MID.DATA => Name<DataHeader.SIGNAL>(signal.m_value),
            MID.GAME => Name<GameHeader.SIGNAL>(signal.m_value),
            MID.UI => Name<UIHeader.SIGNAL>(signal.m_value),
            MID.AD => Name<ADHeader.SIGNAL>(signal.m_value),
            _ => signal.m_value.ToString(),
        };
        return signal.m_src_mid + " " + name;
    }

    /// <summary>
    /// A number the enum does not define is printed as digits instead of a name.
    /// </summary>
    private static string Name<T>(int value) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), value) ? Enum.GetName(typeof(T), value)! : value.ToString();
}
