namespace Quibbly.Board.Play;

/// <summary>
/// A board's tubes as places for the focus of the keys and the pad: each tube a tap would reach
/// now, around its tube, so that the arrows go along its row and to the row above or below,
/// and Enter (the pad's A) taps it as its key does. A tube the tutorial keeps locked, one under a
/// card or off the screen, is not offered, as a tap would not reach it.
/// </summary>
public static class BoardFocus
{
    /// <summary>What the state line names a tube with focus by: the script's own command for a tap on it.</summary>
    public static string PathOf(int holder) => "holder " + holder.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Adds a place for every tube of the board a tap would reach now; its id is the tube's place in the board, 0 first.</summary>
    public static void Offer(IReadOnlyList<Holder> holders, Camera? camera, List<FocusSpot> spots)
    {
        if (camera == null) return;
        for (var i = 0; i < holders.Count; i++)
        {
            var h = holders[i];
            if (!h.gameObject.activeInHierarchy || !BoardScreen.Reaches(h, camera)) continue;
            spots.Add(new FocusSpot(i, PathOf(i), BoardScreen.TubeArea(h, camera)));
        }
    }

    /// <summary>The tube with this id, when a tap would still reach it now; null otherwise.</summary>
    public static Holder? Pressed(IReadOnlyList<Holder> holders, Camera? camera, int id) =>
        camera != null && id >= 0 && id < holders.Count && holders[id].gameObject.activeInHierarchy && BoardScreen.Reaches(holders[id], camera)
            ? holders[id] : null;
}
