/*
 * Turns the argument array into one options record or an error message. Parse reads left to right
 * and stops at the first argument it cannot use, so the caller gets either a record with a null
 * error or a null record with a message. Only the output folder is required; the seed defaults to
 * 0 and both flags to false.
 */
namespace Quibbly.Tools.LevelGenerator;

/// <summary>The command line of the tool.</summary>
public sealed record GeneratorOptions(string OutDirectory, ulong SeedOffset, bool Report, bool CheckOnly)
{
    public const string Usage =
        "usage: LevelGenerator --out DIR [--seed N] [--report] [--check]\n" +
        "  --out DIR   level folder: Easy.json, Normal.json, Hard.json, Tutorial.json, types/hard.json, types/veryHard.json, moves.json\n" +
        "  --seed N    mix N into every plan's seed (0, the default, makes the shipped files)\n" +
        "  --report    print the difficulty curve of every file\n" +
        "  --check     generate and compare with the files in DIR instead of writing them";

    /// <summary>Parses the arguments; null with a message when they are not understood.</summary>
    public static GeneratorOptions? Parse(string[] args, out string? error)
    {
        string? outDirectory = null;
        ulong seed = 0;
        bool report = false, check = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // With --out as the last argument the guard fails and default reports the option
                // as incomplete. ++i consumes the value, so the loop does not read it as an
                // option.
                case "--out" when i + 1 < args.Length:
                    outDirectory = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length:
                    // Text, fractions and negatives such as -1 fail here; i has already moved on,
                    // so the message quotes the value.
                    if (!ulong.TryParse(args[++i], out seed))
                    {
                        error = $"--seed takes a whole number, not '{args[i]}'";
                        return null;
                    }
                    break;
                case "--report":
                    report = true;
                    break;
                case "--check":
                    check = true;
                    break;
                default:
                    error = $"unknown or incomplete argument '{args[i]}'";
                    return null;
            }
        }
        if (outDirectory is null)
        {
            error = "--out DIR is required";
            return null;
        }
        error = null;
        return new GeneratorOptions(outDirectory, seed, report, check);
    }
}
