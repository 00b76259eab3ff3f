/// <summary>How far a timed widget has come through its duration.</summary>
public static class WidgetTime
{
    /// <summary>
    /// <paramref name="time"/> / <paramref name="duration"/>; a duration of zero or less (a blank row or
    /// a layout slip) counts as already over, so the widget completes at once instead of dividing by zero.
    /// </summary>
    public static float Ratio(float time, float duration) => duration > 0f ? time / duration : float.PositiveInfinity;
}
