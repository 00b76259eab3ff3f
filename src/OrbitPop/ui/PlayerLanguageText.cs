using System;
using OrbitPop.Engine.UI;

/// <summary>
/// A text the panels write into a label from code, in the player's language: the label is told the
/// language as well, so its lines break as that language sets them (a Japanese or Korean word kept
/// whole) and its fonts are matched for it.
/// </summary>
public static class PlayerLanguageText
{
    public static void ShowPlayerText(this TextLabel label, string text)
    {
        label.Text = text;
        label.Language = LanguageTable.PlayerTag;
    }

    /// <summary>As above, from characters formatted into a buffer, without making a string.</summary>
    public static void ShowPlayerText(this TextLabel label, ReadOnlySpan<char> text)
    {
        label.SetText(text);
        label.Language = LanguageTable.PlayerTag;
    }
}
