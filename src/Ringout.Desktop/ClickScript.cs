using System.Globalization;
using System.Numerics;

namespace Ringout.Desktop;

/// <summary>
/// Scripted presses for end-to-end runs, separated by ';', frames counted from 1 and positions in pixels from the
/// bottom left. A click "frame:x,y" goes down at its frame and up the frame after. A drag
/// "frame:x,y>frame2:x2,y2" goes down at x,y, moves in a straight line to x2,y2 by frame2 and goes up the frame
/// after. The pointer stays where it was let go.
/// </summary>
public sealed class ClickScript
{
    private readonly List<Press> _presses;
    private Vector2 _last;

    private readonly record struct Press(int From, Vector2 Start, int To, Vector2 End)
    {
        public Vector2 At(int frame) => To == From ? Start : Vector2.Lerp(Start, End, (frame - From) / (float)(To - From));
    }

    private ClickScript(List<Press> presses) => _presses = presses;

    public static ClickScript Parse(string script)
    {
        var presses = new List<Press>();
        foreach (var entry in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = entry.Split('>');
            var press = ends.Length switch
            {
                1 when ParsePoint(ends[0]) is var (frame, at) => new Press(frame, at, frame, at),
                2 when ParsePoint(ends[0]) is var (from, start) && ParsePoint(ends[1]) is var (to, end) && to > from =>
                    new Press(from, start, to, end),
                _ => throw new FormatException(
                    $"'{entry}' is neither a click frame:x,y nor a drag frame:x,y>later-frame:x,y (frames from 1, finite x and y)."),
            };
            // The pointer must come up between two presses for each to count as its own.
            foreach (var other in presses)
                if (press.From <= other.To + 1 && other.From <= press.To + 1)
                    throw new FormatException($"'{entry}' overlaps or touches the press at frame {other.From}.");
            presses.Add(press);
        }
        return new ClickScript(presses);
    }

    /// <summary>The pointer for a frame; call once per frame, in order.</summary>
    public (Vector2 Position, bool Held) PointerAt(int frame)
    {
        foreach (var press in _presses)
        {
            if (frame < press.From || frame > press.To) continue;
            _last = press.At(frame);
            return (_last, true);
        }
        return (_last, false);
    }

    private static (int Frame, Vector2 At)? ParsePoint(string text)
    {
        var frameAndPoint = text.Split(':');
        var point = frameAndPoint.Length == 2 ? frameAndPoint[1].Split(',') : [];
        if (point.Length != 2
            || !int.TryParse(frameAndPoint[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1
            || !float.TryParse(point[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(point[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            return null;
        return (frame, new Vector2(x, y));
    }
}
