/*
 * Splits a label in one regex pass: the text between matches becomes plain runs, and each match
 * becomes a sprite run holding only the quoted name.
 */
using System.Text.RegularExpressions;

namespace Ringout.Desktop;

/// <summary>A label's text split into plain runs and inline sprites written as &lt;sprite name="XX"&gt;.</summary>
public static partial class LabelText
{
    public readonly record struct Run(string Text, bool IsSprite);

    public static IReadOnlyList<Run> Parse(string text)
    {
        var runs = new List<Run>();
        int at = 0;
        foreach (Match tag in SpriteTag().Matches(text))
        {
            // Adjacent tags leave no empty run between them, and an empty text gives an empty
            // list.
            if (tag.Index > at) runs.Add(new Run(text[at..tag.Index], false));
            runs.Add(new Run(tag.Groups[1].Value, true));
            at = tag.Index + tag.Length;
        }
        if (at < text.Length) runs.Add(new Run(text[at..], false));
        return runs;
    }

    [GeneratedRegex("""<sprite\s+name\s*=\s*"([^"]*)"\s*/?>""", RegexOptions.IgnoreCase)]
    private static partial Regex SpriteTag();
}
