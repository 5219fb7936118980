namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>The ways a file on disk goes wrong that the fuzzer tries, each from a sound file of its reader.</summary>
public enum InputKind
{
    /// <summary>Cut short anywhere, as a full disk or a crash leaves a file.</summary>
    Truncated,
    /// <summary>A few bits flipped, as a failing disk or a bad copy leaves it.</summary>
    BitFlipped,
    /// <summary>Sound JSON with one value of the wrong type: a string for a number, an object for a list.</summary>
    WronglyTyped,
    /// <summary>Numbers past every range, strings of megabytes, lists of a million entries, files past the size limit.</summary>
    Huge,
    /// <summary>Lists and objects nested thousands deep.</summary>
    DeeplyNested,
    /// <summary>Nothing, white space, a bare byte-order mark, an empty object or list, a lone null.</summary>
    Empty,
    /// <summary>UTF-16 or UTF-32, Latin-1, broken UTF-8 sequences, lone surrogates, NUL bytes.</summary>
    WronglyEncoded,
    /// <summary>Sound JSON with a member of one object named twice (a section of the store, an entry, a field of the record), with the same value or another, before or after the first.</summary>
    RepeatedKeys,
    /// <summary>Sound JSON with one number the game never writes there: negative, zero, past 32 bits, past a float, NaN and the infinities, a star count of 7.</summary>
    OutOfRange,
    /// <summary>Sound JSON with a byte sequence that is no UTF-8 inside one of its strings, so that only the text of that string is broken.</summary>
    BrokenUtf8InText,
}
