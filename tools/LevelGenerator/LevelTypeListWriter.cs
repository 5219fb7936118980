using System.Globalization;
using System.Text;
using Quibbly.Board.Levels;

namespace Quibbly.Tools.LevelGenerator;

/// <summary>
/// Writes a level-type list ({"list": n, "listLevel": [...]}) one member a line, the same text on
/// every machine, so lists made from the same plan compare byte for byte.
/// </summary>
public static class LevelTypeListWriter
{
    public static string Write(DataTypeSet set)
    {
        var text = new StringBuilder();
        text.Append("{\"list\":").Append(set.list.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        text.Append("\"listLevel\":[");
        text.AppendJoin(',', set.listLevel.Select(n => n.ToString(CultureInfo.InvariantCulture)));
        text.Append("]}\n");
        return text.ToString();
    }
}
