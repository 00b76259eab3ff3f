namespace ModuleSDK
{
    /// <summary>Module identifier; as a destination, <see cref="INVAID"/> means every module.</summary>
    public enum MID
    {
        INVAID = -1,
        APP = 0,
        UI = 1,
        GAME = 2,
        DATA = 3,
        CONFIG = 4,
        AD = 5,
    }
}
