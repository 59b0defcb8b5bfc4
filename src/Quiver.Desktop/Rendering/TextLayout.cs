using System.Numerics;

namespace Quiver.Desktop.Rendering;

/// <summary>Breaks interface text into lines: at '\n', and at spaces where a line would pass the wrap width.</summary>
public static class TextLayout
{
    /// <param name="measure">Width in pixels of a piece of text.</param>
    /// <param name="wrapWidth">Pixels; null never wraps.</param>
    public static List<string> Lines(string text, float? wrapWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            if (wrapWidth is not { } width || measure(paragraph) <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Top-left corner of a block of text of this size placed in a rect by the alignment's row and column.</summary>
    public static Vector2 Place(Vector2 rectMin, Vector2 rectSize, Vector2 blockSize, float column, float row) =>
        rectMin + new Vector2((rectSize.X - blockSize.X) * column, (rectSize.Y - blockSize.Y) * row);
}
