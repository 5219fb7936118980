/*
 * Runs ArtSheet with a wrong extension, an empty path and a missing folder, expecting result 2 and
 * an error message that names the option.
 */
using Quibbly.Desktop.Art;

namespace Quibbly.Tests.Art;

public sealed class ArtSheetTests
{
    [Theory]
    [InlineData("sheet.jpg")]
    [InlineData("")]
    [InlineData("/no/such/folder/sheet.png")]
    public void A_bad_sheet_path_is_refused_before_any_window_opens(string path)
    {
        // Console.Error is process-wide, so it is restored even when the assertion fails.
        var err = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try { Assert.Equal(2, ArtSheet.Run(path)); }
        finally { Console.SetError(err); }
        Assert.Contains("--art-sheet", captured.ToString());
    }
}
