/// <summary>CONFIG neither sends nor handles messages.</summary>
public static class ConfigHeader
{
    public enum SIGNAL { }

    public enum SERVICE { }
}
