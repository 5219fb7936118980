/*
 * Turns name and value pairs from the command line into settings, starting from defaults, and
 * returns null with a message in error at the first pair it cannot use.
 */
using System.Globalization;

namespace Quibbly.Tools.BareLoop;

/// <summary>What the bare loop is asked to draw, and for how long.</summary>
public sealed record BareLoopOptions(int Width, int Height, double Seconds, int Sprites, int SpriteSize)
{
    public static BareLoopOptions? Parse(string[] args, out string error)
    {
        var o = new BareLoopOptions(540, 960, 60, 120, 44);
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length) { error = $"{args[i]} needs a value"; return null; }
            // Steps onto the value, so the name is now at i - 1 and the loop's own increment moves
            // to the next pair.
            var value = args[++i];
            var inv = CultureInfo.InvariantCulture;
            switch (args[i - 1])
            {
                case "--size":
                    var parts = value.Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], inv, out var w) || !int.TryParse(parts[1], inv, out var h) || w < 64 || h < 64)
                    { error = $"'{value}' is not WxH"; return null; }
                    o = o with { Width = w, Height = h };
                    break;
                // A value that fails its guard falls through to default, so "--seconds 0" is
                // reported as not understood.
                case "--seconds" when double.TryParse(value, inv, out var s) && s > 0: o = o with { Seconds = s }; break;
                case "--sprites" when int.TryParse(value, inv, out var n) && n >= 0: o = o with { Sprites = n }; break;
                case "--sprite-size" when int.TryParse(value, inv, out var px) && px > 0: o = o with { SpriteSize = px }; break;
                default: error = $"'{args[i - 1]} {value}' is not understood"; return null;
            }
        }
        return o;
    }
}
