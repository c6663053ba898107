using System.Globalization;
using System.Text.RegularExpressions;

namespace Ringout.Engine.Ui;

/// <summary>A piece of a text: plain characters, or an inline sprite taken by number from a sprite set by a tag
/// such as &lt;sprite="flags" index=3&gt;. A sprite run's value is the set's name.</summary>
public readonly record struct TextRun(string Value, bool IsSprite, int SpriteIndex = 0)
{
    private static readonly Regex SpriteTag = new(
        "<sprite\\s*=\\s*\"?([^\"\\s/>]+)\"?\\s+index\\s*=\\s*\"?(\\d{1,9})\"?\\s*/?>",
        RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    /// <summary>Splits a text into plain runs and sprite runs, in reading order; empty plain runs are left out.</summary>
    public static List<TextRun> Split(string text)
    {
        var runs = new List<TextRun>();
        int at = 0;
        foreach (Match match in SpriteTag.Matches(text))
        {
            if (match.Index > at) runs.Add(new TextRun(text[at..match.Index], false));
            runs.Add(new TextRun(match.Groups[1].Value, true, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)));
            at = match.Index + match.Length;
        }
        if (at < text.Length) runs.Add(new TextRun(text[at..], false));
        return runs;
    }
}
