using System.Globalization;
using System.Text;
using Quibbly.Board.Levels;

namespace Quibbly.Tools.LevelGenerator;

/// <summary>
/// Writes a level file compactly but readably: one level per line, in the member names the
/// reader expects. The text is the same on every machine (no culture, "\n" line ends), so files
/// made from the same seed compare byte for byte.
/// </summary>
public static class LevelFileWriter
{
    public static string Write(IEnumerable<Level> levels)
    {
        var text = new StringBuilder();
        text.Append("{\"levels\":[\n");
        bool firstLevel = true;
        foreach (var level in levels)
        {
            if (!firstLevel)
                text.Append(",\n");
            firstLevel = false;
            text.Append("{\"no\":").Append(level.no.ToString(CultureInfo.InvariantCulture)).Append(",\"map\":[");
            bool firstColumn = true;
            foreach (var column in level.map ?? [])
            {
                if (!firstColumn)
                    text.Append(',');
                firstColumn = false;
                text.Append("{\"values\":[");
                text.AppendJoin(',', column.Select(id => id.ToString(CultureInfo.InvariantCulture)));
                text.Append("]}");
            }
            text.Append("]}");
        }
        text.Append("\n]}\n");
        return text.ToString();
    }
}
